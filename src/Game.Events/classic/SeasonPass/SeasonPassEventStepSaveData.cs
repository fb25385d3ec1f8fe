namespace Common;

/// <summary>A season pass step's record: the progress collected on it (kept under its stored name "StepGoal") and whether its
/// free and premium rewards were granted.</summary>
public sealed class SeasonPassEventStepSaveData : BaseEventStepSaveData
{
    public List<EventGoalParameter> StepGoals = [];
    public int StepGoal;
    public bool VipStepRewardGiven;

    public override bool Equals(BaseEventStepSaveData? other) =>
        other is SeasonPassEventStepSaveData step && StepGoals.SequenceEqual(step.StepGoals) && StepGoal == step.StepGoal && VipStepRewardGiven == step.VipStepRewardGiven;

    public override bool Equals(object? obj) => obj is BaseEventStepSaveData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(StepGoals.Count, StepGoal, VipStepRewardGiven);
}
