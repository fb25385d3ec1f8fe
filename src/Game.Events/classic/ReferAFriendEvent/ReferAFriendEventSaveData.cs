/*
 * Keeps one progress entry per step in EventGoalProgress, which the base class reads through
 * BaseEventGoalProgress. Equality adds an in-order comparison of those entries to the base
 * comparison.
 */
namespace Common;

/// <summary>The record of a refer-a-friend event: one entry per step, given once its rewards were given.</summary>
public sealed class ReferAFriendEventSaveData : BaseEventSaveData
{
    public List<BaseEventStepSaveData> EventGoalProgress = [];

    public override IReadOnlyList<BaseEventStepSaveData> BaseEventGoalProgress => EventGoalProgress;

    protected override void CreateSaveDataInternal(int numSteps) => EventGoalProgress = [.. Enumerable.Range(0, numSteps).Select(static _ => new BaseEventStepSaveData())];

    public override bool Equals(BaseEventSaveData? other) =>
        other is ReferAFriendEventSaveData record && base.Equals(other) && EventGoalProgress.SequenceEqual(record.EventGoalProgress);

    public override bool Equals(object? obj) => obj is BaseEventSaveData other && Equals(other);

    /// <summary>
    /// Hashes only the number of steps: equal lists have equal counts, while records differing only
    /// inside a step share a hash.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Started, Completed, StartTimeUTC, EndTimeUTC, EventGoalProgress.Count);
}
