namespace Common;

/// <summary>Registers the type tags of the framework's rewards and the unlock sources.</summary>
public static class FrameworkRewardTypes
{
    private static readonly Type[] Types =
    [
        typeof(CoinsReward), typeof(LivesReward), typeof(ExtraMaxLivesReward), typeof(KeyReward), typeof(InfiniteLivesReward), typeof(ChestReward),
        typeof(AlwaysUnlockedSource), typeof(LevelUnlockSource),
    ];

    public static void Register()
    {
        foreach (var type in Types)
            SubclassConverter.AddSubclassMapping(type);
    }
}
