namespace Common;

/// <summary>The visual sets of the chest kinds one kind of presentation uses, under a key ("CHEST", "PRESENT").</summary>
public sealed class GachaBoxComponentSet
{
    public required string SetKey { get; init; }
    public List<GachaBoxComponents> GachaBoxData { get; init; } = [];

    public GachaBoxComponents? GetGachaComponents(ChestRewardType type) => GachaBoxData.FirstOrDefault(c => c.Type == type);
}
