using Engine.UI;

namespace Common;

/// <summary>A whole screen that tells the player why the asked-for screen cannot be shown, instead of leaving it blank.</summary>
public static class MessageScreen
{
    public static Canvas Build(Runtime runtime, string heading, string text)
    {
        var canvas = UiParts.Canvas(runtime, "MessageScreen", 0);
        var panel = GameScenes.PlaceholderPanel(canvas, heading);
        UiParts.Label(UiParts.Rect("Text", panel, 0, -30, 380, 200), text, 26, bold: false);
        return canvas;
    }
}
