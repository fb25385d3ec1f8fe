using System.Numerics;

namespace Engine.Rendering;

/// <summary>Draws a sprite at its transform: tinted, flipped about its pivot, simple or sliced or tiled to <see cref="Size"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    // A sliced or tiled sprite is cut again only when its sprite, size, scale or mode changes.
    private readonly List<SlicePatch> _patches = [];
    private (Sprite? Sprite, Vector2 Size, float Scale, bool Tiled) _patchesFor;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>The size in world units for sliced and tiled drawing; ignored when simple.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The colour's alpha as 0..1.</summary>
    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = Color.WithAlpha((byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f));
    }

    /// <summary>The drawn size in world units, before the transform's scale.</summary>
    public Vector2 DrawnSize => DrawMode == SpriteDrawMode.Simple || Sprite is null ? Sprite?.WorldSize ?? Vector2.Zero : Size;

    internal override void Draw(WorldDrawContext context)
    {
        if (Sprite is not { } sprite || Color.A == 0 || sprite.Texture.IsReleased)
            return;
        var scale = Transform.LossyScale;
        var pixelSize = DrawnSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * context.View.PixelsPerUnit;
        var flipX = FlipX ^ scale.X < 0;
        var flipY = FlipY ^ scale.Y < 0;
        var pivot = new Vector2(flipX ? 1 - sprite.Pivot.X : sprite.Pivot.X, flipY ? sprite.Pivot.Y : 1 - sprite.Pivot.Y) * pixelSize;
        var position = Transform.Position;
        var worldPivot = new Vector2(position.X, position.Y);
        var rotation = Transform.Rotation;
        if (DrawMode == SpriteDrawMode.Simple)
        {
            context.DrawRegion(sprite.Texture, Flip(sprite.Rect, flipX, flipY), worldPivot, -pivot, pixelSize, rotation, Color);
            return;
        }
        var texelScale = context.View.PixelsPerUnit / sprite.PixelsPerUnit * MathF.Abs(scale.X);
        foreach (var patch in Patches(sprite, pixelSize, texelScale))
        {
            var d = patch.Destination;
            var x = flipX ? pixelSize.X - d.X - d.Width : d.X;
            var y = flipY ? pixelSize.Y - d.Y - d.Height : d.Y;
            context.DrawRegion(sprite.Texture, Flip(patch.Source, flipX, flipY), worldPivot, new Vector2(x, y) - pivot, new Vector2(d.Width, d.Height), rotation, Color);
        }
    }

    private List<SlicePatch> Patches(Sprite sprite, Vector2 pixelSize, float texelScale)
    {
        var key = (Sprite: sprite, Size: pixelSize, Scale: texelScale, Tiled: DrawMode == SpriteDrawMode.Tiled);
        if (key == _patchesFor)
            return _patches;
        _patches.Clear();
        NineSlice.Layout(sprite.Rect, sprite.Border, pixelSize, texelScale, key.Tiled, _patches);
        _patchesFor = key;
        return _patches;
    }

    private static System.Drawing.RectangleF Flip(System.Drawing.RectangleF source, bool flipX, bool flipY) =>
        new(source.X, source.Y, flipX ? -source.Width : source.Width, flipY ? -source.Height : source.Height);
}
