namespace Common;

/// <summary>The card of the looping milestone: ready while loops are reached and unclaimed (offering the rewards times the
/// loops), else the progress into the current loop.</summary>
public sealed class RewardRoadLoopingMilestoneDisplay : RewardRoadMilestoneDisplay
{
    public override void Init(QVDProfileRewardRoadDisplayController controller, int index, float width)
    {
        Attach(controller, index);
        if (GetComponent<Engine.UI.RectTransform>() is { } rect)
            rect.SizeDelta = rect.SizeDelta with { X = width };
        _milestone = _rrManager?.Config.LoopingMilestone;
        ToggleViewMode();
    }

    public override void SetOnClick(int index)
    {
        ClaimButton?.OnClick.RemoveAllListeners();
        ClaimButton?.OnClick.AddListener(() =>
        {
            if (_claimable)
                _rewardRoadDisplayController?.ClaimLoopingMilestone();
        });
    }

    /// <summary>Ready while a loop waits; otherwise the current loop's progress (every loop, not only the first, shows it).</summary>
    public override void ToggleViewMode()
    {
        _claimable = false;
        if (_rrManager is null)
            return;
        ToggleAllViews(false);
        if (_rrManager.AvailableLoopingMilestoneClaims(_currentCrownScore) > 0)
        {
            _claimable = true;
            ToggleReadyToClaimView();
        }
        else if (_rrManager.CurrentInProgressMilestoneIndex(_currentCrownScore) >= _milestoneIndex)
        {
            ToggleInProgressView();
        }
        else
        {
            ToggleNotReachedView();
        }
    }

    public override void ToggleReadyToClaimView()
    {
        if (ClaimButton is not null)
            ClaimButton.Interactable = true;
        ReadyToClaimView?.GameObject.SetActive(true);
        ReadyToClaimView?.SpawnRewards(_rewardRoadDisplayController?.MulticlaimLoopingRewards() ?? [], iconsTappable: false);
    }

    public override void ToggleInProgressView()
    {
        if (ClaimButton is not null)
            ClaimButton.Interactable = false;
        InProgressView?.GameObject.SetActive(true);
        InProgressView?.SpawnRewards(_milestone?.Rewards ?? [], iconsTappable: true);
        if (_rrManager?.GetCurrentExperienceProgress(_currentCrownScore) is { } progress)
            InProgressView?.SetLoopingCrownsRequiredText(progress.ProgressFromLast, progress.CrownScoreRequired);
    }
}
