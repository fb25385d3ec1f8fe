using Common;
using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>Builds the season promotion's button: the bundle's outfit on a gold badge with a "Look" caption that counts down.</summary>
public static class SeasonFashionPromoCTATemplate
{
    public const int PreferredSlot = 3;

    public static SeasonFashionPromoCTA Create(AllMainMenuCTAs columns)
    {
        var rect = UiParts.Rect("SeasonPromoButton", columns.RightSideEventIconParent!, 0, 0, 92, CtaColumns.IconHeight);
        UiParts.Art(rect, "art/ui/badge_gold", ImageType.Simple);
        var button = rect.GameObject.AddComponent<Button>();
        var look = UiParts.Rect("Look", rect, 0, 8, 60, 90);
        var image = look.GameObject.AddComponent<RawImage>(r => r.RaycastTarget = false);
        var view = look.GameObject.AddComponent<FashionOutfitUIView>(v =>
        {
            v.RawImage = image;
            v.TexSize = (168, 256);
            v.SnapshotType = FashionOutfitViewSnapshotType.FULL_BODY;
        });
        var caption = UiParts.Rect("Caption", rect, 0, -36, 90, 28);
        UiParts.Art(caption, "art/ui/button_pink").RaycastTarget = false;
        var hours = Caption(caption, "Hours");
        var days = Caption(caption, "Days");
        var timer = caption.GameObject.AddComponent<TimerView>(t => (t.HoursTimerText, t.DaysTimerText) = (hours, days));
        return rect.GameObject.AddComponent<SeasonFashionPromoCTA>(c => (c.PreferredIconSlot, c.OnClickButton, c.UILookHandler, c.Timer) = (PreferredSlot, button, view, timer));
    }

    private static TextElement Caption(RectTransform parent, string name)
    {
        var label = UiParts.Label(UiParts.Rect(name, parent, 0, 2, 82, 24), "", 18, colour: Color.White);
        label.RaycastTarget = false;
        return label;
    }
}
