namespace Common;

/// <summary>Registers the type tags of the framework's rewards, the match-3 engine's boost and powerup rewards and the unlock sources.</summary>
public static class FrameworkRewardTypes
{
    private static readonly Type[] Types =
    [
        typeof(CoinsReward), typeof(LivesReward), typeof(ExtraMaxLivesReward), typeof(KeyReward), typeof(InfiniteLivesReward), typeof(ChestReward),
        typeof(Match3.BoostReward), typeof(Match3.InfiniteBoostReward), typeof(Match3.PowerupReward),
        typeof(AlwaysUnlockedSource), typeof(LevelUnlockSource),
    ];

    public static void Register()
    {
        foreach (var type in Types)
            SubclassConverter.AddSubclassMapping(type);
    }
}
