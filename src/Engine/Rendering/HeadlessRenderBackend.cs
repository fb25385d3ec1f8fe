using System.Drawing;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Draws nothing; records the draw calls of the last frame so tests can see what would be drawn.</summary>
public sealed class HeadlessRenderBackend(int width = 540, int height = 960) : IRenderBackend
{
    private readonly List<DrawCall> current = [];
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
    }

    public void FillRectangle(RectangleF rectangle, Color color) => current.Add(new DrawCall("rect", rectangle, color));

    public void DrawText(string text, Vector2 position, float size, Color color) =>
        current.Add(new DrawCall("text", new RectangleF(position.X, position.Y, 0, size), color, text));

    public void EndFrame()
    {
        lastFrame = [.. current];
        FramesRendered++;
    }
}
