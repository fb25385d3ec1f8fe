/*
 * Holds the event's save record and little else: loading adopts the stored record or creates one
 * over the definition's window, and reloading swaps in whatever is stored. The lifecycle overrides
 * are empty, so the two flags and the record are what this class contributes to its base.
 */
namespace Common;

/// <summary>The runtime object of a refer-a-friend event: completed steps are granted by themselves, and an expired event ends by itself.</summary>
public sealed class ReferAFriendEvent : BaseEvent
{
    private ReferAFriendEventSaveData _eventProgress = new();

    public override bool AutomaticallyGiveRewards => true;

    public override bool FinishesEndingAutomatically => true;

    /// <summary>
    /// Loading and reloading replace the object behind this, so a reference kept across either can
    /// point to an outdated record.
    /// </summary>
    public override BaseEventSaveData BaseEventProgress => _eventProgress;

    public ReferAFriendEventSaveData RAFEVentSaveData => _eventProgress;

    public override string ToString() => "";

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
        if (ReadSaveData<ReferAFriendEventSaveData>() is { } stored)
            _eventProgress = stored;
        else
        {
            _eventProgress = new ReferAFriendEventSaveData();
            _eventProgress.CreateSaveData(definition.GetCurrentStartTimeString(), definition.GetCurrentEndTimeString(), definition.BaseEventSteps.Count);
            // Runs only when no record was stored, so loading an event already in progress leaves
            // its idle payout alone.
            EventManager.Instance?.CustomRewardsHandler?.RemoveIdlePayout(_eventID);
        }
        // Gives each defined step a progress entry: 3 stored entries against 5 steps gain 2 blank
        // ones. Surplus entries stay, since the list only grows.
        while (_eventProgress.EventGoalProgress.Count < definition.BaseEventSteps.Count)
            _eventProgress.EventGoalProgress.Add(new BaseEventStepSaveData());
    }

    public override void RecalculateProgressForOverride(BaseEventDataScriptableObject definition)
    {
    }

    protected override void ReloadInternal()
    {
        if (ReadSaveData<ReferAFriendEventSaveData>() is { } stored)
            _eventProgress = stored;
    }
}
