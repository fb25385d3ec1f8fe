namespace Match3;

/// <summary>One match, told apart from the later matches the same pooled object becomes.</summary>
public readonly record struct MatchStamp(Match? Match, int Life)
{
    /// <summary>The object is still the match this stamp was taken of.</summary>
    public bool IsCurrent => Match is not null && Match.Stamp.Life == Life;

    public bool Refers(Match match) => ReferenceEquals(Match, match) && match.Stamp.Life == Life;
}
