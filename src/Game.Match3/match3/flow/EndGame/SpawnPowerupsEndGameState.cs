namespace Match3;

/// <summary>After a won level's fanfare, every move left launches its planned powerup, one per
/// <see cref="TimeBetweenSpawns"/>; once the moves are used and every spawn has landed the powerups are set off.
/// A click settles everything at once.</summary>
public class SpawnPowerupsEndGameState : EndGameState
{
    public const string SpawnSound = SoundDictionary.END_GAME_SPAWN_POWERUP;

    private readonly List<EndGamePowerupSpawn> _spawns = [];
    private float _timeUntilSpawn;

    public float TimeBetweenSpawns { get; set; } = 1f;
    public IReadOnlyList<EndGamePowerupSpawn> Spawns => _spawns;

    public override void OnEnter()
    {
    }

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
        if (SkippedThisFrame())
            return;
        _timeUntilSpawn -= Runtime.Time.DeltaTime;
        if (IsDone())
            NextState();
        else if ((GameModeBase.Instance?.GetMovesRemaining() ?? 0) > 0 && _timeUntilSpawn <= 0)
            Spawn();
    }

    public override void OnMouseClick() => Manager.SkipFanfare();

    public bool IsDone() => (GameModeBase.Instance?.GetMovesRemaining() ?? 0) <= 0 && !_spawns.Exists(s => s.IsAlive() && s.IsRunning());

    public void Spawn()
    {
        var sounds = SoundManager.SoundManager.Existing;
        sounds?.Stop(SpawnSound);
        sounds?.Play(SpawnSound, false);
        _timeUntilSpawn = TimeBetweenSpawns;
        GameModeBase.Instance?.OnMove();
        if (Manager.GetSpawnData() is not { } data)
            return;
        _spawns.Add(EndGamePowerupSpawn.Create(Runtime, Manager.Transform, data, Manager.SpawnOrigin()));
    }

    public void NextState() => GoTo<ExplodePowerupsEndGameState>();
}
