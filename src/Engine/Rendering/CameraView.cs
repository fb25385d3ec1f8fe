using System.Drawing;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>An orthographic view: the world point at the centre, the half height in world units and the pixel rectangle it fills.
/// World y points up; pixel y points down from the top left of the target; viewport (0,0) is the rectangle's bottom left and (1,1) its top right.</summary>
public readonly record struct CameraView(Vector2 Center, float OrthographicSize, RectangleF PixelRect)
{
    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => PixelRect.Height / (2f * OrthographicSize);

    public Vector2 WorldToScreen(Vector2 world) => new(
        PixelRect.X + PixelRect.Width / 2f + (world.X - Center.X) * PixelsPerUnit,
        PixelRect.Y + PixelRect.Height / 2f - (world.Y - Center.Y) * PixelsPerUnit);

    public Vector2 ScreenToWorld(Vector2 screen) => new(
        Center.X + (screen.X - PixelRect.X - PixelRect.Width / 2f) / PixelsPerUnit,
        Center.Y - (screen.Y - PixelRect.Y - PixelRect.Height / 2f) / PixelsPerUnit);

    public Vector2 ScreenToViewport(Vector2 screen) => new(
        (screen.X - PixelRect.X) / PixelRect.Width,
        1f - (screen.Y - PixelRect.Y) / PixelRect.Height);

    public Vector2 ViewportToScreen(Vector2 viewport) => new(
        PixelRect.X + viewport.X * PixelRect.Width,
        PixelRect.Y + (1f - viewport.Y) * PixelRect.Height);

    /// <summary>The visible world rectangle: X and Y are its bottom left.</summary>
    public RectangleF WorldBounds
    {
        get
        {
            var halfHeight = OrthographicSize;
            var halfWidth = halfHeight * PixelRect.Width / PixelRect.Height;
            return new RectangleF(Center.X - halfWidth, Center.Y - halfHeight, halfWidth * 2, halfHeight * 2);
        }
    }

    /// <summary>The pixel rectangle of a normalised viewport rectangle (x, y from the bottom left) on a target of the given size.</summary>
    public static RectangleF PixelRectOf(RectangleF viewport, int targetWidth, int targetHeight) => new(
        viewport.X * targetWidth,
        (1f - viewport.Y - viewport.Height) * targetHeight,
        viewport.Width * targetWidth,
        viewport.Height * targetHeight);
}
