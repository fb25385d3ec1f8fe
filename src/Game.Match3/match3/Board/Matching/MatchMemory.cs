namespace Match3;

/// <summary>The matches that already reached one obstacle or piece, so that each counts once. The entry of a match whose
/// object has since become another match is stale and makes room, so the memory stays as small as the matches alive.</summary>
public sealed class MatchMemory
{
    private readonly List<MatchStamp> _seen = [];

    public bool Contains(Match match)
    {
        foreach (var seen in _seen)
            if (seen.Refers(match))
                return true;
        return false;
    }

    public void Add(Match match)
    {
        var stamp = match.Stamp;
        for (var i = 0; i < _seen.Count; i++)
        {
            if (_seen[i].IsCurrent)
                continue;
            _seen[i] = stamp;
            return;
        }
        _seen.Add(stamp);
    }

    /// <summary>Remembers the match; false when it was remembered already.</summary>
    public bool TryAdd(Match match)
    {
        if (Contains(match))
            return false;
        Add(match);
        return true;
    }

    public void Clear() => _seen.Clear();
}
