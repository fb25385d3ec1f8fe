using ArtGen.Raster;

namespace ArtGen.Shapes;

public sealed class UnionShape : IShape
{
    private readonly IShape[] parts;

    public UnionShape(params IShape[] parts)
    {
        this.parts = parts;
        Bounds = parts.Select(s => s.Bounds).Aggregate((a, b) => a.Union(b));
    }

    public Bounds Bounds { get; }

    public float Distance(Vec2 p)
    {
        var d = float.MaxValue;
        foreach (var part in parts)
        {
            d = MathF.Min(d, part.Distance(p));
        }

        return d;
    }
}
