namespace Common;

/// <summary>A step's record in a collection event's save: the progress collected in this step, and the older layout's goal list
/// that only the upgrade reads.</summary>
public sealed class CollectionEventStepSaveData : BaseEventStepSaveData
{
    public List<EventGoalParameter> StepGoals = [];
    public int StepGoal;

    /// <summary>Equal progress, old and new layout, and the same reward state (a given reward must reach the cloud copy).</summary>
    public override bool Equals(BaseEventStepSaveData? other) =>
        other is CollectionEventStepSaveData step && base.Equals(other) && StepGoal == step.StepGoal && StepGoals.SequenceEqual(step.StepGoals);

    public override bool Equals(object? obj) => obj is BaseEventStepSaveData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(StepRewardGiven, StepGoals.Count, StepGoal);
}
