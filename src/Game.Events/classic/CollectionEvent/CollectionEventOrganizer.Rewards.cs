namespace Common;

public sealed partial class CollectionEventOrganizer
{
    /// <summary>Icon animation or grant-and-present step of an update pass. A single IMMEDIATE pass asked by the step-track dialog
    /// leaves the newest finished step for its accept button; an IMMEDIATE definition grants every finished step.</summary>
    public override void UpdateRunningEvent()
    {
        if (CurrentState == EventState.Running)
        {
            UpdateRunningEventIcons();
            return;
        }
        if (CurrentState != EventState.PresentingRewards)
            return;
        if (IsInLeaderboardMode)
        {
            _ = _leaderboardMode!.ClaimRewards("eventLeaderboard", EventID, PresentEventRewards);
            return;
        }
        var singleImmediatePass = RewardPresentationType == EventRewardPresentationType.IMMEDIATE
            && _eventData.RewardPresentationType != EventRewardPresentationType.IMMEDIATE;
        _ = GiveRewards(singleImmediatePass, null, null, null);
        PresentEventRewards();
    }

    /// <summary>Presents the granted rewards the current way, then goes back to the definition's way. IMMEDIATE and NONE show no
    /// dialog and accept at once.</summary>
    protected override void PresentEventRewardsInternal(List<EventRewardParameter> rewards)
    {
        if (IsInLeaderboardMode && rewards.Count == 0)
        {
            AcceptEventRewards();
            return;
        }
        switch (RewardPresentationType)
        {
            case EventRewardPresentationType.DIALOG_AUTO:
                CreateEventRewardDialog(rewards);
                break;
            case EventRewardPresentationType.DIALOG_INTERACTIVE:
                CreateInteractableEventRewardDialog(rewards);
                break;
            case EventRewardPresentationType.DIALOG_CHEST:
                RewardChestType = _eventData.CollectionEventSteps[Math.Max(0, GetLastCompletedEventStepIndex())].ChestType;
                CreateChestEventRewardDialog(rewards);
                break;
            case EventRewardPresentationType.SLOTTED:
                OnDoneWithRewardDialog(EventRewardPresentationType.SLOTTED, rewards, EventRewardDialogDoneStatus.NONE);
                break;
            case EventRewardPresentationType.IMMEDIATE:
                RefreshDisplays(rewards);
                AcceptEventRewards();
                break;
            default:
                AcceptEventRewards();
                break;
        }
        RewardPresentationType = _eventData.RewardPresentationType;
    }

    private static void RefreshDisplays(List<EventRewardParameter> rewards)
    {
        if (rewards.Any(static r => r.EventReward == EventRewardType.Coins))
            MainMenuMetaController.Instance?.UpdateCoinsText();
        if (rewards.Any(static r => r.EventReward is EventRewardType.Lives or EventRewardType.InfiniteLives))
            NewLivesTimerManager.Instance?.UpdateState();
        foreach (var reward in rewards.Where(static r => r.EventReward == EventRewardType.GreenCash))
            ProgressionHandler.Existing?.ApplyGreenCashFromCache(reward.RewardQuantity);
    }
}
