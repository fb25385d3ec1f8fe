using System.Drawing;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Draws nothing; records the draw calls of the last frame so tests can see what would be drawn.
/// Text is measured as if every glyph were half as wide as the size.</summary>
public sealed class HeadlessRenderBackend(int width = 540, int height = 960) : IRenderBackend
{
    private readonly ClipStack clips = new();
    private List<DrawCall> current = [];
    private List<DrawCall> lastFrame = [];

    public int ScreenWidth { get; set; } = width;
    public int ScreenHeight { get; set; } = height;
    public IReadOnlyList<DrawCall> LastFrame => lastFrame;
    public Color LastClearColor { get; private set; }
    public int FramesRendered { get; private set; }

    public void BeginFrame(Color clear)
    {
        LastClearColor = clear;
        current.Clear();
        clips.Clear();
    }

    public void FillRectangle(RectangleF rectangle, Color color) => Record(new DrawCall("rect", rectangle, color));

    public void DrawTexture(Texture texture, RectangleF source, RectangleF destination, Vector2 origin, float rotationDegrees, Color tint) =>
        Record(new DrawCall("texture", destination, tint, Texture: texture.Name));

    public void DrawText(string text, Vector2 position, float size, Color color) => DrawText(null, text, position, size, 0, color);

    public void DrawText(Font? font, string text, Vector2 position, float size, float spacing, Color color)
    {
        var measured = MeasureText(font, text, size, spacing);
        Record(new DrawCall("text", new RectangleF(position.X, position.Y, measured.X, measured.Y), color, text));
    }

    public Vector2 MeasureText(Font? font, string text, float size, float spacing) =>
        new(text.Length * (size * 0.5f + spacing), size);

    public void PushClip(RectangleF rectangle) => clips.Push(rectangle);

    public void PopClip() => clips.Pop();

    public void EndFrame()
    {
        (lastFrame, current) = (current, lastFrame);
        FramesRendered++;
    }

    private void Record(DrawCall call) => current.Add(call with { Clip = clips.Current });
}
