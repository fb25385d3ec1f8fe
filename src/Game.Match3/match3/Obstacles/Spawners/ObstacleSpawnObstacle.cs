using Engine.Logging;

namespace Match3;

/// <summary>A spawner that sends obstacles (grass by default) flying to cells where they may lie, until its goal has had as many
/// as it wants. All spawners of one type share the count.</summary>
public sealed class ObstacleSpawnObstacle : SpawnerObstacle
{
    private Obstacle? _obstacleToSpawn;
    private bool _lookedUp;

    public string FlyingPrefab { get; set; } = ObstacleTemplates.FlyingGrass;
    public string SpawnSfx { get; set; } = SoundDictionary.MATCH_GRASS;
    public GoalsManager.GoalType GoalType { get; set; } = GoalsManager.GoalType.GRASS;

    /// <summary>The type the flying template carries; GRASS_2 when the template names none.</summary>
    public Obstacle.ObstacleType SpawnedType { get; private set; } = ObstacleType.GRASS_2;

    public override int GetSpawnsRemaining()
    {
        var threshold = (GameModeBase.Instance as GameModeMatch3)?.GetGoal(GoalType)?.Threshold ?? 0;
        return threshold - Math.Max(GemSpawnObstacleManager.Instance?.GetSpawnedCount(GetObstacleType()) ?? 0, 0);
    }

    /// <summary>A real cell that the spawned type's template accepts and that no flying obstacle is already heading for.</summary>
    public bool IsValidTile(Tile tile) =>
        !tile.IsMissingTile && ObstacleToSpawn?.IsValidSpawnLocation(tile) == true
        && !ObstacleSpawnedFlyingObstacle.AllFlying(Runtime).Any(f => f.Dest == tile);

    public override void Spawn()
    {
        PlaySfx(SpawnSfx);
        if (Board.Instance is not { } board || Tiles.Count == 0 || !Runtime.Prefabs.TryGet(FlyingPrefab, out var prefab))
            return;
        var valid = board.GetAllTiles().Where(IsValidTile).ToList();
        if (valid.Count == 0)
            return;
        var dest = valid[Runtime.Random.Range(0, valid.Count)];
        var flying = prefab.Instantiate(board.BoardView?.PowerupParent, Runtime).GetComponent<ObstacleSpawnedFlyingObstacle>()!;
        flying.Init(Tiles[0], dest);
        GemSpawnObstacleManager.Instance?.IncrementSpawnCount(GetObstacleType());
        PlayHitPunch();
    }

    /// <summary>A dormant copy of the spawned type's template, asked where that type may lie; looked up once.</summary>
    private Obstacle? ObstacleToSpawn
    {
        get
        {
            if (_lookedUp)
                return _obstacleToSpawn;
            _lookedUp = true;
            if (Runtime.Prefabs.TryGet(FlyingPrefab, out var flying) && flying.Instantiate(Transform, Runtime) is { } probe)
            {
                SpawnedType = probe.GetComponent<ObstacleSpawnedFlyingObstacle>()?.ObstacleType ?? SpawnedType;
                Runtime.Destroy(probe);
            }
            if (Match3GameSettings.Current.GetObstaclePrefab(SpawnedType) is not { } template)
            {
                Log.Error($"[ObstacleSpawnObstacle] {GameObject.Name} sends {SpawnedType}, which has no obstacle template");
                return null;
            }
            var instance = template.Instantiate(Transform, Runtime);
            instance.SetActive(false);
            _obstacleToSpawn = instance.GetComponent<Obstacle>();
            return _obstacleToSpawn;
        }
    }
}
