namespace Common;

/// <summary>One queued popup: whether it can open now, how to open it, and whether it may open over other dialogs.</summary>
public readonly struct PopupOrderData
{
    public readonly CanOpenPopupDelegate? CanOpenPopupCallback;
    public readonly OpenPopupDelegate? OpenPopupCallback;
    public readonly OpenRewardPopupDelegate? OpenRewardPopupCallback;
    public readonly List<EventRewardParameter>? Rewards;
    public readonly bool CanOpenOverOtherPopups;
    public readonly bool CanForceOpen;

    public PopupOrderData(CanOpenPopupDelegate? canOpen, OpenPopupDelegate? open, bool canOpenOverOtherPopups, bool canForceOpen)
    {
        CanOpenPopupCallback = canOpen;
        OpenPopupCallback = open;
        CanOpenOverOtherPopups = canOpenOverOtherPopups;
        CanForceOpen = canForceOpen;
    }

    public PopupOrderData(CanOpenPopupDelegate? canOpen, OpenRewardPopupDelegate? openReward, List<EventRewardParameter>? rewards, bool canOpenOverOtherPopups)
    {
        CanOpenPopupCallback = canOpen;
        OpenRewardPopupCallback = openReward;
        Rewards = rewards;
        CanOpenOverOtherPopups = canOpenOverOtherPopups;
        CanForceOpen = true;
    }

    public bool IsRewardPopup => OpenRewardPopupCallback is not null && Rewards is not null;

    public void Open()
    {
        if (IsRewardPopup)
            OpenRewardPopupCallback!(Rewards!);
        else
            OpenPopupCallback?.Invoke();
    }
}
