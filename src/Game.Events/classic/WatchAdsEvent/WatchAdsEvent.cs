namespace Common;

/// <summary>The runtime object of a watch-ads event: finished steps wait for the player's accept, and an expired event ends by itself.</summary>
public sealed class WatchAdsEvent : RecordedEvent<WatchAdsEventSaveData>
{
    public override bool AutomaticallyGiveRewards => false;

    public WatchAdsEventSaveData TypedEventProgress => _eventProgress;

    protected override void LoadInternal(BaseEventDataScriptableObject definition) =>
        LoadWithEntryPerStep(definition, static record => record.EventGoalProgress);

    public override void RecalculateProgressForOverride(BaseEventDataScriptableObject definition) =>
        StepProgressRedistribution.Redistribute(_eventProgress.EventGoalProgress, [.. ((WatchAdsEventDataScriptableObject)definition).TypedEventSteps.Select(static s => s.StepGoal)]);

    public void UpdateStepProgress(int stepIndex, int amountToAdd) => _eventProgress.EventGoalProgress[stepIndex].StepGoal += amountToAdd;

    /// <summary>The ads counted up to and including the step; -1 beyond the record's entries.</summary>
    public int GetCumulativeStepProgress(int stepIndex) =>
        stepIndex >= _eventProgress.EventGoalProgress.Count ? -1 : _eventProgress.EventGoalProgress.Take(stepIndex + 1).Sum(static e => e.StepGoal);
}
