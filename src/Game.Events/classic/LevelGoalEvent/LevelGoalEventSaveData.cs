namespace Common;

/// <summary>The record of one run of a level-goal event.</summary>
public sealed class LevelGoalEventSaveData : BaseEventSaveData
{
    public List<LevelGoalEventStepSaveData> EventGoalProgress = [];

    /// <summary>The progress the last level added, for the icon's animation.</summary>
    public int LastGain;

    public override IReadOnlyList<BaseEventStepSaveData> BaseEventGoalProgress => EventGoalProgress;

    protected override void CreateSaveDataInternal(int numSteps) => EventGoalProgress = [.. Enumerable.Range(0, numSteps).Select(static _ => new LevelGoalEventStepSaveData())];

    public override bool Equals(BaseEventSaveData? other) =>
        other is LevelGoalEventSaveData record && base.Equals(other) && LastGain == record.LastGain && EventGoalProgress.SequenceEqual(record.EventGoalProgress);

    public override bool Equals(object? obj) => obj is BaseEventSaveData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(base.GetHashCode(), EventGoalProgress.Count, LastGain);
}
