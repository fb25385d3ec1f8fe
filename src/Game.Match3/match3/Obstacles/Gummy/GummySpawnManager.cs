using Engine.Logging;

namespace Match3;

/// <summary>The board's first-in, first-out queue of flying obstacles that wait for a free cell. Each frame it sends as many as
/// there are free cells for, in order; the first that finds none holds up the rest until a cell frees up.</summary>
public sealed class GummySpawnManager : Component
{
    private readonly List<PendingSpawn> _pendingSpawns = [];
    private bool _reportedNoTile;

    public static GummySpawnManager? Instance => Match3Services.Find<GummySpawnManager>();

    public IReadOnlyList<PendingSpawn> PendingSpawns => _pendingSpawns;

    public void QueueSpawn(Tile? startTile, string spawnPrefab) => _pendingSpawns.Add(new PendingSpawn(startTile, spawnPrefab));

    /// <summary>Drops every waiting flight, for a replay of the level.</summary>
    public void Reset() => _pendingSpawns.Clear();

    public bool AttemptSpawn(PendingSpawn pending)
    {
        if (GetValidTile() is not { } destination)
            return false;
        Spawn(pending.StartTile ?? destination, destination, pending.SpawnPrefab);
        return true;
    }

    /// <summary>A free cell drawn uniformly; none, reported once while the queue waits, when no cell is free.</summary>
    public Tile? GetValidTile()
    {
        var available = GetAvailableTiles();
        if (available.Count == 0)
        {
            if (!_reportedNoTile)
                Log.Error("Cannot find valid tile");
            _reportedNoTile = true;
            return null;
        }
        _reportedNoTile = false;
        return available[Runtime.Random.Range(0, available.Count)];
    }

    public List<Tile> GetAvailableTiles() => Board.Instance?.GetAllTiles().Where(GemSpawnObstacle.IsAvailableTile).ToList() ?? [];

    /// <summary>Claims the cell, holds the piece on it and starts the flight there.</summary>
    public void Spawn(Tile start, Tile destination, string spawnPrefab)
    {
        if (!Runtime.Prefabs.TryGet(spawnPrefab, out var prefab))
        {
            Log.Error($"[GummySpawnManager] no flying template '{spawnPrefab}'");
            return;
        }
        destination.IsClaimedByFlyingGem = true;
        if (destination.Piece is { } piece && !piece.IsBeingConsumed() && !piece.IsBeingMatched())
            piece.OnHold(true, this, HoldPieceState.HoldPieceShowDingDong.OnExit);
        var flying = prefab.Instantiate(Board.Instance?.BoardView?.PowerupParent, Runtime).GetComponent<FlyingGemToTile>();
        flying?.Init(start, destination);
    }

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void Update()
    {
        while (_pendingSpawns.Count > 0 && AttemptSpawn(_pendingSpawns[0]))
            _pendingSpawns.RemoveAt(0);
    }
}
