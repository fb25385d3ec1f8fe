using System.Numerics;
using Engine.Text;

namespace Engine.UI;

/// <summary>Text on a canvas, laid out in its rectangle by the text layout engine: rich text, wrapping, alignment,
/// auto-size, outline, gradient and typewriter count. Sizes in the settings are canvas units; the colour multiplies the settings' colour.</summary>
public sealed class TextElement : Graphic
{
    private static readonly Vector2 Unbounded = new(1e6f, 1e6f);

    public TextElement() => RaycastTarget = false;

    public string Text { get; set; } = "";

    public TextSettings Settings { get; set; } = new()
    {
        Size = 36,
        Horizontal = HorizontalAlignment.Center,
        Vertical = VerticalAlignment.Middle,
    };

    /// <summary>The layout of the last draw, in screen pixels.</summary>
    public TextLayout? LastLayout { get; private set; }

    public override Vector2 PreferredSize =>
        Text.Length == 0
            ? Vector2.Zero
            : TextLayoutEngine.Layout(Text, Settings with { AutoSize = false, Wrap = false }, Unbounded, Runtime.Renderer.Backend).Size;

    public override void Draw(CanvasPainter painter)
    {
        if (Text.Length == 0)
            return;
        var screen = painter.ToScreen(RectTransform.CanvasRect);
        var pixelSettings = PixelSettings(painter.Scale);
        LastLayout = TextLayoutEngine.Layout(Text, pixelSettings, new Vector2(screen.Width, screen.Height), painter.Backend);
        TextPainter.Draw(painter.Backend, LastLayout, new Vector2(screen.X, screen.Y), pixelSettings, painter.Alpha);
    }

    /// <summary>The settings in screen pixels at a canvas scale, with the element's colour applied.</summary>
    public TextSettings PixelSettings(float scale) => Settings with
    {
        Size = Settings.Size * scale,
        MinSize = Settings.MinSize * scale,
        MaxSize = Settings.MaxSize * scale,
        OutlineWidth = Settings.OutlineWidth * scale,
        Color = Multiply(Settings.Color, DrawColor),
    };
}
