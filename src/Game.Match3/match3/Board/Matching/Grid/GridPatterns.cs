namespace Match3;

/// <summary>Match shapes compiled for a <see cref="ColourGrid"/>: cell offsets as array steps, with the shapes and the
/// (shape, cell) pairs that a smaller shape inside them already answers left out, since any board that completes them
/// completes the smaller one too.</summary>
public sealed class GridPatterns
{
    private GridPatterns(int fingerprint, int stride, GridTrie shapes, GridTrie touching, GridTrie originOnly)
    {
        Fingerprint = fingerprint;
        Stride = stride;
        Shapes = shapes;
        Touching = touching;
        OriginOnly = originOnly;
    }

    public int Fingerprint { get; }
    public int Stride { get; }

    /// <summary>Shapes a whole-board scan lays over every origin, as steps from the origin.</summary>
    public GridTrie Shapes { get; }

    /// <summary>Per kept (shape, cell) pair, the shape as steps from that cell, the cell itself left out.</summary>
    public GridTrie Touching { get; }

    /// <summary>Shapes whose origin is not one of their cells, as steps from the origin.</summary>
    public GridTrie OriginOnly { get; }

    /// <summary>Order-sensitive hash of the types and cells of the patterns that <paramref name="include"/> selects.</summary>
    public static int FingerprintOf(List<MatchPattern> patterns, Func<Match.MatchType, bool> include)
    {
        var hash = 17;
        foreach (var pattern in patterns)
        {
            if (!include(pattern.MyMatchType))
                continue;
            hash = hash * 31 + (int)pattern.MyMatchType;
            foreach (var cell in pattern.MatchingCells)
                hash = (hash * 31 + cell.X) * 31 + cell.Y;
            hash = hash * 31 + pattern.MatchingCells.Count;
        }
        return hash;
    }

    /// <summary>The largest distance of a cell from its origin over the patterns.</summary>
    public static int ExtentOf(List<MatchPattern> patterns)
    {
        var extent = 0;
        foreach (var pattern in patterns)
            foreach (var cell in pattern.MatchingCells)
                extent = Math.Max(extent, Math.Max(Math.Abs(cell.X), Math.Abs(cell.Y)));
        return extent;
    }

    public static GridPatterns Compile(List<MatchPattern> patterns, Func<Match.MatchType, bool> include, int fingerprint, int stride)
    {
        var cellSets = new List<HashSet<GridPos>>();
        foreach (var pattern in patterns)
            if (include(pattern.MyMatchType) && pattern.MatchingCells.Count > 0)
                cellSets.Add([.. pattern.MatchingCells]);
        var origin = new GridPos(0, 0);
        var shapes = new GridTrie();
        var touching = new GridTrie();
        var originOnly = new GridTrie();
        for (var p = 0; p < cellSets.Count; p++)
        {
            var cells = cellSets[p];
            var originInCells = cells.Contains(origin);
            if (!originInCells)
                originOnly.Add(Steps(cells, origin, stride), null);
            if (!ContainsSmallerShape(cellSets, p, cells, null))
                shapes.Add(Steps(cells, origin, stride), null);
            foreach (var cell in cells)
                if (!ContainsSmallerShape(cellSets, p, cells, cell))
                    touching.Add(Steps(cells.Where(c => c != cell), cell, stride), originInCells ? null : Step(origin - cell, stride));
        }
        return new GridPatterns(fingerprint, stride, shapes.Seal(), touching.Seal(), originOnly.Seal());
    }

    /// <summary>Steps from <paramref name="zero"/>, nearest first, so that shapes share their first steps.</summary>
    private static List<int> Steps(IEnumerable<GridPos> cells, GridPos zero, int stride) =>
        [.. cells.OrderBy(c => Math.Abs(c.X - zero.X) + Math.Abs(c.Y - zero.Y)).ThenBy(c => c.Y).ThenBy(c => c.X)
            .Select(c => Step(c - zero, stride))];

    /// <summary>The array step of a cell offset on a grid of this stride.</summary>
    public static int Step(GridPos offset, int stride) => offset.Y * stride + offset.X;

    /// <summary>Whether another shape whose origin is one of its cells fits inside <paramref name="cells"/> by a shift, covering
    /// <paramref name="through"/> when given; equal shapes count only when listed earlier, so one of them stays.</summary>
    private static bool ContainsSmallerShape(List<HashSet<GridPos>> cellSets, int index, HashSet<GridPos> cells, GridPos? through)
    {
        for (var q = 0; q < cellSets.Count; q++)
        {
            var smaller = cellSets[q];
            if (q == index || smaller.Count == 0 || smaller.Count > cells.Count || (smaller.Count == cells.Count && q > index)
                || !smaller.Contains(new GridPos(0, 0)))
                continue;
            foreach (var anchor in cells)
            {
                var shift = anchor - smaller.First();
                if (smaller.All(c => cells.Contains(c + shift)) && (through is not { } cell || smaller.Contains(cell - shift)))
                    return true;
            }
        }
        return false;
    }
}
