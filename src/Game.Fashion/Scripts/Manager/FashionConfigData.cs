using Newtonsoft.Json;

namespace Fashion;

/// <summary>The "FashionConfig" record: default crown rewards and unworn bonuses by slot and rarity.</summary>
public sealed class FashionConfigData
{
    [JsonProperty("CrownRewardsBySlot")]
    public Dictionary<FashionPieceSlot, Amounts> CrownRewardsBySlot { get; set; } = [];

    [JsonProperty("DefaultCrownRewards")]
    public Amounts? DefaultCrownRewards { get; set; } = new();

    [JsonProperty("UnwornBonusesBySlot")]
    public Dictionary<FashionPieceSlot, Amounts> UnwornBonusesBySlot { get; set; } = [];

    [JsonProperty("DefaultUnwornBonuses")]
    public Amounts? DefaultUnwornBonuses { get; set; } = new();

    public int GetDefaultCrownReward(FashionPieceSlot slot, FashionPieceRarity rarity) =>
        GetAmount(CrownRewardsBySlot, DefaultCrownRewards, slot, rarity);

    public int GetDefaultUnwornBonus(FashionPieceSlot slot, FashionPieceRarity rarity) =>
        GetAmount(UnwornBonusesBySlot, DefaultUnwornBonuses, slot, rarity);

    /// <summary>The default crown reward, 1 without a configuration.</summary>
    public static int GetDefaultCrownReward(FashionConfigData? config, FashionPieceSlot slot, FashionPieceRarity rarity) =>
        config?.GetDefaultCrownReward(slot, rarity) ?? 1;

    /// <summary>The default unworn bonus, 1 without a configuration.</summary>
    public static int GetDefaultUnwornBonus(FashionConfigData? config, FashionPieceSlot slot, FashionPieceRarity rarity) =>
        config?.GetDefaultUnwornBonus(slot, rarity) ?? 1;

    /// <summary>The slot's amounts when the map holds the slot, else the defaults; then the rarity's value, else the plain amount.</summary>
    public static int GetAmount(Dictionary<FashionPieceSlot, Amounts>? bySlot, Amounts? defaults, FashionPieceSlot slot, FashionPieceRarity rarity)
    {
        var amounts = bySlot is not null && bySlot.TryGetValue(slot, out var forSlot) ? forSlot : defaults;
        if (amounts is null)
            return 1;
        return amounts.ByRarity is not null && amounts.ByRarity.TryGetValue(rarity, out var value) ? value : amounts.Amount;
    }

    public sealed class Amounts
    {
        [JsonProperty("ByRarity")]
        public Dictionary<FashionPieceRarity, int>? ByRarity { get; set; } = [];

        [JsonProperty("Amount")]
        public int Amount { get; set; } = 1;
    }
}
