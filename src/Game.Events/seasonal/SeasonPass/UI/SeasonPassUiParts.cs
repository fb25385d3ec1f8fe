/*
 * Creates the small widgets that season pass screens are composed of, each from a positioned rect
 * with art and labels laid over it. The methods keep no state: each one builds its objects under
 * the given parent and returns the part a caller is likely to update later, such as a label, a
 * fill image or a progress component. Decorative images and captions have raycasts turned off, so
 * they don't take pointer input meant for the controls.
 */
using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>Small pieces the season pass screens share: a compact button, a labelled pill and a filling bar.</summary>
public static class SeasonPassUiParts
{
    public static readonly Color Premium = Color.FromHex("#E0A21C");
    public static readonly Color PremiumTint = Color.FromHex("#FFD77A");

    /// <summary>The framed panel, tinted gold for the premium side.</summary>
    public static Image Panel(RectTransform rect, bool premium)
    {
        var image = UiParts.Art(rect, "art/ui/panel");
        image.RaycastTarget = false;
        // For the free side the colour is left as UiParts.Art set it.
        if (premium)
            image.Color = PremiumTint;
        return image;
    }

    /// <summary>Shows the title (and its shadow) with the text; hides both when the text is empty.</summary>
    public static void SetTitle(TextElement? title, TextElement? shadow, string text)
    {
        foreach (var label in new[] { title, shadow })
        {
            // Either label may be missing, for instance in a header without a shadow; the other
            // one is still updated.
            if (label is null)
                continue;
            label.GameObject.SetActive(text.Length > 0);
            label.Text = text;
        }
    }

    /// <summary>
    /// The art stays a raycast target here, unlike in the other pieces, because it is the surface
    /// that is pressed; only the caption gives up its raycasts. The caption is 16 narrower than the
    /// button, so long text has less room than the width suggests.
    /// </summary>
    public static Button SmallButton(RectTransform parent, string name, string caption, float x, float y, float width, string art = "art/ui/button_green")
    {
        var rect = UiParts.Rect(name, parent, x, y, width, 40);
        UiParts.Art(rect, art);
        var button = rect.GameObject.AddComponent<Button>();
        UiParts.Label(UiParts.Rect("Label", rect, 0, 2, width - 16, 30), caption, 20, colour: Color.White).RaycastTarget = false;
        return button;
    }

    /// <summary>
    /// Returns the label and not the pill's rect, so a caller can change the text but must go
    /// through the label's parents to move or hide the whole pill.
    /// </summary>
    public static TextElement Pill(RectTransform parent, string name, string art, float x, float y, float width, string text, float size = 20)
    {
        var rect = UiParts.Rect(name, parent, x, y, width, 34);
        UiParts.Art(rect, art).RaycastTarget = false;
        var label = UiParts.Label(UiParts.Rect("Text", rect, 0, 2, width - 14, 26), text, size, colour: Color.White);
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// Returns the fill, not the track. The fill is a Filled image stretched over the whole track,
    /// so progress is shown by how much of the image is drawn while its rect keeps its size;
    /// StretchingBar resizes the rect instead.
    /// </summary>
    public static Image Bar(RectTransform parent, string name, float x, float y, float width, float height, string fill = "art/ui/progress_fill")
    {
        var track = UiParts.Rect(name, parent, x, y, width, height);
        UiParts.Art(track, "art/ui/progress_background").RaycastTarget = false;
        var image = UiParts.Art(UiParts.Stretched("Fill", track), fill, ImageType.Filled);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A bar whose sliced fill stretches to the fraction, keeping its rounded ends at any length.</summary>
    public static ProgressBar StretchingBar(RectTransform parent, string name, float x, float y, float width, float height, string fill)
    {
        var track = UiParts.Rect(name, parent, x, y, width, height);
        UiParts.Art(track, "art/ui/progress_background").RaycastTarget = false;
        var rect = UiParts.Stretched("Fill", track);
        UiParts.Art(rect, fill).RaycastTarget = false;
        // The component sits on the track and is given the fill's rect, which it needs in order to
        // change the bar's length.
        return track.GameObject.AddComponent<ProgressBar>(b => b.ProgressRect = rect);
    }

    /// <summary>
    /// The hours and days labels occupy the same place and both start empty, so only one should
    /// carry text at a time or they would overlap.
    /// </summary>
    public static TimerView Timer(RectTransform parent, float x, float y, float width)
    {
        var pill = UiParts.Rect("Timer", parent, x, y, width, 36);
        UiParts.Art(pill, "art/ui/button_blue").RaycastTarget = false;
        var hours = UiParts.Label(UiParts.Rect("Hours", pill, 0, 2, width - 20, 28), "", 22, colour: Color.White);
        var days = UiParts.Label(UiParts.Rect("Days", pill, 0, 2, width - 20, 28), "", 22, colour: Color.White);
        hours.RaycastTarget = days.RaycastTarget = false;
        return pill.GameObject.AddComponent<TimerView>(t => (t.HoursTimerText, t.DaysTimerText) = (hours, days));
    }
}
