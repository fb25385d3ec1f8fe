using System.Drawing;
using System.Numerics;
using Engine.Rendering;

namespace Engine.Assets;

/// <summary>A sprite loaded as only the part of its image with visible pixels (see <see cref="DrawnArea"/>): its pivot moves with
/// the cut, so that a sprite renderer draws every kept pixel where the whole image would have put it. Load it as this type
/// (<c>Load&lt;CroppedSprite&gt;</c>) where a large, mostly transparent image is drawn by a sprite renderer; a sprite with
/// nine-slice borders keeps its whole region.</summary>
public sealed class CroppedSprite(Sprite sprite)
{
    public Sprite Sprite { get; } = sprite;

    /// <summary>Whether a sprite so described may be cut: nine-slice borders need the whole region.</summary>
    public static bool CanCut(AtlasSprite? atlas) => atlas is null || atlas.Border == SpriteBorder.None;

    /// <summary>The sprite over <paramref name="texture"/>, the part <paramref name="kept"/> of the file's image of <paramref name="imageSize"/>.</summary>
    public static Sprite Cut(string name, Texture texture, Rectangle kept, Size imageSize, AtlasSprite? atlas)
    {
        var whole = atlas?.Rect is { Width: > 0, Height: > 0 } r ? r : new RectangleF(0, 0, imageSize.Width, imageSize.Height);
        var pivot = atlas?.Pivot ?? new Vector2(0.5f, 0.5f);
        var pixelsPerUnit = atlas?.PixelsPerUnit ?? 100f;
        var border = atlas?.Border ?? SpriteBorder.None;
        var cut = RectangleF.Intersect(whole, kept);
        if (cut.Width <= 0 || cut.Height <= 0)
            cut = whole;
        // The pivot as a point of the image (from its top left), then as a fraction of the cut (from its bottom left).
        var pivotX = whole.X + pivot.X * whole.Width;
        var pivotY = whole.Y + (1 - pivot.Y) * whole.Height;
        var cutPivot = new Vector2((pivotX - cut.X) / cut.Width, 1 - (pivotY - cut.Y) / cut.Height);
        var rect = new RectangleF(cut.X - kept.X, cut.Y - kept.Y, cut.Width, cut.Height);
        return new Sprite(name, texture, rect, cutPivot, pixelsPerUnit, border);
    }
}
