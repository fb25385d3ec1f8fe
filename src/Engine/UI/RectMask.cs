using System.Drawing;

namespace Engine.UI;

/// <summary>Clips the drawing and the pointer hits of everything below it to its rectangle; a graphic wholly outside the
/// rectangles of its masks is culled (not drawn).</summary>
public sealed class RectMask : Component
{
    public RectTransform RectTransform => GameObject.GetOrAddComponent<RectTransform>();

    /// <summary>Whether the rectangle shows part of the clip: the clip has an area and the two overlap by more than an edge.</summary>
    public static bool Overlaps(RectangleF clip, RectangleF rect) =>
        clip.Width > 0 && clip.Height > 0
        && rect.Left < clip.Right && clip.Left < rect.Right && rect.Top < clip.Bottom && clip.Top < rect.Bottom;

    /// <summary>The intersection of the active masks' rectangles from the node up to its canvas, or none below no active mask.</summary>
    public static RectangleF? ClipAbove(GameObject node)
    {
        RectangleF? clip = null;
        for (var at = node.Transform; at is not null; at = at.Parent)
        {
            if (at.GameObject.GetComponent<RectMask>() is not { IsActiveAndEnabled: true } mask)
                continue;
            var rect = mask.RectTransform.CanvasRect;
            clip = clip is { } inner ? RectangleF.Intersect(inner, rect) : rect;
        }
        return clip;
    }

    protected internal override void OnEnable() => UiSystem.For(Runtime).Culling.Add(this);

    protected internal override void OnDisable() => UiSystem.For(Runtime).Culling.Remove(this);
}
