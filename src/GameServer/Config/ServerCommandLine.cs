using System.Globalization;

namespace GameServer.Config;

/// <summary>Reads the port from "--port N" (or "--port=N"), then from the environment, else the default.</summary>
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

    private static int Parse(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var port) && port <= 65535
            ? port
            : throw new ArgumentException($"Invalid port '{text}'.");
}
