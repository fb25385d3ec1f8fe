using System.Globalization;

namespace App.Tests.Support;

/// <summary>Reads the X properties a desktop reads off a window, with xprop and xwininfo (x11-utils), on the tests' display.</summary>
public static class XWindowProperties
{
    private static readonly TimeSpan ToolBound = TimeSpan.FromSeconds(20);

    /// <summary>The id of the top-level window whose _NET_WM_PID is <paramref name="processId"/>; none when there is none.</summary>
    public static string? WindowOf(int processId) =>
        Run("xwininfo", "-root", "-children").Split('\n')
            .Select(static line => line.Trim())
            .Where(static line => line.StartsWith("0x", StringComparison.Ordinal))
            .Select(static line => line.Split(' ')[0])
            .FirstOrDefault(window => Run("xprop", "-id", window, "-notype", "_NET_WM_PID").Trim() == $"_NET_WM_PID = {processId}");

    /// <summary>A string property's values, as xprop prints them: "CoutureCascade", "CoutureCascade".</summary>
    public static string Text(string window, string property) => Run("xprop", "-id", window, "-notype", property).Trim();

    /// <summary>A property of 32-bit numbers, such as _NET_WM_ICON (width, height, then each pixel as ARGB).</summary>
    public static uint[] Cardinals(string window, string property)
    {
        var line = Run("xprop", "-id", window, "-notype", "-f", property, "32c", property).Trim();
        var equals = line.IndexOf(" = ", StringComparison.Ordinal);
        Assert.True(equals > 0, $"{property} is not set on window {window}: {line}");
        return [.. line[(equals + 3)..].Split(", ").Select(static n => uint.Parse(n, CultureInfo.InvariantCulture))];
    }

    private static string Run(string tool, params string[] args)
    {
        var result = AppProcess.RunProgram(tool, AppContext.BaseDirectory, ToolBound, new Dictionary<string, string?>(), args);
        Assert.True(result.ExitCode == 0, $"{tool} {string.Join(' ', args)} failed (x11-utils installed?): {result.Output}");
        return result.Output;
    }
}
