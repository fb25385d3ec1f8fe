using System.Runtime.CompilerServices;

namespace Engine.Tests.Window;

public static class WindowScreenshot
{
    /// <summary>Where a window test saves its screenshot, the folder made and an older file removed.</summary>
    public static string Fresh(string root, [CallerMemberName] string test = "")
    {
        var path = Path.Combine(root, "artifacts", "screenshots", test + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Delete(path);
        return path;
    }
}
