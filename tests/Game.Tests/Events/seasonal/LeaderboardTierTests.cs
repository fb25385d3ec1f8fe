/*
 * Checks how a leaderboard rank leads to a reward tier, its index and its rewards. A rank is
 * either looked up directly in the tier ranges or first scaled from the board's size onto the span
 * the tiers cover. GetLeaderboardResults joins both ways with finding the user's row on a board.
 * The tests build small configurations and boards through the helpers Tiers and Board.
 */
using Common;
using Events2;

namespace Game.Tests.Events.Seasonal;

public sealed class LeaderboardTierTests
{
    /// <summary>
    /// Tiers keep the order in which they are passed, and that order matters: the index answered is
    /// the list position, and the earlier of two overlapping tiers wins.
    /// </summary>
    private static LeaderboardEventConfig Tiers(params (string Name, int Min, int Max)[] tiers) => new()
    {
        LeaderboardID = "board",
        RankRanges = [.. tiers.Select(static t => new LeaderboardRewardRange { TierName = t.Name, Range = new RankRange { MinRank = t.Min, MaxRank = t.Max } })],
    };

    private static readonly LeaderboardEventConfig Three = Tiers(("gold", 1, 1), ("silver", 2, 5), ("bronze", 6, 20));

    /// <summary>Rank, the tier found (none: no tier) and the index answered.</summary>
    public static TheoryData<int, string?, int> Ranks => new()
    {
        { 1, "gold", 0 },
        { 5, "silver", 1 },
        { 6, "bronze", 2 },
        { 20, "bronze", 2 },
        { 21, null, 2 },
        { 0, null, 2 },
    };

    /// <summary>
    /// Ranks 0 and 21 find no tier yet answer index 2, the same as bronze, so the index alone does
    /// not tell whether a tier was found.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ranks))]
    public void A_rank_falls_in_the_first_tier_that_holds_it_and_a_rank_no_tier_holds_answers_the_last_index(int rank, string? tier, int index)
    {
        Assert.Equal(tier, Three.GetRewardRange(rank)?.TierName);
        Assert.Equal(index, Three.GetRewardRangeIndex(rank));
    }

    /// <summary>Tiers spanning 1 to 100: the user's place on a board of the given size, and the tier it maps to.</summary>
    public static TheoryData<int, int, string?, int> Remaps => new()
    {
        { 1, 11, "top", 0 },
        { 6, 11, "middle", 1 },
        { 11, 11, "bottom", 2 },
        { 2, 11, "middle", 1 },
        { 1, 1, "top", 0 },
        { 2, 1, null, 2 },
        { 3, 5, "middle", 1 },
    };

    /// <summary>
    /// Place 2 of 11 on ranks 1 to 100 is an offset of 1/10 of 99, or 9.9, rounded to 10, which
    /// gives rank 11 and the middle tier. A board of one has no span to divide by, yet place 1
    /// still gets the top tier.
    /// </summary>
    [Theory]
    [MemberData(nameof(Remaps))]
    public void A_place_on_the_board_is_carried_proportionally_onto_the_tier_ranks_rounding_half_to_even(int rank, int boardSize, string? tier, int index)
    {
        var config = Tiers(("top", 1, 10), ("middle", 11, 60), ("bottom", 61, 100));

        var (range, found) = config.GetRemappedRewardRange(rank, 1, boardSize);

        Assert.Equal((tier, index), (range?.TierName, found));
    }

    [Fact]
    public void Rank_six_of_eleven_lands_on_the_even_neighbour_of_a_half_up_or_down()
    {
        var config = Tiers(("to50", 1, 50), ("exactly51", 51, 51), ("rest", 52, 100));
        // The offset from the lowest rank is what gets rounded, not the rank itself: half of 99 is
        // 49.5, rounded to 50, giving rank 51.
        Assert.Equal("exactly51", config.GetRemappedRewardRange(6, 1, 11).RewardRange?.TierName);
        // Here half of 97 is 48.5, which rounds down to the even 48 and gives rank 49.
        Assert.Equal("exactly49", Tiers(("to48", 1, 48), ("exactly49", 49, 49), ("rest", 50, 98)).GetRemappedRewardRange(6, 1, 11).RewardRange?.TierName);
    }

    private static List<LeaderboardInfo> Board(params (string User, int Rank)[] rows) =>
        [.. rows.Select(static r => new LeaderboardInfo(r.Rank.ToString(System.Globalization.CultureInfo.InvariantCulture), r.User, r.User, "10", "0", null))];

    [Fact]
    public void The_users_result_is_found_on_the_board_with_or_without_remapping_and_is_none_off_the_board_or_without_a_rank()
    {
        var board = Board(("a", 1), ("me", 2), ("far", 30), ("zero", 0));

        Assert.Equal(("me", 1, "silver"), Result(Three.GetLeaderboardResults(board, "me", doMapRange: false)));
        // With four rows as the board size, place 2 is a third of the way along 19 steps: 6.33
        // becomes 6, so rank 7, which is bronze.
        Assert.Equal(("me", 2, "bronze"), Result(Three.GetLeaderboardResults(board, "me", doMapRange: true)));
        Assert.Null(Three.GetLeaderboardResults(board, "far", doMapRange: false));
        // With remapping, a user beyond the tiers still gets a result, with the last index and no
        // reward range; without it the result is null.
        Assert.Equal(("far", 2, null), Result(Three.GetLeaderboardResults(board, "far", doMapRange: true)));
        Assert.Null(Three.GetLeaderboardResults(board, "zero", doMapRange: true));
        Assert.Null(Three.GetLeaderboardResults(board, "nobody", doMapRange: true));
        Assert.Null(Three.GetLeaderboardResults(null, "me", doMapRange: true));
        // An index outside the list is pulled to the nearest end instead of failing.
        Assert.Equal(("gold", "gold", "bronze"), (Three.GetTierName(-3), Three.GetTierName(0), Three.GetTierName(99)));
        Assert.Equal("earlier", Tiers(("earlier", 1, 5), ("later", 3, 9)).GetRewardRange(4)?.TierName);
    }

    /// <summary>
    /// Uses -1 for a missing result so that it cannot be confused with tier 0.
    /// </summary>
    private static (string?, int, string?) Result(LeaderboardResults? results) => (results?.UserInfo.UserId, results?.Tier ?? -1, results?.RewardRange?.TierName);

    [Fact]
    public void Tier_rewards_come_from_the_list_and_a_tier_with_only_the_old_single_reward_answers_it_with_a_warning_each_time()
    {
        using var host = new Engine.Hosting.HeadlessHost(consoleLevel: null);
        // The warnings are counted in this host's log, so its runtime has to be current before the
        // configuration is asked.
        host.Runtime.MakeCurrent();
        var coins = new global::Match3.BoostReward { BoostType = global::Match3.BoostType.ROCKET, Quantity = 1 };
        var listed = new LeaderboardRewardRange { Rewards = [coins, new global::Match3.BoostReward { BoostType = global::Match3.BoostType.BOMB, Quantity = 2 }], Range = new RankRange { MinRank = 1, MaxRank = 1 } };
        var old = new LeaderboardRewardRange { Reward = coins, Range = new RankRange { MinRank = 2, MaxRank = 3 } };
        var config = new LeaderboardEventConfig { RankRanges = [listed, old] };

        // The configured list itself is handed out, not a copy, so a caller that changed it would
        // change the configuration.
        Assert.Same(listed.Rewards, config.GetRankRewards(1));
        Assert.Equal([coins], config.GetRankRewards(2)!);
        Assert.Equal([coins], config.GetRankRewards(3)!);
        Assert.Null(config.GetRankRewards(4));
        // Ranks 2 and 3 fall in the same old tier and warn once per call; ranks 1 and 4 add
        // nothing.
        Assert.Equal(2, host.LogSink.Count(Engine.Logging.LogLevel.Warning, "No Rewards List. Defaulting to Single Reward."));
    }
}
