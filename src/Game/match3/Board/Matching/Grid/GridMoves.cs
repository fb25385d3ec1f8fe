/*
 * Turns each normal or helicopter pattern into one move per cell: that cell is the target, and the
 * others must already hold the colour. ColourGrid.HasMove tries the moves at its searchable cells.
 * Steps are computed for one stride, so they fit only a grid with that stride.
 */
namespace Match3;

/// <summary>The move shapes (plain and helicopter) compiled for a <see cref="ColourGrid"/>: each shape once per cell that
/// the swap may fill.</summary>
public sealed class GridMoves
{
    private GridMoves(int fingerprint, int stride, int patternCount, GridMove[] moves)
    {
        Fingerprint = fingerprint;
        Stride = stride;
        PatternCount = patternCount;
        Moves = moves;
    }

    public int Fingerprint { get; }
    public int Stride { get; }
    public int PatternCount { get; }
    public GridMove[] Moves { get; }

    public static bool IsMoveType(Match.MatchType type) => type is Match.MatchType.NORMAL or Match.MatchType.HELICOPTER;

    public static GridMoves Compile(List<MatchPattern> patterns, int fingerprint, int stride)
    {
        var moves = new List<GridMove>();
        var count = 0;
        foreach (var pattern in patterns)
        {
            if (!IsMoveType(pattern.MyMatchType))
                continue;
            // Counted before the size check, so a one-cell pattern yields no move yet still lets
            // HasMove accept a powerup.
            count++;
            var cells = pattern.MatchingCells;
            if (cells.Count < 2)
                continue;
            for (var i = 0; i < cells.Count; i++)
            {
                var others = new List<int>();
                for (var j = 0; j < cells.Count; j++)
                    if (j != i)
                        others.Add(GridPatterns.Step(cells[j], stride));
                // With three cells and i = 1, Source is cell 0, Others are cells 0 and 2, and Rest
                // is cell 2.
                moves.Add(new GridMove(others[0], [.. others], [.. others.Skip(1)], GridPatterns.Step(cells[i], stride)));
            }
        }
        return new GridMoves(fingerprint, stride, count, [.. moves]);
    }
}
