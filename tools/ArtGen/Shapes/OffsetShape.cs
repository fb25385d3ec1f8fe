using ArtGen.Raster;

namespace ArtGen.Shapes;

/// <summary>Grows the shape by Amount pixels (shrinks it when negative).</summary>
public sealed record OffsetShape(IShape Inner, float Amount) : IShape
{
    public float Distance(Vec2 p) => Inner.Distance(p) - Amount;

    public Bounds Bounds => Inner.Bounds.Inflate(MathF.Max(Amount, 0f));
}
