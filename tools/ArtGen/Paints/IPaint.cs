using ArtGen.Raster;

namespace ArtGen.Paints;

/// <summary>Gives the straight-alpha colour at a pixel position.</summary>
public interface IPaint
{
    Colour Sample(float x, float y);
}
