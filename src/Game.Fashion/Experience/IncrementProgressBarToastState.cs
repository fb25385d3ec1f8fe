namespace Experience;

/// <summary>The count rises as icons land; two quiet seconds later the toast offers a claim (once) or hides.</summary>
public sealed class IncrementProgressBarToastState : ExperienceToastState
{
    private float _timeInState;

    public float TimeBeforeNextState { get; set; } = 2f;

    public override void OnEnter() => _timeInState = 0;

    public override void OnStateUpdate()
    {
        _timeInState += Runtime.Time.DeltaTime;
        if (_timeInState < TimeBeforeNextState || Toast is not { } toast)
            return;
        if (toast.IsClaimAvailable())
            Machine?.SetState<ShowClaimToastState>();
        else
            Machine?.SetState<HideToastState>();
    }

    public override void OnExperienceGained(int amount) => _timeInState = 0;
}
