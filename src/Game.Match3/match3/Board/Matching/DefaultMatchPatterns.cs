namespace Match3;

/// <summary>The board's shapes when the scene sets none: lines of five make disco balls, L and T shapes bombs (the corner or
/// junction first), lines of four rockets along the line, squares helicopters and lines of three plain clears.</summary>
public static class DefaultMatchPatterns
{
    public static List<MatchPattern> Create()
    {
        var patterns = new List<MatchPattern>();
        foreach (var disco in new[] { Match.MatchType.DISCO, Match.MatchType.SUPER_DISCO })
        {
            patterns.Add(Line(disco, 5, horizontal: true));
            patterns.Add(Line(disco, 5, horizontal: false));
        }
        foreach (var (sx, sy) in new[] { (1, 1), (-1, 1), (1, -1), (-1, -1) })
            patterns.Add(new MatchPattern(Match.MatchType.BOMB, new(0, 0), new(sx, 0), new(2 * sx, 0), new(0, sy), new(0, 2 * sy)));
        foreach (var s in new[] { 1, -1 })
        {
            patterns.Add(new MatchPattern(Match.MatchType.BOMB, new(0, 0), new(-1, 0), new(1, 0), new(0, s), new(0, 2 * s)));
            patterns.Add(new MatchPattern(Match.MatchType.BOMB, new(0, 0), new(0, -1), new(0, 1), new(s, 0), new(2 * s, 0)));
        }
        patterns.Add(Line(Match.MatchType.ROCKET_HORIZONTAL, 4, horizontal: true));
        patterns.Add(Line(Match.MatchType.ROCKET_VERTICAL, 4, horizontal: false));
        patterns.Add(new MatchPattern(Match.MatchType.HELICOPTER, new(0, 0), new(1, 0), new(0, 1), new(1, 1)));
        patterns.Add(Line(Match.MatchType.NORMAL, 3, horizontal: true));
        patterns.Add(Line(Match.MatchType.NORMAL, 3, horizontal: false));
        return patterns;
    }

    private static MatchPattern Line(Match.MatchType type, int length, bool horizontal) =>
        new(type, Enumerable.Range(0, length).Select(i => horizontal ? new GridPos(i, 0) : new GridPos(0, i)).ToArray());
}
