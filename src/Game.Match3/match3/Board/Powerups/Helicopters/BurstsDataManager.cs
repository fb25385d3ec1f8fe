/*
 * Keeps count of what helicopters and disco balls already aim at, so that existing claims can be
 * weighed when a target is chosen. Init loads the level's colours and priority targets and clears
 * the helicopter claims. Claims on cells are plain counts, while claims on pieces and obstacles
 * list the helicopters that made them; claims on cells and pieces also feed a count per piece
 * type. An entry is removed with its last claim, so the Contains methods need only look for the
 * key.
 */
namespace Match3;

/// <summary>The registry of helicopter claims on cells, pieces, obstacles and colours, of the colours disco balls target,
/// and of the level's highest-priority helicopter targets.</summary>
public sealed class BurstsDataManager : Component, IBurstsRegistry
{
    /// <summary>
    /// The order of addition matters: GetMostNumerousPieceColor settles ties in favour of the
    /// earlier type.
    /// </summary>
    private readonly List<Piece.PieceType> _validDiscoPieceTypes = [];
    private readonly HashSet<Piece.PieceType> _targetedDiscoColors = [];
    private readonly Dictionary<Tile, int> _targetedHelicopterTiles = [];
    private readonly Dictionary<Piece.PieceType, int> _targetedHelicopterColors = [];
    private readonly Dictionary<Piece, List<Helicopter>> _targetedHelicopterPieces = [];
    private readonly Dictionary<Obstacle, List<Helicopter>> _targetedHelicopterObstacles = [];
    private readonly HashSet<Obstacle.ObstacleType> _highestPriorityObstacles = [];
    private readonly HashSet<Piece.PieceType> _highestPriorityPieces = [];

    public static BurstsDataManager? Instance => Match3Services.Find<BurstsDataManager>();

    public void Init(LevelConfigFile config)
    {
        foreach (var gem in config.GetAvailableGems())
            AddValidDiscoPieceType(gem.PieceType);
        _targetedHelicopterTiles.Clear();
        _targetedHelicopterColors.Clear();
        _targetedHelicopterPieces.Clear();
        _targetedHelicopterObstacles.Clear();
        _highestPriorityObstacles.Clear();
        _highestPriorityPieces.Clear();
        foreach (var name in config.HighestPriorityHelicopterTargets)
        {
            // A name is tried as a piece type first, and as an obstacle type only if that gives
            // NONE; a name that is neither is skipped.
            if (LevelConfigFile.GetPieceType(name) is var piece and not Piece.PieceType.NONE)
                _highestPriorityPieces.Add(piece);
            else if (LevelConfigFile.GetObstacleType(name) is var obstacle and not Obstacle.ObstacleType.NONE)
                _highestPriorityObstacles.Add(obstacle);
        }
    }

    /// <summary>
    /// Takes only colour pieces and drops repeats, which also keeps the ToDictionary call in
    /// GetMostNumerousPieceColor from throwing on a duplicate key.
    /// </summary>
    public void AddValidDiscoPieceType(Piece.PieceType type)
    {
        if (Piece.IsColorPiece(type) && !_validDiscoPieceTypes.Contains(type))
            _validDiscoPieceTypes.Add(type);
    }

    /// <summary>The colour with the most pieces that no disco ball targets; earlier types win ties; NONE when all are taken.</summary>
    public Piece.PieceType GetMostNumerousPieceColor()
    {
        // Every type kept here starts at 0, so a colour with no pieces on the board is still a
        // candidate. Pieces under an obstacle that blocks matching aren't counted.
        var counts = _validDiscoPieceTypes.Where(t => !Piece.IsObstaclePiece(t)).ToDictionary(t => t, _ => 0);
        foreach (var tile in Board.Instance?.GetAllTiles() ?? [])
            if (tile.Piece is { } piece && !tile.ObstacleBlocksMatching() && counts.ContainsKey(piece.GetPieceType()))
                counts[piece.GetPieceType()]++;
        var best = Piece.PieceType.NONE;
        // Starting at -1 lets a count of 0 win, and the strict comparison keeps the first of
        // equals. Counts of 7 (already targeted), 4 and 4 give the second type.
        var bestCount = -1;
        foreach (var (type, count) in counts)
            if (!_targetedDiscoColors.Contains(type) && count > bestCount)
                (best, bestCount) = (type, count);
        return best;
    }

    public void AddTargetedDiscoColor(Piece.PieceType type) => _targetedDiscoColors.Add(type);

    public void RemoveTargetedDiscoColor(Piece.PieceType type) => _targetedDiscoColors.Remove(type);

    public bool IsDiscoCombo(Piece movedPiece, Piece.PieceType swappedPieceType)
    {
        var movedDisco = movedPiece.IsDiscoType();
        if (movedDisco && (swappedPieceType == Piece.PieceType.NONE || !Piece.IsPowerup(swappedPieceType)))
            return false;
        return !(!movedPiece.IsPowerup() && Piece.IsDiscoType(swappedPieceType));
    }

    /// <summary>
    /// Adds one claim on the cell and one on the type. Helicopters pass NONE for the neighbours
    /// they are about to blast, and that is counted under NONE.
    /// </summary>
    public void AddHelicopterTarget(Tile? tile, Piece.PieceType type)
    {
        if (tile is null || tile.IsMissingTile)
            return;
        _targetedHelicopterTiles[tile] = _targetedHelicopterTiles.GetValueOrDefault(tile) + 1;
        AddHelicopterColorTarget(type);
    }

    public void RemoveHelicopterTarget(Tile? tile, Piece.PieceType type)
    {
        if (tile is null || tile.IsMissingTile)
            return;
        if (_targetedHelicopterTiles.TryGetValue(tile, out var count))
        {
            // The last claim removes the key instead of storing 0, because
            // ContainsHelicopterTarget tests only for the key.
            if (count <= 1)
                _targetedHelicopterTiles.Remove(tile);
            else
                _targetedHelicopterTiles[tile] = count - 1;
        }
        RemoveHelicopterColorTarget(type);
    }

    /// <summary>
    /// Records which helicopter claims the piece and counts the piece's current type. A repeat
    /// claim by the same helicopter is listed again, since nothing checks for it.
    /// </summary>
    public void AddHelicopterTarget(Piece? piece, Helicopter? helicopter)
    {
        if (piece is null || helicopter is null)
            return;
        piece.KeepDestroyedOnceGone();
        Claimants(_targetedHelicopterPieces, piece).Add(helicopter);
        AddHelicopterColorTarget(piece.GetPieceType());
    }

    /// <summary>
    /// The type count is lowered only if the piece had an entry. Without a helicopter, the entry
    /// goes with all its claimants.
    /// </summary>
    public void RemoveHelicopterTarget(Piece? piece, Helicopter? helicopter = null)
    {
        if (piece is null || !Release(_targetedHelicopterPieces, piece, helicopter))
            return;
        RemoveHelicopterColorTarget(piece.GetPieceType());
    }

    /// <summary>
    /// Unlike claims on cells and pieces, a claim on an obstacle leaves the type counts alone.
    /// </summary>
    public void AddHelicopterTarget(Obstacle? obstacle, Helicopter? helicopter)
    {
        if (obstacle is not null && helicopter is not null)
            Claimants(_targetedHelicopterObstacles, obstacle).Add(helicopter);
    }

    public void RemoveHelicopterTarget(Obstacle? obstacle, Helicopter? helicopter = null)
    {
        if (obstacle is not null)
            Release(_targetedHelicopterObstacles, obstacle, helicopter);
    }

    /// <summary>Counts one more claim on the type, but no more claims than a collector still needs of it.</summary>
    public void AddHelicopterColorTarget(Piece.PieceType type)
    {
        // With 2 still to collect, claims raise the count to 1 and 2, and a third leaves it at 2.
        // The first claim is stored whatever remains, and no cap applies when there is no
        // collection manager.
        if (_targetedHelicopterColors.TryGetValue(type, out var count)
            && PieceCollectionManager.Instance?.GetCollectableTotalRemaining(type) is { } toCollect && count >= toCollect)
            return;
        _targetedHelicopterColors[type] = count + 1;
    }

    public void RemoveHelicopterColorTarget(Piece.PieceType type)
    {
        if (!_targetedHelicopterColors.TryGetValue(type, out var count))
            return;
        if (count <= 1)
            _targetedHelicopterColors.Remove(type);
        else
            _targetedHelicopterColors[type] = count - 1;
    }

    public bool ContainsHelicopterTarget(Tile? tile) => tile is not null && _targetedHelicopterTiles.ContainsKey(tile);

    /// <summary>
    /// A destroyed piece counts as unclaimed even while its entry remains; IsHelicopterTargeting
    /// has no such test and reads the entry as it stands.
    /// </summary>
    public bool ContainsHelicopterTarget(Piece? piece) => piece is { IsDestroyed: false } && _targetedHelicopterPieces.ContainsKey(piece);

    public bool ContainsHelicopterTarget(Obstacle? obstacle) =>
        obstacle is { IsDestroyed: false } && _targetedHelicopterObstacles.ContainsKey(obstacle);

    public int GetNumHelicoptersTargeting(Tile? tile) => tile is null ? 0 : _targetedHelicopterTiles.GetValueOrDefault(tile);

    public int GetNumHelicoptersTargeting(Piece? piece) =>
        piece is { IsDestroyed: false } && _targetedHelicopterPieces.TryGetValue(piece, out var list) ? list.Count : 0;

    public int GetNumHelicoptersTargeting(Obstacle? obstacle) =>
        obstacle is { IsDestroyed: false } && _targetedHelicopterObstacles.TryGetValue(obstacle, out var list) ? list.Count : 0;

    public bool IsHelicopterTargeting(Piece? piece, Helicopter? helicopter) =>
        piece is not null && helicopter is not null && _targetedHelicopterPieces.TryGetValue(piece, out var list) && list.Contains(helicopter);

    public bool IsHelicopterTargeting(Obstacle? obstacle, Helicopter? helicopter) =>
        obstacle is not null && helicopter is not null && _targetedHelicopterObstacles.TryGetValue(obstacle, out var list) && list.Contains(helicopter);

    public int GetNumHelicoptersTargetingColor(Piece.PieceType type) => _targetedHelicopterColors.GetValueOrDefault(type);

    public bool HasHighPriorityHelicopterPiece(Piece.PieceType type) => _highestPriorityPieces.Contains(type);

    public bool HasHighPriorityHelicopterObstacle(Obstacle.ObstacleType type) => _highestPriorityObstacles.Contains(type);

    protected override void Awake()
    {
        Runtime.Singletons.Register(this);
        Runtime.Singletons.Register<IBurstsRegistry>(this);
    }

    /// <summary>
    /// Returns the stored list itself, so the caller's Add changes the map. Callers add at once,
    /// which keeps empty lists out.
    /// </summary>
    private static List<Helicopter> Claimants<T>(Dictionary<T, List<Helicopter>> map, T key) where T : notnull
    {
        if (!map.TryGetValue(key, out var list))
            map[key] = list = [];
        return list;
    }

    /// <summary>
    /// Takes one helicopter off the key, or drops the whole entry when helicopter is null. The last
    /// one off removes the key. The result tells whether the key had an entry.
    /// </summary>
    private static bool Release<T>(Dictionary<T, List<Helicopter>> map, T key, Helicopter? helicopter) where T : notnull
    {
        if (!map.TryGetValue(key, out var list))
            return false;
        if (helicopter is null)
            map.Remove(key);
        else if (list.Remove(helicopter) && list.Count == 0)
            map.Remove(key);
        return true;
    }
}
