namespace Common;

/// <summary>Registers the type tags of the rewards that configurations and saves of every meta subsystem may name: the level's
/// boosts and powerups, and Zintos.</summary>
public static class SharedRewardTypes
{
    public static void Register()
    {
        Match3.BoostRewardTypes.Register();
        SubclassConverter.AddSubclassMapping(typeof(ZTReward));
    }
}
