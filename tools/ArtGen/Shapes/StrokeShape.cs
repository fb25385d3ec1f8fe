using ArtGen.Raster;

namespace ArtGen.Shapes;

/// <summary>A band of the given width centred on the outline of the inner shape.</summary>
public sealed record StrokeShape(IShape Inner, float Width) : IShape
{
    public float Distance(Vec2 p) => MathF.Abs(Inner.Distance(p)) - Width / 2f;

    public Bounds Bounds => Inner.Bounds.Inflate(Width / 2f);
}
