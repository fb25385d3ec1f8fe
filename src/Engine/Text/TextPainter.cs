/*
 * Draws the runs of a finished TextLayout through the render backend, in list order. Draw handles
 * each run by the first case that applies: a sprite becomes a texture, a warp draws character by
 * character, and other text gets its outline and then a gradient or plain fill. Fonts and spacing
 * are chosen as TextLayoutEngine measured them, so the same settings must be passed to both, or
 * the glyphs will not match the placed widths.
 */
using System.Drawing;
using System.Numerics;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace Engine.Text;

/// <summary>Draws a laid-out text: outline, vertical gradient (in horizontal bands, each clipped), faux bold and inline sprites.</summary>
public static class TextPainter
{
    /// <summary>
    /// Unit steps to the eight neighbours, multiplied by the outline width when drawn.
    /// </summary>
    private static readonly Vector2[] OutlineOffsets =
        [new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1)];

    /// <summary>Where the baseline sits below a run's top, as a share of its size.</summary>
    private const float Ascent = 0.8f;

    public static void Draw(IRenderBackend backend, TextLayout layout, Vector2 topLeft, TextSettings settings, float alpha = 1f)
    {
        // Scales the outline with auto-size: a width of 2 set for size 40 becomes 1 when the text
        // was laid out at 20.
        var outline = settings.OutlineWidth * layout.FontSize / settings.Size;
        // Measured once over all runs, so that a warp bends the text as a whole and not each run
        // separately.
        var (minX, width) = settings.Warp is null ? (0f, 0f) : Span(layout, topLeft);
        for (var i = 0; i < layout.Runs.Count; i++)
        {
            var run = layout.Runs[i];
            var at = topLeft + run.Position;
            if (run.Sprite is { } sprite)
            {
                var height = run.Size;
                // Tinted white, so the run's colour does not affect a sprite; only the alpha does.
                backend.DrawTexture(sprite.Texture, sprite.Rect, new RectangleF(at.X, at.Y, run.Width, height), Vector2.Zero, 0, Fade(Color.White, alpha));
                continue;
            }
            if (run.Text.Length == 0)
                continue;
            var face = run.Bold ? settings.BoldFont ?? settings.Font : settings.Font;
            var font = face?.At(run.Size);
            var spacing = settings.CharacterSpacing * run.Size;
            var fauxBold = run.Bold && settings.BoldFont is null;
            // Warped text is filled with the run's own colour; the gradient and faux bold apply
            // only to the unwarped path below.
            if (settings.Warp is { } warp)
            {
                DrawWarped(backend, font, run, at, spacing, warp, minX, width, outline > 0 ? Fade(settings.OutlineColor, alpha) : null, outline, Fade(run.Color, alpha));
                continue;
            }
            // Drawn before the fill, which then covers the middle of the eight shifted copies.
            if (outline > 0)
                foreach (var offset in OutlineOffsets)
                    backend.DrawText(font, run.Text, at + offset * outline, run.Size, spacing, Fade(settings.OutlineColor, alpha));
            if (settings.Gradient is { } gradient)
                DrawGradient(backend, font, run, at, spacing, gradient, alpha, fauxBold);
            else
                DrawPlain(backend, font, run.Text, at, run.Size, spacing, Fade(run.Color, alpha), fauxBold);
        }
    }

    private static (float MinX, float Width) Span(TextLayout layout, Vector2 topLeft)
    {
        // Without this, the two extreme start values would be subtracted from each other.
        if (layout.Runs.Count == 0)
            return (topLeft.X, 0);
        var left = float.MaxValue;
        var right = float.MinValue;
        for (var i = 0; i < layout.Runs.Count; i++)
        {
            var run = layout.Runs[i];
            left = MathF.Min(left, run.Position.X);
            right = MathF.Max(right, run.Position.X + run.Width);
        }
        return (topLeft.X + left, right - left);
    }

    /// <summary>Each character on its own, lifted and turned about its baseline middle as the warp says.</summary>
    private static void DrawWarped(IRenderBackend backend, Font? font, PlacedRun run, Vector2 at, float spacing, TextWarp warp, float minX, float width,
        Color? outlineColor, float outline, Color color)
    {
        var baseline = run.Size * Ascent;
        for (var i = 0; i < run.Text.Length; i++)
        {
            var glyph = run.Text[i].ToString();
            // Whitespace is not drawn, but it still moves later characters, whose offset is
            // measured from all the text before them.
            if (char.IsWhiteSpace(run.Text[i]))
                continue;
            var left = i == 0 ? 0 : backend.MeasureText(font, run.Text[..i], run.Size, spacing).X + spacing;
            var glyphWidth = backend.MeasureText(font, glyph, run.Size, spacing).X;
            // The pivot on screen and the origin within the glyph are the same point, the middle
            // of the baseline, so turning a character does not shift it there.
            var pivot = new Vector2(at.X + left + glyphWidth / 2, at.Y + baseline);
            // A span of zero width gets no lift or turn, and the warp is not called with it.
            var (lift, degrees) = width > 0 ? warp(pivot.X, minX, width) : (0, 0);
            var position = pivot - new Vector2(0, lift);
            var origin = new Vector2(glyphWidth / 2, baseline);
            if (outlineColor is { } edge)
                foreach (var offset in OutlineOffsets)
                    backend.DrawText(font, glyph, position + offset * outline, origin, -degrees, run.Size, spacing, edge);
            backend.DrawText(font, glyph, position, origin, -degrees, run.Size, spacing, color);
        }
    }

    private static void DrawGradient(IRenderBackend backend, Font? font, PlacedRun run, Vector2 at, float spacing, TextGradient gradient, float alpha, bool fauxBold)
    {
        // Bands are about 4 pixels high within the limits: size 24 gives 6 bands of 4, size 100
        // gives 12 of about 8.3.
        var bands = Math.Clamp((int)(run.Size / 4), 2, 12);
        var bandHeight = run.Size / bands;
        for (var band = 0; band < bands; band++)
        {
            // Sampled at the middle of the band: with 6 bands the first takes 0.5 / 6, about 0.08,
            // and the last about 0.92.
            var color = Multiply(gradient.At((band + 0.5f) / bands), run.Color);
            // The outer bands reach one full size beyond the run, and the clip does the same at
            // the sides, so glyph parts outside the run's box are not cut off.
            var top = band == 0 ? at.Y - run.Size : at.Y + band * bandHeight;
            var bottom = band == bands - 1 ? at.Y + run.Size * 2 : at.Y + (band + 1) * bandHeight;
            backend.PushClip(new RectangleF(at.X - run.Size, top, run.Width + run.Size * 2, bottom - top));
            // The whole text is drawn for each band and the clip lets one strip through; each
            // PushClip needs its PopClip before the next band.
            DrawPlain(backend, font, run.Text, at, run.Size, spacing, Fade(color, alpha), fauxBold);
            backend.PopClip();
        }
    }

    private static void DrawPlain(IRenderBackend backend, Font? font, string text, Vector2 at, float size, float spacing, Color color, bool fauxBold)
    {
        backend.DrawText(font, text, at, size, spacing, color);
        // Thickens the strokes with a second copy to the right: 1 pixel up to size 32, 2 at size
        // 64.
        if (fauxBold)
            backend.DrawText(font, text, at + new Vector2(MathF.Max(1, size / 32f), 0), size, spacing, color);
    }

    /// <summary>
    /// 255 leaves a channel as it is, so a white run shows the pure gradient; 200 times 128 gives
    /// 100.
    /// </summary>
    private static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    /// <summary>
    /// Scales the alpha the colour already has: 128 at 0.5 becomes 64.
    /// </summary>
    private static Color Fade(Color color, float alpha) => alpha >= 1f ? color : color.WithAlpha((byte)(color.A * Math.Clamp(alpha, 0f, 1f)));
}
