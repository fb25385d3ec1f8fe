using System.Drawing;

namespace Engine.Rendering;

/// <summary>The part of an image a cropped texture keeps: the box around its visible pixels, grown by a transparent margin and out
/// to whole blocks, so that filtering and mipmap levels near its edges see the same transparent neighbours as in the whole image.</summary>
public static class DrawnArea
{
    public const int Block = 64;
    public const int Margin = 16;

    /// <summary>The kept part for the box of visible pixels; the whole image when nothing in it is visible.</summary>
    public static Rectangle Around(Rectangle visible, int width, int height)
    {
        if (visible.Width <= 0 || visible.Height <= 0)
            return new Rectangle(0, 0, width, height);
        var left = Math.Max(0, (visible.Left - Margin) / Block * Block);
        var top = Math.Max(0, (visible.Top - Margin) / Block * Block);
        var right = Math.Min(width, (visible.Right + Margin + Block - 1) / Block * Block);
        var bottom = Math.Min(height, (visible.Bottom + Margin + Block - 1) / Block * Block);
        return Rectangle.FromLTRB(left, top, right, bottom);
    }

    /// <summary>The box of the pixels whose alpha is above zero, top row first; empty when none is.</summary>
    public static Rectangle Visible(ReadOnlySpan<Color> pixels, int width, int height)
    {
        var (left, top, right, bottom) = (width, height, 0, 0);
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            for (var x = 0; x < width; x++)
            {
                if (row[x].A == 0)
                    continue;
                (left, right) = (Math.Min(left, x), Math.Max(right, x + 1));
                (top, bottom) = (Math.Min(top, y), y + 1);
            }
        }
        return right > left ? Rectangle.FromLTRB(left, top, right, bottom) : Rectangle.Empty;
    }
}
