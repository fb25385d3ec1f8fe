using Engine.Rendering;

namespace Engine.Text;

/// <summary>A token of a run measured at one size, at its offset on its line. <see cref="Start"/> and <see cref="Length"/> place it in
/// its run's text; a start of -1 means <see cref="Text"/> is the whole text, joined across runs.</summary>
internal readonly record struct LayoutPiece(string Text, int RunIndex, int Start, int Length, TextRun Run, Sprite? Sprite, float Size, float X, float Width, bool IsSpace);
