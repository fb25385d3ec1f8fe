/*
 * Takes the distance to the nearest segment and subtracts half the width, which is what rounds the
 * caps and joins. The last point is not joined back to the first.
 */
using ArtGen.Raster;

namespace ArtGen.Shapes;

/// <summary>A line through the points with the given width and round caps and joins.</summary>
public sealed class PolylineShape : IShape
{
    private readonly Vec2[] _points;
    private readonly float _halfWidth;

    public PolylineShape(IEnumerable<Vec2> points, float width)
    {
        this._points = points.ToArray();
        if (this._points.Length < 2)
        {
            throw new ArgumentException("A line needs at least two points.", nameof(points));
        }

        _halfWidth = width / 2f;
        Bounds = Bounds.Around(this._points).Inflate(_halfWidth);
    }

    public static PolylineShape Segment(Vec2 from, Vec2 to, float width) => new([from, to], width);

    public Bounds Bounds { get; }

    public float Distance(Vec2 p)
    {
        var nearest = float.MaxValue;
        for (var i = 1; i < _points.Length; i++)
        {
            var edge = _points[i] - _points[i - 1];
            var w = p - _points[i - 1];
            // The floor on the squared length keeps repeated points from dividing by zero. For a
            // segment from (0, 0) to (10, 0) and p at (13, 4), t clamps to 1 and the distance is
            // 5, or 3 after a width of 4.
            var t = Math.Clamp(w.Dot(edge) / MathF.Max(edge.Dot(edge), 1e-6f), 0f, 1f);
            nearest = MathF.Min(nearest, (w - edge * t).Length);
        }

        return nearest - _halfWidth;
    }
}
