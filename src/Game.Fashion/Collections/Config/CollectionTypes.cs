/*
 * Feeds the tag lookup that TypeTaggedConverter relies on when it turns a record's "Type" text
 * into a class. SerializeCollectionJson.Converters calls Register before it builds its converters,
 * so the tags are known by the time any text is read through them.
 */
namespace Collection;

/// <summary>Registers the type tags of the collection families: configurations, reward and collection sources, filters. The
/// events register the sources they own with their own families.</summary>
public static class CollectionTypes
{
    /// <summary>
    /// A new concrete subclass that can appear in configuration text needs an entry here or a
    /// registration elsewhere; otherwise its record is logged as unknown and read as null.
    /// </summary>
    private static readonly Type[] Types =
    [
        typeof(SingleCollectionConfig), typeof(NestedCollectionConfig), typeof(NestedCollectionConfigDirect),
        typeof(EmptyCollectionGameSpecificConfig), typeof(QVDCollectionGameSpecificConfig),
        typeof(AlwaysAvailableCollectionSource), typeof(AllPassCollectionFilter),
        typeof(CollectionRewardSource), typeof(CoreCollectionRewardSource), typeof(LevelLockedPurchaseableRewardSource), typeof(LevelLockedRewardSource),
        typeof(OwnedByDefaultRewardSource), typeof(AlreadyOwnedRewardSource), typeof(UndefinedRewardSource), typeof(UnavailableRewardSource),
        typeof(SeasonUnavailableRewardSource), typeof(SeasonGachaRewardSource),
        typeof(ChallengeRewardSource), typeof(AllStarChestRewardSource), typeof(RewardRoadRewardSource),
        typeof(CoinRewardSource), typeof(KeyRewardSource), typeof(ZTRewardSource), typeof(PurchasablePromoRewardSource), typeof(OutfitPromoRewardSource),
        typeof(EndlessDealsRewardSource),
        typeof(Fashion.FashionPieceReward), typeof(Common.GachaRewardSource), typeof(Fashion.FashionRarityCollectionFilter), typeof(Gacha.FashionCompletionBonusFilter),
    ];

    /// <summary>
    /// Runs again for each converter list that is built, so the same types are handed over
    /// repeatedly.
    /// </summary>
    public static void Register()
    {
        foreach (var type in Types)
            Common.SubclassConverter.AddSubclassMapping(type);
    }
}
