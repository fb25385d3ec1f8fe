namespace Common;

/// <summary>A goal's picture and display name, by the name of its goal type.</summary>
public abstract class BaseEventGoalIconParameter
{
    public abstract string GoalType { get; }
    public abstract string GoalIconAddress { get; }
    public abstract string GoalName { get; }

    public abstract void SetGoalType(Enum value);
}
