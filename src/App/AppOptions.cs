using System.Globalization;

namespace App;

/// <summary>Command-line options. --frames and --screenshot exist for window tests.</summary>
public sealed record AppOptions(int? Frames, string? ScreenshotPath, string? DataFolder)
{
    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        int? frames = null;
        string? screenshot = null;
        string? data = null;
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
                default:
                    throw new ArgumentException($"unknown or incomplete option '{args[i]}' (known: --frames N, --screenshot PATH, --data DIR)");
            }
        }
        return new AppOptions(frames, screenshot, data);
    }
}
