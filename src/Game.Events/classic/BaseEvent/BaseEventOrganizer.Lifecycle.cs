/*
 * Moves an event from loading to its end by checking and setting the shared state. Creation or a
 * reload derives the state from the definition, the saved record and the clock; from there a
 * queued event goes Starting, Running, and later either SetToComplete to Completed, or Expired to
 * WaitingToEnd to Ended. Many steps return silently when the state is not the one they expect, so
 * repeated or early calls do nothing. The icon is created during the start and removed on ending,
 * cleaning or going dormant.
 */
using Engine.Logging;

namespace Common;

public abstract partial class BaseEventOrganizer
{
    private const string Caller = "BaseEventOrganizer";

    /// <summary>
    /// The order matters: the state is derived from the definition and the save record, so both
    /// must be in place before SetStartingState runs.
    /// </summary>
    public void CreateOrganizer(BaseEventDataScriptableObject definition)
    {
        SetEventData(definition);
        CreateOrganizerInternal();
        SetStartingState();
        _stepsPresentingRewards = [];
    }

    /// <summary>
    /// Swaps the definition and derives the state again; steps granted but not yet presented stay
    /// listed, unlike after CreateOrganizer.
    /// </summary>
    public void ReloadOrganizer(BaseEventDataScriptableObject definition)
    {
        SetEventData(definition);
        SetStartingState();
    }

    public void ReloadSaveData(string dataKey, string jsonData)
    {
        ReloadSaveDataInternal(dataKey, jsonData);
        SetStartingState();
    }

    /// <summary>
    /// Picks the state from scratch, whatever it was before. The branches are ordered: a started
    /// event past its end is Expired even when completed, and an unstarted one past its saved end
    /// becomes Pending if the definition's start lies ahead, else Inactive.
    /// </summary>
    public void SetStartingState()
    {
        SetUpStatePrerequisites();
        // A waiting idle payout raises the update flag, and while that is set the Completed branch
        // below is not taken: a completed, started event inside its window becomes Running
        // instead.
        if (CheckHasIdleRewardsToGive())
        {
            CurrentState = EventState.PresentingRewards;
            _hasProgressToUpdate = true;
        }
        CheckIdleRewardsGiven();
        if (BaseEventData.IsDormant)
        {
            // Expired is left only for a started run past its end with no later start ahead in the
            // definition; the early return also skips SetUpStateDependencies.
            CurrentState = IsRunning || IsPending || !IsExpired ? EventState.Dormant : EventState.Expired;
            EventDebugLog.Write(Caller, "Organizing Dormant Event: " + EventID + " | State: " + _currentState);
            return;
        }
        if (IsCompleted && !IsExpired && !_hasProgressToUpdate)
            CurrentState = EventState.Completed;
        else if (IsRunning && IsStarted)
            CurrentState = EventState.Running;
        else if (IsExpired)
            CurrentState = EventState.Expired;
        else if (IsQueued)
            CurrentState = EventState.Queued;
        else if (IsPending)
            CurrentState = EventState.Pending;
        else
            CurrentState = EventState.Inactive;
        EventDebugLog.Write(Caller, "Organizing Event: " + EventID + " | State: " + _currentState);
        SetUpStateDependencies();
    }

    /// <summary>
    /// Sends an event back to Pending while its level or idle-skin requirement is unmet: with
    /// RequiredLevel 20, 19 completed levels force it and 20 do not. A started event passes the
    /// idle check but is still held to the level.
    /// </summary>
    public void ForceLockedEventToPending(int totalLevelsCompleted)
    {
        if (totalLevelsCompleted >= BaseEventData.RequiredLevel && HasMetIdleRequirement())
            return;
        if (_currentState is EventState.Inactive or EventState.Dormant)
            return;
        EventDebugLog.Write(Caller, "Forced Locked Event to Pending: " + EventID);
        CurrentState = EventState.Pending;
    }

    public void SetFromActiveToDormant()
    {
        CurrentState = EventState.Dormant;
        EventDebugLog.Write(Caller, EventID + " forced to dormant | State: " + _currentState);
        DestroyEventIcon();
    }

    public void QueuePendingEvent() => CurrentState = EventState.Queued;

    /// <summary>Starts a queued event; a start whose popup was dropped from the queue is redone.</summary>
    public void StartQueuedEvent()
    {
        // The same key is used to look for the popup and to queue it. While that popup still
        // waits, a Starting event is left alone, so repeated calls do not queue it twice.
        var key = GetStartingOrEventDialogKey();
        var popupGone = PopupManager.Instance?.HasQueuedPopup(key) != true;
        if (!(_currentState == EventState.Queued || (_currentState == EventState.Starting && popupGone)))
            return;
        EventDebugLog.Write(Caller, "Starting Queued Event: " + EventID);
        CurrentState = EventState.Starting;
        // With a dialog to open, the rest of the start is handed to the popup queue and the state
        // stays Starting until PopulateQueuedEvent is called back; otherwise the start finishes
        // within this call.
        if (!OpensDialogAutomaticallyAtStart || PopupManager.Instance is not { } popups)
            PopulateQueuedEvent();
        else
            popups.AddPopupToQueue(key, IsOrganizerValid, PopulateQueuedEvent, false, false, false);
    }

    /// <summary>
    /// The icon must exist before the dialog opens, because ShowEventDialog passes it along.
    /// </summary>
    public void PopulateQueuedEvent()
    {
        UpdateQueuedEvent();
        PopulateEvent();
        IEventPresentation.Current?.OrderIcons();
        if (OpensDialogAutomaticallyAtStart)
            ShowEventDialog(true);
        FinishStartingQueuedEvent();
    }

    public void FinishStartingQueuedEvent()
    {
        if (_currentState != EventState.Starting)
            return;
        EventDebugLog.Write(Caller, "Finished Starting Queued Event: " + EventID);
        // StateChanged handlers run here, before Started is set and saved. Until that save, a
        // reload would class the event as Queued again.
        CurrentState = EventState.Running;
        Progress.Started = true;
        BaseEventInstance.Save();
    }

    /// <summary>Makes the event's icon; an existing icon stays (the duplicate is logged).</summary>
    public virtual void PopulateEvent()
    {
        Log.Info(Tag + "Populating Event: " + EventID);
        if (_icon is not null)
        {
            Log.Error(new InvalidOperationException("Duplicate Event Icon: " + EventID + " Started: " + Bool(Progress.Started) + " Completed: " + Bool(Progress.Completed)
                + " Expired: " + Bool(Progress.IsSaveDataExpired()) + " Step Index: " + GetLastCompletedEventStepIndex()).ToString());
            return;
        }
        // Without a presentation the icon stays null, which is why its other uses are
        // null-guarded.
        _icon = IEventPresentation.Current?.CreateIcon(BaseEventData.EventIconKey, EventID, BaseEventData.IconLocation, BaseEventData.PreferredIconSlot);
    }

    /// <summary>
    /// Does nothing without an icon. Clearing the field makes a second call harmless and lets
    /// PopulateEvent create a new icon; the remaining icons are rescaled only after this one is
    /// removed.
    /// </summary>
    public void DestroyEventIcon()
    {
        if (_icon is not { } icon)
            return;
        var location = BaseEventData.IconLocation;
        var presentation = IEventPresentation.Current;
        presentation?.RemoveIcon(icon);
        icon.DestroyIcon();
        _icon = null;
        presentation?.ScaleIcons(location, 0);
    }

    /// <summary>
    /// Leaves an open popup or a pending reward presentation alone; any other state, Expired and
    /// Completed included, becomes Running, so the caller has to choose the moment.
    /// </summary>
    public void ResetRunningEventState()
    {
        if (_currentState is not (EventState.ShowingPopupDialog or EventState.PresentingRewards))
            CurrentState = EventState.Running;
    }

    /// <summary>
    /// Acts once, after AcceptEventRewards has found the record completed. The state is already
    /// Completed when CompleteEventInternal runs.
    /// </summary>
    public void CompleteEvent()
    {
        if (_currentState != EventState.SetToComplete)
            return;
        Log.Info(Tag + "Completed Event: " + EventID);
        _hasProgressToUpdate = false;
        CurrentState = EventState.Completed;
        CompleteEventInternal();
    }

    /// <summary>
    /// The icon stays visible but stops reacting; it is removed when the event finishes ending.
    /// </summary>
    public virtual void ExpireEvent()
    {
        CurrentState = EventState.Expired;
        _icon?.SetInteractable(false);
    }

    public void EndEvent()
    {
        if (_currentState != EventState.Expired)
            return;
        Log.Info(Tag + "Ending Running Event: " + EventID);
        _hasProgressToUpdate = false;
        CurrentState = EventState.WaitingToEnd;
        // An open new window ends the old run at once to make room for it; otherwise the icon
        // shows the expired state and the event waits in WaitingToEnd.
        if (FinishesEndingAutomatically || CanReschedule)
            FinishEndingEvent();
        else
            _icon?.ShowExpiredState();
    }

    /// <summary>
    /// Repeats EndEvent's test for an event left waiting, since CanReschedule can turn true later
    /// as the clock reaches a new window.
    /// </summary>
    public void ForceEndEvent()
    {
        if (_currentState != EventState.WaitingToEnd || !(FinishesEndingAutomatically || CanReschedule))
            return;
        Log.Info(Tag + "Force Ending Running Event: " + EventID);
        FinishEndingEvent();
    }

    /// <summary>
    /// The WaitingToEnd guard lets the icon removal and the Delete call happen once per ending.
    /// </summary>
    public virtual void FinishEndingEvent()
    {
        if (_currentState != EventState.WaitingToEnd)
            return;
        Log.Info(Tag + "Ended Event: " + EventID);
        CurrentState = EventState.Ended;
        DestroyEventIcon();
        BaseEventInstance.Delete();
    }

    /// <summary>
    /// Tears down icon and record from any state and leaves the state as it was.
    /// </summary>
    public virtual void CleanEvent()
    {
        DestroyEventIcon();
        BaseEventInstance.Delete();
    }

    private static string Bool(bool value) => value ? "True" : "False";
}
