/*
 * Small reward types for tests, with Register adding the concrete ones to SubclassConverter's
 * mapping. A chest's list takes only NonChestReward, so a chest cannot hold another chest.
 */
using Common;

namespace Game.Tests.Core.Support;

public sealed class CoinsReward : NonChestReward
{
    public int Amount { get; set; }
}

public sealed class KeyReward : NonChestReward
{
    public int Keys { get; set; }
}

public sealed class ChestReward : Reward
{
    public string ChestName { get; set; } = "";
    public List<NonChestReward> Rewards { get; set; } = [];
}

/// <summary>
/// Both rewards are declared as the base type and may be null, so the concrete type has to come
/// from the value.
/// </summary>
public sealed class RewardHolder
{
    public Reward? Main { get; set; }
    public Reward? Second { get; set; }
    public int Count { get; set; }
}

public static class TestRewardTypes
{
    public static void Register()
    {
        SubclassConverter.AddSubclassMapping(typeof(CoinsReward));
        SubclassConverter.AddSubclassMapping(typeof(KeyReward));
        SubclassConverter.AddSubclassMapping(typeof(ChestReward));
    }
}
