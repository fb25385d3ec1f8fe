using ArtGen.Raster;

namespace ArtGen.Shapes;

/// <summary>A with B cut away.</summary>
public sealed record SubtractShape(IShape A, IShape B) : IShape
{
    public float Distance(Vec2 p) => MathF.Max(A.Distance(p), -B.Distance(p));

    public Bounds Bounds => A.Bounds;
}
