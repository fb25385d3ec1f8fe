using Newtonsoft.Json;

namespace Fashion;

/// <summary>One row of the piece dictionary: rarity, display name, maximum level, unworn bonus and crown reward.</summary>
public sealed class FashionPieceDefinition
{
    [JsonConstructor]
    private FashionPieceDefinition() { }

    /// <summary>A definition made in code, with the crown reward given (the manager passes its default for slot and rarity).</summary>
    public FashionPieceDefinition(FashionPieceIdentifier identifier, FashionPieceRarity rarity, string displayName, int? levelMax, int crownReward)
    {
        Identifier = identifier;
        Rarity = rarity;
        DisplayName = displayName;
        LevelMax = levelMax;
        CrownRewardValue = crownReward;
    }

    [JsonProperty("Identifier")]
    public FashionPieceIdentifier Identifier { get; private set; }

    [JsonProperty("Rarity")]
    public FashionPieceRarity Rarity { get; private set; }

    [JsonProperty("DisplayName")]
    public string DisplayName { get; private set; } = string.Empty;

    [JsonProperty("LevelMax")]
    public int? LevelMax { get; private set; }

    [JsonProperty("UnwornBonus")]
    private int? UnwornBonusValue { get; set; }

    [JsonProperty("CrownReward")]
    private int? CrownRewardValue { get; set; }

    /// <summary>Contest score bonus for a piece not yet entered in a contest kind; 1 when absent.</summary>
    [JsonIgnore]
    public int UnwornBonus => UnwornBonusValue ?? 1;

    /// <summary>Crowns granted each time the piece is granted or upgraded; 1 when absent.</summary>
    [JsonIgnore]
    public int CrownReward => CrownRewardValue ?? 1;

    /// <summary>The given maximum level, else 1 for make-up and backgrounds, else the rarity's value plus 2.</summary>
    public int GetLevelMax()
    {
        if (LevelMax.HasValue)
            return LevelMax.Value;
        return Identifier.Slot is FashionPieceSlot.Eyes or FashionPieceSlot.Lips or FashionPieceSlot.Background
            ? 1
            : (int)Rarity + 2;
    }

    /// <summary>After-read fix-up: fills the absent crown reward and unworn bonus from the configuration defaults.</summary>
    public void OnDeserialized(FashionConfigData? config)
    {
        CrownRewardValue ??= FashionConfigData.GetDefaultCrownReward(config, Identifier.Slot, Rarity);
        UnwornBonusValue ??= FashionConfigData.GetDefaultUnwornBonus(config, Identifier.Slot, Rarity);
    }
}
