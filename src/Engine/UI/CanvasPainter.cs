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

    internal void BeginCanvas(float scale)
    {
        Scale = scale;
        Alpha = 1f;
    }

    public RectangleF ToScreen(RectangleF canvasRect) => new(
        canvasRect.X * Scale,
        Backend.ScreenHeight - (canvasRect.Y + canvasRect.Height) * Scale,
        canvasRect.Width * Scale,
        canvasRect.Height * Scale);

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
        var border = sprite.Border;
        if (border.IsEmpty)
        {
            DrawSprite(sprite, canvasRect, color);
            return;
        }
        var unit = pixelsPerUnitMultiplier <= 0 ? 1f : 1f / pixelsPerUnitMultiplier;
        var fit = MathF.Min(1f, MathF.Min(canvasRect.Width / ((border.Left + border.Right) * unit), canvasRect.Height / ((border.Top + border.Bottom) * unit)));
        var left = border.Left * unit * fit;
        var right = border.Right * unit * fit;
        var top = border.Top * unit * fit;
        var bottom = border.Bottom * unit * fit;
        var s = sprite.Rect;
        float[] sourceX = [s.Left, s.Left + border.Left, s.Right - border.Right, s.Right];
        float[] sourceY = [s.Top, s.Top + border.Top, s.Bottom - border.Bottom, s.Bottom];
        float[] destX = [canvasRect.Left, canvasRect.Left + left, canvasRect.Right - right, canvasRect.Right];
        // Canvas y runs up, texture y runs down: the texture's top row is the rectangle's top edge.
        float[] destY = [canvasRect.Bottom, canvasRect.Bottom - top, canvasRect.Top + bottom, canvasRect.Top];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var source = RectangleF.FromLTRB(sourceX[column], sourceY[row], sourceX[column + 1], sourceY[row + 1]);
                var destination = RectangleF.FromLTRB(destX[column], destY[row + 1], destX[column + 1], destY[row]);
                if (source.Width > 0 && source.Height > 0)
                    DrawTexture(sprite.Texture, source, destination, color);
            }
        }
    }

    /// <summary>Draws a line of text with its top left at the canvas point.</summary>
    public void DrawText(Rendering.Font? font, string text, Vector2 canvasTopLeft, float canvasSize, Color color)
    {
        var faded = Faded(color);
        if (faded.A == 0 || text.Length == 0)
            return;
        var screen = new Vector2(canvasTopLeft.X * Scale, Backend.ScreenHeight - canvasTopLeft.Y * Scale);
        Backend.DrawText(font, text, screen, canvasSize * Scale, canvasSize * Scale / 10f, faded);
    }

    public Vector2 MeasureText(Rendering.Font? font, string text, float canvasSize) =>
        Backend.MeasureText(font, text, canvasSize, canvasSize / 10f);

    public void PushClip(RectangleF canvasRect) => Backend.PushClip(ToScreen(canvasRect));

    public void PopClip() => Backend.PopClip();
}
