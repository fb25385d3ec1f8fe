namespace Common;

/// <summary>A goal and its sub-type, as the last-level record names them.</summary>
public sealed class EventGoalSubTypePair
{
    public string EventGoal = "";
    public string SubType = "";

    public EventGoalSubTypePair()
    {
    }

    public EventGoalSubTypePair(string eventGoal, string subType)
    {
        EventGoal = eventGoal;
        SubType = subType;
    }

    public bool Matches(string goalType, string goalSubtype) => EventGoal == goalType && SubType == goalSubtype;
}
