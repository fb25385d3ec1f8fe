namespace Match3;

/// <summary>Registers the type tags of the boost and powerup rewards.</summary>
public static class BoostRewardTypes
{
    private static readonly Type[] Types = [typeof(BoostReward), typeof(InfiniteBoostReward), typeof(PowerupReward)];

    public static void Register()
    {
        foreach (var type in Types)
            SubclassConverter.AddSubclassMapping(type);
    }
}
