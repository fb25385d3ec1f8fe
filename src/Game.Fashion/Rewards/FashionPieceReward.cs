using System.ComponentModel;
using System.Numerics;
using Fashion.Services;
using Newtonsoft.Json;

namespace Fashion;

/// <summary>One clothing piece given or upgraded: each copy raises the piece one level in the wardrobe and pays its crowns; a copy
/// on a piece at its maximum level pays the piece's crowns as a crown reward instead, once.</summary>
public sealed class FashionPieceReward : CollectionItemReward
{
    public const string REWARD_TYPE = "FashionPieceReward";
    public const string ID_FORMAT = "Fashion_{0}";
    public const int DEFAULT_MAX_LEVEL = 4;

    public FashionPieceIdentifier Identifier;

    [DefaultValue(1)]
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.IgnoreAndPopulate)]
    public int Count = 1;

    /// <summary>Used only when the piece has no definition.</summary>
    public FashionPieceRarity Rarity;

    /// <summary>Used only when the piece has no definition.</summary>
    public int MaxLevel = DEFAULT_MAX_LEVEL;

    /// <summary>The reward of one copy of a piece, with the maximum level and rarity of its definition.</summary>
    public static FashionPieceReward ForPiece(FashionPieceIdentifier identifier)
    {
        var definition = FashionManager.Instance?.GetFashionPieceDefinition(identifier);
        return new FashionPieceReward { Identifier = identifier, MaxLevel = definition?.GetLevelMax() ?? DEFAULT_MAX_LEVEL, Rarity = definition?.Rarity ?? default };
    }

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

    public int GetLevel() => GetPieceLevel();

    public int GetMaxLevel() => Definition?.GetLevelMax() ?? MaxLevel;

    public bool IsMaxLevel() => GetPieceLevel() >= GetMaxLevel();

    public FashionPieceRarity GetRarity() => Definition?.Rarity ?? Rarity;

    /// <summary>Resolves the piece's definition ahead of use.</summary>
    public void PreLoad() => GetRarity();

    /// <summary>The piece at its current level.</summary>
    public FashionPieceData GetData() => new(Identifier, GetPieceLevel());

    public bool HasWorn(ZelpAndZadoContestType.ContestType contestType) => FashionSaveData.Instance?.GetFashionPieceWorn(Identifier, contestType) ?? false;

    /// <summary>The crowns one copy is worth: the piece's crown reward, 1 without a definition.</summary>
    public int GetPostMaxDuplicateCrownRewardAmount() => Definition?.CrownReward ?? 1;

    /// <summary>The crowns shown for the whole reward.</summary>
    public int GetCrownRewardAmount() => Definition is { } definition ? definition.CrownReward * Count : Count;

    /// <summary>The crowns of this reward are shown flying from where it is presented, not from the screen's middle.</summary>
    public override void OnPrePresentReward() => Experience.ExperienceToast.Existing?.Expect(this, GetCrownRewardAmount());

    /// <summary>Sends this reward's crowns flying from <paramref name="crownStartPosition"/> (canvas units) to the crown toast, unless they have flown in already.</summary>
    public void ShowCrownToast(Vector2? crownStartPosition, Vector2? bonusCrownPosition, bool addInFlight)
    {
        var amount = GetCrownRewardAmount();
        if (amount >= 1)
            Experience.ExperienceToast.Existing?.RunExpected(amount, this, crownStartPosition);
    }

    /// <summary>No piece carries a bonus crown reward.</summary>
    public FashionCrownReward? GetBonusCrownReward() => null;

    public override string? GetRemoteSaveSubscriberKey() => FashionSaveData.SUBSCRIBER_KEY;

    public override string? GetRemoteSaveKey() => string.Format(FashionSaveData.PIECES_KEY_NAME, Identifier.Slot.GetName());

    /// <summary>Raises the piece one level per copy without saving at once (the fashion save writes itself when changed); the
    /// first copy that finds the piece at its maximum pays its crowns as a crown reward and the copies after it give nothing.</summary>
    public override void Purchase(string source, string subsource, string itemName, int itemCount, string details, string transactionId)
    {
        for (var copy = 0; copy < Count; copy++)
        {
            var maxed = IsFulyUpgraded();
            SendUnlockAnalytics(source, subsource, details);
            if (maxed)
            {
                new FashionCrownReward { Quantity = GetPostMaxDuplicateCrownRewardAmount() }.Purchase(source, subsource, "", 0, "", "");
                break;
            }
            FashionManager.Instance?.GiveFashionPiece(Identifier, saveImmediately: false);
        }
        InvokePurchaseCallback();
    }

    private void SendUnlockAnalytics(string source, string subsource, string details)
    {
        var itemLevel = FashionSaveData.Instance?.GetUpgradedOrMaxFashionPieceLevel(Identifier) ?? 1;
        FashionServices.Analytics?.SendIdleUnlockItem(source, Identifier.Slot.GetName().ToLowerInvariant(), Identifier.Name, subsource,
            details, GetRarity().ToString().ToLowerInvariant(), itemLevel, GetMaxLevel());
    }
}
