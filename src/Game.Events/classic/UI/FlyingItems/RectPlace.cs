using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>Where a rect sits in its layout: its parent, anchors, position and sibling index, to put it back after it was lifted.</summary>
public readonly record struct RectPlace(Transform? Parent, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Position, int Sibling)
{
    public static RectPlace Of(RectTransform rect) =>
        new(rect.Transform.Parent, rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition, rect.Transform.SiblingIndex);

    /// <summary>Puts <paramref name="rect"/> back; nothing when either it or the parent is gone.</summary>
    public void Restore(RectTransform? rect)
    {
        if (!rect.IsAlive() || Parent is not { } parent || !parent.GameObject.IsAlive())
            return;
        if (!ReferenceEquals(rect!.Transform.Parent, parent))
            rect.Transform.SetParent(parent, keepWorldPose: false);
        (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition) = (AnchorMin, AnchorMax, Position);
        rect.Transform.SiblingIndex = Sibling;
    }
}
