using Engine.Rendering;

namespace Engine.Text;

/// <summary>A token of a run measured at one size, at its offset on its line.</summary>
internal readonly record struct LayoutPiece(string Text, TextRun Run, Sprite? Sprite, float Size, float X, float Width, bool IsSpace);
