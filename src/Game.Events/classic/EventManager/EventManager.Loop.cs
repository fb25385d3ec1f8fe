/*
 * Moves the event organizers through their life at the main menu as a state machine, where each
 * RunCurrentStep call performs the current step and picks the next. SetUpRunningEvents starts the
 * activation, which ends paused; RunEventUpdates then starts the cycle of updating, ending
 * completed events, checking pending and expired ones, ending the expired and starting the queued,
 * after which updating begins again. Organizers travel between the pending, queued, running,
 * completed and expired lists as they go. Most steps gather their organizers in the shared _picked
 * list first, because acting on them changes those lists.
 */
using Engine.Logging;
using Engine.Threading;
using OrganizerState = Common.BaseEventOrganizer.EventState;

namespace Common;

public sealed partial class EventManager
{
    private EventUpdateState _currentEventUpdateState;
    private bool _shouldRunUpdate;
    /// <summary>
    /// Remembers that RunEventUpdates was called during activation, so that the activation can
    /// start the pass when it ends.
    /// </summary>
    private bool _calledRunEventUpdates;
    private bool _areIconsOnscreen = true;
    private bool _pauseUpdateRunningEvents;
    /// <summary>
    /// Shared buffer: the next Pick or CheckPendingEvents clears it, so a result must be used up
    /// before either runs and must not be walked around a nested Pick.
    /// </summary>
    private readonly List<BaseEventOrganizer> _picked = [];

    public EventUpdateState CurrentEventUpdateState => _currentEventUpdateState;

    public bool IsUpdatingRunningEvents => _currentEventUpdateState is EventUpdateState.UpdateRunningEvents or EventUpdateState.PostUpdateRunningEvents;

    /// <summary>The main menu started: loads new definitions when the configuration changed, then activates the events.</summary>
    public void SetUpRunningEvents()
    {
        Initialize(!LocalDataMatchesRemote);
        RefreshLevelCounts();
        ResetPriorityParameters();
        _currentEventUpdateState = EventUpdateState.ActivateRunningEvents;
        _shouldRunUpdate = true;
        // Cleared so that a request from an earlier menu visit does not start the pass in this
        // one.
        _calledRunEventUpdates = false;
        _usePriorityDelays = true;
        _nextIdleSkinRewards.Clear();
    }

    /// <summary>The main menu's EVENTS step: runs the update pass (at the end of the activation when it has not run yet).</summary>
    public void RunEventUpdates()
    {
        _calledRunEventUpdates = true;
        // During activation only the flag above is kept; ActivateRunningEvents calls this method
        // again once it is done.
        if (!_initialized || _currentEventUpdateState == EventUpdateState.ActivateRunningEvents)
            return;
        _currentUpdateIndex = 0;
        _currentEventUpdateState = EventUpdateState.UpdateRunningEvents;
        _shouldRunUpdate = true;
    }

    public void PauseEventUpdates(bool onMainMenu)
    {
        // Both the step and the flag are reset, so the loop stays idle until SetUpRunningEvents or
        // RunEventUpdates sets them again.
        _currentEventUpdateState = EventUpdateState.None;
        _shouldRunUpdate = false;
        Log.Info(Tag + (onMainMenu ? "Entering MainMenuScene" : "Leaving MainMenuScene"));
    }

    public void NotifyIconsMoved(bool onscreen) => _areIconsOnscreen = onscreen;

    public void PauseUpdateRunningEvents(bool paused) => _pauseUpdateRunningEvents = paused;

    private void RunCurrentStep()
    {
        switch (_currentEventUpdateState)
        {
            case EventUpdateState.ActivateRunningEvents:
                ActivateRunningEvents();
                break;
            case EventUpdateState.UpdateRunningEvents:
                UpdateRunningEvents();
                break;
            case EventUpdateState.PostUpdateRunningEvents:
                // Walks the picked copy, so a task may change the running list without breaking
                // the loop.
                foreach (var organizer in Pick(_runningEventOrganizers, static o => o.CurrentState == OrganizerState.RunningPostUpdateTask))
                    organizer.RunPostUpdateTask();
                _currentUpdateIndex = 0;
                // The ending step is skipped when no organizer has completed.
                _currentEventUpdateState = _completedEventOrganizers.Count > 0 ? EventUpdateState.EndCompletedEvents : EventUpdateState.CheckPendingEvents;
                break;
            case EventUpdateState.EndCompletedEvents:
                // Completed organizers in another state stay in their list and are looked at again
                // on a later round.
                foreach (var organizer in Pick(_completedEventOrganizers, static o => o.CurrentState == OrganizerState.SetToComplete))
                {
                    _runningEventOrganizers.Remove(organizer);
                    organizer.CompleteEvent();
                }
                _currentEventUpdateState = EventUpdateState.CheckPendingEvents;
                break;
            case EventUpdateState.CheckPendingEvents:
                CheckPendingEvents();
                break;
            case EventUpdateState.CheckExpiredEvents:
                CheckExpiredEvents();
                break;
            case EventUpdateState.EndExpiredEvents:
                EndExpiredEvents();
                break;
            case EventUpdateState.StartQueuedEvents:
                StartQueuedEvents();
                break;
        }
    }

    private void ActivateRunningEvents()
    {
        // The step is left unchanged, so activation is tried again on the next call until
        // initialization is done.
        if (!_initialized)
            return;
        CheckForMetaEventUpdates(_runningEventOrganizers);
        // Decides when the level's record is applied: after a win, once the events are populated
        // and reset; otherwise before that.
        var won = Progression.WasGameWon();
        if (!won)
        {
            // Expired events take part because a level started before their run ended still counts
            // for them.
            FastForwardGameEventProgress(_expiredEventOrganizers);
            FastForwardGameEventProgress(_runningEventOrganizers);
        }
        // Expired organizers that finish ending by themselves are not populated here;
        // EndExpiredEvents drives those.
        foreach (var organizer in _expiredEventOrganizers.Where(static o => !o.FinishesEndingAutomatically))
            organizer.PopulateEvent();
        foreach (var organizer in _runningEventOrganizers)
        {
            organizer.PopulateEvent();
            organizer.ResetRunningEventState();
        }
        IEventPresentation.Current?.OrderIcons();
        DisableMainMenuInputForStartingEvents();
        if (won)
        {
            FastForwardGameEventProgress(_expiredEventOrganizers);
            FastForwardGameEventProgress(_runningEventOrganizers);
            // Read before the deletion below, so the won level's record stays available in memory
            // after its stored copy is gone.
            LastGameProgressDataInstance = GetLastLevelEventProgress();
        }
        // Every event has had its share by now; a record left in place would be counted again at
        // the next activation.
        DeleteLastLevelEventProgress();
        // Must come before RunEventUpdates, which returns early while the step is still
        // ActivateRunningEvents.
        PauseEventUpdates(true);
        if (_calledRunEventUpdates)
            RunEventUpdates();
        // Not awaited, so the menu does not wait for the cloud.
        CloudServiceHandler.CurrentCloudIO?.SaveDataBySubscriberKeysAsync([SUBSCRIBER_KEY], true, false, true).Forget("the EVENTS save at the main menu");
    }

    private void DisableMainMenuInputForStartingEvents()
    {
        // StartQueuedEvents starts nothing without a synced clock, so input is not blocked for a
        // start that cannot happen yet.
        if (!Clock.DidSyncTime)
            return;
        if (_queuedEventOrganizers.Any(static o => o.OpensDialogAutomaticallyAtStart) || _pendingEventOrganizers.Any(CanQueueNow))
            MainMenuInputController.Instance?.DisableMainMenuInput();
    }

    /// <summary>
    /// Even an organizer ready to queue waits while an expired season pass holds it back.
    /// </summary>
    private bool CanQueueNow(BaseEventOrganizer organizer) => organizer.CanQueueFromPending(_totalLevelsCompleted) && !IsWaitingForExpiredSeasonPass(organizer);

    private void CheckPendingEvents()
    {
        if (_reinitializeRequested)
        {
            // Cleared before the call, so a request raised during the initialization survives for
            // the next round. It runs ahead of the picking, so the lists below are the new ones.
            _reinitializeRequested = false;
            Initialize(true);
        }
        // Picking comes first because removing from the pending list while walking it would throw.
        _picked.Clear();
        foreach (var organizer in _pendingEventOrganizers)
            if (CanQueueNow(organizer))
                _picked.Add(organizer);
        foreach (var organizer in _picked)
        {
            organizer.QueuePendingEvent();
            if (!_queuedEventOrganizers.Contains(organizer))
                _queuedEventOrganizers.Add(organizer);
            _pendingEventOrganizers.Remove(organizer);
        }
        _currentEventUpdateState = EventUpdateState.CheckExpiredEvents;
    }

    private void CheckExpiredEvents()
    {
        // An ended event with an open dialog stays where it is until a later round finds the
        // dialog closed. Completed organizers are tested in the same pass.
        foreach (var organizer in Pick(_runningEventOrganizers, static o => !o.IsRunning && !o.DialogIsOpen, _completedEventOrganizers))
            Expire(organizer, dropWhenDormant: false);
        // This Pick reuses the buffer, which is fine as the loop before it has finished.
        foreach (var organizer in Pick(_queuedEventOrganizers, static o => o.IsPastEndTime && !o.DialogIsOpen))
            Expire(organizer, dropWhenDormant: true);
        foreach (var organizer in Pick(_pendingEventOrganizers, static o => o.IsPastEndTime))
            Expire(organizer, dropWhenDormant: true);
        if (_expiredEventOrganizers.Count == 0)
        {
            _currentEventUpdateState = EventUpdateState.StartQueuedEvents;
            return;
        }
        // Expire may leave an organizer in its old list, so the expired ones are taken out of the
        // four others here; otherwise one could be updated or started while it is ending.
        foreach (var organizer in _expiredEventOrganizers)
        {
            _runningEventOrganizers.Remove(organizer);
            _completedEventOrganizers.Remove(organizer);
            _queuedEventOrganizers.Remove(organizer);
            _pendingEventOrganizers.Remove(organizer);
        }
        SortExpiredOrganizers();
        _currentEventUpdateState = EventUpdateState.EndExpiredEvents;
    }

    /// <summary>The organizers of the lists that pass the test, in one list reused by every step of the loop, so that a step may
    /// change the lists while it walks them without building a copy each frame.</summary>
    private List<BaseEventOrganizer> Pick(List<BaseEventOrganizer> organizers, Func<BaseEventOrganizer, bool> test, List<BaseEventOrganizer>? more = null)
    {
        _picked.Clear();
        foreach (var organizer in organizers)
            if (test(organizer))
                _picked.Add(organizer);
        if (more is null)
            return _picked;
        foreach (var organizer in more)
            if (test(organizer))
                _picked.Add(organizer);
        return _picked;
    }

    private void Expire(BaseEventOrganizer organizer, bool dropWhenDormant)
    {
        organizer.ExpireEvent();
        // A dormant event that was still waiting is dropped without being ended or rescheduled; a
        // dormant one from the running or completed list goes through the expired list like the
        // others.
        if (dropWhenDormant && organizer.BaseEventData.IsDormant)
        {
            _queuedEventOrganizers.Remove(organizer);
            _pendingEventOrganizers.Remove(organizer);
        }
        else if (!_expiredEventOrganizers.Contains(organizer))
            _expiredEventOrganizers.Add(organizer);
    }

    /// <summary>One pass over the expired list: one action per organizer; the pass stops at an organizer that ends by itself, so those
    /// are driven one at a time and the loop does not move on while one is left.</summary>
    private void EndExpiredEvents()
    {
        var ended = new List<BaseEventOrganizer>();
        // Walks a copy, so an organizer's action may change the expired list.
        var snapshot = _expiredEventOrganizers.ToList();
        var reachedEnd = true;
        for (var i = 0; i < snapshot.Count; i++)
        {
            var organizer = snapshot[i];
            if (ActOnExpired(organizer))
                ended.Add(organizer);
            if (!organizer.FinishesEndingAutomatically)
                continue;
            // With [A, B, C] and only B ending by itself, A and B act, C waits and the step
            // repeats. Once B has ended and left, C gets its turn. The loop moves on in the same
            // pass only if such an organizer is last and has just ended.
            reachedEnd = i == snapshot.Count - 1 && ended.Contains(organizer);
            break;
        }
        foreach (var organizer in ended)
        {
            _expiredEventOrganizers.Remove(organizer);
            // Only an event with a stored version key is queued for deletion on the server.
            if (Progression.ContainsKey(GetVersionKey(organizer.EventID)))
                AddOrganizerForDeletion(organizer);
            // Raised after the organizer has left the expired list, so handlers see the list
            // without it.
            OrganizerEnded?.Invoke(organizer);
        }
        if (reachedEnd)
            _currentEventUpdateState = EventUpdateState.StartQueuedEvents;
    }

    /// <summary>The expired organizer's next move; true when it had ended and was rescheduled.</summary>
    private bool ActOnExpired(BaseEventOrganizer organizer)
    {
        // One move per call: the organizer stays in the expired list until a later pass finds it
        // Ended, and that alone returns true.
        switch (organizer.CurrentState)
        {
            case OrganizerState.ExpiringIcons:
                organizer.IconUpdateDone();
                return false;
            case OrganizerState.PresentingRewards:
                organizer.UpdateRunningEvent();
                return false;
            case OrganizerState.DoneUpdating or OrganizerState.SetToComplete:
                organizer.ExpireEvent();
                organizer.EndEvent();
                return false;
            case OrganizerState.Expired:
                organizer.UpdateExpiredEventIcons();
                return false;
            case OrganizerState.WaitingToEnd:
                organizer.ForceEndEvent();
                return false;
            case OrganizerState.Ended:
                // True is returned even when no new organizer is made, as for a dormant event, so
                // the old one still leaves the list.
                RescheduleEvent(organizer.BaseEventData);
                return true;
            default:
                return false;
        }
    }

    /// <summary>A new organizer for the definition's next window; kept when it is queued or pending.</summary>
    private void RescheduleEvent(BaseEventDataScriptableObject definition)
    {
        // A new organizer that is neither queued nor pending, for example because its window has
        // passed, is not filed in a list.
        if (definition.IsDormant || CreateOrganizerFor(definition) is not { } organizer)
            return;
        if (organizer.CurrentState == OrganizerState.Queued)
            _queuedEventOrganizers.Add(organizer);
        else if (organizer.CurrentState == OrganizerState.Pending)
            _pendingEventOrganizers.Add(organizer);
    }

    private void StartQueuedEvents()
    {
        // Without a synced clock nothing starts, and the loop stays in this step for as long as
        // events are queued.
        if (Clock.DidSyncTime && _queuedEventOrganizers.Count > 0)
        {
            // Progress of events already running is shown first; the queue waits for a later
            // round.
            if (_runningEventOrganizers.Any(static o => o.HasProgressToUpdate))
            {
                _currentEventUpdateState = EventUpdateState.UpdateRunningEvents;
                return;
            }
            // Walks backwards because MoveToRunning removes the current organizer, which would
            // make a forward walk skip the next one.
            for (var i = _queuedEventOrganizers.Count - 1; i >= 0; i--)
            {
                var organizer = _queuedEventOrganizers[i];
                // Progress to show moves the organizer over even while its dialog is open; without
                // progress, a running organizer waits for the dialog to close.
                if (organizer.HasProgressToUpdate)
                {
                    MoveToRunning(organizer);
                    _currentEventUpdateState = EventUpdateState.UpdateRunningEvents;
                }
                else if (organizer.CurrentState == OrganizerState.Running && !organizer.DialogIsOpen)
                    MoveToRunning(organizer);
                else if (organizer.CurrentState is OrganizerState.Queued or OrganizerState.Starting && organizer.IsRunning)
                    organizer.StartQueuedEvent();
                else if (!organizer.IsRunning)
                    _currentEventUpdateState = EventUpdateState.CheckExpiredEvents;
            }
        }
        // Events still wait, so menu input is not handed back and the step stays as the walk left
        // it: this one again, updating or the expiry check.
        if (_queuedEventOrganizers.Count > 0)
        {
            PopupManager.Instance?.DoneAddingEventPopups();
            return;
        }
        // Input is given back only when the tutorial manager reports no running tutorial, so a
        // tutorial keeps its hold on the menu.
        if (Common.TutorialKit.TutorialManager.Instance is { } tutorials && !tutorials.IsTutorialRunning)
            MainMenuInputController.Instance?.EnableMainMenuInput();
        SortOrganizers();
        _currentEventUpdateState = EventUpdateState.UpdateRunningEvents;
        PopupManager.Instance?.DoneAddingEventPopups();
    }

    private void MoveToRunning(BaseEventOrganizer organizer)
    {
        // Both lists are changed and the run is counted before the event is raised, so handlers
        // find the organizer already running.
        _runningEventOrganizers.Add(organizer);
        _eventRunCount.AddRun(organizer.EventID);
        _queuedEventOrganizers.Remove(organizer);
        OrganizerStarted?.Invoke(organizer);
    }
}
