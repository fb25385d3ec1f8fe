/*
 * Names the stages an event passes through, from waiting for its window through update passes and
 * rewards to its end; the organizer's methods compare against these values to decide whether they
 * may act.
 */
namespace Common;

public abstract partial class BaseEventOrganizer
{
    public enum EventState
    {
        Pending = 0,
        Queued = 1,
        Starting = 2,
        Running = 3,
        ShowingPopupDialog = 4,
        UpdatingIcons = 5,
        ExpiringIcons = 6,
        PresentingRewards = 7,
        AcceptingRewards = 8,
        DoneUpdating = 9,
        RunningPostUpdateTask = 10,
        Expired = 11,
        WaitingToEnd = 12,
        Ended = 13,
        SetToComplete = 14,
        Completed = 15,
        Inactive = 16,
        Dormant = 17,
    }
}
