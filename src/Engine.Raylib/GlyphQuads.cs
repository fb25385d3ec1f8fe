using System.Drawing;
using System.Numerics;
using RaylibApi = Raylib_cs.Raylib;

namespace Engine.Backends.Raylib;

/// <summary>The glyph quads of a line of text, placed as raylib's DrawTextEx places them: each glyph's region of the font's
/// atlas with its padding, scaled from the font's base size, advanced by the glyph's advance (or its width) plus the spacing.
/// A glyph's ink lies within its region without the padding; filtering reads one texel round it.</summary>
internal static unsafe class GlyphQuads
{
    // Raylib's own gap between lines, added to the font size at a line break.
    private const float LineSpacing = 2f;

    /// <summary>Replaces <paramref name="quads"/> with the source, destination and inked texels of each glyph of <paramref name="text"/>,
    /// its top left at <paramref name="position"/>.</summary>
    public static void Place(Raylib_cs.Font font, string text, Vector2 position, float size, float spacing, List<(RectangleF Source, RectangleF Destination, RectangleF Inked)> quads)
    {
        quads.Clear();
        var scale = size / font.BaseSize;
        var padding = (float)font.GlyphPadding;
        var (x, y) = (0f, 0f);
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                (x, y) = (0f, y + size + LineSpacing);
                continue;
            }
            var index = RaylibApi.GetGlyphIndex(font, rune.Value);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            if (rune.Value != ' ' && rune.Value != '\t')
            {
                var source = new RectangleF(rec.X - padding, rec.Y - padding, rec.Width + 2 * padding, rec.Height + 2 * padding);
                var destination = new RectangleF(position.X + x + (glyph.OffsetX - padding) * scale, position.Y + y + (glyph.OffsetY - padding) * scale,
                    source.Width * scale, source.Height * scale);
                var inked = padding >= 1 ? new RectangleF(rec.X - 1, rec.Y - 1, rec.Width + 2, rec.Height + 2) : source;
                quads.Add((source, destination, inked));
            }
            x += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale + spacing;
        }
    }
}
