using System.Runtime.CompilerServices;

namespace Engine.Tests.Window;

public static class WindowScreenshot
{
    /// <summary>Where a window test saves its screenshot, the folder made and an older file removed; fails at once without a display.</summary>
    public static string Fresh(string root, [CallerMemberName] string test = "")
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "window tests need a display: run them under xvfb-run -a (scripts/test.sh does)");
        var path = Path.Combine(root, "artifacts", "screenshots", test + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Delete(path);
        return path;
    }
}
