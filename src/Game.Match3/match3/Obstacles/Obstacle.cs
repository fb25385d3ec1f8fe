using Engine.Logging;

namespace Match3;

/// <summary>Base of everything on the board that is not a piece and takes part in play: its vocabulary, the hit protocol
/// with its one-hit-per-source rules, blocking of falling and matching, and the footprint it covers.</summary>
public abstract partial class Obstacle : Component
{
    public static readonly IReadOnlyList<ObstacleType> INVALID_OBSTACLES_TO_SPAWN_GRASS =
        [ObstacleType.BUSH, ObstacleType.MAILBOX, ObstacleType.MAGICHAT, ObstacleType.CAULDRON, ObstacleType.SEEDBOX];

    private static readonly ObstacleType[] PieceCollectTypes = [ObstacleType.CURTAIN, ObstacleType.DRILL, ObstacleType.TREASUREMAP];

    private readonly MatchMemory _matches = new();
    private ObstacleType _obstacleType;
    private Piece.PieceType _colorType;
    private List<Piece.PieceType> _ignoreColorTypes = [];

    public int Width { get; protected set; } = 1;
    public int Height { get; protected set; } = 1;
    public bool DoPositionInCenter { get; protected set; } = true;
    public int RocketBombComboHitLimit { get; protected set; } = 2;
    public bool HideTile { get; set; }
    public bool UsesHelpers { get; protected set; }
    public int HitsRemaining { get; set; } = 1;
    public Directions Direction { get; set; }
    public DamageStates DamageState { get; set; }
    public List<Tile> Tiles { get; set; } = [];

    /// <summary>Where the obstacle's look is drawn; the view binds it to a sprite renderer.</summary>
    public string SpriteAddress { get; set; } = "";

    protected HitLedger Hitters { get; } = new();

    /// <summary>The anchor cell.</summary>
    public Tile? Tile
    {
        get
        {
            if (Tiles.Count > 0)
                return Tiles[0];
            Log.Error("No tile set");
            return null;
        }
    }

    public virtual ObstacleType GetObstacleType() => _obstacleType;

    public virtual void SetObstacleType(ObstacleType type) => _obstacleType = type;

    public virtual Piece.PieceType GetColorType() => _colorType;

    public virtual void SetColorType(Piece.PieceType colour) => _colorType = colour;

    public virtual void SetIgnoreColorTypes(List<Piece.PieceType>? list) => _ignoreColorTypes = list ?? [];

    public virtual List<Piece.PieceType> GetIgnoreColorTypes() => _ignoreColorTypes;

    public abstract void OnTileMatched(object source, int numHits);

    public abstract void OnAdjacentTileMatched(Match match, int numHits);

    public abstract bool BlocksFalling();

    public virtual bool BlocksMatching() => false;

    public virtual ObstacleLayer GetObstacleLayer() => ObstacleLayer.NONE;

    /// <summary>Applies a level entry's size, hit count and direction; type and colour come later.</summary>
    public virtual void SetSettings(ObstacleInfo info)
    {
        if (info.Width >= 1)
            Width = info.Width;
        if (info.Height >= 1)
            Height = info.Height;
        HitsRemaining = info.HitsRemaining;
        Direction = info.Direction;
    }

    public virtual bool CanBeHit() => true;

    public virtual bool CanBeDestroyed() => true;

    public virtual bool DoesDevalueHelicopterMultiTarget() => true;

    public virtual bool CanAlwaysBeTargetedByHelicopters() => false;

    public virtual DamageStates GetDamageState() => DamageState;

    public virtual bool IsValidSpawnLocation(Tile tile) => true;

    public virtual bool IsGrass() => false;

    public abstract void OnHit(int numHits);

    public abstract void OnMatch();

    public virtual void SpawnIn()
    {
    }

    /// <summary>True when the source was a rocket of a rocket-and-bomb combination and the hit, if any, was dealt here.</summary>
    public virtual bool HandleRocketBombHits(object source) => HandleRocketBombHits(source, markBlocksMatching: true);

    /// <summary>The standard rocket-bomb rule; <paramref name="markBlocksMatching"/> tells the combination when it hit a match blocker.</summary>
    protected bool HandleRocketBombHits(object source, bool markBlocksMatching)
    {
        if (source is not IRocketHitSource { Origin: HitterInfo origin })
            return false;
        if (Hitters.Contains(source))
            return true;
        Hitters.Add(source);
        if (Hitters.Contains(origin))
        {
            if (!IsAdjacent(origin.Origin) || Hitters.CountOf(origin) >= RocketBombComboHitLimit)
                return true;
            Hitters.Add(origin);
        }
        else
        {
            Hitters.Add(origin);
        }
        OnHit(1);
        if (markBlocksMatching && BlocksMatching())
            origin.HitObstacleBlocksMatching = true;
        return true;
    }

    public bool IsPieceCollectObstacle() => PieceCollectTypes.Contains(GetObstacleType());

    public bool BlocksGrassSpawning() => INVALID_OBSTACLES_TO_SPAWN_GRASS.Contains(GetObstacleType());

    public void CountObstacleMatched() =>
        Match3Services.Require<IPieceCollectionRouting>().NotifyObstacleMatched(GetObstacleType(), Transform.Position);

    public bool DefaultCheckForAllowHit(object source) => Hitters.DefaultCheckForAllowHit(source);

    public void TryAddToHitters(object source) => Hitters.Add(source);

    /// <summary>True when any covered cell lies in the 3 x 3 square around <paramref name="position"/>.</summary>
    public bool IsAdjacent(GridPos position) =>
        Tiles.Any(t => Math.Abs(t.BoardPos.X - position.X) <= 1 && Math.Abs(t.BoardPos.Y - position.Y) <= 1);

    /// <summary>The standard tile hit: a rocket-bomb rocket is handled apart, any other source hits once.</summary>
    protected void StandardTileMatched(object source, int numHits)
    {
        if (!HandleRocketBombHits(source) && DefaultCheckForAllowHit(source))
            OnHit(numHits);
    }

    /// <summary>The standard adjacent hit: one match hits once, however many of its pieces touch the obstacle.</summary>
    protected void StandardAdjacentTileMatched(Match match, int numHits)
    {
        if (!_matches.TryAdd(match))
            return;
        OnHit(numHits);
    }

    /// <summary>The standard clearing: off its cells and the helicopters' claims, then destroyed and reported.</summary>
    protected void RemoveFromBoardAndDestroy()
    {
        if (Tiles.Count == 0)
            return;
        RemoveFromCells();
        RemoveHelicopterTarget();
        Runtime.Destroy(GameObject);
        CountObstacleMatched();
    }
}
