using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>Small pieces the contest screens share: a spinner, a full-body picture, a badge, and the vote and view icons of
/// the texts that name them.</summary>
public static class ContestUiParts
{
    public const string VoteIcon = "art/icons/life";
    public const string ViewIcon = "art/icons/star";

    public static GameObject Spinner(RectTransform parent, float x, float y, float size)
    {
        var spinner = UiParts.Icon(parent, "art/icons/download_spinner", x, y, size).GameObject;
        spinner.SetActive(false);
        return spinner;
    }

    public static RawImage Picture(RectTransform parent, string name, float x, float y, float width, float height)
    {
        var rect = UiParts.Rect(name, parent, x, y, width, height);
        return rect.GameObject.AddComponent<RawImage>(i => (i.RaycastTarget, i.Color) = (false, Color.Clear));
    }

    /// <summary>A round badge with a number, hidden at first.</summary>
    public static NotifierIconUI CountBadge(RectTransform parent, float x, float y)
    {
        var badge = UiParts.Rect("CountBadge", parent, x, y, 36, 36);
        UiParts.Art(badge, "art/ui/badge_pink", ImageType.Simple).RaycastTarget = false;
        var text = UiParts.Label(UiParts.Rect("Count", badge, 0, 1, 30, 28), "", 20, colour: Color.White);
        text.RaycastTarget = false;
        badge.GameObject.SetActive(false);
        return badge.GameObject.AddComponent<NotifierIconUI>(n => n.NotifierText = text);
    }

    /// <summary>Lets a text draw the vote ("Zelp") and view ("View") icons its rich text names.</summary>
    public static TextElement WithIcons(TextElement text)
    {
        var assets = Engine.Assets.GameAssets.For(text.Runtime);
        var vote = assets.LoadSprite(VoteIcon, out _);
        var view = assets.LoadSprite(ViewIcon, out _);
        text.Settings = text.Settings with { RichText = true, SpriteLookup = name => name == "Zelp" ? vote : name == "View" ? view : null };
        return text;
    }

    public static TextElement Text(RectTransform parent, string name, float x, float y, float width, float height, string text, float size, bool bold = true, Color? colour = null)
    {
        var label = UiParts.Label(UiParts.Rect(name, parent, x, y, width, height), text, size, bold, colour);
        label.RaycastTarget = false;
        return label;
    }
}
