using Engine.Backends.Raylib;
using Engine.UI;

namespace App.Driver;

/// <summary>Where the tours find a control: on the picture the window shows, or off it.</summary>
public static class ScreenPlacement
{
    /// <summary>"on screen" when the control's rectangle lies wholly on the screen of its root canvas, else "off screen".</summary>
    public static string Placed(Component? control)
    {
        if (control?.GetComponent<RectTransform>() is not { } rect || rect.Canvas?.Root is not { } canvas)
            return "missing";
        var (area, scale, screen) = (rect.CanvasRect, canvas.ScaleFactor, canvas.ScreenSize);
        const float Pixel = 1f;
        var inside = area.Left * scale >= -Pixel && area.Top * scale >= -Pixel && area.Right * scale <= screen.Width + Pixel && area.Bottom * scale <= screen.Height + Pixel;
        return inside ? "on screen" : "off screen";
    }

    /// <summary>The picture's size, and the window's when the picture sits between bars in it.</summary>
    public static string Screen(RaylibWindow window)
    {
        var (width, height) = (window.Placement.Width, window.Placement.Height);
        var screen = $"screen {window.ScreenWidth}x{window.ScreenHeight}";
        return (width, height) == (window.ScreenWidth, window.ScreenHeight) ? screen : $"{screen} in a {width}x{height} window";
    }
}
