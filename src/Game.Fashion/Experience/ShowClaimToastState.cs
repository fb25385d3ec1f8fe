namespace Experience;

/// <summary>Shows the claim prompt; once its animation has played the toast hides, and new crowns go back to counting.</summary>
public sealed class ShowClaimToastState : ExperienceToastState
{
    public override void OnEnter()
    {
        if (Toast is not { } toast)
            return;
        toast.SetTrigger(ExperienceToast.AnimatorState.CLAIM);
        toast.StateEntered += OnAnimationStateEntered;
    }

    public override void OnExit()
    {
        if (Toast is { } toast)
            toast.StateEntered -= OnAnimationStateEntered;
    }

    public override void OnExperienceGained(int amount) => Machine?.SetState<IncrementProgressBarToastState>();

    private void OnAnimationStateEntered(ExperienceToast.AnimatorState state)
    {
        if (state == ExperienceToast.AnimatorState.CLAIM)
            Machine?.SetState<HideToastState>();
    }
}
