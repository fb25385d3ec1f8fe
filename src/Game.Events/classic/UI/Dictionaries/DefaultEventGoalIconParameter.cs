/*
 * Holds one general goal's dictionary entry, whose goal and sub-type are exposed as enum member
 * names because the lookup compares strings; renaming a member changes what matches.
 */
namespace Common;

/// <summary>A general goal (complete levels, watch ads) with its sub-type, and its picture.</summary>
public sealed class DefaultEventGoalIconParameter(DefaultEventGoalTypes goalType, DefaultEventGoalSubTypes subGoalType, string goalIconAddress, string goalName)
    : BaseEventGoalIconParameter
{
    private DefaultEventGoalTypes _goalType = goalType;
    private DefaultEventGoalSubTypes _subGoalType = subGoalType;

    public override string GoalType => _goalType.ToString();
    public string SubGoalType => _subGoalType.ToString();
    public override string GoalIconAddress { get; } = goalIconAddress;
    public override string GoalName { get; } = goalName;

    public override void SetGoalType(Enum value)
    {
        // A value of another enum type is ignored and the current goal stays.
        if (value is DefaultEventGoalTypes type)
            _goalType = type;
    }

    public void SetSubGoalType(DefaultEventGoalSubTypes value) => _subGoalType = value;
}
