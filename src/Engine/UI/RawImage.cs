/*
 * Paints a region of a texture over the element's canvas rectangle, or fills that rectangle with
 * the draw colour when no texture is set.
 */
using System.Drawing;
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Draws a texture, or the part of it the UV rectangle (0..1, from the top left) selects.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }
    public RectangleF UvRect { get; set; } = new(0, 0, 1, 1);

    public override Vector2 PreferredSize => Texture is null ? Vector2.Zero : new Vector2(Texture.Width, Texture.Height);

    public override void Draw(CanvasPainter painter)
    {
        if (Texture is null)
        {
            painter.Fill(RectTransform.CanvasRect, DrawColor);
            return;
        }
        // UVs are fractions, so texture pixels scale them: (0.5, 0, 0.5, 1) on a 200 by 100
        // texture selects (100, 0, 100, 100).
        var source = new RectangleF(UvRect.X * Texture.Width, UvRect.Y * Texture.Height, UvRect.Width * Texture.Width, UvRect.Height * Texture.Height);
        painter.DrawTexture(Texture, source, RectTransform.CanvasRect, DrawColor);
    }
}
