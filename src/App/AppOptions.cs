using System.Globalization;

namespace App;

/// <summary>Command-line options. --frames and --screenshot exist for window tests; --server points the game at a running game server.</summary>
public sealed record AppOptions(int? Frames, string? ScreenshotPath, string? DataFolder, string? ServerAddress = null)
{
    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        int? frames = null;
        string? screenshot = null;
        string? data = null;
        string? server = null;
        for (var i = 0; i < args.Count; i++)
        {
            var value = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                case "--frames" when value is not null && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0:
                    frames = n;
                    i++;
                    break;
                case "--screenshot" when value is not null:
                    screenshot = value;
                    i++;
                    break;
                case "--data" when value is not null:
                    data = value;
                    i++;
                    break;
                case "--server" when value is not null && Uri.TryCreate(value, UriKind.Absolute, out _):
                    server = value;
                    i++;
                    break;
                default:
                    throw new ArgumentException($"unknown or incomplete option '{args[i]}' (known: --frames N, --screenshot PATH, --data DIR, --server URL)");
            }
        }
        return new AppOptions(frames, screenshot, data, server);
    }
}
