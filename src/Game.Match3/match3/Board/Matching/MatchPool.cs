namespace Match3;

/// <summary>The board's spare match objects: a match comes back when its last holder lets it go, and is handed out again as a
/// new match.</summary>
public sealed class MatchPool
{
    private readonly Stack<Match> _spare = new();

    /// <summary>A match of <paramref name="type"/> with no tiles, held once by the caller.</summary>
    public Match Rent(Match.MatchType type)
    {
        if (!_spare.TryPop(out var match))
            match = new Match();
        match.Reuse(this, type);
        return match;
    }

    internal void Return(Match match) => _spare.Push(match);
}
