/*
 * Answers distance queries by taking the point back into the inner shape's space, while the bounds
 * go the other way through Forward. Distance undoes Forward's steps in reverse order, so the two
 * must change together.
 */
using ArtGen.Raster;

namespace ArtGen.Shapes;

/// <summary>The inner shape rotated and scaled about a pivot, then moved.</summary>
public sealed class TransformedShape : IShape
{
    private readonly IShape _inner;
    private readonly Vec2 _pivot;
    private readonly float _radians;
    private readonly float _scale;
    private readonly Vec2 _offset;

    public TransformedShape(IShape inner, Vec2 pivot, float radians, float scale, Vec2 offset)
    {
        this._inner = inner;
        this._pivot = pivot;
        this._radians = radians;
        this._scale = scale;
        this._offset = offset;
        var b = inner.Bounds;
        Vec2[] corners = [new(b.MinX, b.MinY), new(b.MaxX, b.MinY), new(b.MinX, b.MaxY), new(b.MaxX, b.MaxY)];
        // Rotation changes which corners are extreme, so all four are mapped.
        Bounds = Bounds.Around(corners.Select(Forward));
    }

    public Bounds Bounds { get; }

    /// <summary>
    /// The final factor restores outer units: at scale 2, an inner distance of 3 becomes 6.
    /// </summary>
    public float Distance(Vec2 p) => _inner.Distance(((p - _offset - _pivot) * (1f / _scale)).Rotate(-_radians) + _pivot) * _scale;

    private Vec2 Forward(Vec2 p) => ((p - _pivot).Rotate(_radians) * _scale) + _pivot + _offset;
}
