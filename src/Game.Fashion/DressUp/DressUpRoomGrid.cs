/*
 * Assembles the scrolling list by nesting objects: a clipping viewport, one content rect inside
 * it, and under that a header and a piece container per group. The finished groups are handed to
 * the scroller component on the viewport, which the caller keeps. Positions and heights here are
 * only starting values, as everything in the content begins at 0, 0.
 */
using Engine.UI;

namespace Fashion;

/// <summary>Builds the wardrobe grid: a masked, vertically scrolled list with the owned, shop and locked groups and their headers,
/// and the headerless group of a promotion's pieces.</summary>
public static class DressUpRoomGrid
{
    private static readonly (DressUpPieceScroller.GroupType Type, string Header)[] Groups =
    [
        (DressUpPieceScroller.GroupType.Owned, "My pieces ({0})"),
        (DressUpPieceScroller.GroupType.Shop, "In the shop ({0})"),
        (DressUpPieceScroller.GroupType.Locked, "Locked ({0})"),
    ];

    public static DressUpPieceScroller Build(RectTransform parent, float x, float y, float width, float height)
    {
        var viewport = UiParts.Rect("PieceScroller", parent, x, y, width, height);
        viewport.GameObject.AddComponent<RectMask>();
        viewport.GameObject.AddComponent<Image>(i => i.Color = Engine.Rendering.Color.White.WithAlpha(0));
        var content = UiParts.Rect("Pieces", viewport, 0, 0, width, height);
        var scroll = viewport.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = content;
            s.Viewport = viewport;
            s.Horizontal = false;
            s.MovementType = MovementType.Clamped;
        });
        var scroller = viewport.GameObject.AddComponent<DressUpPieceScroller>(s => (s.ScrollRect, s.Content) = (scroll, content));
        // Groups are added in table order, with Promo last. For Owned the label starts as "My
        // pieces (0)", while the group keeps the raw format so that the count can be filled in
        // again.
        foreach (var (type, format) in Groups)
        {
            var header = UiParts.Rect(type + "Header", content, 0, 0, width - 20, DressUpPieceScroller.HeaderHeight);
            var text = UiParts.Label(UiParts.Rect("Text", header, 0, 0, width - 40, 34), string.Format(System.Globalization.CultureInfo.InvariantCulture, format, 0), 24);
            var pieces = UiParts.Rect(type + "Pieces", content, 0, 0, width, 0);
            scroller.Groups.Add(new DressUpPieceScrollerGroup(type, header, text, format, pieces));
        }
        // Promo has neither header nor header text, so code walking the groups must allow for null
        // in both.
        scroller.Groups.Add(new DressUpPieceScrollerGroup(DressUpPieceScroller.GroupType.Promo, null, null, "", UiParts.Rect("PromoPieces", content, 0, 0, width, 0)));
        return scroller;
    }
}
