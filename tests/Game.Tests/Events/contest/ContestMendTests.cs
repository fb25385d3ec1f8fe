/*
 * Drives a contest into awkward situations and checks that it recovers without losing the player's
 * entry or reward. The tests set up the trouble directly, through a short BotRetry policy, damaged
 * saved data, stripped results or a changed plan, then move the clock or step frames. They judge
 * the outcome by state, log counts, coins and the number of requests the server received. Several
 * tests begin in a world without simulated contestants, so the bot request brings nobody and must
 * be repeated.
 */
using Common;
using Engine.Logging;
using Events2;
using Game.Tests.Core.Backend.Support;
using Game.Tests.Events.Contest.Support;
using static Events2.VotingState.StateType;

namespace Game.Tests.Events.Contest;

/// <summary>The contest's sound behaviour where it could go wrong: the bot request's retry, an unreadable saved round end, a claim
/// whose rewards are missing, and the level lock.</summary>
[Collection(RealServerCollection.Name)]
public sealed class ContestMendTests
{
    private const string BotCall = "/v2/rpc/GenerateBotContestants";

    [Fact]
    public async Task The_bot_request_is_retried_with_a_growing_wait_up_to_a_cap_and_moves_on_once_others_enter()
    {
        await using var world = await ContestWorld.StartAsync(simulatedContestants: 0);
        var player = world.NewDevice();
        // The wait doubles from 1 minute to the cap of 4, and the limit of 5 includes the first
        // request made on entry.
        player.Contest.BotRetry = new BotRetryPolicy(TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(4), MaxAttempts: 5);
        Assert.True(player.Enter());
        player.Step(20);
        Assert.Equal(1, world.Server.Requests(BotCall, 1));

        var attemptsAt = new List<int>();
        // Minutes after 00:30. Waits of 1, 2, 4 and 4 make retries due at 1, 3, 7 and 11, so the
        // count rises at the checks for 1, 3, 7 and 14, then stays at 5.
        foreach (var minutes in new[] { 1, 2, 3, 4, 6, 7, 10, 14, 30, 60 })
        {
            world.AdvanceTo(TimeSpan.FromMinutes(30 + minutes));
            player.Step(5);
            attemptsAt.Add(world.Server.Requests(BotCall, 0));
        }

        Assert.Equal([2, 2, 3, 3, 3, 4, 4, 5, 5, 5], attemptsAt);
        Assert.Equal(1, player.LogCount(LogLevel.Warning, "gave up asking for contestants"));
        // Voting hours have begun, but with no contestants found and the attempts used up, the
        // player keeps waiting.
        world.AdvanceTo(TimeSpan.FromHours(3));
        Assert.Equal(WAIT_VOTE, player.State);
        Assert.False(player.Contest.IsRetryingBotContestants);
    }

    [Fact]
    public async Task A_player_without_enough_contestants_waits_until_a_retry_succeeds_and_the_retry_ends_with_the_round()
    {
        await using var world = await ContestWorld.StartAsync(simulatedContestants: 0);
        var player = world.NewDevice();
        var second = world.NewDevice();
        var third = world.NewDevice();
        // A fixed one-minute wait and a limit far beyond what the test can use, so the limit does
        // not end the retry here.
        player.Contest.BotRetry = new BotRetryPolicy(TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(1), MaxAttempts: 1000);
        Assert.True(player.Enter());
        world.AdvanceTo(TimeSpan.FromHours(2) + TimeSpan.FromMinutes(5));
        Assert.Equal(WAIT_VOTE, player.State);

        // The others enter after voting has opened, so the waiting player can learn of them
        // through a later retry.
        Assert.True(second.Enter());
        Assert.True(third.Enter());
        player.Step(10);
        world.AdvanceTo(TimeSpan.FromHours(2) + TimeSpan.FromMinutes(7));
        player.RunUntil(() => player.State == CAN_VOTE, "the retry finds enough contestants");
        Assert.False(player.Contest.IsRetryingBotContestants);

        // A separate world, because the first one now has enough contestants to end the retry.
        var lone = await ContestWorld.StartAsync(simulatedContestants: 0);
        await using (lone)
        {
            var alone = lone.NewDevice();
            alone.Contest.BotRetry = new BotRetryPolicy(TimeSpan.FromHours(1), TimeSpan.FromHours(1), MaxAttempts: 1000);
            Assert.True(alone.Enter());
            lone.AdvanceTo(TimeSpan.FromHours(24) + TimeSpan.FromSeconds(1));
            alone.Step(5);
            var attempts = lone.Server.Requests(BotCall, 0);
            // Nearly six more hours would allow several hourly retries; an unchanged count shows
            // that the end of the round stopped them.
            lone.AdvanceTo(TimeSpan.FromHours(30));
            alone.Step(5);

            Assert.Equal(CAN_VIEW_RESULTS, alone.State);
            Assert.False(alone.Contest.IsRetryingBotContestants);
            Assert.Equal(attempts, lone.Server.Requests(BotCall, 0));
        }
    }

    [Fact]
    public async Task An_unreadable_saved_round_end_is_reported_once_and_the_entry_is_dropped()
    {
        await using var world = await ContestWorld.StartAsync();
        var player = world.NewDevice();
        // Month 0 cannot form a date, so the saved end time cannot be read.
        player.Contest.Data!.EnteredWindowEndTime = new SerializableDateTime { Year = 2026, Month = 0, Day = 3 };
        player.Contest.Initialize();
        // Discards the states recorded so far, leaving just those that follow the damaged entry.
        player.TakeStates();

        // Thirty frames give a repeated report the chance to show up; each message must still be
        // logged once.
        player.Step(30);

        Assert.Equal(1, player.LogCount(LogLevel.Error, "cannot parse the end time"));
        Assert.Equal(1, player.LogCount(LogLevel.Warning, "Could not parse end time"));
        Assert.Equal([EXPIRED, INITIALIZING, CAN_ENTER], player.TakeStates());
        Assert.False(player.Contest.DidEnterEventRun());
    }

    [Fact]
    public async Task A_claim_without_rewards_spends_nothing_on_the_server_and_the_real_claim_still_pays()
    {
        await using var world = await ContestWorld.StartAsync();
        var player = world.NewDevice();
        Assert.True(player.Enter());
        world.AdvanceTo(TimeSpan.FromHours(24) + TimeSpan.FromSeconds(1));
        var results = player.Run(player.Contest.GetLeaderboardResults)!;
        var coins = player.Coins;

        // The copy made by "with" loses its rewards while the results themselves stay whole.
        Assert.False(player.Run(() => player.Contest.ClaimReward(results with { RewardRange = null }, "")));
        Assert.Equal(1, player.LogCount(LogLevel.Error, "Invalid rewards!"));
        // No claim request was sent. This matters because a round's results pay once, and a spent
        // claim would cost the player the reward.
        Assert.Equal(0, world.Server.Requests("/v2/rpc/event_leaderboard_claim", 0));
        Assert.True(player.Run(() => player.Contest.ClaimReward(player.Run(player.Contest.GetLeaderboardResults), "")));
        Assert.True(player.Coins > coins);
    }

    [Fact]
    public async Task An_entry_the_server_refuses_answers_false_grants_nothing_and_leaves_the_player_free_to_enter()
    {
        await using var world = await ContestWorld.StartAsync();
        var player = world.NewDevice();
        var coins = player.Coins;

        // This look has a Coins field and lacks the bonus counts of the default look; the server
        // turns it down.
        Assert.False(player.Enter("""{"FashionData":"","Version":"1.0.0","Coins":1000}"""));
        player.Step(3);

        Assert.Equal((coins, false, CAN_ENTER), (player.Coins, player.Contest.DidEnterEventRun(), player.State));
        Assert.Equal(1, player.LogCount(LogLevel.Warning, "the entry was refused by the board"));
        // The same round still accepts a proper look, so the refusal left no entry behind.
        Assert.True(player.Enter());
    }

    [Fact]
    public async Task The_contest_is_locked_until_enough_levels_are_completed()
    {
        // ContestDevice sets the Match3 progress to 10, one short of 11, so the contest starts
        // locked. Raising it to 11 opens the contest within a few frames, without another start-up
        // run.
        await using var world = await ContestWorld.StartAsync(adjust: plan => plan with { LevelStartIndex = 11 });
        var player = world.NewDevice();
        Assert.Equal(LOCKED, player.State);
        Assert.False(player.Contest.IsActive());

        player.Game.Progression.SetInt(ProgressionHandler.GetProgressKey("Match3"), 11);
        player.Step(3);

        Assert.Equal(CAN_ENTER, player.State);
    }
}
