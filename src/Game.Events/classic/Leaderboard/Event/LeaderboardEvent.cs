/*
 * Holds the save record that the organizer and the base class read through the two progress
 * properties. Loading takes the stored record if one can be read and otherwise builds a fresh one
 * from the definition. Loading and reloading swap the whole object, so a reference kept from
 * before may be out of date.
 */
namespace Common;

/// <summary>The runtime object of a leaderboard event: its record under the event id; a new run drops any idle payout left for it.</summary>
public sealed class LeaderboardEvent : BaseEvent
{
    private LeaderboardEventSaveData _eventProgress = new();

    public override bool AutomaticallyGiveRewards => true;

    public override bool FinishesEndingAutomatically => true;

    public override BaseEventSaveData BaseEventProgress => _eventProgress;

    public LeaderboardEventSaveData LeaderboardEventProgress => _eventProgress;

    public override string ToString() => null!;

    public override void Init(string allEventData)
    {
    }

    public override void Begin()
    {
    }

    public override void End()
    {
    }

    public override void Cleanup()
    {
    }

    protected override void LoadInternal(BaseEventDataScriptableObject definition)
    {
        // A stored record means the run is already under way, so returning here keeps its progress
        // and leaves the idle payout alone.
        if (ReadSaveData<LeaderboardEventSaveData>() is { } stored)
        {
            _eventProgress = stored;
            return;
        }
        _eventProgress = new LeaderboardEventSaveData();
        _eventProgress.CreateSaveData(definition.GetCurrentStartTimeString(), definition.GetCurrentEndTimeString(), definition.BaseEventSteps.Count);
        EventManager.Instance?.CustomRewardsHandler?.RemoveIdlePayout(definition.EventID);
    }

    public override void RecalculateProgressForOverride(BaseEventDataScriptableObject definition)
    {
    }

    protected override void ReloadInternal()
    {
        // With nothing readable in the store, the record in memory stays in use.
        if (ReadSaveData<LeaderboardEventSaveData>() is { } stored)
            _eventProgress = stored;
    }
}
