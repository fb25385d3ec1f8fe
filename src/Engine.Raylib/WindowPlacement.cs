using Engine.Storage;

namespace Engine.Backends.Raylib;

/// <summary>Where the window was and how big, kept in the preferences between starts: its position and size as a window (also
/// while it is fullscreen) and whether it was fullscreen.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const int MinimumSide = 200;

    private const string XKey = "window.x";
    private const string YKey = "window.y";
    private const string WidthKey = "window.width";
    private const string HeightKey = "window.height";
    private const string FullscreenKey = "window.fullscreen";

    /// <summary>The placement the preferences keep; null when they keep none, or one too small to use.</summary>
    public static WindowPlacement? Load(Preferences preferences)
    {
        if (!preferences.HasKey(WidthKey) || !preferences.HasKey(HeightKey) || !preferences.HasKey(XKey) || !preferences.HasKey(YKey))
            return null;
        var placement = new WindowPlacement(preferences.GetInt(XKey), preferences.GetInt(YKey), preferences.GetInt(WidthKey), preferences.GetInt(HeightKey),
            preferences.GetInt(FullscreenKey) != 0);
        return placement.Width >= MinimumSide && placement.Height >= MinimumSide ? placement : null;
    }

    public void Save(Preferences preferences)
    {
        preferences.SetInt(XKey, X);
        preferences.SetInt(YKey, Y);
        preferences.SetInt(WidthKey, Width);
        preferences.SetInt(HeightKey, Height);
        preferences.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
    }

    public override string ToString() => $"{Width}x{Height} at {X},{Y}{(Fullscreen ? ", fullscreen" : "")}";
}
