/*
 * Joins shapes by taking the smallest of their distances, with the bounds merged once at
 * construction.
 */
using ArtGen.Raster;

namespace ArtGen.Shapes;

public sealed class UnionShape : IShape
{
    private readonly IShape[] _parts;

    public UnionShape(params IShape[] parts)
    {
        this._parts = parts;
        // Aggregate has no seed here, so an empty list of parts throws.
        Bounds = parts.Select(s => s.Bounds).Aggregate((a, b) => a.Union(b));
    }

    public Bounds Bounds { get; }

    public float Distance(Vec2 p)
    {
        var d = float.MaxValue;
        foreach (var part in _parts)
        {
            d = MathF.Min(d, part.Distance(p));
        }

        return d;
    }
}
