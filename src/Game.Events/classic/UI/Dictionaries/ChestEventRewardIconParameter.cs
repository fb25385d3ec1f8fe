namespace Common;

/// <summary>A chest kind's icon template and name in the reward icon dictionary.</summary>
public sealed class ChestEventRewardIconParameter
{
    public ChestRewardType ChestType { get; set; }
    public EventRewardIconTemplate? ChestIconPrefab { get; set; }
    public string ChestName { get; set; } = "";
}
