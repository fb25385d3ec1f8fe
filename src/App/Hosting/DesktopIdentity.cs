using Engine.Logging;

namespace App.Hosting;

/// <summary>What ties the game's windows to its menu entry: the X11 window class, which the entry deploy/linux/couture-cascade.desktop
/// names as its StartupWMClass, and the icon, which the install script puts beside the entry.</summary>
public static class DesktopIdentity
{
    public const string WindowClass = "CoutureCascade";

    /// <summary>The icon's path in the content folder, as deploy/linux/install.sh copies it.</summary>
    public const string IconPath = "art/gacha/box_closed.png";

    /// <summary>The icon's PNG from <paramref name="contentFolder"/>; none when the folder lacks it (a game without its content
    /// says so itself) or it cannot be read (logged).</summary>
    public static byte[]? Icon(string contentFolder)
    {
        var path = Path.Combine(contentFolder, IconPath);
        if (!File.Exists(path))
            return null;
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Window] The window's icon {path} cannot be read", exception);
            return null;
        }
    }
}
