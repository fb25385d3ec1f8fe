namespace Common;

/// <summary>A step's record: progress towards its goal, the goal it had when it was recorded, and whether its rewards were given.</summary>
public sealed class LevelGoalEventStepSaveData : BaseEventStepSaveData
{
    public int StepProgress;
    public int StepGoal;

    public override bool Equals(BaseEventStepSaveData? other) =>
        other is LevelGoalEventStepSaveData step && base.Equals(other) && StepProgress == step.StepProgress && StepGoal == step.StepGoal;

    public override bool Equals(object? obj) => obj is BaseEventStepSaveData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(StepRewardGiven, StepProgress, StepGoal);
}
