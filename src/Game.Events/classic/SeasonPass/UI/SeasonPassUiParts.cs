/*
 * Builds ready-placed season pass widgets from the UiParts helpers, each method creating a rect
 * under the given parent, adding art or text, and returning the parts the caller goes on to
 * change; no state is kept between calls.
 */
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>Small pieces of the season pass screens: a short button, a badge with a label, a progress bar and a wrapped note.</summary>
public static class SeasonPassUiParts
{
    public static Button SmallButton(RectTransform parent, string name, string caption, float x, float y, float width, string art)
    {
        // The height is fixed at 44 and only the width varies; the label inside is 20 narrower
        // than the button, so a width of 120 leaves 100 for the caption.
        var rect = UiParts.Rect(name, parent, x, y, width, 44);
        UiParts.Art(rect, art);
        var button = rect.GameObject.AddComponent<Button>();
        // The label ignores raycasts so that a tap on the caption lands on the button's art
        // instead of being caught by the text.
        UiParts.Label(UiParts.Rect("Label", rect, 0, 2, width - 20, 32), caption, 22, colour: Color.White).RaycastTarget = false;
        return button;
    }

    public static (RectTransform Badge, TextElement Text) Badge(RectTransform parent, string name, string art, string text, float x, float y, float size)
    {
        var badge = UiParts.Rect(name, parent, x, y, size, size);
        UiParts.Art(badge, art, ImageType.Simple).RaycastTarget = false;
        // Box and font scale with the badge: a size of 40 gives a label box of 32 by 24 and a font
        // size of 18.
        var label = UiParts.Label(UiParts.Rect("Text", badge, 0, 2, size - 8, size * 0.6f), text, size * 0.45f, colour: Color.White);
        label.RaycastTarget = false;
        return (badge, label);
    }

    /// <summary>A horizontal bar with its fill and a count over it.</summary>
    public static (RectTransform Root, Image Fill, TextElement Count) Bar(RectTransform parent, string name, float x, float y, float width)
    {
        var bar = UiParts.Rect(name, parent, x, y, width, 22);
        UiParts.Art(bar, "art/ui/progress_background").RaycastTarget = false;
        // The Filled image type lets the caller show progress by changing the fill amount of the
        // returned image, without resizing the rect.
        var fill = UiParts.Art(UiParts.Stretched("Fill", bar), "art/ui/progress_fill_green", ImageType.Filled);
        fill.RaycastTarget = false;
        var count = UiParts.Label(UiParts.Rect("Count", bar, 0, 1, width - 10, 20), "", 18, colour: Color.White);
        count.RaycastTarget = false;
        return (bar, fill, count);
    }

    public static TextElement Note(RectTransform parent, string name, string text, float x, float y, float width, float height, float size = 22)
    {
        var label = UiParts.Label(UiParts.Rect(name, parent, x, y, width, height), text, size, bold: false);
        label.RaycastTarget = false;
        return label;
    }
}
