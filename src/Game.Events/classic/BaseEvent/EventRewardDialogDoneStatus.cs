namespace Common;

/// <summary>What a closing reward dialog asks of its organizer.</summary>
public enum EventRewardDialogDoneStatus
{
    NONE = 0,
    REMAKE = 1,
    NEW_POPUP = 2,
}
