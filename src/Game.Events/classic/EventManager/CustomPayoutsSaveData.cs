namespace Common;

/// <summary>The idle payouts that wait for presentation.</summary>
public sealed class CustomPayoutsSaveData
{
    public List<CustomPayoutItemSaveData> CustomRewards = [];
}
