/*
 * Keeps the points inside both shapes by taking the larger of their distances.
 */
using ArtGen.Raster;

namespace ArtGen.Shapes;

public sealed record IntersectShape(IShape A, IShape B) : IShape
{
    public float Distance(Vec2 p) => MathF.Max(A.Distance(p), B.Distance(p));

    public Bounds Bounds => A.Bounds.Intersect(B.Bounds);
}
