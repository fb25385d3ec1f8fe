using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>Lays out the home page's two call-to-action columns and fills them with the menu's buttons.</summary>
public static class CtaColumns
{
    public const int IconHeight = 92;
    public const int IconSpacing = 12;

    /// <summary>The band under the page's top that the columns keep clear of, for the menu's counters and side buttons.</summary>
    public const float TopBand = 170;

    /// <summary>The columns hang in a list across the page from under its top band, and no higher than <paramref name="top"/>, down
    /// to <paramref name="bottom"/> (both above the page's centre, as the page's own parts are placed), dragged up and down when
    /// they do not fit; only the icons take the drags, so the avatar between the columns keeps its taps.</summary>
    public static void Place(AllMainMenuCTAs columns, RectTransform page, float top, float bottom)
    {
        var area = UiParts.Rect("CTAs", page, 0, (top + bottom) / 2, 0, top - bottom);
        area.AnchorMin = new Vector2(0, 0.5f);
        area.AnchorMax = new Vector2(1, 0.5f);
        area.GameObject.AddComponent<CtaAreaFit>(f => (f.Page, f.Area, f.TopBand, f.Top, f.Bottom) = (page, area, TopBand, top, bottom));
        var list = ScrolledIconColumns.List(area, catchDrags: false);
        columns.ScrolledList = list;
        columns.ProgressBarParent = ScrolledIconColumns.Strip(list, 300);
        columns.LeftSideEventIconParent = Column(list, "Left", 0);
        columns.RightSideEventIconParent = Column(list, "Right", 1);
        columns.IconHeight = IconHeight;
        columns.IconSpacing = IconSpacing;
    }

    /// <summary>The daily gift's button; the events place their own buttons as they run.</summary>
    public static void Fill(AllMainMenuCTAs columns) =>
        columns.ShowCTA(Icon(columns, "GiftButton", "Gift", "art/ui/badge_pink", "art/icons/coin", 1), AllMainMenuCTAs.CTALocation.LEFT);

    private static RectTransform Column(RectTransform list, string side, float anchorX) =>
        ScrolledIconColumns.Column(list, side, anchorX, 104, inset: 14, spacing: IconSpacing);

    private static CTAButton Icon(AllMainMenuCTAs columns, string name, string caption, string backing, string icon, int slot)
    {
        var rect = UiParts.Rect(name, columns.LeftSideEventIconParent!, 0, 0, 92, IconHeight);
        UiParts.Art(rect, backing, ImageType.Simple);
        var button = rect.GameObject.AddComponent<Button>();
        UiParts.Icon(rect, icon, 0, 8, 54);
        var tag = UiParts.Rect("Caption", rect, 0, -34, 86, 30);
        UiParts.Art(tag, "art/ui/button_pink").RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Text", tag, 0, 2, 76, 24), caption, 18, colour: Color.White).RaycastTarget = false;
        return rect.GameObject.AddComponent<CTAButton>(c =>
        {
            c.PreferredIconSlot = slot;
            c.OnClickButton = button;
        });
    }
}
