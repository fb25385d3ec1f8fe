/*
 * Guards the names that link stored JSON to classes: it builds the converter cache through the
 * game's progression store and looks up each tag of a fixed list. A tag fails if it finds no type
 * or one with a different short name, and the failures are collected so that one run reports them
 * together.
 */
using Common;
using Engine.Hosting;

namespace Game.Tests.Shell;

/// <summary>The game's store builds the converter cache: every type tag that the game's saved and configured JSON carries resolves
/// to its class by its short name.</summary>
public sealed class JsonConverterCacheTests
{
    /// <summary>
    /// The tags are literals, not nameof expressions, so renaming a class fails the test instead of
    /// changing the tag along with it. Data already saved under the old name would no longer
    /// resolve. A new type that is written into JSON needs its tag added here to be covered.
    /// </summary>
    private static readonly string[] Tags =
    [
        "NestedCollectionConfig", "SingleCollectionConfig", "NestedCollectionConfigDirect", "QVDCollectionGameSpecificConfig", "EmptyCollectionGameSpecificConfig",
        "ChallengeCompleteUnlockSource", "AlwaysUnlockedSource", "LevelUnlockSource",
        "CollectionRewardSource", "ChallengeRewardSource", "RewardRoadRewardSource", "UnavailableRewardSource", "SeasonCollectionRewardSource", "TokensRewardSource",
        "SeasonPassRewardSource", "SeasonPassFreeRewardSource", "GachaRewardSource", "SeasonStorePromoRewardSource", "ZTRewardSource", "PurchasablePromoRewardSource", "OutfitPromoRewardSource",
        "LimitedTimeStoreRewardSource", "LevelLockedPurchaseableRewardSource", "OwnedByDefaultRewardSource", "AllStarChestRewardSource", "CollectionEventRewardSource",
        "KeyRewardSource", "AlwaysAvailableCollectionSource", "PopupCollectionUnlockSource", "PopupCollectionRewardSource",
        "FashionPieceReward", "FashionCrownReward", "BoostReward", "PowerupReward", "ZTReward", "TokenReward", "GachaReward", "CoinsReward", "ChestReward",
        "InfiniteBoostReward", "InfiniteLivesReward", "LivesReward", "KeyReward",
        "SeasonChestSkinningSource", "SeasonBoxSkinningSource", "NoSkinningSource", "DirectSkinningSource",
        "SingleRewardGachaEndOfContent", "RerollFashionGachaEndOfContent", "NoRewardEndOfContentBehavior",
        "SeasonCollectionGachaPrizePool", "MainCollectionGachaPrizePool", "SingleRewardPrizePool",
        "AllPassCollectionFilter", "FashionRarityCollectionFilter", "FashionCompletionBonusFilter",
        "PromoConfig_FashionSeason", "PromoConfig_FashionZelpOrZado",
        "PurchasablePromoConfig", "LocalDrivenPromoSaveData", "PurchasablePromoSaveData", "CurrencyPurchaseCost", "IAPPurchaseCost",
    ];

    [Fact]
    public void Every_type_tag_of_the_games_json_resolves_once_the_store_built_the_cache()
    {
        // A fresh GUID in the folder name keeps the store away from data that another test or run
        // has saved.
        using var host = new HeadlessHost(dataFolder: Path.Combine(Path.GetTempPath(), "cc-json-cache-" + Guid.NewGuid().ToString("N")));
        var store = new GameObject("Progression").AddComponent<QVDProgressionHandler>();

        // Called directly, without stepping the host, so the lookups below depend on this call and
        // not on the store's start-up.
        store.InitializeJsonConverterCache();

        // A missing type gives null, which also differs from the tag, so one comparison catches
        // both unknown tags and wrong classes.
        var unresolved = Tags.Where(static tag => SubclassConverter.GetType(tag)?.Name != tag).ToList();
        Assert.True(unresolved.Count == 0, "unresolved: " + string.Join(", ", unresolved));
    }
}
