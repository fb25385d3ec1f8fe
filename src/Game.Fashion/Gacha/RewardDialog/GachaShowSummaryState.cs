using Common.ChestRewardDialog;

namespace Gacha;

/// <summary>Ends a box opening with the gacha summary panel (every prize, with the crown bar) in place of the plain rewards row.</summary>
public sealed class GachaShowSummaryState : ShowSummaryState
{
    public GachaRewardSummaryUI? SummaryUI { get; set; }

    public bool SkipFinalRewardsAnimation { get; set; }

    public override void OnEnter()
    {
        if (_dialog is null)
            return;
        _doneButton?.OnClick.AddListener(OnDone);
        _stateMachine?.GetState<ShowRewardsState>()?.HideAllRewards();
        _dialog.ActiveVisuals?.GameObject.SetActive(false);
        SummaryUI?.SetParentDialog(_dialog);
        SummaryUI?.SetUpSummaryScreen(_dialog.Rewards);
        _summaryText?.GameObject.SetActive(true);
        _doneButtonDisplay?.SetActive(true);
        if (!SkipFinalRewardsAnimation)
            _dialog.RewardsAnimator?.SetTrigger(nameof(ChestRewardDialog.AnimationState.OpenChest));
    }
}
