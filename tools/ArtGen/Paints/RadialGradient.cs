using ArtGen.Raster;

namespace ArtGen.Paints;

/// <summary>Stops run from the centre (0) to the radius (1); ScaleY squashes the circle into an ellipse.</summary>
public sealed record RadialGradient(Vec2 Centre, float Radius, GradientStops Stops, float ScaleY = 1f) : IPaint
{
    public Colour Sample(float x, float y)
    {
        var offset = new Vec2(x - Centre.X, (y - Centre.Y) / ScaleY);
        return Stops.At(offset.Length / Radius);
    }
}
