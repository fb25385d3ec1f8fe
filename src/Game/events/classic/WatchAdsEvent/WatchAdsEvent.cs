/*
 * Keeps the saved progress of a watch-ads event, one counter per step. LoadInternal restores the
 * stored record or starts a new one from the definition, ReloadInternal picks up a newer stored
 * record, and the progress methods work on whichever record is current.
 */
namespace Common;

/// <summary>The runtime object of a watch-ads event: finished steps wait for the player's accept, and an expired event ends by itself.</summary>
public sealed class WatchAdsEvent : BaseEvent
{
    private WatchAdsEventSaveData _eventProgress = new();

    public override bool AutomaticallyGiveRewards => false;

    public override bool FinishesEndingAutomatically => true;

    /// <summary>
    /// LoadInternal and ReloadInternal can put another object in this field, so a reference kept
    /// across them may be stale.
    /// </summary>
    public override BaseEventSaveData BaseEventProgress => _eventProgress;

    public WatchAdsEventSaveData TypedEventProgress => _eventProgress;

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
        if (ReadSaveData<WatchAdsEventSaveData>() is { } stored)
        {
            _eventProgress = stored;
            // A definition may have more steps than the stored record: with 3 entries saved and 5
            // steps defined, two are appended. Surplus entries are kept.
            while (_eventProgress.EventGoalProgress.Count < definition.BaseEventSteps.Count)
                _eventProgress.EventGoalProgress.Add(new CountedStepSaveData());
            return;
        }
        _eventProgress = new WatchAdsEventSaveData();
        _eventProgress.CreateSaveData(definition.GetCurrentStartTimeString(), definition.GetCurrentEndTimeString(), definition.BaseEventSteps.Count);
        // Reached only when nothing was stored, so a resumed event leaves the idle payout alone.
        EventManager.Instance?.CustomRewardsHandler?.RemoveIdlePayout(_eventID);
    }

    /// <summary>
    /// The definition must be a watch-ads one, or the cast throws.
    /// </summary>
    public override void RecalculateProgressForOverride(BaseEventDataScriptableObject definition) =>
        StepProgressRedistribution.Redistribute(_eventProgress.EventGoalProgress, [.. ((WatchAdsEventDataScriptableObject)definition).TypedEventSteps.Select(static s => s.StepGoal)]);

    protected override void ReloadInternal()
    {
        if (ReadSaveData<WatchAdsEventSaveData>() is { } stored)
            _eventProgress = stored;
    }

    /// <summary>
    /// StepGoal in the saved record is the number of ads counted, not the target, which is in the
    /// definition. The index must lie within the record.
    /// </summary>
    public void UpdateStepProgress(int stepIndex, int amountToAdd) => _eventProgress.EventGoalProgress[stepIndex].StepGoal += amountToAdd;

    /// <summary>The ads counted up to and including the step; -1 beyond the record's entries.</summary>
    public int GetCumulativeStepProgress(int stepIndex) =>
        stepIndex >= _eventProgress.EventGoalProgress.Count ? -1 : _eventProgress.EventGoalProgress.Take(stepIndex + 1).Sum(static e => e.StepGoal);
}
