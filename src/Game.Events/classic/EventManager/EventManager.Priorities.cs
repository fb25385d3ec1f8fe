/*
 * Steps the running events through their progress, one priority group at a time, spread over many
 * calls. UpdateRunningEvents returns whenever it must wait, and the position, group and deadlines
 * held in the fields let the next call resume there. TickDelays turns passed deadlines into
 * go-ahead flags, and UpdateCurrentPriority picks the next group only once the last one has been
 * walked to its end. When no running organizer has progress left, FinishUpdatePhase clears this
 * state and moves the loop on to PostUpdateRunningEvents.
 */
using OrganizerState = Common.BaseEventOrganizer.EventState;

namespace Common;

public sealed partial class EventManager
{
    private int _currentUpdateIndex;
    private bool _didUpdateRunningTick;
    private List<int> _eventPriorityValues = [];
    /// <summary>
    /// int.MinValue means no group is chosen, so the next choice starts at index 0.
    /// </summary>
    private int _currentPriority = int.MinValue;
    private int _currentPriorityIndex;
    private bool _advancePriority;
    private List<BaseEventOrganizer> _currentPriorityEventOrganizers = [];
    private bool _usePriorityDelays = true;
    private bool _canRunNextPriority;
    private bool _canRunNextInternalPriority;
    /// <summary>
    /// Null means that no wait is under way; otherwise the Runtime.Time.Time at which it ends.
    /// </summary>
    private double? _betweenGroupsDelayUntil;
    private double? _insideGroupDelayUntil;

    /// <summary>One pass of the update phase: running organizers with progress, one priority group at a time from the lowest value,
    /// with a pause between groups (and inside a group for the events that may wait for the player) on the first phase of a visit.</summary>
    private void UpdateRunningEvents()
    {
        TickDelays();
        if (!HasRunningProgressToUpdate())
        {
            FinishUpdatePhase();
            return;
        }
        if (_usePriorityDelays && !_canRunNextPriority)
        {
            // Set only when null: a wait begun at 10.0 ends at 10.25, whereas resetting it on each
            // call would push the end away forever.
            _betweenGroupsDelayUntil ??= Runtime.Time.Time + TIME_DELAY_BETWEEN_PRIORITIES;
            return;
        }
        UpdateCurrentPriority(_runningEventOrganizers);
        _didUpdateRunningTick = false;
        for (; _currentUpdateIndex < _currentPriorityEventOrganizers.Count; _currentUpdateIndex++)
        {
            var organizer = _currentPriorityEventOrganizers[_currentUpdateIndex];
            if (!organizer.HasProgressToUpdate)
                continue;
            // Returning keeps _currentUpdateIndex, so the same organizer is taken up again after
            // the pause.
            if (_pauseUpdateRunningEvents || !_areIconsOnscreen)
                return;
            organizer.UpdateRunningEvent();
            // An organizer with its dialog open is not completed yet, even when its updates are
            // done.
            if (organizer.UpdatesDone() && !organizer.DialogIsOpen)
            {
                organizer.OnUpdateComplete();
                if (organizer.CurrentState == OrganizerState.SetToComplete && !_completedEventOrganizers.Contains(organizer))
                    _completedEventOrganizers.Add(organizer);
                _didUpdateRunningTick = true;
                continue;
            }
            // Without delays, or for an event that may not wait for the player, an unfinished
            // organizer holds up its whole group and is updated again on the next call.
            if (!_usePriorityDelays || !MayWaitForPlayer(organizer))
                return;
            if (!_canRunNextInternalPriority)
            {
                _insideGroupDelayUntil ??= Runtime.Time.Time + TIME_DELAY_INTERNAL_PRIORITIES;
                return;
            }
            _insideGroupDelayUntil = null;
            _canRunNextInternalPriority = false;
        }
        _currentUpdateIndex = 0;
        _canRunNextPriority = false;
        _advancePriority = true;
        _betweenGroupsDelayUntil = null;
    }

    /// <summary>
    /// An organizer set to complete and already in the completed list no longer counts, because it
    /// can still sit in the running list and would keep the phase from ending.
    /// </summary>
    private bool HasRunningProgressToUpdate()
    {
        foreach (var organizer in _runningEventOrganizers)
            if (organizer.HasProgressToUpdate && (organizer.CurrentState != OrganizerState.SetToComplete || !_completedEventOrganizers.Contains(organizer)))
                return true;
        return false;
    }

    /// <summary>Events whose rewards wait for the player's action let their group move on after a short wait.</summary>
    private static bool MayWaitForPlayer(BaseEventOrganizer organizer) => organizer is IGoalEventOrganizer && !organizer.BaseEventInstance.AutomaticallyGiveRewards;

    private void FinishUpdatePhase()
    {
        ResetPriorityParameters();
        _currentUpdateIndex = 0;
        _usePriorityDelays = false;
        _betweenGroupsDelayUntil = null;
        _insideGroupDelayUntil = null;
        LastGameProgressDataInstance = null;
        // The flag tells whether the latest walk completed an organizer; queued events keep the
        // input from being enabled here.
        if (_didUpdateRunningTick && _queuedEventOrganizers.Count == 0)
        {
            _didUpdateRunningTick = false;
            MainMenuInputController.Instance?.EnableMainMenuInput();
        }
        MoveActiveEventsToDormant(_queuedEventOrganizers);
        MoveActiveEventsToDormant(_runningEventOrganizers);
        _currentEventUpdateState = EventUpdateState.PostUpdateRunningEvents;
    }

    private void TickDelays()
    {
        var now = Runtime.Time.Time;
        if (_betweenGroupsDelayUntil is { } between && now >= between)
        {
            _canRunNextPriority = true;
            _betweenGroupsDelayUntil = null;
        }
        if (_insideGroupDelayUntil is { } inside && now >= inside)
        {
            _canRunNextInternalPriority = true;
            _insideGroupDelayUntil = null;
        }
    }

    private void UpdateCurrentPriority(List<BaseEventOrganizer> organizers)
    {
        int index;
        if (_currentPriority == int.MinValue)
            index = 0;
        else if (!_advancePriority)
            return;
        else
        {
            // With priorities 1 and 5, index 2 is past the end: the reset empties the group, that
            // walk does nothing, and the next choice is priority 1 again.
            index = _currentPriorityIndex + 1;
            if (index >= _eventPriorityValues.Count)
            {
                ResetPriorityParameters();
                return;
            }
        }
        if (index >= _eventPriorityValues.Count)
            return;
        _currentPriorityIndex = index;
        _currentPriority = _eventPriorityValues[index];
        // A separate list, so changes to the running list do not shift _currentUpdateIndex, and
        // clearing the group leaves the running events alone.
        _currentPriorityEventOrganizers = [.. organizers.Where(o => o.BaseEventData.PriorityOrder == _currentPriority)];
        _advancePriority = false;
    }

    private void ResetPriorityParameters()
    {
        _advancePriority = false;
        _currentPriority = int.MinValue;
        _currentPriorityIndex = 0;
        _currentPriorityEventOrganizers.Clear();
        _canRunNextInternalPriority = false;
    }

    private static void MoveActiveEventsToDormant(List<BaseEventOrganizer> organizers)
    {
        // Backwards, since RemoveAt shifts the later items and a forward walk would skip one.
        for (var i = organizers.Count - 1; i >= 0; i--)
        {
            if (!organizers[i].BaseEventData.IsDormant)
                continue;
            organizers[i].SetFromActiveToDormant();
            organizers.RemoveAt(i);
        }
    }
}
