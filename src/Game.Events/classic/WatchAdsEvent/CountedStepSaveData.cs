namespace Common;

/// <summary>A counted step's record: the count it holds (<c>StepGoal</c>) and whether its rewards were given.</summary>
public sealed class CountedStepSaveData : BaseEventStepSaveData
{
    public int StepGoal;

    public override bool Equals(BaseEventStepSaveData? other) => other is CountedStepSaveData step && StepGoal == step.StepGoal;

    public override bool Equals(object? obj) => obj is BaseEventStepSaveData other && Equals(other);

    public override int GetHashCode() => StepGoal.GetHashCode();
}
