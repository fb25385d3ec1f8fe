using ArtGen.Raster;

namespace ArtGen.Shapes;

/// <summary>Any simple polygon (convex or not); a positive rounding grows it with round corners.</summary>
public sealed class PolygonShape : IShape
{
    private readonly Vec2[] points;
    private readonly float rounding;

    public PolygonShape(IEnumerable<Vec2> points, float rounding = 0f)
    {
        this.points = points.ToArray();
        if (this.points.Length < 3)
        {
            throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        }

        this.rounding = rounding;
        Bounds = Bounds.Around(this.points).Inflate(rounding);
    }

    public Bounds Bounds { get; }

    public IReadOnlyList<Vec2> Points => points;

    public float Distance(Vec2 p)
    {
        var nearest = (p - points[0]).Dot(p - points[0]);
        var sign = 1f;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i, i++)
        {
            var edge = points[j] - points[i];
            var w = p - points[i];
            var length = edge.Dot(edge);
            var t = length > 0f ? Math.Clamp(w.Dot(edge) / length, 0f, 1f) : 0f;
            var b = w - edge * t;
            nearest = MathF.Min(nearest, b.Dot(b));
            var above = p.Y >= points[i].Y;
            var below = p.Y < points[j].Y;
            var left = edge.X * w.Y > edge.Y * w.X;
            if ((above && below && left) || (!above && !below && !left))
            {
                sign = -sign;
            }
        }

        return sign * MathF.Sqrt(nearest) - rounding;
    }
}
