namespace Common;

public abstract partial class BaseEventOrganizer
{
    /// <summary>The update of an event whose steps fill by themselves: a running event animates its icon; one presenting rewards
    /// grants every completed step still owed and presents them.</summary>
    protected void UpdateIconsThenPresentRewards()
    {
        if (CurrentState == EventState.Running)
            UpdateRunningEventIcons();
        if (CurrentState != EventState.PresentingRewards)
            return;
        _ = GiveRewards(false, null, null, null);
        PresentEventRewards();
    }

    /// <summary>Presents granted rewards in the reward dialog of the organizer's presentation type (a chest one with the chest of
    /// the last completed step); the purchase fly-in for SLOTTED; IMMEDIATE and NONE accept at once.</summary>
    protected void PresentInRewardDialog(List<EventRewardParameter> rewards, IReadOnlyList<BaseEventStepData> steps)
    {
        switch (RewardPresentationType)
        {
            case EventRewardPresentationType.DIALOG_AUTO:
                CreateEventRewardDialog(rewards);
                break;
            case EventRewardPresentationType.DIALOG_CHEST:
                RewardChestType = steps[Math.Max(0, GetLastCompletedEventStepIndex())].ChestType;
                CreateChestEventRewardDialog(rewards);
                break;
            case EventRewardPresentationType.DIALOG_INTERACTIVE:
                CreateInteractableEventRewardDialog(rewards);
                break;
            case EventRewardPresentationType.SLOTTED:
                OnDoneWithRewardDialog(EventRewardPresentationType.SLOTTED, rewards, EventRewardDialogDoneStatus.NONE);
                break;
            default:
                MainMenuMetaController.Instance?.UpdateCoinsText();
                AcceptEventRewards();
                break;
        }
    }
}
