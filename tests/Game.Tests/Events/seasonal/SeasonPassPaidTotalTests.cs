/*
 * Checks that the paid-track total sums the quantities of one reward kind over a list of
 * milestones, looks inside chests and adds nothing for a milestone without a paid reward. Tracks
 * feeds the one theory, and each row's text becomes its failure message.
 */
using Common;
using Events2;
using Match3;

namespace Game.Tests.Events.Seasonal;

public sealed class SeasonPassPaidTotalTests
{
    private static SeasonPassMilestone Paid(Reward? reward) => new() { Goal = 1, PaidReward = reward };

    private static CoinsReward Coins(int quantity) => new() { Quantity = quantity };

    /// <summary>
    /// In the first row 100 + 50 + 200 gives 350; the booster's 2 stays out because coins are the
    /// kind asked for.
    /// </summary>
    public static TheoryData<string, SeasonPassMilestone[], QuantityReward, int> Tracks => new()
    {
        { "coins alone and inside a chest beside a booster", [Paid(Coins(100)), Paid(new ChestReward(ChestType.CUSTOM, [Coins(50), new PowerupReward { Quantity = 2 }])), Paid(Coins(200))], new CoinsReward(), 350 },
        { "only the asked kind", [Paid(Coins(100)), Paid(new KeyReward { Quantity = 4 })], new KeyReward(), 4 },
        { "milestones without a paid reward", [Paid(null), Paid(Coins(30))], new CoinsReward(), 30 },
        { "no track", [], new CoinsReward(), 0 },
    };

    [Theory]
    [MemberData(nameof(Tracks))]
    public void The_paid_track_total_adds_the_kinds_quantities_chests_contents_included(string because, SeasonPassMilestone[] milestones, QuantityReward kind, int total) =>
        Assert.True(total == Events2.SeasonPassEvent.PaidTrackQuantityTotal(milestones, kind), because);
}
