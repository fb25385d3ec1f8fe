using System.Drawing;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>What a renderer draws with: the backend and the view of the camera being drawn.</summary>
public readonly record struct WorldDrawContext(IRenderBackend Backend, CameraView View)
{
    /// <summary>Draws a texture region whose world-space rectangle has its pivot at <paramref name="worldPivot"/>.
    /// <paramref name="localOffset"/> is the region's top left relative to the pivot, in screen pixels before rotation.</summary>
    public void DrawRegion(Texture texture, RectangleF source, Vector2 worldPivot, Vector2 localOffset, Vector2 pixelSize, float worldRotation, Color tint)
    {
        var pivot = View.WorldToScreen(worldPivot);
        if (worldRotation == 0)
        {
            var destination = new RectangleF(pivot.X + localOffset.X, pivot.Y + localOffset.Y, pixelSize.X, pixelSize.Y);
            Backend.DrawTexture(texture, source, destination, Vector2.Zero, 0, tint);
            return;
        }
        Backend.DrawTexture(texture, source, new RectangleF(pivot.X, pivot.Y, pixelSize.X, pixelSize.Y), -localOffset, -worldRotation, tint);
    }
}
