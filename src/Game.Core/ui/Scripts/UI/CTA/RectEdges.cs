using Engine.UI;

namespace Common;

/// <summary>Reads and moves the edges of a rectangle relative to its anchors, keeping the opposite edge in place.</summary>
public static class RectEdges
{
    public static float Top(RectTransform rect) => rect.AnchoredPosition.Y + rect.SizeDelta.Y * (1 - rect.Pivot.Y);

    public static void SetTop(RectTransform rect, float top)
    {
        var bottom = rect.AnchoredPosition.Y - rect.SizeDelta.Y * rect.Pivot.Y;
        var height = top - bottom;
        rect.SizeDelta = rect.SizeDelta with { Y = height };
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = bottom + height * rect.Pivot.Y };
    }
}
