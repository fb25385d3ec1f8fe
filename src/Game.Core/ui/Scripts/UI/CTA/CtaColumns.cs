using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>Lays out the home page's two call-to-action columns and fills them with the menu's buttons.</summary>
public static class CtaColumns
{
    public const int IconHeight = 92;
    public const int IconSpacing = 12;

    public static void Place(AllMainMenuCTAs columns, RectTransform page)
    {
        var area = UiParts.Stretched("CTAs", page);
        area.AnchorMin = new Vector2(0, 0.3f);
        area.SizeDelta = new Vector2(0, -170);
        area.AnchoredPosition = new Vector2(0, -85);
        columns.PagesCanvasRect = page;
        columns.ParentEventLayoutGroupRect = area;
        columns.ProgressBarParent = UiParts.Rect("ProgressBar", area, 0, 0, 300, 0);
        columns.LeftSideEventIconParent = Column(area, "Left", 0);
        columns.RightSideEventIconParent = Column(area, "Right", 1);
        columns.IconHeight = IconHeight;
        columns.IconSpacing = IconSpacing;
    }

    /// <summary>The daily gift's button; the events place their own buttons as they run.</summary>
    public static void Fill(AllMainMenuCTAs columns) =>
        columns.ShowCTA(Icon(columns, "GiftButton", "Gift", "art/ui/badge_pink", "art/icons/coin", 1), AllMainMenuCTAs.CTALocation.LEFT);

    private static RectTransform Column(RectTransform area, string side, float anchorX)
    {
        var column = UiParts.Rect(side, area, 0, 0, 104, 0);
        column.AnchorMin = new Vector2(anchorX, 0);
        column.AnchorMax = new Vector2(anchorX, 1);
        column.Pivot = new Vector2(anchorX, 1);
        column.AnchoredPosition = new Vector2(anchorX == 0 ? 14 : -14, 0);
        column.SizeDelta = new Vector2(104, 0);
        column.GameObject.AddComponent<VerticalLayoutGroup>(l =>
        {
            l.Spacing = IconSpacing;
            l.ChildAlignment = TextAnchor.UpperCenter;
            l.ChildForceExpandHeight = false;
            l.ChildForceExpandWidth = false;
        });
        return column;
    }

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
