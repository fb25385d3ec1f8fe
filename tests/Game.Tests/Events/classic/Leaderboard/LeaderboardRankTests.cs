using Common;

namespace Game.Tests.Events.Classic.Leaderboard;

public sealed class LeaderboardRankTests
{
    public static TheoryData<long, string> Ordinals => new()
    {
        { 1, "1st" }, { 2, "2nd" }, { 3, "3rd" }, { 4, "4th" }, { 11, "11th" }, { 12, "12th" }, { 13, "13th" }, { 21, "21st" },
        { 22, "22nd" }, { 23, "23rd" }, { 101, "101st" }, { 111, "111th" }, { 112, "112th" }, { 113, "113th" },
    };

    [Theory]
    [MemberData(nameof(Ordinals))]
    public void Ranks_read_as_ordinals(long rank, string expected) => Assert.Equal(expected, RankTagCodex.Format(rank));

    /// <summary>Tiers 1-3, 4-10 and 5-20: overlaps go to the earlier tier; a rank no tier holds wins nothing.</summary>
    public static TheoryData<long, int> RanksToTiers => new()
    {
        { 1, 0 }, { 3, 0 }, { 4, 1 }, { 7, 1 }, { 10, 1 }, { 11, 2 }, { 20, 2 }, { 21, -1 }, { 25, -1 }, { 0, -1 },
    };

    [Theory]
    [MemberData(nameof(RanksToTiers))]
    public void A_rank_wins_the_first_tier_that_holds_it(long rank, int tier)
    {
        var definition = new LeaderboardModeCollectionEventData
        {
            Rewards = [new() { MinRank = 1, MaxRank = 3 }, new() { MinRank = 4, MaxRank = 10 }, new() { MinRank = 5, MaxRank = 20 }],
        };

        Assert.Equal(tier, definition.GetRewardTier(rank));
    }

    /// <summary>Content at 0 in a 400 viewport over 2000 of rows, each 56 high: the row's top (in the viewport's space) and where the
    /// content goes to centre it, and how long that takes (0.8 s for 2000 of travel, either way).</summary>
    public static TheoryData<float, float, float, float> Scrolls => new()
    {
        { 0, -1000, 828, 0.3312f },
        { 828, -1000 + 828, 828, 0 },
        { 900, 900 - 100, 0, 0.36f },
        { 0, -1990, 1600, 0.64f },
        { 1600, 1600, 0, 0.64f },
    };

    [Theory]
    [MemberData(nameof(Scrolls))]
    public void A_scroll_centres_the_row_and_takes_as_long_up_as_down(float contentY, float rowTop, float target, float seconds)
    {
        var position = LeaderboardScroll.TargetPosition(contentY, rowTop, 400, 56, 2000);

        Assert.Equal(target, position, 3);
        Assert.Equal(seconds, LeaderboardScroll.Duration(contentY - position, 0.8f, 2000), 3);
    }

    [Fact]
    public void A_long_scroll_takes_the_whole_scroll_time_and_no_more() =>
        Assert.Equal([0.8f, 0.8f], new[] { -5000f, 5000f }.Select(static d => LeaderboardScroll.Duration(d, 0.8f, 2000)));
}
