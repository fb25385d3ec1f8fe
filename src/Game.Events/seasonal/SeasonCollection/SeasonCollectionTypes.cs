namespace Events2;

/// <summary>Registers the type tags of the season's reward, its token price and the season reward sources, the game's part of a
/// season pass configuration, and the season chest's prize pool and box skins.</summary>
public static class SeasonCollectionTypes
{
    private static readonly Type[] Types =
    [
        typeof(TokenReward), typeof(TokensRewardSource), typeof(SeasonCollectionRewardSource), typeof(SeasonPassRewardSource),
        typeof(SeasonPassFreeRewardSource), typeof(SeasonStorePromoRewardSource), typeof(CollectionEventRewardSource),
        typeof(QVDSeasonPassGameSpecificConfig), typeof(SeasonCollectionGachaPrizePool), typeof(SeasonChestSkinningSource), typeof(SeasonBoxSkinningSource),
    ];

    public static void Register()
    {
        foreach (var type in Types)
            SubclassConverter.AddSubclassMapping(type);
    }
}
