using ArtGen.Raster;

namespace ArtGen.Shapes;

/// <summary>A line through the points with the given width and round caps and joins.</summary>
public sealed class PolylineShape : IShape
{
    private readonly Vec2[] points;
    private readonly float halfWidth;

    public PolylineShape(IEnumerable<Vec2> points, float width)
    {
        this.points = points.ToArray();
        if (this.points.Length < 2)
        {
            throw new ArgumentException("A line needs at least two points.", nameof(points));
        }

        halfWidth = width / 2f;
        Bounds = Bounds.Around(this.points).Inflate(halfWidth);
    }

    public static PolylineShape Segment(Vec2 from, Vec2 to, float width) => new([from, to], width);

    public Bounds Bounds { get; }

    public float Distance(Vec2 p)
    {
        var nearest = float.MaxValue;
        for (var i = 1; i < points.Length; i++)
        {
            var edge = points[i] - points[i - 1];
            var w = p - points[i - 1];
            var t = Math.Clamp(w.Dot(edge) / MathF.Max(edge.Dot(edge), 1e-6f), 0f, 1f);
            nearest = MathF.Min(nearest, (w - edge * t).Length);
        }

        return nearest - halfWidth;
    }
}
