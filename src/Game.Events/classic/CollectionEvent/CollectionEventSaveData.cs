using Engine.Logging;
using Newtonsoft.Json;

namespace Common;

/// <summary>The record of one run of a collection event: one entry per step, what the step-track dialog last showed, and the
/// leaderboard mode's switch and teaser flags.</summary>
public sealed class CollectionEventSaveData : BaseEventSaveData
{
    public List<CollectionEventStepSaveData> EventGoalProgress = [];
    public int PreviousMeterProgress;
    public bool LeaderboardMode;
    public bool HasShownTeaserPopup;

    public override IReadOnlyList<BaseEventStepSaveData> BaseEventGoalProgress => EventGoalProgress;

    protected override void CreateSaveDataInternal(int numSteps) => EventGoalProgress = [.. Enumerable.Range(0, numSteps).Select(static _ => new CollectionEventStepSaveData())];

    /// <summary>Moves the older layout's progress (each entry's first goal value) into the entries, from the first entry on while
    /// a value is above 0, marking each moved value -1; true when something moved.</summary>
    public bool UpgradeSaveData()
    {
        if (EventGoalProgress.Count == 0 || EventGoalProgress[0].StepGoals.Count == 0)
            return false;
        var converted = false;
        foreach (var entry in EventGoalProgress)
        {
            if (entry.StepGoals.Count == 0 || entry.StepGoals[0].GoalRequirement <= 0)
                break;
            entry.StepGoal = entry.StepGoals[0].GoalRequirement;
            entry.StepGoals[0].GoalRequirement = -1;
            converted = true;
        }
        if (converted)
            Log.Warning("<color=cyan>[CollectionEventSaveData]</color> Save data upgraded, dumping:\n" + JsonConvert.SerializeObject(this, Formatting.Indented));
        return converted;
    }

    public override string DumpSaveData() => JsonConvert.SerializeObject(this, Formatting.Indented);

    public override bool Equals(BaseEventSaveData? other) =>
        other is CollectionEventSaveData record && base.Equals(other) && EventGoalProgress.SequenceEqual(record.EventGoalProgress)
        && PreviousMeterProgress == record.PreviousMeterProgress && LeaderboardMode == record.LeaderboardMode && HasShownTeaserPopup == record.HasShownTeaserPopup;

    public override bool Equals(object? obj) => obj is BaseEventSaveData other && Equals(other);

    public override int GetHashCode() =>
        HashCode.Combine(base.GetHashCode(), EventGoalProgress.Count, PreviousMeterProgress, LeaderboardMode, HasShownTeaserPopup);
}
