using System.Globalization;

namespace GameServer.Config;

/// <summary>Reads the server's options from the command line ("--name VALUE" or "--name=VALUE"), then from the environment.</summary>
public static class ServerCommandLine
{
    public static int Port(IReadOnlyList<string> args, string? environmentValue) =>
        Value(args, "--port") is { } port ? Parse(port)
        : string.IsNullOrEmpty(environmentValue) ? GameServerOptions.DefaultPort : Parse(environmentValue);

    /// <summary>The settings file from "--settings PATH", else the environment's value; none when neither names one.</summary>
    public static string? SettingsFile(IReadOnlyList<string> args, string? environmentValue) =>
        Value(args, "--settings") ?? (string.IsNullOrEmpty(environmentValue) ? null : environmentValue);

    /// <summary>The folder of "--check-config DIR"; none when the option is not given.</summary>
    public static string? CheckConfigFolder(IReadOnlyList<string> args) => Value(args, "--check-config");

    private static string? Value(IReadOnlyList<string> args, string option)
    {
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i].StartsWith(option + "=", StringComparison.Ordinal))
                return args[i][(option.Length + 1)..];
            if (args[i] == option && i + 1 < args.Count)
                return args[i + 1];
        }
        return null;
    }

    private static int Parse(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var port) && port <= 65535
            ? port
            : throw new ArgumentException($"Invalid port '{text}'.");
}
