namespace Match3;

/// <summary>How often each source has hit one piece or obstacle; kept for the whole life, so a source counts once however often it hits.
/// A piece counts as a new source in each of its lives.</summary>
public sealed class HitLedger
{
    private readonly Dictionary<object, int> _hitters = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<PieceLife, int> _pieceHitters = [];

    public bool Contains(object source) => source is Piece piece ? _pieceHitters.ContainsKey(new PieceLife(piece)) : _hitters.ContainsKey(source);

    public int CountOf(object source) =>
        source is Piece piece ? _pieceHitters.GetValueOrDefault(new PieceLife(piece)) : _hitters.GetValueOrDefault(source);

    public void Add(object source, int amount = 1)
    {
        if (source is Piece piece)
            _pieceHitters[new PieceLife(piece)] = CountOf(source) + amount;
        else
            _hitters[source] = CountOf(source) + amount;
    }

    /// <summary>For a piece taken back into use: its new life starts with no hits.</summary>
    public void Clear()
    {
        _hitters.Clear();
        _pieceHitters.Clear();
    }

    /// <summary>One hit per source, except helicopters, which may hit again.</summary>
    public bool DefaultCheckForAllowHit(object source)
    {
        if (Contains(source) && source is not IHelicopterHitSource)
            return false;
        Add(source);
        return true;
    }
}
