using System.Drawing;

namespace Engine.Rendering;

/// <summary>One recorded draw of the headless backend. <see cref="Source"/> is the texture region of a texture draw
/// (a negative width or height means flipped); <see cref="Target"/> names the render texture drawn into, null for the screen;
/// <see cref="MissingPixels"/> marks a texture drawn while it had no pixels (a window would show nothing there).</summary>
public readonly record struct DrawCall(string Kind, RectangleF Area, Color Color, string? Text = null, string? Texture = null, RectangleF? Clip = null)
{
    public RectangleF? Source { get; init; }
    public float Rotation { get; init; }
    public float Size { get; init; }
    public string? Font { get; init; }
    public string? Target { get; init; }
    public bool MissingPixels { get; init; }
}
