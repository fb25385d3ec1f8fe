using System.Numerics;

namespace Engine.Text;

/// <summary>The result of laying out a label: the placed runs, the size used (after auto-size), the block's size and its character count.</summary>
public sealed record TextLayout(IReadOnlyList<PlacedRun> Runs, float FontSize, Vector2 Size, int LineCount, int CharacterCount);
