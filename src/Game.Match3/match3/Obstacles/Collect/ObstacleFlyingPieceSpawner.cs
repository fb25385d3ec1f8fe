/*
 * Assigns matched pieces to collecting obstacles and releases their flights cell by cell. Start
 * registers it with PieceCollectionManager, and obstacles are added through AddOrderedObstacle.
 * NotifyMatch picks the first obstacle in order that still wants the piece, promises the piece to
 * it at once and queues the flight under the cell it came from. DoDelayedSpawn, at most one per
 * cell, empties that queue with a pause after each entry.
 */
using System.Collections;
using Engine.Routines;

namespace Match3;

/// <summary>For one collecting obstacle type: which obstacle each matched piece goes to (strictly in level order), and the
/// flights from each cell, one after another.</summary>
public sealed class ObstacleFlyingPieceSpawner : Component, IObstaclePieceCollector
{
    public readonly record struct OrderedObstacle(PieceCollectObstacle Obstacle, int Order);

    public readonly record struct SpawnInfo(Piece.PieceType PieceType, PieceCollectObstacle Obstacle);

    private readonly List<OrderedObstacle> _orderedObstacles = [];
    private readonly Dictionary<Tile, Queue<SpawnInfo>> _spawns = [];
    private readonly Dictionary<Tile, Routine> _launches = [];
    private readonly Dictionary<Piece.PieceType, int> _startingTotals = [];
    /// <summary>
    /// Negative means not yet set. The first obstacle added supplies the delay for all cells, and
    /// Reset keeps it.
    /// </summary>
    private float _spawnDelay = -1f;

    public Obstacle.ObstacleType ObstacleType { get; set; }

    public List<Piece.PieceType> AcceptablePieceTypes { get; } = [];

    public void Reset()
    {
        // Clearing the maps would not end a running launch, since the routine holds its queue in a
        // local variable.
        foreach (var routine in _launches.Values)
            StopRoutine(routine);
        _orderedObstacles.Clear();
        _spawns.Clear();
        _launches.Clear();
        _startingTotals.Clear();
    }

    public void AddOrderedObstacle(Obstacle obstacle, int orderNumber)
    {
        if (obstacle is not PieceCollectObstacle collect)
            return;
        _orderedObstacles.Add(new OrderedObstacle(collect, orderNumber));
        if (_orderedObstacles.Count > 1)
        {
            // OrderBy is stable, so obstacles with equal order numbers keep the sequence in which
            // they were added.
            var sorted = _orderedObstacles.OrderBy(o => o.Order).ToList();
            _orderedObstacles.Clear();
            _orderedObstacles.AddRange(sorted);
        }
        if (_spawnDelay < 0)
            _spawnDelay = collect.FlyingPieceSpawnDelay;
        var colour = collect.GetColorType();
        // Summed per colour when obstacles are added, so their count and colour must be set first.
        // Two red obstacles of 10 and 8 give 18, which later promises do not lower.
        _startingTotals[colour] = _startingTotals.GetValueOrDefault(colour) + collect.TotalRemaining;
    }

    public bool IsAcceptablePieceType(Piece.PieceType pieceType) => AcceptablePieceTypes.Contains(pieceType);

    public bool CanMatch(Piece.PieceType pieceType) =>
        _orderedObstacles.Count > 0 && IsAcceptablePieceType(pieceType) && GetValidObstacle(pieceType, false) is not null;

    public void NotifyMatch(Piece.PieceType pieceType, Tile? spawnTile)
    {
        if (spawnTile is null || _orderedObstacles.Count == 0 || !IsAcceptablePieceType(pieceType))
            return;
        // Promising here, not on landing, splits a match correctly: with 2 left on A and 5 on B,
        // three pieces go A, A, B.
        if (GetValidObstacle(pieceType, true) is not { } obstacle)
            return;
        if (!_spawns.TryGetValue(spawnTile, out var queue))
            _spawns[spawnTile] = queue = new Queue<SpawnInfo>();
        queue.Enqueue(new SpawnInfo(pieceType, obstacle));
        if (!_launches.ContainsKey(spawnTile))
            _launches[spawnTile] = StartRoutine(DoDelayedSpawn(spawnTile));
    }

    /// <summary>
    /// The search stops at the first obstacle that accepts, so doCollect charges a single one.
    /// </summary>
    public PieceCollectObstacle? GetValidObstacle(Piece.PieceType pieceType, bool doCollect) =>
        _orderedObstacles.Select(o => o.Obstacle).FirstOrDefault(o => o.GameObject.IsAlive() && o.CanCollect(pieceType, doCollect));

    public bool HasObstacleOfColorType(Piece.PieceType colour) =>
        _orderedObstacles.Count > 0 && IsAcceptablePieceType(colour) && _orderedObstacles.Any(o => o.Obstacle.CanCollect(colour, false));

    public int? GetCollectableTotalRemaining(Piece.PieceType colour)
    {
        if (_orderedObstacles.Count == 0 || !IsAcceptablePieceType(colour))
            return null;
        // Counts promises, not landings: a total of 10 with 3 pieces in flight gives 7. A sum of 0
        // is returned as null.
        var sum = _orderedObstacles.Where(o => o.Obstacle.CanCollect(colour, false)).Sum(o => o.Obstacle.TotalRemaining);
        return sum > 0 ? sum : null;
    }

    public int? GetCollectableStartingTotal(Piece.PieceType colour) =>
        _startingTotals.Count == 0 || !IsAcceptablePieceType(colour) || !_startingTotals.TryGetValue(colour, out var total) ? null : total;

    protected override void Start() => PieceCollectionManager.Instance?.AddCollector(this);

    private IEnumerator DoDelayedSpawn(Tile spawnTile)
    {
        var queue = _spawns[spawnTile];
        while (queue.Count > 0)
        {
            var entry = queue.Dequeue();
            if (entry.Obstacle.GameObject.IsAlive())
                entry.Obstacle.SpawnFlyingPiece(entry.PieceType, spawnTile);
            // The pause also follows the last entry, so a piece queued during it is still launched
            // by this routine, properly spaced. At 0.15 s, three entries leave at about 0, 0.15
            // and 0.3 s.
            yield return new WaitForSeconds(_spawnDelay);
        }
        _launches.Remove(spawnTile);
    }
}
