using System.Numerics;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>A laid-out piece of text or an inline sprite: top left relative to the text box, its size in pixels, width, style
/// and the index of the link it belongs to (-1 for none).</summary>
public readonly record struct PlacedRun(string Text, Vector2 Position, float Size, float Width, Color Color, bool Bold, Sprite? Sprite = null, int Line = 0, int Link = -1);
