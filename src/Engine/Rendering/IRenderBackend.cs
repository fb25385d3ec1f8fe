using System.Drawing;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>What the runtime draws through: a window backend or a headless recorder.</summary>
public interface IRenderBackend
{
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    void BeginFrame(Color clear);
    void FillRectangle(RectangleF rectangle, Color color);
    void DrawText(string text, Vector2 position, float size, Color color);
    void EndFrame();
}
