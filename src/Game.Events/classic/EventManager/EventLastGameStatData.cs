namespace Common;

/// <summary>One goal a level advanced: how many the level produced, the working amount an event consumes, the level's difficulty
/// name and whether the x2 multiplier ran.</summary>
public sealed class EventLastGameStatData
{
    public EventGoalSubTypePair EventGoalPair = new();
    public int GoalProgress;
    public int LastGameGoalCount;
    public string BaseModifierKeyString = "";
    public bool Is2XMultiplierActive;
}
