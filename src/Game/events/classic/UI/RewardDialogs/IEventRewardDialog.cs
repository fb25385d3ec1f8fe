namespace Common;

/// <summary>The contract of every event reward dialog: set up with the granted rewards and where they fly, it reports to
/// its done callback when the player has finished with it.</summary>
public abstract class IEventRewardDialog : BasePopupDialogController
{
    protected EventRewardDialogDone? _onDoneAction;

    public abstract void SetUpDialog(EventRewardDialogDone onDoneAction, List<EventRewardParameter> rewardsToGive, string? titleText,
        List<EventRewardTypeFlyToInfo>? rewardFlyToInfos, bool animateMenuBar, string sourceKey);

    public virtual void SetUpChestDialog(EventRewardDialogDone onDoneAction, List<EventRewardParameter> rewardsToGive, string? titleText,
        List<EventRewardTypeFlyToInfo>? rewardFlyToInfos, bool animateMenuBar, string chestSetKey, ChestRewardType chestType, string sourceKey) =>
        SetUpDialog(onDoneAction, rewardsToGive, titleText, rewardFlyToInfos, animateMenuBar, sourceKey);

    /// <summary>Hands a third-currency icon to the custom rewards handler; without one the icon just leaves.</summary>
    public virtual void GiveCurrency3Rewards(BaseEventRewardIcon rewardIcon)
    {
        if (EventManager.Instance?.CustomRewardsHandler is { } handler)
            handler.GiveCurrency3Reward(rewardIcon, static () => { });
        else
            rewardIcon.HideAndDestroy();
    }
}
