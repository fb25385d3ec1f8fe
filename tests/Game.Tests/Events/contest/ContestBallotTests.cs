/*
 * Plays the voting phase of a contest through one device and checks how ballots, votes and rewards
 * affect each other. Both tests start from VotingOpensForTwoEntrants, which enters two devices
 * before the clock reaches 3 hours, where voting is open. From there a ballot goes from the queue
 * to display to a vote, and the next one must be queued before it can be shown. The server request
 * counts tell a cached ballot from a fetched one.
 */
using Engine.Logging;
using Events2;
using Game.Tests.Core.Backend.Support;
using Game.Tests.Events.Contest.Support;

namespace Game.Tests.Events.Contest;

/// <summary>Ballots fetched in batches, queued one ahead and shown, votes that the server counts (and only those credited), the
/// popular-vote reward and the reminders, against the real local server.</summary>
[Collection(RealServerCollection.Name)]
public sealed class ContestBallotTests
{
    private const string BallotCall = "/v2/rpc/GetVotingBallot";

    /// <summary>Two devices enter; voting opens. Answers the first.</summary>
    private static ContestDevice VotingOpensForTwoEntrants(ContestWorld world)
    {
        // The second device matters just as an opponent: the two simulated contestants and this
        // real one are the others the voter can meet.
        var voter = world.NewDevice();
        var other = world.NewDevice();
        Assert.True(voter.Enter());
        Assert.True(other.Enter());
        world.AdvanceTo(TimeSpan.FromHours(3));
        return voter;
    }

    [Fact]
    public async Task Ballots_are_fetched_once_queued_from_the_cache_shown_and_reported_viewed()
    {
        await using var world = await ContestWorld.StartAsync(simulatedContestants: 2);
        var voter = VotingOpensForTwoEntrants(world);
        Assert.Equal(VotingState.StateType.CAN_VOTE, voter.State);

        voter.Run(() => voter.Ballots.CreateQueuedBallot(voter.Contest));
        // Counted before anything is displayed, so the single fetch asserted below belongs to
        // queuing and not to showing.
        var fetches = world.Server.Requests(BallotCall, 1);
        var shown = voter.Run(() => voter.Ballots.GetDisplayBallot(voter.Contest));
        var again = voter.Run(() => voter.Ballots.GetDisplayBallot(voter.Contest));

        Assert.Equal(VotingEventBallotManager.BatchState.DONE, voter.Ballots.GetBatchState(voter.Contest));
        Assert.NotNull(shown);
        Assert.Same(shown, again);
        Assert.Equal(2, voter.BallotManager.CachedBallotCount);
        Assert.All(shown!.Contestants, c => Assert.NotEqual(voter.UserId, c.Id));
        // ContestDevice adds no view manager, so this warning is expected here and appears once.
        Assert.Equal(1, voter.LogCount(LogLevel.Warning, "No VotingEventViewManager"));
        // Two display calls return the same ballot and report one view.
        Assert.Equal(1, world.Server.Requests("/v2/rpc/ViewBallot", 1));
        Assert.Equal(1, fetches);

        var outcome = voter.Run(() => voter.BallotManager.Vote(shown.Contestants[0]));
        voter.Run(() => voter.Ballots.CreateQueuedBallot(voter.Contest));
        var next = voter.Run(() => voter.Ballots.GetDisplayBallot(voter.Contest));

        Assert.True(outcome.Counted);
        Assert.True(shown.DidVoteOnBallot);
        Assert.NotSame(shown, next);
        // Still one fetch after the second ballot is shown: it came from the cache, which drops
        // from 2 to 1.
        Assert.Equal(1, world.Server.Requests(BallotCall, 1));
        Assert.Equal(1, voter.BallotManager.CachedBallotCount);
        // A ballot takes one vote, so a second pick on it is not counted.
        Assert.False(voter.Run(() => voter.BallotManager.Vote(shown.Contestants[1])).Counted);
    }

    [Fact]
    public async Task Only_counted_votes_move_the_meter_stamp_the_reminder_and_pay_the_popular_vote()
    {
        await using var world = await ContestWorld.StartAsync(simulatedContestants: 2);
        var voter = VotingOpensForTwoEntrants(world);
        var stampBefore = voter.Contest.GetLastInteractionTimestamp()!.Year;

        var refused = voter.Run(() => voter.Contest.CastVote(new ContestantData { Id = "not-on-any-ballot" }));

        Assert.False(refused);
        Assert.Equal(1, voter.LogCount(LogLevel.Error, "CAST VOTE FAILED"));
        Assert.Equal(0, voter.Contest.GetNumPopularVotes());
        Assert.Equal(stampBefore, voter.Contest.GetLastInteractionTimestamp()!.Year);
        // Year 0 is the value before any interaction; the refused vote must leave it there.
        Assert.Equal(0, stampBefore);

        var coins = voter.Coins;
        var outcomes = new List<BallotVoteOutcome>();
        for (var i = 0; i < 2; i++)
        {
            var ballot = voter.Run(() => voter.Ballots.GetDisplayBallot(voter.Contest))!;
            // Picks the highest score, the last one on a tie. A tie goes to the pick, so each vote
            // is a popular one.
            outcomes.Add(voter.Run(() => voter.BallotManager.Vote(ballot.Contestants.OrderBy(c => c.Score).Last())));
            voter.Run(() => voter.Ballots.CreateQueuedBallot(voter.Contest));
        }
        voter.Step();

        Assert.All(outcomes, o => Assert.True(o.Counted));
        // The reward comes with the second popular vote, which adds 25 coins once.
        Assert.Equal([false, true], outcomes.Select(o => o.GrantedPopularVoteReward));
        Assert.Equal(coins + 25, voter.Coins);
        Assert.True(voter.Contest.HasCompletedPopularVoting());
        Assert.Equal(world.Midnight.AddHours(3), voter.Contest.GetLastInteractionTimestamp()!.GetDateTime());

        Assert.Null(voter.Reminders.GetEventToShowReminder());
        // The votes were stamped at 3 hours. The reminder is still absent one second before 23
        // hours and present at 23, 20 hours after the stamp.
        world.AdvanceTo(TimeSpan.FromHours(23) - TimeSpan.FromSeconds(1));
        Assert.Null(voter.Reminders.GetEventToShowReminder());
        world.AdvanceTo(TimeSpan.FromHours(23));
        Assert.Same(voter.Contest, voter.Reminders.GetEventToShowReminder());
    }
}
