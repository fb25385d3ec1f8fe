/*
 * Converts canvas rectangles to screen pixels, fades colours by the group alpha and hands both to
 * the render backend. BeginCanvas sets the scale and alpha that the later calls use, so it has to
 * run before a canvas's graphics draw. Fills and textures whose faded alpha is zero never reach
 * the backend. Clips go straight to the backend's own stack, so each PushClip needs a matching
 * PopClip.
 */
using System.Drawing;
using System.Numerics;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace Engine.UI;

/// <summary>Draws canvas rectangles (canvas units, y up) into the backend (screen pixels, y down), with the current group alpha.</summary>
public sealed class CanvasPainter(IRenderBackend backend)
{
    public IRenderBackend Backend { get; } = backend;
    public float Scale { get; private set; } = 1f;
    public float Alpha { get; set; } = 1f;

    internal void BeginCanvas(float scale, float alpha)
    {
        Scale = scale;
        Alpha = alpha;
    }

    /// <summary>
    /// The top edge in canvas units becomes the screen's Y, since the axis flips: with a screen
    /// 1000 high and scale 2, Y 100 and height 50 give 1000 - 150 * 2 = 700.
    /// </summary>
    public RectangleF ToScreen(RectangleF canvasRect) => new(
        canvasRect.X * Scale,
        Backend.ScreenHeight - (canvasRect.Y + canvasRect.Height) * Scale,
        canvasRect.Width * Scale,
        canvasRect.Height * Scale);

    /// <summary>
    /// The clamp keeps an Alpha outside 0 to 1 from wrapping in the byte cast.
    /// </summary>
    public Color Faded(Color color) => color.WithAlpha((byte)Math.Clamp(MathF.Round(color.A * Alpha), 0, 255));

    public void Fill(RectangleF canvasRect, Color color)
    {
        var faded = Faded(color);
        if (faded.A > 0)
            Backend.FillRectangle(ToScreen(canvasRect), faded);
    }

    public void DrawTexture(Texture texture, RectangleF source, RectangleF canvasRect, Color color)
    {
        var faded = Faded(color);
        if (faded.A > 0 && canvasRect.Width > 0 && canvasRect.Height > 0)
            Backend.DrawTexture(texture, source, ToScreen(canvasRect), Vector2.Zero, 0, faded);
    }

    /// <summary>Draws the sprite stretched over the rectangle.</summary>
    public void DrawSprite(Sprite sprite, RectangleF canvasRect, Color color) => DrawTexture(sprite.Texture, sprite.Rect, canvasRect, color);

    /// <summary>Draws the sprite in nine slices: corners at their size, edges and centre stretched.</summary>
    public void DrawSliced(Sprite sprite, RectangleF canvasRect, Color color, float pixelsPerUnitMultiplier = 1f)
    {
        if (sprite.Border.IsEmpty)
        {
            DrawSprite(sprite, canvasRect, color);
            return;
        }
        var faded = Faded(color);
        var screen = ToScreen(canvasRect);
        if (faded.A == 0 || screen.Width <= 0 || screen.Height <= 0)
            return;
        // A multiplier of 2 halves the scale given to the slice layout; zero or less counts as 1,
        // which avoids the division.
        var unit = pixelsPerUnitMultiplier <= 0 ? 1f : 1f / pixelsPerUnitMultiplier;
        foreach (var patch in NineSlice.LayoutShared(sprite.Rect, sprite.Border, new Vector2(screen.Width, screen.Height), Scale * unit, tiled: false))
        {
            // Patch destinations are relative to the rectangle's corner, so its screen position is
            // added.
            var at = patch.Destination;
            Backend.DrawTexture(sprite.Texture, patch.Source, new RectangleF(screen.X + at.X, screen.Y + at.Y, at.Width, at.Height), Vector2.Zero, 0, faded);
        }
    }

    public void PushClip(RectangleF canvasRect) => Backend.PushClip(ToScreen(canvasRect));

    public void PopClip() => Backend.PopClip();
}
