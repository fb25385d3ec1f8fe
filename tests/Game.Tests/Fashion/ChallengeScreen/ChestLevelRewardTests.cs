/*
 * Checks how currency won in the bonus level is added to the rewards shown for a challenge chest.
 * MergeLevelReward changes the list it is given, while Presentation returns another chest for
 * display and leaves the granted one as it was. Describe turns a list into text, so one comparison
 * covers types, amounts and order.
 */
using Common;
using Fashion;

namespace Game.Tests.Fashion.ChallengeScreen;

public sealed class ChestLevelRewardTests
{
    /// <summary>
    /// The rewards come from functions because the merge changes its list, so a run needs a fresh
    /// one. In the first case 100 coins and 40 won become 140 and move behind the crowns; in the
    /// third, 10 and 7 become 17 behind the coins.
    /// </summary>
    public static TheoryData<string, Func<List<Reward>>, (CurrencyType, int)?, string> Cases => new()
    {
        { "coins join the chest's coins, moved last", static () => [new CoinsReward { Quantity = 100 }, new FashionCrownReward { Quantity = 5 }],
            (CurrencyType.CURRENCY_1, 40), "FashionCrownReward 5, CoinsReward 140" },
        { "coins the chest lacks are appended", static () => [new FashionCrownReward { Quantity = 5 }], (CurrencyType.CURRENCY_1, 40),
            "FashionCrownReward 5, CoinsReward 40" },
        { "cash joins the chest's cash", static () => [new ZTReward { Quantity = 10 }, new CoinsReward { Quantity = 100 }], (CurrencyType.CURRENCY_2, 7),
            "CoinsReward 100, ZTReward 17" },
        { "a third currency is not merged", static () => [new CoinsReward { Quantity = 100 }], (CurrencyType.CURRENCY_3, 40), "CoinsReward 100" },
        { "nothing won adds nothing", static () => [new CoinsReward { Quantity = 100 }], (CurrencyType.CURRENCY_1, 0), "CoinsReward 100" },
        { "no level reward adds nothing", static () => [new CoinsReward { Quantity = 100 }], null, "CoinsReward 100" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_bonus_levels_reward_is_shown_with_the_chest(string @case, Func<List<Reward>> rolled, (CurrencyType, int)? levelReward, string expected)
    {
        var rewards = rolled();

        FashionChallengeState_14_ChestReward.MergeLevelReward(rewards, levelReward);

        Assert.True(expected == Describe(rewards), @case + ": " + Describe(rewards));
    }

    [Fact]
    public void A_chest_is_shown_with_the_merged_reward_while_the_granted_chest_keeps_its_own()
    {
        var granted = new ChestReward(ChestType.TIER_1, [new CoinsReward { Quantity = 150 }, new FashionCrownReward { Quantity = 5 }]);

        var shown = (ChestReward)FashionChallengeState_14_ChestReward.Presentation(granted, (CurrencyType.CURRENCY_1, 30));

        Assert.Equal("FashionCrownReward 5, CoinsReward 180", Describe([.. shown.GetRewards()]));
        // Read after Presentation has run: had the merge touched the granted list or its coins
        // object, this would show 180 or another order.
        Assert.Equal("CoinsReward 150, FashionCrownReward 5", Describe([.. granted.GetRewards()]));
        Assert.Equal(ChestType.TIER_1, shown.ChestType);
    }

    /// <summary>
    /// The cast throws for a reward that is not a QuantityReward, so new cases can use only rewards
    /// with a quantity.
    /// </summary>
    private static string Describe(List<Reward> rewards) => string.Join(", ", rewards.Select(static r => r.GetRewardType() + " " + ((QuantityReward)r).Quantity));
}
