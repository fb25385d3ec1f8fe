using System.Drawing;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>What the runtime draws through: a window backend or a headless recorder. Coordinates are screen pixels, y down.</summary>
public interface IRenderBackend
{
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    void BeginFrame(Color clear);
    void FillRectangle(RectangleF rectangle, Color color);

    /// <summary>Draws the source region of a texture into the destination, rotated about <paramref name="origin"/> (pixels from the destination's top left).</summary>
    void DrawTexture(Texture texture, RectangleF source, RectangleF destination, Vector2 origin, float rotationDegrees, Color tint);

    void DrawText(string text, Vector2 position, float size, Color color);
    void DrawText(Font? font, string text, Vector2 position, float size, float spacing, Color color);

    /// <summary>Draws text whose top left sits <paramref name="origin"/> before <paramref name="position"/>, rotated clockwise about that point.</summary>
    void DrawText(Font? font, string text, Vector2 position, Vector2 origin, float rotationDegrees, float size, float spacing, Color color);
    Vector2 MeasureText(Font? font, string text, float size, float spacing);

    /// <summary>Restricts drawing to a rectangle until the matching PopClip; clips nest by intersection.</summary>
    void PushClip(RectangleF rectangle);
    void PopClip();

    void EndFrame();
}
