namespace Common;

/// <summary>The record of one run of a leaderboard event: the framework's flags and window, and one entry per step.</summary>
public sealed class LeaderboardEventSaveData : BaseEventSaveData
{
    public List<BaseEventStepSaveData> EventGoalProgress = [];

    public override IReadOnlyList<BaseEventStepSaveData> BaseEventGoalProgress => EventGoalProgress;

    protected override void CreateSaveDataInternal(int numSteps) => EventGoalProgress = [.. Enumerable.Range(0, numSteps).Select(static _ => new BaseEventStepSaveData())];

    public override bool Equals(BaseEventSaveData? other) =>
        other is LeaderboardEventSaveData record && base.Equals(other) && EventGoalProgress.SequenceEqual(record.EventGoalProgress);

    public override bool Equals(object? obj) => obj is BaseEventSaveData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(base.GetHashCode(), EventGoalProgress.Count);
}
