using ArtGen.Raster;

namespace ArtGen.Shapes;

/// <summary>The inner shape reflected across the vertical line x = Axis.</summary>
public sealed record MirroredShape(IShape Inner, float Axis) : IShape
{
    public float Distance(Vec2 p) => Inner.Distance(new Vec2(2 * Axis - p.X, p.Y));

    public Bounds Bounds
    {
        get
        {
            var b = Inner.Bounds;
            return new Bounds(2 * Axis - b.MaxX, b.MinY, 2 * Axis - b.MinX, b.MaxY);
        }
    }
}
