using System.Numerics;

namespace Engine.Rendering;

/// <summary>Draws a sprite at its transform: tinted, flipped about its pivot, simple or sliced or tiled to <see cref="Size"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    // A sliced or tiled sprite is cut again only when its sprite, size, scale or mode changes.
    private readonly List<SlicePatch> _patches = [];
    private (Sprite? Sprite, Vector2 Size, float Scale, bool Tiled) _patchesFor;

    // Where the regions land is kept until the pose, the shape or the camera's view changes; a simple sprite's one region
    // is kept beside the list of a sliced or tiled one.
    private readonly List<PlacedRegion> _placed = [];
    private PlacedRegion _single;
    private (int Pose, int Shape, CameraView View) _placedFor;
    private int _shapeVersion = 1;

    private Sprite? _sprite;
    private bool _flipX;
    private bool _flipY;
    private SpriteDrawMode _drawMode;
    private Vector2 _size = Vector2.One;

    public Sprite? Sprite
    {
        get => _sprite;
        set => SetShape(ref _sprite, value);
    }

    public Color Color { get; set; } = Color.White;

    public bool FlipX
    {
        get => _flipX;
        set => SetShape(ref _flipX, value);
    }

    public bool FlipY
    {
        get => _flipY;
        set => SetShape(ref _flipY, value);
    }

    public SpriteDrawMode DrawMode
    {
        get => _drawMode;
        set => SetShape(ref _drawMode, value);
    }

    /// <summary>The size in world units for sliced and tiled drawing; ignored when simple.</summary>
    public Vector2 Size
    {
        get => _size;
        set => SetShape(ref _size, value);
    }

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
        if (_sprite is not { } sprite || Color.A == 0 || sprite.Texture.IsReleased)
            return;
        var placedFor = (Transform.PoseVersion, _shapeVersion, context.View);
        if (placedFor != _placedFor)
        {
            _placed.Clear();
            Place(sprite, context);
            _placedFor = placedFor;
        }
        if (_drawMode == SpriteDrawMode.Simple)
        {
            context.Draw(sprite.Texture, _single, Color);
            return;
        }
        for (var i = 0; i < _placed.Count; i++)
            context.Draw(sprite.Texture, _placed[i], Color);
    }

    private void Place(Sprite sprite, WorldDrawContext context)
    {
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
            _single = context.Place(Flip(sprite.Rect, flipX, flipY), worldPivot, -pivot, pixelSize, rotation);
            return;
        }
        var texelScale = context.View.PixelsPerUnit / sprite.PixelsPerUnit * MathF.Abs(scale.X);
        foreach (var patch in Patches(sprite, pixelSize, texelScale))
        {
            var d = patch.Destination;
            var x = flipX ? pixelSize.X - d.X - d.Width : d.X;
            var y = flipY ? pixelSize.Y - d.Y - d.Height : d.Y;
            _placed.Add(context.Place(Flip(patch.Source, flipX, flipY), worldPivot, new Vector2(x, y) - pivot, new Vector2(d.Width, d.Height), rotation));
        }
    }

    private void SetShape<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _shapeVersion++;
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
