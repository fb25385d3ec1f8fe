using ArtGen.Raster;

namespace ArtGen.Paints;

/// <summary>Paints with the pixels of a canvas of the same size, so a picture can be clipped to any shape.</summary>
public sealed class CanvasPaint(Canvas source) : IPaint
{
    public Colour Sample(float x, float y) => source.PixelAt((int)x, (int)y);
}
