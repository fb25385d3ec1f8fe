using System.Numerics;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>A laid-out piece of text or an inline sprite: top left relative to the text box, its size in pixels, width and style.</summary>
public sealed record PlacedRun(string Text, Vector2 Position, float Size, float Width, Color Color, bool Bold, Sprite? Sprite = null, int Line = 0);
