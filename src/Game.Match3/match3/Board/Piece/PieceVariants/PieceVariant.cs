namespace Match3;

/// <summary>The behaviour of one piece type: falling, swiping, footprint, hits taken and which hits are accepted.</summary>
public class PieceVariant : Component
{
    public const int ROCKET_BOMB_COMBO_HIT_LIMIT = 2;

    private Piece? _piece;
    private MatchMemory? _matches;

    public enum RocketBombHitStatus
    {
        HIT = 0,
        NO_HIT = 1,
        NOT = 2,
    }

    public Piece.PieceType PieceType { get; set; }
    public bool FallsDiagonally { get; set; } = true;
    public bool MatchOnAdjacent { get; set; }
    public bool IsSwipable { get; set; } = true;
    public int Width { get; protected set; } = 1;
    public int Height { get; protected set; } = 1;
    public List<GridPos> PieceShapeOffsets { get; set; } = [new(0, 0)];
    public int HitsRemaining { get; set; } = 1;

    /// <summary>Where this variant's look is drawn; the view binds it to a sprite renderer.</summary>
    public string SpriteAddress { get; set; } = "";

    /// <summary>The owning piece: the nearest piece on this object or its parents; on a reused piece object, its new piece.</summary>
    public Piece? Piece => _piece = _piece is { IsDestroyed: false } ? _piece : GetComponentInParent<Piece>(includeInactive: true) ?? _piece;

    protected HitLedger Hitters { get; } = new();

    public virtual void SetExtraDetails(int startState, List<string>? extraDetails)
    {
    }

    public virtual void OnSelected()
    {
    }

    /// <summary>True when the piece breaks and explodes now.</summary>
    public virtual bool OnMatched(int numHits, object? source, Match? match) => true;

    public virtual bool IsValidMatch(Piece.PieceType matchedColor) => true;

    public virtual bool CanBeHit() => true;

    public virtual bool DoesDevalueHelicopterMultiTarget() => true;

    public virtual VariantExplodeAnimationSystem? GetVariantExplodeAnimationSystem() => null;

    public virtual void OnSwapped(bool forceSwap)
    {
    }

    public virtual void OnReachedRest()
    {
    }

    public virtual void OnFalling()
    {
    }

    /// <summary>True when the piece's tile lies in the 3 x 3 block centred on <paramref name="origin"/>.</summary>
    public bool IsAdjacent(GridPos origin) =>
        Piece?.Tile is { } tile && Math.Abs(tile.BoardPos.X - origin.X) <= 1 && Math.Abs(tile.BoardPos.Y - origin.Y) <= 1;

    public void TryAddToHitters(object source) => Hitters.Add(source);

    /// <summary>Forgets every hit and match, for a piece that starts a new life.</summary>
    public void ClearHits()
    {
        Hitters.Clear();
        _matches?.Clear();
        HitsRemaining = 1;
    }

    public bool DefaultCheckForAllowHit(object source) => Hitters.DefaultCheckForAllowHit(source);

    /// <summary>The rockets of one rocket-and-bomb combination hit once anywhere, and a second time only within one cell of the combination.</summary>
    public RocketBombHitStatus HandleRocketBombHits(object source)
    {
        if (source is not IRocketHitSource { Origin: HitterInfo origin })
            return RocketBombHitStatus.NOT;
        if (Hitters.Contains(source))
            return RocketBombHitStatus.NO_HIT;
        Hitters.Add(source);
        if (!Hitters.Contains(origin))
        {
            Hitters.Add(origin);
            return RocketBombHitStatus.HIT;
        }
        if (!IsAdjacent(origin.Origin))
            return RocketBombHitStatus.NO_HIT;
        if (origin.HitObstacleBlocksMatching)
            Hitters.Add(origin);
        if (Hitters.CountOf(origin) >= ROCKET_BOMB_COMBO_HIT_LIMIT)
            return RocketBombHitStatus.NO_HIT;
        Hitters.Add(origin);
        return RocketBombHitStatus.HIT;
    }

    /// <summary>The gate at the start of a multi-hit OnMatched: one hit per source and per match.</summary>
    protected bool PassesHitGate(object? source, Match? match)
    {
        if (source is not null)
        {
            var status = HandleRocketBombHits(source);
            if (status == RocketBombHitStatus.NO_HIT || (status == RocketBombHitStatus.NOT && !DefaultCheckForAllowHit(source)))
                return false;
        }
        return match is null || (_matches ??= new()).TryAdd(match);
    }

    /// <summary>Sets the footprint of a multi-cell variant.</summary>
    protected void SetFootprint(int width, int height, List<GridPos> shape)
    {
        Width = width;
        Height = height;
        PieceShapeOffsets = shape;
    }
}
