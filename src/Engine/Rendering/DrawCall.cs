using System.Drawing;

namespace Engine.Rendering;

/// <summary>One recorded draw of the headless backend.</summary>
public readonly record struct DrawCall(string Kind, RectangleF Area, Color Color, string? Text = null, string? Texture = null, RectangleF? Clip = null);
