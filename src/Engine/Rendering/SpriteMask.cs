using System.Drawing;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>A rectangular mask: renderers below it whose interaction is <see cref="SpriteMaskInteraction.VisibleInsideMask"/>
/// are drawn only inside its rectangle (its size in world units, centred on its transform, scaled but not rotated).</summary>
public sealed class SpriteMask : Component
{
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>When set, the mask covers this world rectangle (X, Y its bottom left) wherever its object moves.</summary>
    public RectangleF? WorldRect { get; set; }

    internal RectangleF ScreenRect(CameraView view)
    {
        if (WorldRect is { } world)
        {
            var from = view.WorldToScreen(new Vector2(world.Left, world.Bottom));
            var to = view.WorldToScreen(new Vector2(world.Right, world.Top));
            return RectangleF.FromLTRB(from.X, from.Y, to.X, to.Y);
        }
        var position = Transform.Position;
        var scale = Transform.LossyScale;
        var half = Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) / 2f;
        var topLeft = view.WorldToScreen(new Vector2(position.X - half.X, position.Y + half.Y));
        var bottomRight = view.WorldToScreen(new Vector2(position.X + half.X, position.Y - half.Y));
        return RectangleF.FromLTRB(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y);
    }
}
