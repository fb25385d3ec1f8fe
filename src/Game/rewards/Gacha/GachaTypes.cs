namespace Gacha;

/// <summary>Registers the type tags of the gacha families: its reward, prize pools, end-of-content behaviours and source.</summary>
public static class GachaTypes
{
    private static readonly Type[] Types =
    [
        typeof(GachaReward), typeof(Fashion.FashionCrownReward), typeof(Common.GachaRewardSource), typeof(Fashion.FashionRarityCollectionFilter),
        typeof(MainCollectionGachaPrizePool), typeof(SingleRewardPrizePool), typeof(RandomRewardPrizePool),
        typeof(NoRewardEndOfContentBehavior), typeof(SingleRewardGachaEndOfContent), typeof(RerollFashionGachaEndOfContent),
    ];

    public static void Register()
    {
        Collection.CollectionTypes.Register();
        foreach (var type in Types)
            Common.SubclassConverter.AddSubclassMapping(type);
    }
}
