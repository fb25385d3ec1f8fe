using System.Globalization;

namespace GameServer.Config;

/// <summary>Reads the port and the settings file from the command line, then from the environment.</summary>
public static class ServerCommandLine
{
    public static int Port(IReadOnlyList<string> args, string? environmentValue)
    {
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i].StartsWith("--port=", StringComparison.Ordinal))
            {
                return Parse(args[i]["--port=".Length..]);
            }

            if (args[i] == "--port" && i + 1 < args.Count)
            {
                return Parse(args[i + 1]);
            }
        }

        return string.IsNullOrEmpty(environmentValue) ? GameServerOptions.DefaultPort : Parse(environmentValue);
    }

    /// <summary>The settings file from "--settings PATH" (or "--settings=PATH"), else the environment's value; none when neither names one.</summary>
    public static string? SettingsFile(IReadOnlyList<string> args, string? environmentValue)
    {
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i].StartsWith("--settings=", StringComparison.Ordinal))
            {
                return args[i]["--settings=".Length..];
            }

            if (args[i] == "--settings" && i + 1 < args.Count)
            {
                return args[i + 1];
            }
        }

        return string.IsNullOrEmpty(environmentValue) ? null : environmentValue;
    }

    private static int Parse(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var port) && port <= 65535
            ? port
            : throw new ArgumentException($"Invalid port '{text}'.");
}
