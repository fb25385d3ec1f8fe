namespace Common;

public sealed partial class EventManager
{
    /// <summary>The organizer of the event id among the queued, running and expired events; none when there is none.</summary>
    public BaseEventOrganizer? GetEventOrganizer(string eventID) =>
        _queuedEventOrganizers.Concat(_runningEventOrganizers).Concat(_expiredEventOrganizers).FirstOrDefault(o => o.EventID == eventID);

    /// <summary>As <see cref="GetEventOrganizer"/>, then the completed and the pending events (the last match of a list).</summary>
    public BaseEventOrganizer? GetEventOrganizerFromAll(string eventID) =>
        GetEventOrganizer(eventID) ?? _completedEventOrganizers.LastOrDefault(o => o.EventID == eventID) ?? _pendingEventOrganizers.LastOrDefault(o => o.EventID == eventID);

    public BaseEventOrganizer? GetEventOrganizerByIapID(string iapID) =>
        _queuedEventOrganizers.Concat(_runningEventOrganizers).Concat(_expiredEventOrganizers).Concat(_pendingEventOrganizers)
            .FirstOrDefault(o => !o.BaseEventData.IsDormant && o.BaseEventData.IapID == iapID);

    /// <summary>The running goal-counting organizers, only those of the given goals when some are given.</summary>
    public List<BaseEventOrganizer> GetRunningCollectionEventOrganizers(string[]? specificGameModeGoals = null) =>
        [.. _runningEventOrganizers.Where(o => o is IGoalEventOrganizer goal && (specificGameModeGoals is null || specificGameModeGoals.Contains(goal.GoalPair.EventGoal)))];

    public BaseEventOrganizer? GetRunningIdleSkinPromo(string businessName, string decorationName, string skinName) =>
        _runningEventOrganizers.FirstOrDefault(o => o.HasIdleSkinReward(businessName, decorationName, skinName));

    /// <summary>Every organizer the manager holds, whatever its list.</summary>
    public IEnumerable<BaseEventOrganizer> AllOrganizers() => AllLists().SelectMany(static list => list).Distinct();
}
