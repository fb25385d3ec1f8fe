namespace Gacha;

/// <summary>Registers the type tags of the gacha families (its rewards, prize pools, end-of-content behaviours and skinning sources) on top of the
/// collection families, which hold the gacha source and the rarity filter. The events register their own pools and skins with theirs.</summary>
public static class GachaTypes
{
    private static readonly Type[] Types =
    [
        typeof(GachaReward), typeof(Fashion.FashionCrownReward),
        typeof(MainCollectionGachaPrizePool), typeof(SingleRewardPrizePool), typeof(RandomRewardPrizePool),
        typeof(NoRewardEndOfContentBehavior), typeof(SingleRewardGachaEndOfContent), typeof(RerollFashionGachaEndOfContent),
        typeof(Common.Skinning.NoSkinningSource), typeof(Common.Skinning.DirectSkinningSource),
    ];

    public static void Register()
    {
        Collection.CollectionTypes.Register();
        foreach (var type in Types)
            Common.SubclassConverter.AddSubclassMapping(type);
    }
}
