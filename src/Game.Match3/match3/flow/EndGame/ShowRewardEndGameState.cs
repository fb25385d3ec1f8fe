namespace Match3;

/// <summary>Sets up the coin reward and waits a moment before going on; a click skips.</summary>
public class ShowRewardEndGameState : EndGameState
{
    private float _timeUntilNextState;

    public float TimeToProgress { get; set; } = 0.5f;

    public override void OnEnter()
    {
        _timeUntilNextState = TimeToProgress;
        Manager.SetUpCoinsGoal();
        if (_timeUntilNextState <= 0)
            GoOn();
    }

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
        if (SkippedThisFrame())
            return;
        _timeUntilNextState -= Runtime.Time.DeltaTime;
        if (_timeUntilNextState <= 0)
            GoOn();
    }

    public override void OnMouseClick() => Manager.SkipFanfare();

    /// <summary>The leftover moves become powerups next.</summary>
    private void GoOn() => GoTo<SpawnPowerupsEndGameState>();
}
