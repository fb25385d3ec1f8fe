using System.Numerics;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>Text in the world: a box of <see cref="BoxSize"/> world units centred on its transform (not rotated);
/// the settings' sizes are world units too.</summary>
public sealed class TextRenderer : Rendering.Renderer
{
    public string Text { get; set; } = "";
    public TextSettings Settings { get; set; } = new() { Size = 0.4f, MinSize = 0.1f, MaxSize = 1f };
    public Vector2 BoxSize { get; set; } = new(4, 1);

    /// <summary>Fades the whole text, outline included, without laying it out again.</summary>
    public float Alpha { get; set; } = 1f;

    private readonly TextLayoutCache _drawn = new();
    private TextSettings? _pixelSource;
    private TextSettings? _pixelSettings;
    private float _pixelsPerUnit;

    /// <summary>The layout of the last draw, for tests and for typewriter effects that need the character count.</summary>
    public TextLayout? LastLayout => _drawn.Layout;

    internal override void Draw(WorldDrawContext context)
    {
        var ppu = context.View.PixelsPerUnit;
        var scale = Transform.LossyScale;
        var box = BoxSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * ppu;
        if (!ReferenceEquals(_pixelSource, Settings) || _pixelsPerUnit != ppu)
        {
            (_pixelSource, _pixelsPerUnit) = (Settings, ppu);
            _pixelSettings = Settings with
            {
                Size = Settings.Size * ppu,
                MinSize = Settings.MinSize * ppu,
                MaxSize = Settings.MaxSize * ppu,
                OutlineWidth = Settings.OutlineWidth * ppu,
            };
        }
        var layout = _drawn.Get(Text, _pixelSettings!, box, context.Backend);
        var position = Transform.Position;
        var center = context.View.WorldToScreen(new Vector2(position.X, position.Y));
        TextPainter.Draw(context.Backend, layout, center - box / 2f, _pixelSettings!, Alpha);
    }
}
