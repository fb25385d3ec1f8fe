namespace Common;

/// <summary>A match-3 goal (a gem colour, an obstacle) and its picture.</summary>
public sealed class Match3EventGoalIconParameter(string goalType, string goalIconAddress, string goalName) : BaseEventGoalIconParameter
{
    private string _goalType = goalType;

    public override string GoalType => _goalType;
    public override string GoalIconAddress { get; } = goalIconAddress;
    public override string GoalName { get; } = goalName;

    public override void SetGoalType(Enum value) => _goalType = value.ToString();
}
