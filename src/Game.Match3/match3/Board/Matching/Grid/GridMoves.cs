namespace Match3;

/// <summary>The move shapes (plain and helicopter) compiled for a <see cref="ColourGrid"/>: each shape once per cell that
/// the swap may fill, laid from the first of its other cells and grouped by the step to the next one. Since every cell is
/// searched, a shape laid from any of its own cells finds the same moves.</summary>
public sealed class GridMoves
{
    private GridMoves(int fingerprint, int stride, int patternCount, GridMoveGroup[] groups)
    {
        Fingerprint = fingerprint;
        Stride = stride;
        PatternCount = patternCount;
        Groups = groups;
    }

    public int Fingerprint { get; }
    public int Stride { get; }
    public int PatternCount { get; }
    public GridMoveGroup[] Groups { get; }

    private static readonly (SwapSides Side, GridPos Offset)[] Sides =
        [(SwapSides.Left, new(-1, 0)), (SwapSides.Up, new(0, 1)), (SwapSides.Right, new(1, 0)), (SwapSides.Down, new(0, -1))];

    public static bool IsMoveType(Match.MatchType type) => type is Match.MatchType.NORMAL or Match.MatchType.HELICOPTER;

    /// <summary>The widest move shape along either axis: the grid margin a search laid from any shape cell needs, less one.</summary>
    public static int SpanOf(List<MatchPattern> patterns)
    {
        var span = 0;
        foreach (var pattern in patterns)
        {
            if (!IsMoveType(pattern.MyMatchType) || pattern.MatchingCells.Count == 0)
                continue;
            var cells = pattern.MatchingCells;
            span = Math.Max(span, Math.Max(cells.Max(c => c.X) - cells.Min(c => c.X), cells.Max(c => c.Y) - cells.Min(c => c.Y)));
        }
        return span;
    }

    /// <summary>The sides of <paramref name="target"/> whose neighbour is not one of <paramref name="others"/>.</summary>
    private static SwapSides SidesOutside(List<GridPos> others, GridPos target)
    {
        var sides = SwapSides.None;
        foreach (var (side, offset) in Sides)
            if (!others.Contains(target + offset))
                sides |= side;
        return sides;
    }

    public static GridMoves Compile(List<MatchPattern> patterns, int fingerprint, int stride)
    {
        var moves = new List<(int First, GridMove Move)>();
        var count = 0;
        foreach (var pattern in patterns)
        {
            if (!IsMoveType(pattern.MyMatchType))
                continue;
            count++;
            var cells = pattern.MatchingCells;
            if (cells.Count < 2)
                continue;
            for (var i = 0; i < cells.Count; i++)
            {
                var others = cells.Where((_, j) => j != i).ToList();
                var source = others[0];
                var steps = others.Select(c => GridPatterns.Step(c - source, stride)).ToArray();
                moves.Add((steps.Length > 1 ? steps[1] : 0, new GridMove([.. steps.Skip(2)], GridPatterns.Step(cells[i] - source, stride), SidesOutside(others, cells[i]))));
            }
        }
        var groups = moves.GroupBy(m => m.First).Select(g => new GridMoveGroup(g.Key, [.. g.Select(m => m.Move)])).ToArray();
        return new GridMoves(fingerprint, stride, count, groups);
    }
}
