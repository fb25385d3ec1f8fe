namespace Common.ChestRewardDialog;

/// <summary>One prize at a time for a skeletal chest that has already burst open: the prize's view comes up at once, with the
/// skip when allowed. A skip also drops the crowns still flying to the crown toast; after the last prize come the plain
/// rewards, the look-complete step when the dialog has one, the summary, or the end.</summary>
public sealed class CustomViewState_Spine : CustomViewState
{
    public override void OnEnter() => ShowReward();

    public override void SkipOnClick()
    {
        Experience.ExperienceToast.Existing?.InFlightExperience.ClearAllInFlight();
        if (_stateMachine?.CurrentState is ShowLookCompleteState lookComplete)
            lookComplete.Skip();
        base.SkipOnClick();
    }

    protected override void OnViewComplete()
    {
        if (_dialog is { IsFinished: false, ShowLookComplete: true } dialog
            && dialog.CurrentCustomRewardIndex >= dialog.GetCustomRewards().Count && dialog.GetNonCustomRewards().Count == 0)
        {
            ChestDialogSteps.AfterRewardsShown(dialog);
            return;
        }
        base.OnViewComplete();
    }
}
