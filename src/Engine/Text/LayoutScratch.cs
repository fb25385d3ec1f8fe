namespace Engine.Text;

/// <summary>The working lists of a layout: the runs' tokens (words, single spaces and line breaks), kept across the sizes an
/// auto-sized label tries, and the pieces of the lines at the size being tried, each line from its start to the next one's.</summary>
internal sealed class LayoutScratch
{
    public List<(int Run, string Token)> Tokens { get; } = [];
    public List<LayoutPiece> Pieces { get; } = [];
    public List<int> LineStarts { get; } = [];

    public void Tokenize(List<TextRun> runs)
    {
        Tokens.Clear();
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            if (run.SpriteName is not null)
            {
                Tokens.Add((r, ""));
                continue;
            }
            var text = run.Text.Replace("\r\n", "\n");
            var start = 0;
            for (var i = 0; i < text.Length; i++)
            {
                if (text[i] is not (' ' or '\n'))
                    continue;
                if (i > start)
                    Tokens.Add((r, text[start..i]));
                Tokens.Add((r, text[i] == ' ' ? " " : "\n"));
                start = i + 1;
            }
            if (start < text.Length)
                Tokens.Add((r, text[start..]));
        }
    }

    public (int First, int End) LineRange(int line) => (LineStarts[line], line + 1 < LineStarts.Count ? LineStarts[line + 1] : Pieces.Count);

    public float LineWidth(int line)
    {
        var (first, end) = LineRange(line);
        return end == first ? 0 : Pieces[end - 1].X + Pieces[end - 1].Width;
    }

    /// <summary>The largest piece's size on the line; an empty line is as tall as the label's size.</summary>
    public float LineHeight(int line, float size)
    {
        var (first, end) = LineRange(line);
        if (end == first)
            return size;
        var height = Pieces[first].Size;
        for (var p = first + 1; p < end; p++)
            height = MathF.Max(height, Pieces[p].Size);
        return height;
    }

    public bool LastLineHasText()
    {
        for (var p = LineStarts[^1]; p < Pieces.Count; p++)
            if (!Pieces[p].IsSpace)
                return true;
        return false;
    }

    public void TrimTrailingSpaces()
    {
        while (Pieces.Count > LineStarts[^1] && Pieces[^1].IsSpace)
            Pieces.RemoveAt(Pieces.Count - 1);
    }
}
