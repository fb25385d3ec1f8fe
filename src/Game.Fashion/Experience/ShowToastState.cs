namespace Experience;

/// <summary>Starts the slide-in and goes straight on to counting.</summary>
public sealed class ShowToastState : ExperienceToastState
{
    public override void OnEnter()
    {
        Toast?.SetTrigger(ExperienceToast.AnimatorState.SHOW);
        Machine?.SetState<IncrementProgressBarToastState>();
    }
}
