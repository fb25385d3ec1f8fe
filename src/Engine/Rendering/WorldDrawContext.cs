using System.Drawing;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>What a renderer draws with: the backend and the view of the camera being drawn.</summary>
public readonly record struct WorldDrawContext(IRenderBackend Backend, CameraView View)
{
    /// <summary>Draws a texture region whose world-space rectangle has its pivot at <paramref name="worldPivot"/>.
    /// <paramref name="localOffset"/> is the region's top left relative to the pivot, in screen pixels before rotation.</summary>
    public void DrawRegion(Texture texture, RectangleF source, Vector2 worldPivot, Vector2 localOffset, Vector2 pixelSize, float worldRotation, Color tint) =>
        Draw(texture, Place(source, worldPivot, localOffset, pixelSize, worldRotation), tint);

    /// <summary>Where <see cref="DrawRegion"/> puts the region in this view, for a renderer that keeps it while nothing moves.</summary>
    public PlacedRegion Place(RectangleF source, Vector2 worldPivot, Vector2 localOffset, Vector2 pixelSize, float worldRotation)
    {
        var pivot = View.WorldToScreen(worldPivot);
        if (worldRotation == 0)
            return new PlacedRegion(source, new RectangleF(pivot.X + localOffset.X, pivot.Y + localOffset.Y, pixelSize.X, pixelSize.Y), Vector2.Zero, 0);
        return new PlacedRegion(source, new RectangleF(pivot.X, pivot.Y, pixelSize.X, pixelSize.Y), -localOffset, -worldRotation);
    }

    public void Draw(Texture texture, in PlacedRegion region, Color tint) =>
        Backend.DrawTexture(texture, region.Source, region.Destination, region.Origin, region.Rotation, tint);
}
