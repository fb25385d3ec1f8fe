using System.Numerics;
using Engine.Text;

namespace Engine.UI;

/// <summary>Text on a canvas, laid out in its rectangle by the text layout engine: rich text, wrapping, alignment,
/// auto-size, outline, gradient and typewriter count. Sizes in the settings are canvas units; the colour multiplies the settings' colour.</summary>
public sealed class TextElement : Graphic
{
    private static readonly Vector2 Unbounded = new(1e6f, 1e6f);

    private readonly TextLayoutCache _drawn = new();
    private readonly TextLayoutCache _preferred = new();
    private TextSettings? _pixelSource;
    private TextSettings? _pixelSettings;
    private TextSettings? _preferredSource;
    private TextSettings? _preferredSettings;
    private float _pixelScale;
    private Rendering.Color _pixelColor;
    private Vector2 _drawnAt;
    private float _drawnScreenHeight;

    public TextElement() => RaycastTarget = false;

    public string Text { get; set; } = "";

    public TextSettings Settings { get; set; } = new()
    {
        Size = 36,
        Horizontal = HorizontalAlignment.Center,
        Vertical = VerticalAlignment.Middle,
    };

    /// <summary>The layout of the last draw, in screen pixels; kept until the text, its settings, size or colour change.</summary>
    public TextLayout? LastLayout => _drawn.Layout;

    public override Vector2 PreferredSize
    {
        get
        {
            if (Text.Length == 0)
                return Vector2.Zero;
            if (!ReferenceEquals(_preferredSource, Settings))
                (_preferredSource, _preferredSettings) = (Settings, Settings with { AutoSize = false, Wrap = false });
            return _preferred.Get(Text, _preferredSettings!, Unbounded, Runtime.Renderer.Backend).Size;
        }
    }

    public override void Draw(CanvasPainter painter)
    {
        if (Text.Length == 0)
            return;
        var screen = painter.ToScreen(RectTransform.CanvasRect);
        var color = DrawColor;
        if (!ReferenceEquals(_pixelSource, Settings) || _pixelScale != painter.Scale || _pixelColor != color)
            (_pixelSource, _pixelScale, _pixelColor, _pixelSettings) = (Settings, painter.Scale, color, PixelSettings(painter.Scale));
        var layout = _drawn.Get(Text, _pixelSettings!, new Vector2(screen.Width, screen.Height), painter.Backend);
        (_drawnAt, _drawnScreenHeight) = (new Vector2(screen.X, screen.Y), painter.Backend.ScreenHeight);
        TextPainter.Draw(painter.Backend, layout, new Vector2(screen.X, screen.Y), _pixelSettings!, painter.Alpha);
    }

    /// <summary>The index of the link drawn under a pointer at <paramref name="pointer"/> (pixels from the screen's bottom left, as
    /// the event system reports them), or -1 when none is or nothing was drawn yet.</summary>
    public int FindLinkAt(Vector2 pointer)
    {
        foreach (var run in LinkRuns())
            if (AreaOf(run).Contains(pointer.X, pointer.Y))
                return run.Link;
        return -1;
    }

    /// <summary>Where the first piece of link <paramref name="link"/> was last drawn, in pointer pixels (from the bottom left,
    /// the rectangle's Y its lower edge); none when it was not.</summary>
    public System.Drawing.RectangleF? LinkArea(int link)
    {
        foreach (var run in LinkRuns())
            if (run.Link == link)
                return AreaOf(run);
        return null;
    }

    private IEnumerable<PlacedRun> LinkRuns() => (_drawn.Layout?.Runs ?? []).Where(static r => r.Link >= 0);

    private System.Drawing.RectangleF AreaOf(PlacedRun run) =>
        new(_drawnAt.X + run.Position.X, _drawnScreenHeight - (_drawnAt.Y + run.Position.Y + run.Size), run.Width, run.Size);

    /// <summary>The settings in screen pixels at a canvas scale, with the element's colour applied.</summary>
    public TextSettings PixelSettings(float scale) => Settings with
    {
        Size = Settings.Size * scale,
        MinSize = Settings.MinSize * scale,
        MaxSize = Settings.MaxSize * scale,
        OutlineWidth = Settings.OutlineWidth * scale,
        Color = Multiply(Settings.Color, DrawColor),
        Warp = Settings.Warp is { } warp ? Scaled(warp, scale) : null,
    };

    /// <summary>A warp in canvas units asked and answered in screen pixels.</summary>
    private static TextWarp Scaled(TextWarp warp, float scale) => (pivotX, minX, width) =>
    {
        var (lift, degrees) = warp(pivotX / scale, minX / scale, width / scale);
        return (lift * scale, degrees);
    };
}
