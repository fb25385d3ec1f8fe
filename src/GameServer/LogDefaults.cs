using Microsoft.Extensions.Configuration.Memory;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Logging.Console;
using Microsoft.Extensions.Options;

namespace GameServer;

/// <summary>The server's logging defaults, each of which the standard ASP.NET Core settings override (Logging__LogLevel__Default,
/// Logging__Console__FormatterName=json, ...): the server's own lines from the options' level, the framework's from warnings, console
/// lines on one line each with a UTC timestamp. No log provider is added; the options' <c>ConfigureLogging</c> adds them.</summary>
internal static class LogDefaults
{
    private const string Timestamp = "yyyy-MM-ddTHH:mm:ss.fffZ";

    public static void Apply(WebApplicationBuilder builder, LogLevel serverLevel)
    {
        builder.Configuration.Sources.Insert(0, new MemoryConfigurationSource
        {
            InitialData = new Dictionary<string, string?>
            {
                ["Logging:LogLevel:Default"] = serverLevel.ToString(),
                ["Logging:LogLevel:Microsoft"] = nameof(LogLevel.Warning),
                ["Logging:Console:FormatterName"] = ConsoleFormatterNames.Simple,
                ["Logging:Console:FormatterOptions:SingleLine"] = "true",
                ["Logging:Console:FormatterOptions:UseUtcTimestamp"] = "true",
            },
        });
        builder.Logging.ClearProviders();

        // The slim builder's console logger fixes the simple format; without its option settings the configuration chooses the
        // format of a console logger added later (AddConsole binds the configuration again).
        builder.Services.RemoveAll<IConfigureOptions<ConsoleLoggerOptions>>();
        builder.Services.PostConfigure<SimpleConsoleFormatterOptions>(static options => options.TimestampFormat ??= Timestamp + " ");
        builder.Services.PostConfigure<JsonConsoleFormatterOptions>(static options => options.TimestampFormat ??= Timestamp);
    }
}
