using ArtGen.Raster;

namespace ArtGen.Shapes;

/// <summary>A shape given by its signed distance: negative inside, positive outside, in pixels.</summary>
public interface IShape
{
    float Distance(Vec2 p);

    /// <summary>A box that holds every point with negative distance.</summary>
    Bounds Bounds { get; }
}
