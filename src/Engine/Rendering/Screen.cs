using System.Drawing;

namespace Engine.Rendering;

/// <summary>The size and safe area of the current runtime's screen, in pixels (y down).</summary>
public static class Screen
{
    public static int Width => Runtime.Current.Renderer.Backend.ScreenWidth;
    public static int Height => Runtime.Current.Renderer.Backend.ScreenHeight;
    public static RectangleF SafeArea => Runtime.Current.Renderer.SafeArea;
}
