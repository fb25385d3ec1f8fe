/*
 * Walks devices through a complete contest round by moving the clock from one phase boundary to
 * the next. The first test compares an entrant with a device that never enters, and checks the
 * recorded state sequences, the claim and the arrival in the next round. The second shifts the
 * server's rounds against the configured ones and checks that results wait for the later end.
 * States gather in each device until TakeStates empties them, so its place in a test decides which
 * changes are compared.
 */
using Game.Tests.Core.Backend.Support;
using Game.Tests.Events.Contest.Support;
using static Events2.VotingState.StateType;

namespace Game.Tests.Events.Contest;

/// <summary>Whole rounds against the real local server on a settable clock: the states an entrant and a bystander pass, the rank
/// rewards of the claim and the next round. Rounds of a day: voting 02:00–21:00, results from 21:00, entries until 23:00.</summary>
[Collection(RealServerCollection.Name)]
public sealed class ContestRoundRunTests
{
    private static readonly TimeSpan Tick = TimeSpan.FromSeconds(1);

    [Fact]
    public async Task An_entrant_votes_waits_for_results_and_claims_while_a_bystander_misses_the_round_and_gets_the_next()
    {
        await using var world = await ContestWorld.StartAsync(simulatedContestants: 2);
        var entrant = world.NewDevice();
        var bystander = world.NewDevice();
        Assert.Equal((CAN_ENTER, CAN_ENTER), (entrant.State, bystander.State));
        // Drops the states from start-up so the sequences at the end begin with this round.
        entrant.TakeStates();
        bystander.TakeStates();

        var coins = entrant.Coins;
        Assert.True(entrant.Enter());
        entrant.Step(2);
        // Entering pays 50 coins at once, so the balance is read again before the claim.
        Assert.Equal(coins + 50, entrant.Coins);
        Assert.True(entrant.Contest.HasEnoughContestants);
        world.AdvanceTo(TimeSpan.FromHours(2) - Tick);
        Assert.Equal(WAIT_VOTE, entrant.State);
        // The clock stops at each boundary in turn, so that every phase is entered and recorded.
        world.AdvanceTo(TimeSpan.FromHours(2));
        world.AdvanceTo(TimeSpan.FromHours(21));
        world.AdvanceTo(TimeSpan.FromHours(23));
        Assert.Equal(ENTRIES_CLOSED, bystander.State);
        world.AdvanceTo(TimeSpan.FromHours(24));
        Assert.Equal(CAN_VIEW_RESULTS, entrant.State);
        // The boundary itself still belongs to the round that ends there; the next round begins
        // after it, hence the extra second.
        world.AdvanceTo(TimeSpan.FromHours(24) + Tick);
        bystander.Step(3);

        var results = entrant.Run(entrant.Contest.GetLeaderboardResults);
        Assert.NotNull(results);
        // Taken from the rank actually reached, so the check holds whatever place the entrant
        // gets.
        var expected = results!.RewardRange!.Rewards.OfType<Common.CoinsReward>().Sum(r => r.Quantity);
        coins = entrant.Coins;
        Assert.True(entrant.Run(() => entrant.Contest.ClaimReward(results, "standing")));
        entrant.Step(3);

        Assert.Equal(coins + expected, entrant.Coins);
        Assert.Equal([WAIT_VOTE, CAN_VOTE, CALCULATING_RESULTS, CAN_VIEW_RESULTS, INITIALIZING, CAN_ENTER], entrant.TakeStates());
        // The bystander passes through EXPIRED and never reaches a voting or results state.
        Assert.Equal([ENTRIES_CLOSED, INITIALIZING, EXPIRED, INITIALIZING, CAN_ENTER], bystander.TakeStates());
        Assert.Equal(1, bystander.LogCount(Engine.Logging.LogLevel.Warning, "is running after window end"));
        Assert.Equal(world.Midnight.AddDays(2), entrant.Contest.RunningVotingWindow!.GetWindowEndTime());
        Assert.Equal(world.Midnight.AddDays(2), bystander.Contest.RunningVotingWindow!.GetWindowEndTime());
        // The same results cannot be claimed twice, and the balance stays put.
        Assert.False(entrant.Run(() => entrant.Contest.ClaimReward(results, "standing")));
        Assert.Equal(coins + expected, entrant.Coins);
    }

    [Fact]
    public async Task With_the_servers_rounds_ending_later_than_the_configurations_the_results_wait_for_the_servers_end_and_the_first_claim_pays()
    {
        var shift = TimeSpan.FromMinutes(20);
        await using var world = await ContestWorld.StartAsync(simulatedContestants: 2, adjust: plan => plan with { ServerShift = shift });
        var entrant = world.NewDevice();
        Assert.True(entrant.Enter());
        entrant.Step(2);

        // Ten minutes past the configured end but ten before the server's, so the results must not
        // be open yet.
        world.AdvanceTo(TimeSpan.FromHours(24) + shift / 2);
        Assert.NotEqual(CAN_VIEW_RESULTS, entrant.State);
        Assert.Equal(1, entrant.LogCount(Engine.Logging.LogLevel.Warning, "do not pair"));

        // 24:20 is the server's own end of the round, and results open exactly there.
        world.AdvanceTo(TimeSpan.FromHours(24) + shift);
        Assert.Equal(CAN_VIEW_RESULTS, entrant.State);
        var results = entrant.Run(entrant.Contest.GetLeaderboardResults);
        Assert.NotNull(results);
        var coins = entrant.Coins;
        Assert.True(entrant.Run(() => entrant.Contest.ClaimReward(results!, "standing")));
        entrant.Step(3);
        Assert.Equal(coins + results!.RewardRange!.Rewards.OfType<Common.CoinsReward>().Sum(r => r.Quantity), entrant.Coins);
    }
}
