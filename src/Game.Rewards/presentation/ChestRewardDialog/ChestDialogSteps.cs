namespace Common.ChestRewardDialog;

/// <summary>What follows once the rewards have been seen: the look-complete step, the summary, or the flight to the counters.</summary>
public static class ChestDialogSteps
{
    public static void AfterRewardsShown(ChestRewardDialog dialog)
    {
        var machine = dialog.StateMachine;
        var hasCustom = dialog.GetCustomRewards().Count > 0;
        if (dialog.ShowLookComplete && hasCustom && machine?.GetState<ShowLookCompleteState>() is { } lookComplete)
        {
            lookComplete.Initialize(dialog.Rewards);
            machine.SetState(lookComplete);
        }
        else if (dialog.ShowSummary || hasCustom)
        {
            dialog.RewardsAnimator?.SetTrigger(nameof(ChestRewardDialog.AnimationState.ShowChest));
            machine?.SetState<ShowSummaryState>();
        }
        else
        {
            machine?.SetState<FlyRewardsToUIState>();
        }
    }
}
