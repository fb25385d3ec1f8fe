/*
 * Measures the distance from the centre and subtracts the radius to get the sign.
 */
using ArtGen.Raster;

namespace ArtGen.Shapes;

public sealed record CircleShape(Vec2 Centre, float Radius) : IShape
{
    public float Distance(Vec2 p) => (p - Centre).Length - Radius;

    public Bounds Bounds => new(Centre.X - Radius, Centre.Y - Radius, Centre.X + Radius, Centre.Y + Radius);
}
