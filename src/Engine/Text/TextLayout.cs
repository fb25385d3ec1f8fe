using System.Numerics;

namespace Engine.Text;

/// <summary>The result of laying out a label: the placed runs, the size used (after auto-size), the block's size and its character count.
/// A label's cache lays its new text out into the same layout, so one read before a change shows the new text after it.</summary>
public sealed class TextLayout
{
    private readonly List<PlacedRun> _runs = [];

    public IReadOnlyList<PlacedRun> Runs => _runs;
    public float FontSize { get; private set; }
    public Vector2 Size { get; private set; }
    public int LineCount { get; private set; }
    public int CharacterCount { get; private set; }

    internal List<PlacedRun> BeginRuns()
    {
        _runs.Clear();
        return _runs;
    }

    internal void Finish(float fontSize, Vector2 size, int lineCount, int characterCount) =>
        (FontSize, Size, LineCount, CharacterCount) = (fontSize, size, lineCount, characterCount);
}
