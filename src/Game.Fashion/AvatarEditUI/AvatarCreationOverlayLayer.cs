using System.Numerics;
using Engine.UI;

namespace Fashion;

/// <summary>The layer drawn above the darkening overlays of the creation steps: lifts an element into it at the same place on
/// screen, and puts it back where it came from.</summary>
public sealed class AvatarCreationOverlayLayer : Component
{
    private readonly Dictionary<RectTransform, Placement> _lifted = [];

    public bool IsLifted(RectTransform rect) => _lifted.ContainsKey(rect);

    /// <summary>Re-parents <paramref name="rect"/> under the layer with its pivot at <paramref name="canvasPosition"/>, keeping its size.</summary>
    public void MoveAbove(RectTransform rect, Vector2 canvasPosition)
    {
        if (!_lifted.ContainsKey(rect) && rect.Transform.Parent is { } parent)
            _lifted[rect] = new Placement(parent, rect.Transform.SiblingIndex, rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition, rect.SizeDelta);
        var size = rect.Size;
        rect.Transform.SetParent(Transform, false);
        Place(rect, size, canvasPosition);
    }

    /// <summary>Gives an element of the layer its size and puts its pivot at <paramref name="canvasPosition"/>.</summary>
    public void Place(RectTransform rect, Vector2 size, Vector2 canvasPosition)
    {
        var layer = GetComponent<RectTransform>()!.CanvasRect;
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.Zero, size);
        rect.AnchoredPosition = canvasPosition - new Vector2(layer.X, layer.Y);
    }

    /// <summary>Lifts the element where it stands.</summary>
    public void Lift(RectTransform rect) => MoveAbove(rect, rect.CanvasPivot);

    /// <summary>Puts a lifted element back under its parent, at its place among its siblings; anything else stays as it is.</summary>
    public void Restore(RectTransform rect)
    {
        if (!_lifted.Remove(rect, out var placement))
            return;
        rect.Transform.SetParent(placement.Parent, false);
        rect.Transform.SiblingIndex = placement.SiblingIndex;
        (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition, rect.SizeDelta) = (placement.AnchorMin, placement.AnchorMax, placement.AnchoredPosition, placement.SizeDelta);
    }

    private sealed record Placement(Transform Parent, int SiblingIndex, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 AnchoredPosition, Vector2 SizeDelta);
}
