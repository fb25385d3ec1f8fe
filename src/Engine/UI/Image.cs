/*
 * Paints a sprite or a flat colour into the canvas rectangle of its object. Draw works out the
 * tint and the area, shrinks the area when the aspect is to be kept, and then picks one painter
 * call by Type and by whether there is a sprite. Filled images go through DrawFilled, which cuts
 * the target and the sprite's source rectangle by the same share so that the picture is revealed
 * rather than squeezed.
 */
using System.Drawing;
using System.Numerics;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace Engine.UI;

/// <summary>Draws a sprite, or a plain colour without one: simple, nine-sliced or partly filled, optionally keeping the sprite's aspect.</summary>
public sealed class Image : Graphic, Animation.ISpriteTarget
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0 fills from the left (or bottom), 1 from the right (or top).</summary>
    public int FillOrigin { get; set; }

    /// <summary>
    /// Clamped here, so DrawFilled can multiply by it without leaving the area or the sprite.
    /// </summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(value, 0, 1); }
    public bool PreserveAspect { get; set; }

    /// <summary>The tint of the material, multiplied with the colour.</summary>
    public Color MaterialTint { get; set; } = Color.White;

    /// <summary>
    /// Reaches the painter only for sliced sprites; the other types ignore it.
    /// </summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>
    /// The sprite's size in its texture, which layout groups read through LayoutUtility; zero
    /// without a sprite, so a plain colour asks for no room.
    /// </summary>
    public override Vector2 PreferredSize => Sprite is null ? Vector2.Zero : new Vector2(Sprite.Rect.Width, Sprite.Rect.Height);

    public void SetNativeSize()
    {
        if (Sprite is not null)
            RectTransform.SetSize(PreferredSize);
    }

    public override void Draw(CanvasPainter painter)
    {
        var color = Multiply(DrawColor, MaterialTint);
        var area = RectTransform.CanvasRect;
        // Done before the fill is cut, so FillAmount is a share of the fitted area and not of the
        // whole rectangle. Sliced sprites are left out and cover the full area.
        if (PreserveAspect && Sprite is not null && Type != ImageType.Sliced)
            area = FitAspect(area, Sprite.Rect.Width / Sprite.Rect.Height);
        if (Type == ImageType.Filled)
        {
            DrawFilled(painter, area, color);
            return;
        }
        if (Sprite is null)
            painter.Fill(area, color);
        else if (Type == ImageType.Sliced)
            painter.DrawSliced(Sprite, area, color, PixelsPerUnitMultiplier);
        else
            painter.DrawSprite(Sprite, area, color);
    }

    private void DrawFilled(CanvasPainter painter, RectangleF area, Color color)
    {
        if (_fillAmount <= 0)
            return;
        var horizontal = FillMethod == FillMethod.Horizontal;
        var fromEnd = FillOrigin == 1;
        var part = area;
        if (horizontal)
        {
            part.Width = area.Width * _fillAmount;
            if (fromEnd)
                part.X = area.Right - part.Width;
        }
        else
        {
            part.Height = area.Height * _fillAmount;
            // Canvas y runs upward, so RectangleF.Bottom, which is Y + Height, is the upper edge
            // here and the part hangs down from the top.
            if (fromEnd)
                part.Y = area.Bottom - part.Height;
        }
        if (Sprite is null)
        {
            painter.Fill(part, color);
            return;
        }
        var source = Sprite.Rect;
        if (horizontal)
        {
            var width = source.Width * _fillAmount;
            source = new RectangleF(fromEnd ? source.Right - width : source.X, source.Y, width, source.Height);
        }
        else
        {
            // Texture rows run down while the fill runs up from the bottom.
            var height = source.Height * _fillAmount;
            // A quarter fill of a sprite 64 rows high takes the last 16 rows when it starts at the
            // bottom, and the first 16 when it starts at the top.
            source = new RectangleF(source.X, fromEnd ? source.Y : source.Bottom - height, source.Width, height);
        }
        painter.DrawTexture(Sprite.Texture, source, part, color);
    }

    private static RectangleF FitAspect(RectangleF area, float aspect)
    {
        // A sprite of zero width and height gives 0 / 0, which is NaN; the area is then used
        // unchanged, as it is when it has no height to divide by.
        if (area.Height <= 0 || float.IsNaN(aspect) || aspect <= 0)
            return area;
        // An area wider than the sprite keeps its height and is centred sideways: 200 by 100 at
        // aspect 1 becomes 100 by 100, moved 50 right. Otherwise the width is kept: 100 by 200 at
        // aspect 2 becomes 100 by 50, moved 75 along y.
        if (area.Width / area.Height > aspect)
        {
            var width = area.Height * aspect;
            return new RectangleF(area.X + (area.Width - width) / 2, area.Y, width, area.Height);
        }
        var height = area.Width / aspect;
        return new RectangleF(area.X, area.Y + (area.Height - height) / 2, area.Width, height);
    }
}
