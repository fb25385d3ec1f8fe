/*
 * Colours a pixel by how far it lies along the line between two points.
 */
using ArtGen.Raster;

namespace ArtGen.Paints;

public sealed record LinearGradient(Vec2 From, Vec2 To, GradientStops Stops) : IPaint
{
    public static LinearGradient Vertical(float top, float bottom, params Colour[] colours) =>
        new(new Vec2(0, top), new Vec2(0, bottom), GradientStops.Even(colours));

    public Colour Sample(float x, float y)
    {
        // Projects onto the axis: From gives 0, To gives 1.
        var axis = To - From;
        return Stops.At((new Vec2(x, y) - From).Dot(axis) / axis.Dot(axis));
    }
}
