using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>Fits a framed list to its rows: the list's viewport takes the rows' height up to its full height (past which it
/// scrolls), the frame gives up what the viewport gave up, and what sits above the list in the frame moves down and what sits
/// below moves up by half of it each, so a short list leaves no empty band. Fitting again (after the rows change) starts from
/// the sizes the last fit left.</summary>
public static class FramedListFit
{
    public static void Fit(ScrollRect list, float fullHeight, float rowsHeight)
    {
        if (list.Viewport is not { ParentRect: { } frame } viewport)
            return;
        var removed = viewport.SizeDelta.Y - Math.Min(fullHeight, rowsHeight);
        if (MathF.Abs(removed) < 0.5f)
            return;
        viewport.SizeDelta -= new Vector2(0, removed);
        frame.SizeDelta -= new Vector2(0, removed);
        foreach (var child in frame.Transform.Children)
        {
            if (child.GameObject.GetComponent<RectTransform>() is not { } rect || rect == viewport || rect.AnchorMin.Y != 0.5f || rect.AnchorMax.Y != 0.5f)
                continue;
            var towardsMiddle = rect.AnchoredPosition.Y > viewport.AnchoredPosition.Y ? -removed / 2 : removed / 2;
            rect.AnchoredPosition += new Vector2(0, towardsMiddle);
        }
    }
}
