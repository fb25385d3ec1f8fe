using Common.ChestRewardDialog;

namespace Gacha;

/// <summary>The gacha's one-by-one prize showing: a skip also drops the crowns still flying to the crown toast, and the last
/// prize leads to the look-complete step when the dialog has one.</summary>
public sealed class GachaCustomViewState : CustomViewState
{
    public override void SkipOnClick()
    {
        base.SkipOnClick();
        Experience.ExperienceToast.Existing?.InFlightExperience.ClearAllInFlight();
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
