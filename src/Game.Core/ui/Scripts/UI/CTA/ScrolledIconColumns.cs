using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>A menu page's icon columns in a masked list dragged up and down, hanging from the top of its area: a strip across the
/// list's top, two columns under it at full size, and the list sized to the strip and the taller column, so that every icon lies
/// inside the area, reached by dragging the list when the page is too short.</summary>
public static class ScrolledIconColumns
{
    /// <summary>Makes the area a masked list and answers the list, which the strip and the columns hang in; with
    /// <paramref name="catchDrags"/> the area's empty parts take drags too, else only its icons do.</summary>
    public static RectTransform List(RectTransform area, bool catchDrags)
    {
        area.GameObject.AddComponent<RectMask>();
        if (catchDrags)
            area.GameObject.AddComponent<Image>(i => i.Color = Color.White.WithAlpha(0));
        var list = UiParts.Rect("Cards", area, 0, 0, 0, 0);
        list.AnchorMin = new Vector2(0, 1);
        list.AnchorMax = Vector2.One;
        list.Pivot = new Vector2(0.5f, 1);
        list.AnchoredPosition = Vector2.Zero;
        list.SizeDelta = Vector2.Zero;
        area.GameObject.AddComponent<ScrollRect>(s => (s.Content, s.Viewport, s.Horizontal, s.MovementType) = (list, area, false, MovementType.Clamped));
        return list;
    }

    /// <summary>The strip across the list's top, as high as its content.</summary>
    public static RectTransform Strip(RectTransform list, float width)
    {
        var strip = UiParts.Rect("ProgressBar", list, 0, 0, width, 0);
        strip.AnchorMin = strip.AnchorMax = strip.Pivot = new Vector2(0.5f, 1);
        strip.AnchoredPosition = Vector2.Zero;
        return strip;
    }

    /// <summary>A column hanging from the list's top at its left (<paramref name="anchorX"/> 0) or right (1) edge, inset by
    /// <paramref name="inset"/>, stacking its icons from the top.</summary>
    public static RectTransform Column(RectTransform list, string side, float anchorX, float width, float inset, float spacing)
    {
        var column = UiParts.Rect(side, list, 0, 0, width, 0);
        column.AnchorMin = column.AnchorMax = column.Pivot = new Vector2(anchorX, 1);
        column.AnchoredPosition = new Vector2(anchorX == 0 ? inset : -inset, 0);
        column.GameObject.AddComponent<VerticalLayoutGroup>(l =>
        {
            l.Spacing = spacing;
            l.ChildAlignment = TextAnchor.UpperCenter;
            l.ChildForceExpandHeight = false;
            l.ChildForceExpandWidth = false;
        });
        return column;
    }

    /// <summary>Stacks the columns at full size under the strip and sizes the list to the strip and the taller column.</summary>
    public static void Fit(RectTransform? list, IEnumerable<RectTransform?> columns, float stripHeight, float columnHeight)
    {
        foreach (var column in columns)
        {
            if (column is null)
                continue;
            column.AnchoredPosition = column.AnchoredPosition with { Y = -stripHeight };
            column.SizeDelta = column.SizeDelta with { Y = columnHeight };
            column.Transform.LocalScale = Vector3.One;
        }
        if (list is not null)
            list.SizeDelta = list.SizeDelta with { Y = stripHeight + columnHeight };
    }
}
