/*
 * Listens to the toast's animator only while current: reaching HIDE leads to HiddenState, and a
 * crown gain leads back to IncrementProgressBarToastState.
 */
namespace Experience;

/// <summary>Slides out; crowns won on the way out stop the slide and go back to counting.</summary>
public sealed class HideToastState : ExperienceToastState
{
    public override void OnEnter()
    {
        if (Toast is not { } toast)
            return;
        // Subscribed before the trigger is set, so the HIDE event cannot be missed.
        toast.StateEntered += OnAnimationStateEntered;
        toast.SetTrigger(ExperienceToast.AnimatorState.HIDE);
    }

    public override void OnExit()
    {
        if (Toast is { } toast)
            toast.StateEntered -= OnAnimationStateEntered;
    }

    public override void OnExperienceGained(int amount)
    {
        // Withdraws a trigger not yet consumed, which could otherwise slide the toast out during
        // counting.
        Toast?.ResetTrigger(ExperienceToast.AnimatorState.HIDE);
        Machine?.SetState<IncrementProgressBarToastState>();
    }

    private void OnAnimationStateEntered(ExperienceToast.AnimatorState state)
    {
        if (state == ExperienceToast.AnimatorState.HIDE)
            Machine?.SetState<HiddenState>();
    }
}
