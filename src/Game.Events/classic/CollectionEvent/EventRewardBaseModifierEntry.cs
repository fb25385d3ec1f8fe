namespace Common;

/// <summary>A factor for a level difficulty: how much one collected goal item counts on a level of that difficulty.</summary>
public sealed class EventRewardBaseModifierEntry
{
    public string ModifierKey = "";
    public int ModifierValue = 1;

    public EventRewardBaseModifierEntry()
    {
    }

    public EventRewardBaseModifierEntry(string key, int value)
    {
        ModifierKey = key;
        ModifierValue = value;
    }
}
