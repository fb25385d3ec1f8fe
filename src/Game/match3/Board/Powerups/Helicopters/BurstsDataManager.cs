/*
 * Records how many helicopters are heading for each tile, piece, obstacle and colour, and which
 * colours disco balls have taken. Tiles and colours hold plain counts, while pieces and obstacles
 * hold a list of the claiming helicopters, kept by Claimants and Release. Claims on tiles and
 * pieces also raise the colour count, so an add needs its matching remove. An entry goes when its
 * last claim goes, which lets the Contains methods test for the key alone. Init clears the
 * helicopter data and reads the level's priority targets.
 */
using Engine;

namespace Match3;

/// <summary>The registry of helicopter claims on cells, pieces, obstacles and colours, of the colours disco balls target,
/// and of the level's highest-priority helicopter targets.</summary>
public sealed class BurstsDataManager : Component, IBurstsRegistry
{
    private readonly List<Piece.PieceType> validDiscoPieceTypes = [];
    private readonly HashSet<Piece.PieceType> targetedDiscoColors = [];
    private readonly Dictionary<Tile, int> targetedHelicopterTiles = [];
    private readonly Dictionary<Piece.PieceType, int> targetedHelicopterColors = [];
    private readonly Dictionary<Piece, List<Helicopter>> targetedHelicopterPieces = [];
    private readonly Dictionary<Obstacle, List<Helicopter>> targetedHelicopterObstacles = [];
    private readonly HashSet<Obstacle.ObstacleType> highestPriorityObstacles = [];
    private readonly HashSet<Piece.PieceType> highestPriorityPieces = [];

    public static BurstsDataManager? Instance => Match3Services.Find<BurstsDataManager>();

    public void Init(LevelConfigFile config)
    {
        foreach (var gem in config.GetAvailableGems())
            AddValidDiscoPieceType(gem.PieceType);
        targetedHelicopterTiles.Clear();
        targetedHelicopterColors.Clear();
        targetedHelicopterPieces.Clear();
        targetedHelicopterObstacles.Clear();
        highestPriorityObstacles.Clear();
        highestPriorityPieces.Clear();
        foreach (var name in config.HighestPriorityHelicopterTargets)
        {
            // A name is tried as a piece type first and as an obstacle type only when that gives
            // NONE; a name that fits neither is ignored.
            if (LevelConfigFile.GetPieceType(name) is var piece and not Piece.PieceType.NONE)
                highestPriorityPieces.Add(piece);
            else if (LevelConfigFile.GetObstacleType(name) is var obstacle and not Obstacle.ObstacleType.NONE)
                highestPriorityObstacles.Add(obstacle);
        }
    }

    public void AddValidDiscoPieceType(Piece.PieceType type)
    {
        if (Piece.IsColorPiece(type) && !validDiscoPieceTypes.Contains(type))
            validDiscoPieceTypes.Add(type);
    }

    /// <summary>The colour with the most pieces that no disco ball targets; earlier types win ties; NONE when all are taken.</summary>
    public Piece.PieceType GetMostNumerousPieceColor()
    {
        // Each candidate starts at 0, so a colour with no piece on the board can still be chosen.
        var counts = validDiscoPieceTypes.Where(t => !Piece.IsObstaclePiece(t)).ToDictionary(t => t, _ => 0);
        // A piece under an obstacle that blocks matching is not counted, and without a board the
        // counts all stay at 0.
        foreach (var tile in Board.Instance?.GetAllTiles() ?? [])
            if (tile.Piece is { } piece && !tile.ObstacleBlocksMatching() && counts.ContainsKey(piece.GetPieceType()))
                counts[piece.GetPieceType()]++;
        var best = Piece.PieceType.NONE;
        // Starts below zero so that a count of 0 can win. The strict comparison below keeps the
        // earlier type on a tie: counts of 5, 7 and 7 give the second type.
        var bestCount = -1;
        foreach (var (type, count) in counts)
            if (!targetedDiscoColors.Contains(type) && count > bestCount)
                (best, bestCount) = (type, count);
        return best;
    }

    public void AddTargetedDiscoColor(Piece.PieceType type) => targetedDiscoColors.Add(type);

    public void RemoveTargetedDiscoColor(Piece.PieceType type) => targetedDiscoColors.Remove(type);

    /// <summary>
    /// Gives false when a disco ball meets a piece that is no powerup, whichever of the two was
    /// moved. Other pairs give true, including two pieces without a disco ball.
    /// </summary>
    public bool IsDiscoCombo(Piece movedPiece, Piece.PieceType swappedPieceType)
    {
        var movedDisco = movedPiece.IsDiscoType();
        if (movedDisco && (swappedPieceType == Piece.PieceType.NONE || !Piece.IsPowerup(swappedPieceType)))
            return false;
        return !(!movedPiece.IsPowerup() && Piece.IsDiscoType(swappedPieceType));
    }

    public void AddHelicopterTarget(Tile? tile, Piece.PieceType type)
    {
        // A null or missing tile is skipped before the colour is counted; the matching remove
        // skips it too, so the counts stay paired.
        if (tile is null || tile.IsMissingTile)
            return;
        targetedHelicopterTiles[tile] = targetedHelicopterTiles.GetValueOrDefault(tile) + 1;
        AddHelicopterColorTarget(type);
    }

    public void RemoveHelicopterTarget(Tile? tile, Piece.PieceType type)
    {
        if (tile is null || tile.IsMissingTile)
            return;
        if (targetedHelicopterTiles.TryGetValue(tile, out var count))
        {
            // The last claim deletes the key instead of storing 0, because
            // ContainsHelicopterTarget looks only for the key.
            if (count <= 1)
                targetedHelicopterTiles.Remove(tile);
            else
                targetedHelicopterTiles[tile] = count - 1;
        }
        RemoveHelicopterColorTarget(type);
    }

    public void AddHelicopterTarget(Piece? piece, Helicopter? helicopter)
    {
        if (piece is null || helicopter is null)
            return;
        // The list is not checked for duplicates, so a helicopter that claims the same piece twice
        // is counted twice and needs two removals.
        Claimants(targetedHelicopterPieces, piece).Add(helicopter);
        AddHelicopterColorTarget(piece.GetPieceType());
    }

    public void RemoveHelicopterTarget(Piece? piece, Helicopter? helicopter = null)
    {
        if (piece is null || !Release(targetedHelicopterPieces, piece, helicopter))
            return;
        RemoveHelicopterColorTarget(piece.GetPieceType());
    }

    /// <summary>
    /// Unlike a claim on a tile or a piece, this one leaves the colour counts alone.
    /// </summary>
    public void AddHelicopterTarget(Obstacle? obstacle, Helicopter? helicopter)
    {
        if (obstacle is not null && helicopter is not null)
            Claimants(targetedHelicopterObstacles, obstacle).Add(helicopter);
    }

    public void RemoveHelicopterTarget(Obstacle? obstacle, Helicopter? helicopter = null)
    {
        if (obstacle is not null)
            Release(targetedHelicopterObstacles, obstacle, helicopter);
    }

    public void AddHelicopterColorTarget(Piece.PieceType type) =>
        targetedHelicopterColors[type] = targetedHelicopterColors.GetValueOrDefault(type) + 1;

    public void RemoveHelicopterColorTarget(Piece.PieceType type)
    {
        // A colour without claims is ignored, so a count never drops below zero.
        if (!targetedHelicopterColors.TryGetValue(type, out var count))
            return;
        if (count <= 1)
            targetedHelicopterColors.Remove(type);
        else
            targetedHelicopterColors[type] = count - 1;
    }

    public bool ContainsHelicopterTarget(Tile? tile) => tile is not null && targetedHelicopterTiles.ContainsKey(tile);

    /// <summary>
    /// A destroyed piece counts as unclaimed even while its entry is still in the map.
    /// </summary>
    public bool ContainsHelicopterTarget(Piece? piece) => piece is { IsDestroyed: false } && targetedHelicopterPieces.ContainsKey(piece);

    public bool ContainsHelicopterTarget(Obstacle? obstacle) =>
        obstacle is { IsDestroyed: false } && targetedHelicopterObstacles.ContainsKey(obstacle);

    public int GetNumHelicoptersTargeting(Tile? tile) => tile is null ? 0 : targetedHelicopterTiles.GetValueOrDefault(tile);

    public int GetNumHelicoptersTargeting(Piece? piece) =>
        piece is { IsDestroyed: false } && targetedHelicopterPieces.TryGetValue(piece, out var list) ? list.Count : 0;

    public int GetNumHelicoptersTargeting(Obstacle? obstacle) =>
        obstacle is { IsDestroyed: false } && targetedHelicopterObstacles.TryGetValue(obstacle, out var list) ? list.Count : 0;

    /// <summary>
    /// There is no test for destruction here, unlike in the count and Contains queries, so a
    /// helicopter's claim on a destroyed piece is still found until it is removed.
    /// </summary>
    public bool IsHelicopterTargeting(Piece? piece, Helicopter? helicopter) =>
        piece is not null && helicopter is not null && targetedHelicopterPieces.TryGetValue(piece, out var list) && list.Contains(helicopter);

    public bool IsHelicopterTargeting(Obstacle? obstacle, Helicopter? helicopter) =>
        obstacle is not null && helicopter is not null && targetedHelicopterObstacles.TryGetValue(obstacle, out var list) && list.Contains(helicopter);

    public int GetNumHelicoptersTargetingColor(Piece.PieceType type) => targetedHelicopterColors.GetValueOrDefault(type);

    public bool HasHighPriorityHelicopterPiece(Piece.PieceType type) => highestPriorityPieces.Contains(type);

    public bool HasHighPriorityHelicopterObstacle(Obstacle.ObstacleType type) => highestPriorityObstacles.Contains(type);

    protected override void Awake()
    {
        // Registered under both types, so that it can be looked up by class or by interface.
        Runtime.Singletons.Register(this);
        Runtime.Singletons.Register<IBurstsRegistry>(this);
    }

    /// <summary>
    /// Hands out the stored list itself, creating it on the first claim. The caller must add to it,
    /// because an empty list left in the map would make the target look claimed.
    /// </summary>
    private static List<Helicopter> Claimants<T>(Dictionary<T, List<Helicopter>> map, T key) where T : notnull
    {
        if (!map.TryGetValue(key, out var list))
            map[key] = list = [];
        return list;
    }

    /// <summary>
    /// A null helicopter drops the key with its whole list. Otherwise one occurrence is removed,
    /// and the key goes when the list becomes empty: with claims by two helicopters, the first
    /// removal keeps the key and the second deletes it.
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
