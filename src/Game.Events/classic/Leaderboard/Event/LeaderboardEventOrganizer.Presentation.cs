namespace Common;

public sealed partial class LeaderboardEventOrganizer
{
    /// <summary>Presents the rank rewards (granted by the claim already) by the current presentation kind; IMMEDIATE, and SLOTTED without
    /// the purchase reward animation, accept at once. Then returns to the definition's kind (a chest tier may
    /// have switched it).</summary>
    protected override void PresentEventRewardsInternal(List<EventRewardParameter> rewards)
    {
        if (rewards.Count == 0)
            AcceptEventRewards();
        else
            Present(rewards);
        RewardPresentationType = _eventData.RewardPresentationType;
        RewardChestType = ChestRewardType.None;
    }

    private void Present(List<EventRewardParameter> rewards)
    {
        switch (RewardPresentationType)
        {
            case EventRewardPresentationType.DIALOG_AUTO:
                CreateEventRewardDialog(rewards);
                break;
            case EventRewardPresentationType.DIALOG_INTERACTIVE:
                CreateInteractableEventRewardDialog(rewards);
                break;
            case EventRewardPresentationType.DIALOG_CHEST:
                CreateChestEventRewardDialog(rewards);
                break;
            case EventRewardPresentationType.SLOTTED when IAPPurchaseRewardAnimationManager.Instance is not null:
                OnDoneWithRewardDialog(EventRewardPresentationType.SLOTTED, rewards, EventRewardDialogDoneStatus.NONE);
                break;
            case EventRewardPresentationType.NONE:
                break;
            default:
                AcceptEventRewards();
                break;
        }
    }
}
