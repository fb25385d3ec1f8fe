/*
 * Answers point and circle-cast queries for a box that ignores its object's rotation. A cast works
 * relative to the box's centre: it tests for contact at the start, then casts a ray against the
 * box grown by the radius, and turns to CircleShape where that ray enters near a corner.
 * PhysicsWorld2D calls these methods with a unit direction and asks for the normal at the place
 * where the cast circle stopped.
 */
using System.Numerics;

namespace Engine.Physics2D;

/// <summary>An axis-aligned box, sized in local units and scaled by the object's scale.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 WorldHalfExtents
    {
        get
        {
            var scale = Transform.LossyScale;
            // Absolute values keep the extents positive under a mirrored scale: size 1 by 1 at
            // scale (-2, 1) gives (1, 0.5).
            return new Vector2(MathF.Abs(Size.X * scale.X), MathF.Abs(Size.Y * scale.Y)) / 2;
        }
    }

    public override bool OverlapPoint(Vector2 point)
    {
        var d = Vector2.Abs(point - WorldCenter);
        var h = WorldHalfExtents;
        return d.X <= h.X && d.Y <= h.Y;
    }

    public override float? CircleCastDistance(Vector2 origin, float radius, Vector2 direction)
    {
        var center = WorldCenter;
        var half = WorldHalfExtents;
        var local = origin - center;
        if (DistanceToBox(local, half) <= radius)
            return 0;
        var entry = RayAabb(local, direction, half + new Vector2(radius));
        if (entry is not { } t)
            return null;
        var hit = local + direction * t;
        // In a corner region the swept shape is rounded: hit the corner's circle instead.
        if (MathF.Abs(hit.X) > half.X && MathF.Abs(hit.Y) > half.Y)
        {
            // With half extents (1, 1), radius 0.5 and a ray from (-3, 1.4) going right, the grown
            // box is entered at 1.5, but the circle touches the corner (-1, 1) only at 1.7.
            var corner = new Vector2(MathF.CopySign(half.X, hit.X), MathF.CopySign(half.Y, hit.Y));
            return CircleShape.RayCircle(local - corner, direction, radius);
        }
        return t;
    }

    public override Vector2 NormalAt(Vector2 point)
    {
        var local = point - WorldCenter;
        var half = WorldHalfExtents;
        var dx = MathF.Abs(local.X) - half.X;
        var dy = MathF.Abs(local.Y) - half.Y;
        // Picks the axis on which the point lies furthest out, X on a tie. With half extents (2,
        // 1), the point (2.5, 0) gives 0.5 against -1 and so the normal (1, 0).
        return dx >= dy ? new Vector2(MathF.Sign(local.X), 0) : new Vector2(0, MathF.Sign(local.Y));
    }

    private static float DistanceToBox(Vector2 local, Vector2 half)
    {
        var outside = Vector2.Max(Vector2.Abs(local) - half, Vector2.Zero);
        return outside.Length();
    }

    private static float? RayAabb(Vector2 origin, Vector2 direction, Vector2 half)
    {
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        for (var axis = 0; axis < 2; axis++)
        {
            var o = axis == 0 ? origin.X : origin.Y;
            var d = axis == 0 ? direction.X : direction.Y;
            var h = axis == 0 ? half.X : half.Y;
            // A ray parallel to this axis never crosses its two sides, so it either misses or
            // leaves the range as it is; dividing by d would be meaningless.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < -h || o > h)
                    return null;
                continue;
            }
            var t1 = (-h - o) / d;
            var t2 = (h - o) / d;
            tMin = MathF.Max(tMin, MathF.Min(t1, t2));
            tMax = MathF.Min(tMax, MathF.Max(t1, t2));
        }
        // The ray misses when it leaves one axis's range before entering the other's, or when the
        // box lies wholly behind it.
        if (tMax < MathF.Max(tMin, 0))
            return null;
        return MathF.Max(tMin, 0);
    }
}
