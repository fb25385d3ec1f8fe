using Engine.UI;

namespace App.Driver;

/// <summary>A gallery panel: a framed band across the screen with its heading at the top.</summary>
public static class GalleryPanel
{
    public static RectTransform Add(Canvas canvas, string heading, float y, float height)
    {
        var panel = UiParts.Rect(heading, canvas, 0, y, 500, height);
        UiParts.Art(panel, "art/ui/panel");
        UiParts.Label(UiParts.Rect("Heading", panel, 0, height / 2 - 20, 460, 30), heading, 22);
        return panel;
    }
}
