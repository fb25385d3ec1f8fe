using System.Collections;
using Engine.Routines;

namespace Match3;

/// <summary>What the spawners of each type have sent this level, and the pacing of each batch.</summary>
public sealed class GemSpawnObstacleManager : Component
{
    public const float SpawnInterval = 0.1f;

    private readonly Dictionary<Obstacle.ObstacleType, int> _spawnedCounts = [];

    public static GemSpawnObstacleManager? Instance => Match3Services.Find<GemSpawnObstacleManager>();

    public void Activate(Obstacle.ObstacleType type) => _spawnedCounts.TryAdd(type, 0);

    public bool HasObstacleType(Obstacle.ObstacleType type) => _spawnedCounts.ContainsKey(type);

    public void IncrementSpawnCount(Obstacle.ObstacleType type)
    {
        if (_spawnedCounts.ContainsKey(type))
            _spawnedCounts[type]++;
    }

    public int GetSpawnedCount(Obstacle.ObstacleType type) => _spawnedCounts.TryGetValue(type, out var count) ? count : -1;

    public void SpawnGem(SpawnerObstacle source, int count) => StartRoutine(Spawn(source, count));

    /// <summary>Up to <paramref name="count"/> sends, a tenth of a second apart, never more than the level still needs.</summary>
    public IEnumerator Spawn(SpawnerObstacle source, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (source.GetSpawnsRemaining() > 0)
                source.Spawn();
            yield return new WaitForSeconds(SpawnInterval);
        }
    }

    public void Reset() => _spawnedCounts.Clear();

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);
}
