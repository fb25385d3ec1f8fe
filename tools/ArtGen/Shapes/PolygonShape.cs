/*
 * Finds the signed distance in one pass over the edges: the nearest edge point gives the size and
 * a crossing count gives the sign. The constructor copies the points and works out the bounds
 * once.
 */
using ArtGen.Raster;

namespace ArtGen.Shapes;

/// <summary>Any simple polygon (convex or not); a positive rounding grows it with round corners.</summary>
public sealed class PolygonShape : IShape
{
    private readonly Vec2[] _points;
    private readonly float _rounding;

    public PolygonShape(IEnumerable<Vec2> points, float rounding = 0f)
    {
        this._points = points.ToArray();
        if (this._points.Length < 3)
        {
            throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        }

        this._rounding = rounding;
        Bounds = Bounds.Around(this._points).Inflate(rounding);
    }

    public Bounds Bounds { get; }

    public IReadOnlyList<Vec2> Points => _points;

    public float Distance(Vec2 p)
    {
        // Squared distances are compared throughout, so a single square root at the end is enough.
        var nearest = (p - _points[0]).Dot(p - _points[0]);
        var sign = 1f;
        for (int i = 0, j = _points.Length - 1; i < _points.Length; j = i, i++)
        {
            var edge = _points[j] - _points[i];
            var w = p - _points[i];
            var length = edge.Dot(edge);
            // The clamp keeps the closest point on the edge; a repeated point makes a zero-length
            // edge, which uses t = 0 instead of dividing by zero.
            var t = length > 0f ? Math.Clamp(w.Dot(edge) / length, 0f, 1f) : 0f;
            var b = w - edge * t;
            nearest = MathF.Min(nearest, b.Dot(b));
            // Each edge covers a half-open Y range, so a corner shared by two edges is not counted
            // twice. Every crossing flips the sign, and an odd number leaves it negative, meaning
            // inside.
            var above = p.Y >= _points[i].Y;
            var below = p.Y < _points[j].Y;
            var left = edge.X * w.Y > edge.Y * w.X;
            if ((above && below && left) || (!above && !below && !left))
            {
                sign = -sign;
            }
        }

        return sign * MathF.Sqrt(nearest) - _rounding;
    }
}
