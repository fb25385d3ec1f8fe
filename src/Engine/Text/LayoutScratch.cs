namespace Engine.Text;

/// <summary>The working lists of a layout: the runs' tokens (words, single spaces and line breaks), kept across the sizes an
/// auto-sized label tries, and the pieces of the lines at the size being tried, each line from its start to the next one's.
/// A token keeps where it starts in its run's text (line ends made plain), so pieces side by side join without new strings.</summary>
internal sealed class LayoutScratch
{
    public List<TextRun> Runs { get; } = [];
    public List<string> RunTexts { get; } = [];
    public List<(int Run, int Start, string Token)> Tokens { get; } = [];
    public List<LayoutPiece> Pieces { get; } = [];
    public List<int> LineStarts { get; } = [];

    /// <summary>Parses the text into <see cref="Runs"/> and splits the runs into tokens.</summary>
    public void Tokenize(string text, bool richText)
    {
        RichText.Parse(text, richText, Runs);
        Tokens.Clear();
        RunTexts.Clear();
        for (var r = 0; r < Runs.Count; r++)
        {
            var run = Runs[r];
            if (run.SpriteName is not null)
            {
                RunTexts.Add("");
                Tokens.Add((r, 0, ""));
                continue;
            }
            var plain = run.Text.Replace("\r\n", "\n");
            RunTexts.Add(plain);
            var start = 0;
            for (var i = 0; i < plain.Length; i++)
            {
                if (plain[i] is not (' ' or '\n'))
                    continue;
                if (i > start)
                    Tokens.Add((r, start, plain[start..i]));
                Tokens.Add((r, i, plain[i] == ' ' ? " " : "\n"));
                start = i + 1;
            }
            if (start < plain.Length)
                Tokens.Add((r, start, plain[start..]));
        }
    }

    /// <summary>The text of a piece: its token, or the stretch of its run's text it grew to by joining the tokens after it.</summary>
    public string TextOf(LayoutPiece piece) =>
        piece.Start < 0 || piece.Length == piece.Text.Length ? piece.Text : RunTexts[piece.RunIndex].Substring(piece.Start, piece.Length);

    /// <summary>The piece grown by the one after it: a stretch of the same run's text when they are side by side, else the two texts joined.</summary>
    public LayoutPiece Join(LayoutPiece open, LayoutPiece next)
    {
        var width = next.X + next.Width - open.X;
        if (open.Start >= 0 && next.Start >= 0 && next.RunIndex == open.RunIndex && next.Start == open.Start + open.Length)
            return open with { Length = open.Length + next.Length, Width = width };
        var text = TextOf(open) + TextOf(next);
        return open with { Text = text, Start = -1, Length = text.Length, Width = width };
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
