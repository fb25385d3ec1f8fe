/*
 * Counts hits up to a batch, waits a short delay, then asks GemSpawnObstacleManager for the gems.
 * OnHit raises the counter and starts the delay once; OnSpawn clears the pending flag and takes
 * the batch off the counter. Update polls the remaining need, which subclasses supply through
 * GetSpawnsRemaining, and closes the spawner once that need falls below 1 and no batch is pending.
 * Closing is one way: nothing here sets _closed back to false.
 */
using System.Numerics;
using Engine.Animation;

namespace Match3;

/// <summary>An obstacle that stays for the whole level and feeds the board: every three hits it sends a batch of three, until
/// the level needs no more of what it sends; then it closes.</summary>
public abstract class SpawnerObstacle : Obstacle
{
    public const int HITS_FOR_SPAWN = 3;
    public const float SpawnDelay = 0.2f;
    public const string LidName = "Lid";
    public const string DefaultHitSfx = "magic_hat_hit";
    public const string DefaultCloseSfx = "magic_hat_close";

    public enum AnimatorParams
    {
        Hits = 0,
        Closed = 1,
    }

    public enum AnimatorStates
    {
        NONE = 0,
        SPAWN = 1,
    }

    private bool _closed;
    private int _hitCounter;
    /// <summary>
    /// True from the hit that fills the batch until OnSpawn runs; it keeps a second batch from
    /// being scheduled and holds off closing meanwhile.
    /// </summary>
    private bool _spawning;

    public string HitSfx { get; set; } = DefaultHitSfx;
    public List<IndexedHitSfx> IndexedHitSfx { get; } = [];
    public string CloseObstacleSfx { get; set; } = DefaultCloseSfx;

    public bool Closed => _closed;

    public int HitCounter => _hitCounter;

    public abstract void Spawn();

    public abstract int GetSpawnsRemaining();

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        GemSpawnObstacleManager.Instance?.Activate(type);
    }

    public override void OnTileMatched(object source, int numHits) => StandardTileMatched(source, numHits);

    /// <summary>Every matched piece beside the spawner counts.</summary>
    public override void OnAdjacentTileMatched(Match match, int numHits) => OnHit(numHits);

    public override bool BlocksFalling() => true;

    public override bool CanAlwaysBeTargetedByHelicopters() => true;

    public override bool CanBeHit() => !_closed;

    public override bool CanBeDestroyed() => false;

    public bool CanSpawn() => GetSpawnsRemaining() > 0;

    public bool ShouldClose() => !_closed && GetSpawnsRemaining() < 1;

    /// <summary>
    /// OnHit raises the counter before asking, so the first single hit looks for HitIndex 1, not 0.
    /// A count without an entry falls back to HitSfx.
    /// </summary>
    public string GetHitSfx() => IndexedHitSfx.FirstOrDefault(h => h.HitIndex == _hitCounter)?.HitSfxName ?? HitSfx;

    public override void OnHit(int numHits)
    {
        if (_closed || GetSpawnsRemaining() < 1)
            return;
        // The cap drops surplus hits: at 2, a hit of 2 gives 3, not 4. Hits during the delay also
        // leave it at 3, so OnSpawn brings it back to 0.
        _hitCounter = Math.Min(_hitCounter + numHits, HITS_FOR_SPAWN);
        PlaySfx(GetHitSfx());
        PlayHitPunch();
        if (_hitCounter >= HITS_FOR_SPAWN && !_spawning)
        {
            _spawning = true;
            Tweens.DelayedCall(SpawnDelay, OnSpawn, GameObject);
        }
    }

    public override void OnMatch()
    {
    }

    /// <summary>The spawn pose has been reached: a batch of three goes out.</summary>
    public void OnSpawn()
    {
        _spawning = false;
        GemSpawnObstacleManager.Instance?.SpawnGem(this, HITS_FOR_SPAWN);
        _hitCounter -= HITS_FOR_SPAWN;
    }

    protected override void Update()
    {
        if (!ShouldClose() || _spawning)
            return;
        PlaySfx(CloseObstacleSfx);
        _closed = true;
        if (Visuals?.Find(LidName) is { } lid)
        {
            lid.GameObject.SetActive(true);
            // Starts at a fifth of its size so that the OutBack tween pops it slightly past full
            // scale before it settles.
            lid.LocalScale = new Vector3(0.2f, 0.2f, 1);
            lid.TweenScale(1f, 0.25f).SetEase(Ease.OutBack);
        }
    }
}
