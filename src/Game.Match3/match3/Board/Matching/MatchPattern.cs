namespace Match3;

/// <summary>A shape the board knows: its match type and its cells as offsets from the origin, whose piece gives the colour.
/// The first cell is where an automatch forms its powerup.</summary>
public sealed class MatchPattern
{
    public MatchPattern()
    {
    }

    public MatchPattern(Match.MatchType matchType, params GridPos[] matchingCells)
    {
        MyMatchType = matchType;
        MatchingCells = [.. matchingCells];
    }

    public Match.MatchType MyMatchType { get; set; }

    public List<GridPos> MatchingCells { get; set; } = [];
}
