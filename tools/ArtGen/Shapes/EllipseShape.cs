/*
 * Estimates the signed distance to an ellipse from its scaled implicit value and gradient.
 */
using ArtGen.Raster;

namespace ArtGen.Shapes;

public sealed record EllipseShape(Vec2 Centre, float RadiusX, float RadiusY) : IShape
{
    public float Distance(Vec2 p)
    {
        var q = p - Centre;
        var k0 = new Vec2(q.X / RadiusX, q.Y / RadiusY).Length;
        var k1 = new Vec2(q.X / (RadiusX * RadiusX), q.Y / (RadiusY * RadiusY)).Length;
        // At the centre k1 is zero, so the quotient gives way to the depth along the shorter
        // radius.
        return k1 > 0 ? k0 * (k0 - 1f) / k1 : -MathF.Min(RadiusX, RadiusY);
    }

    public Bounds Bounds => new(Centre.X - RadiusX, Centre.Y - RadiusY, Centre.X + RadiusX, Centre.Y + RadiusY);
}
