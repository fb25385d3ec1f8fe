/*
 * Checks how a season pass turns won levels into milestone progress and how its rewards are listed
 * and claimed. Each track test builds a SeasonPassTrack over a configuration and a SeasonPassData,
 * calls the track, then reads the results from the track or from the same data object, which holds
 * the progress and the claims. Wins fill the ordinary milestones first, and what is left goes to a
 * separate endless counter that claiming spends. The last test checks the configuration alone,
 * without a track.
 */
using Common;
using Events2;

namespace Game.Tests.Events.Seasonal;

public sealed class SeasonPassTrackTests
{
    /// <summary>
    /// Quantities tell where a reward came from: free ones are 10 plus the milestone index, paid
    /// ones 100 plus the index, endless ones 1000 plus the goal. Config([3], 5, 10) gives 10, 100,
    /// 1005 and 1010.
    /// </summary>
    private static SeasonPassConfig Config(int[] goals, params int[] endlessGoals) => new()
    {
        Milestones = [.. goals.Select(static (g, i) => new SeasonPassMilestone { Goal = g, FreeReward = Coins(10 + i), PaidReward = Coins(100 + i) })],
        InfiniteMilestones = [.. endlessGoals.Select(static g => new InfiniteMilestone { Goal = g, Reward = Coins(1000 + g) })],
    };

    private static CoinsReward Coins(int quantity) => new() { Quantity = quantity };

    /// <summary>
    /// The cast throws on any reward that is not coins, so this only suits lists from tracks whose
    /// listed rewards are coins.
    /// </summary>
    private static List<int> Quantities(IEnumerable<Reward> rewards) => [.. rewards.Cast<CoinsReward>().Select(static r => r.Quantity)];

    /// <summary>Goals of the ladder, the start (amount, milestone, endless), the won levels of each game in turn, and the end.</summary>
    public static TheoryData<string, int[], (int, int, int), int[], (int Amount, int Milestone, int Endless)> Progress => new()
    {
        { "4 wins over goals 3, 2, 5: the first completes and 1 carries over", [3, 2, 5], (0, 0, 0), [4], (1, 1, 0) },
        { "the same 4 wins in two games", [3, 2, 5], (0, 0, 0), [2, 2], (1, 1, 0) },
        { "exactly the goal moves on with nothing left", [3, 2, 5], (0, 0, 0), [3], (0, 1, 0) },
        { "11 wins over goals 3, 2 end the ladder and leave 6 for the endless track", [3, 2], (0, 0, 0), [11], (0, 2, 6) },
        { "in the endless section every win goes to the endless track", [3], (0, 1, 4), [1, 2], (0, 1, 7) },
        { "no wins change nothing", [3, 2, 5], (1, 1, 0), [0], (1, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void Won_levels_fill_the_milestones_in_order_and_then_the_endless_track(string because, int[] goals, (int, int, int) start, int[] games,
        (int Amount, int Milestone, int Endless) expected)
    {
        var data = new SeasonPassData { Progress = new EventProgress { Amount = start.Item1, Milestone = start.Item2 }, InfiniteProgress = start.Item3 };
        var track = new SeasonPassTrack(Config(goals, 5), data);

        // Each game is its own AddWins call, so the rows also check that an amount left by one
        // call counts in the next.
        foreach (var wins in games)
            track.AddWins(wins);

        Assert.True((data.Progress.Amount, data.Progress.Milestone, data.InfiniteProgress) == expected, because + $": got ({data.Progress.Amount}, {data.Progress.Milestone}, {data.InfiniteProgress})");
    }

    [Fact]
    public void With_the_paid_track_the_endless_walk_lists_every_completed_milestone_and_claiming_spends_their_goals()
    {
        // Milestone 1 of a one-milestone ladder means the ladder is finished. The 17 endless wins
        // cover goals 5 and 10 and leave 2, which count towards goal 5 again because the endless
        // list starts over.
        var data = new SeasonPassData { Progress = new EventProgress { Milestone = 1 }, InfiniteProgress = 17, PaidTrackUnlocked = true };
        var track = new SeasonPassTrack(Config([3], 5, 10), data);

        Assert.Equal([1005, 1010], Quantities(track.UnclaimedInfiniteRewards()));
        Assert.Equal((5, 2), (track.InProgressInfiniteMilestone.Goal, track.InProgressInfiniteMilestoneProgress));
        var claimed = new List<int>();
        // Each take lowers the counter by the goal it returns, 17 to 12 to 2, and the loop ends on
        // null because 2 does not cover the next goal of 5.
        while (track.TakeInfinite() is { } milestone)
            claimed.Add(milestone.Goal);

        Assert.Equal([5, 10], claimed);
        // The stored index is 2 after two claims, past the end of the two-entry list, yet the
        // first unclaimed milestone is goal 5: the index runs on and wraps when it is used.
        Assert.Equal((2, 2), (data.InfiniteProgress, data.InfinitedMilestoneIndex));
        Assert.Empty(track.UnclaimedInfiniteRewards());
        Assert.Equal(5, track.FirstUnclaimedInfiniteMilestone.Goal);
    }

    [Fact]
    public void Without_the_paid_track_nothing_endless_is_claimable_but_the_paid_list_still_names_what_buying_would_give()
    {
        var data = new SeasonPassData { Progress = new EventProgress { Milestone = 1 }, InfiniteProgress = 17 };
        var track = new SeasonPassTrack(Config([3], 5, 10), data);

        Assert.Empty(track.UnclaimedInfiniteRewards());
        // With the paid track locked the walk stays at the first endless goal and reports all 17
        // wins against it, without taking completed goals off.
        Assert.Equal((5, 17), (track.InProgressInfiniteMilestone.Goal, track.InProgressInfiniteMilestoneProgress));
        Assert.Null(track.TakeInfinite());
        // The list starts with 100, the paid reward of the finished milestone, and goes on with
        // the endless rewards that 17 wins have completed.
        Assert.Equal([100, 1005, 1010], Quantities(track.UnclaimedVIPAndInfiniteRewards()));
        Assert.Equal([10], Quantities(track.UnclaimedRewards()));
    }

    [Fact]
    public void Only_reached_unclaimed_rewards_can_be_taken_and_each_only_once()
    {
        // Milestone 2 means indexes 0 and 1 are reached and index 2 is under way with 1 of its 5
        // wins, so TakeFree(2) must give nothing.
        var data = new SeasonPassData { Progress = new EventProgress { Amount = 1, Milestone = 2 } };
        var track = new SeasonPassTrack(Config([3, 2, 5], 5), data);

        Assert.Null(track.TakeFree(2));
        Assert.Null(track.TakePaid(0));
        Assert.Equal(10, ((CoinsReward)track.TakeFree(0)!).Quantity);
        Assert.Null(track.TakeFree(0));
        // The flag is set on the data after the track was built, and the track follows it at the
        // next call. Free reward 10 is already claimed, so 100, 11 and 101 remain, in milestone
        // order with free before paid.
        data.PaidTrackUnlocked = true;
        Assert.Equal([100, 11, 101], Quantities(track.UnclaimedRewards()));
        Assert.Equal(100, ((CoinsReward)track.TakePaid(0)!).Quantity);
        Assert.Null(track.TakePaid(0));

        Assert.Equal([0], data.ClaimedFreeMilestones);
        Assert.Equal([0], data.ClaimedPaidMilestones);
        Assert.Equal([11], Quantities(track.UnclaimedFreeRewards()));
    }

    [Fact]
    public void The_paid_track_total_of_a_kind_counts_chests_contents_and_skips_other_kinds()
    {
        var config = Config([1, 1, 1, 1], 5);
        config.Milestones[0].PaidReward = Coins(100);
        config.Milestones[1].PaidReward = new ChestReward(ChestType.CUSTOM, [Coins(50), new LivesReward { Quantity = 3 }]);
        config.Milestones[2].PaidReward = new LivesReward { Quantity = 5 };
        config.Milestones[3].PaidReward = Coins(200);

        // The coins add up to 100 + 50 + 200 = 350, with the lives inside and outside the chest
        // left out. Coins(1) only names the kind; its own quantity of 1 is not added.
        Assert.Equal(350, new SeasonPassTrack(config, new SeasonPassData()).PaidTrackQuantityRewardTotal(Coins(1)));
    }

    [Theory]
    [InlineData("no milestones", new int[0], new[] { 5 })]
    [InlineData("no endless milestones", new[] { 3 }, new int[0])]
    [InlineData("an endless goal of 0", new[] { 3 }, new[] { 5, 0 })]
    [InlineData("a milestone goal of 0", new[] { 3, 0 }, new[] { 5 })]
    public void A_configuration_that_would_make_the_endless_walk_spin_or_index_nothing_is_refused(string because, int[] goals, int[] endless)
    {
        Assert.True(Config(goals, endless).Problem() is not null, because);
        // A usable configuration answers null, which shows that the refusals above come from the
        // changed goals and not from the helper's other values.
        Assert.Null(Config([3], 5).Problem());
    }
}
