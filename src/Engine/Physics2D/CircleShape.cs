using System.Numerics;

namespace Engine.Physics2D;

internal static class CircleShape
{
    /// <summary>The distance along the unit direction at which a ray from the origin (relative to the centre) enters a circle; null when it misses.</summary>
    public static float? RayCircle(Vector2 origin, Vector2 direction, float radius)
    {
        var c = Vector2.Dot(origin, origin) - radius * radius;
        if (c <= 0)
            return 0;
        var b = Vector2.Dot(origin, direction);
        if (b >= 0)
            return null;
        var discriminant = b * b - c;
        if (discriminant < 0)
            return null;
        return -b - MathF.Sqrt(discriminant);
    }
}
