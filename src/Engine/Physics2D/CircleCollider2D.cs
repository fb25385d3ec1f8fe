/*
 * Answers point and cast queries for a circle, reducing a circle cast to a ray against a circle
 * whose radius is the sum of both.
 */
using System.Numerics;

namespace Engine.Physics2D;

/// <summary>A circle whose radius is scaled by the larger of the object's X and Y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius
    {
        get
        {
            var scale = Transform.LossyScale;
            // Radius 0.5 at scale (2, -3) gives 1.5.
            return Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        }
    }

    public override bool OverlapPoint(Vector2 point) => Vector2.DistanceSquared(point, WorldCenter) <= WorldRadius * WorldRadius;

    public override float? CircleCastDistance(Vector2 origin, float radius, Vector2 direction) =>
        CircleShape.RayCircle(origin - WorldCenter, direction, WorldRadius + radius);

    public override Vector2 NormalAt(Vector2 point)
    {
        var away = point - WorldCenter;
        // At the exact centre no direction points away, and normalising zero would give NaN, so up
        // is returned.
        return away == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(away);
    }
}
