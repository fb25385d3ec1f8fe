/*
 * Runs one update pass: the icon animates, IconUpdateDone chooses between presenting owed rewards
 * and finishing, and OnUpdateComplete returns the event to Running or to its post-update task.
 */
using Engine.Logging;

namespace Common;

public abstract partial class BaseEventOrganizer
{
    public void UpdateRunningEventIcons()
    {
        if (_currentState != EventState.Running)
            return;
        Log.Info(Tag + "Update Running Event: " + EventID);
        // Set before the icon is touched, because IconUpdateDone ignores calls in other states. An
        // icon that reports its own end is awaited; otherwise the pass moves on at once.
        CurrentState = EventState.UpdatingIcons;
        if (_icon is { ReportsUpdateDone: true } icon)
            icon.UpdateProgress(EventID);
        else
        {
            _icon?.UpdateProgress(EventID);
            IconUpdateDone();
        }
    }

    /// <summary>
    /// Only changes the state; IconUpdateDone must be called afterwards to move on.
    /// </summary>
    public void UpdateExpiredEventIcons()
    {
        if (_currentState != EventState.Expired)
            return;
        Log.Info(Tag + "Update Expired Event: " + EventID);
        CurrentState = EventState.ExpiringIcons;
    }

    /// <summary>After the icon's animation: rewards owed for completed steps are presented when the event grants by itself or
    /// has expired; otherwise the pass is done.</summary>
    public virtual void IconUpdateDone()
    {
        if (_currentState is not (EventState.UpdatingIcons or EventState.ExpiringIcons))
            return;
        // Also true when no step is completed, so an event without progress skips presentation.
        if (GetLastStepRewardGiven())
            CurrentState = EventState.DoneUpdating;
        else if (BaseEventInstance.AutomaticallyGiveRewards || _currentState == EventState.ExpiringIcons)
            CurrentState = EventState.PresentingRewards;
        else
            CurrentState = EventState.DoneUpdating;
    }

    public void OnUpdateComplete()
    {
        if (_currentState != EventState.DoneUpdating)
            return;
        CurrentState = HasPostUpdateTask() ? EventState.RunningPostUpdateTask : EventState.Running;
        _hasProgressToUpdate = false;
    }
}
