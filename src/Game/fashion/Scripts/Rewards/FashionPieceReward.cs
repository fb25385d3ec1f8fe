using System.ComponentModel;
using Common;
using Newtonsoft.Json;

namespace Fashion;

/// <summary>One clothing piece given or upgraded: each copy raises the piece one level in the wardrobe (and pays its crowns);
/// a piece at its maximum level is not raised further.</summary>
public sealed class FashionPieceReward : CollectionItemReward
{
    public const string REWARD_TYPE = "FashionPieceReward";
    public const string ID_FORMAT = "Fashion_{0}";

    public FashionPieceIdentifier Identifier;

    [DefaultValue(1)]
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.IgnoreAndPopulate)]
    public int Count = 1;

    public FashionPieceRarity Rarity;
    public int MaxLevel = 4;

    private FashionPieceDefinition? Definition => FashionManager.Instance?.GetFashionPieceDefinition(Identifier);

    public override string GetRewardType() => REWARD_TYPE;

    public override EventRewardParameter GetEventRewardParameter() => new(EventRewardType.None, 1);

    public override string GetIdentifier() => Identifier.StringID;

    public override bool SameAsInternal(Reward other) => other is FashionPieceReward piece && piece.Identifier == Identifier;

    public override string GetName() => Definition?.DisplayName is { Length: > 0 } name ? name : Identifier.Name;

    public override string GetUniqueIdString() => string.Format(ID_FORMAT, Identifier.StringID);

    public override bool IsCollected() => GetPieceLevel() > 0;

    public override bool IsFulyUpgraded() => GetPieceLevel() >= GetMaxLevel();

    public override int GetUpgradeLevel() => GetPieceLevel();

    public override int GetMaxUpgradeCount() => GetMaxLevel();

    public override int GetCount() => Count;

    public int GetPieceLevel() => FashionSaveData.Instance?.GetFashionPieceLevel(Identifier) ?? 0;

    public int GetMaxLevel() => Definition?.GetLevelMax() ?? MaxLevel;

    public FashionPieceRarity GetRarity() => Definition?.Rarity ?? Rarity;

    /// <summary>The crowns one copy past the maximum level is worth.</summary>
    public int GetPostMaxDuplicateCrownRewardAmount() => Definition?.CrownReward ?? 1;

    public override string? GetRemoteSaveSubscriberKey() => FashionSaveData.SUBSCRIBER_KEY;

    public override string? GetRemoteSaveKey() => Identifier.Slot.GetName() + "_pieces";

    /// <summary>Raises the piece one level per copy, without saving at once (the fashion save writes itself at the end of the
    /// frame); copies past the maximum give nothing more.</summary>
    public override void Purchase(string source, string subsource, string itemName, int itemCount, string details, string transactionId)
    {
        for (var copy = 0; copy < Count && !IsFulyUpgraded(); copy++)
            FashionManager.Instance?.GiveFashionPiece(Identifier, saveImmediately: false);
        InvokePurchaseCallback();
    }
}
