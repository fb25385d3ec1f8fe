namespace Common;

/// <summary>The record of a treasure offer: the last taken step (-1 for none) and one entry per step, given once its rewards were given.</summary>
public sealed class IAPTreasureEventSaveData : BaseEventSaveData
{
    public int LastCompletedStepIndex = -1;
    public List<BaseEventStepSaveData> EventGoalProgress = [];

    public override IReadOnlyList<BaseEventStepSaveData> BaseEventGoalProgress => EventGoalProgress;

    protected override void CreateSaveDataInternal(int numSteps) => EventGoalProgress = [.. Enumerable.Range(0, numSteps).Select(static _ => new BaseEventStepSaveData())];

    /// <summary>Adds entries for steps a changed definition added, so that every step can be given.</summary>
    public void CoverSteps(int numSteps)
    {
        while (EventGoalProgress.Count < numSteps)
            EventGoalProgress.Add(new BaseEventStepSaveData());
    }

    public override bool Equals(BaseEventSaveData? other) =>
        other is IAPTreasureEventSaveData record && base.Equals(other) && EventGoalProgress.SequenceEqual(record.EventGoalProgress)
        && LastCompletedStepIndex == record.LastCompletedStepIndex;

    public override bool Equals(object? obj) => obj is BaseEventSaveData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Started, Completed, StartTimeUTC, EndTimeUTC, EventGoalProgress.Count, LastCompletedStepIndex);
}
