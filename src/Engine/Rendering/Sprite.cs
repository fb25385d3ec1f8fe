using System.Drawing;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>A region of a texture with a pivot (0..1, from the bottom left), pixels per world unit and nine-slice borders.</summary>
public sealed class Sprite(string name, Texture texture, RectangleF rect, Vector2 pivot, float pixelsPerUnit = 100f, SpriteBorder border = default)
{
    public string Name { get; } = name;
    public Texture Texture { get; } = texture;
    public RectangleF Rect { get; } = rect;
    public Vector2 Pivot { get; } = pivot;
    public float PixelsPerUnit { get; } = pixelsPerUnit;
    public SpriteBorder Border { get; } = border;

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public static Sprite WholeTexture(Texture texture, float pixelsPerUnit = 100f) =>
        new(texture.Name, texture, new RectangleF(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);
}
