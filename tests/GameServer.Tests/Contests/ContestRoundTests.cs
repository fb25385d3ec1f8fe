/*
 * Plays contest rounds through the server's RPCs, from entry through ballots, views and votes to
 * the final board and the claims. Each test builds a ContestServer, which registers a contest of
 * its own on the fixture's shared server and puts the clock a minute into a round. The order of
 * calls matters: players enter before the simulated entrants are asked for, votes fall inside the
 * voting window, and claims wait until the clock has reached the round's end.
 */
using GameServer.Contests;

namespace GameServer.Tests.Contests;

/// <summary>A round from entries to claimed results, two players and the simulated voters of the development switch.</summary>
public sealed class ContestRoundTests(SimulatedContestantsFixture server) : IClassFixture<SimulatedContestantsFixture>
{
    [Fact]
    public async Task Two_players_enter_vote_on_each_other_and_claim_their_fixed_results_once()
    {
        var contest = new ContestServer(server);
        var first = await contest.Player();
        var second = await contest.Player();
        await contest.Enter(first);
        await contest.Enter(second);
        await contest.Bots(first);

        // Fifteen minutes in lies inside the voting window, which runs from minute 10 to minute
        // 50.
        contest.AdvanceTo(TimeSpan.FromMinutes(15));
        var firstBallots = await contest.Ballots(first, count: 10);
        var secondBallots = await contest.Ballots(second, count: 10);
        Assert.All(firstBallots, ballot => Assert.DoesNotContain(first.UserId, ballot));
        Assert.All(secondBallots, ballot => Assert.DoesNotContain(second.UserId, ballot));
        // Four entrants less the voter leave three, and three make 3 pairs, so a request for 10
        // ballots gets 3.
        Assert.Equal(3, firstBallots.Count);
        var withSecond = firstBallots.First(b => b.Contains(second.UserId));
        await contest.View(first, withSecond);
        // The same ballot is viewed a second time on purpose: the board must still show one view
        // for the second player.
        await contest.View(first, withSecond);
        await contest.Vote(first, second.UserId);
        await contest.Vote(second, first.UserId);
        // All three pairs were dealt above, so none is left to deal, although only one vote was
        // cast.
        Assert.Empty(await contest.Ballots(first));

        var live = ContestServer.Rows(await contest.Board(first));
        Assert.Equal(("1", "1"), live.Where(r => r.Id == second.UserId).Select(r => (r.Votes, r.Views)).Single());

        contest.AdvanceTo(ContestServer.RoundLength);
        var results = await contest.Board(first);
        var again = await contest.Board(second);
        // Two reads by different players must agree row for row, so the first read after the end
        // already shows the fixed result.
        Assert.Equal(ContestServer.Rows(results), ContestServer.Rows(again));
        Assert.Equal(4, ContestServer.Rows(results).Count);
        Assert.Equal(["1", "2", "3", "4"], ContestServer.Rows(results).Select(r => r.Rank));
        // The two players cast one vote each, so a sum above 2 needs votes from the simulated
        // voters.
        Assert.True(ContestServer.Rows(results).Sum(r => int.Parse(r.Votes)) > 2, "the simulated voters voted at the round's end");
        Assert.True(results.GetProperty("can_claim").GetBoolean());

        var claimed = await contest.Claim(first);
        Assert.NotEqual("0", claimed.GetProperty("claim_time_sec").GetString());
        var twice = await ContestServer.Refused(() => contest.Claim(first));
        Assert.Equal(9, twice.GrpcStatusCode);
        // Claims count per player: the first player's claim does not use up the second's.
        await contest.Claim(second);
    }

    [Fact]
    public async Task A_player_who_did_not_enter_cannot_claim_and_leaves_the_entrants_claim_untouched()
    {
        var contest = new ContestServer(server);
        var entrant = await contest.Player();
        var outsider = await contest.Player();
        await contest.Enter(entrant);
        await contest.Bots(entrant);
        contest.AdvanceTo(ContestServer.RoundLength);

        var refusal = await ContestServer.Refused(() => contest.Claim(outsider));
        var results = await ContestServer.Refused(() => contest.Board(outsider));

        // Without a cohort both the claim and the board are refused with gRPC status 9,
        // FAILED_PRECONDITION.
        Assert.Equal((9, 9), (refusal.GrpcStatusCode, results.GrpcStatusCode));
        Assert.Contains("cohort not assigned", refusal.Message);
        Assert.True((await contest.Board(entrant)).GetProperty("can_claim").GetBoolean());
        await contest.Claim(entrant);
    }

    [Fact]
    public async Task Simulated_entrants_join_a_round_that_lacks_contestants_with_looks_the_game_dresses()
    {
        var contest = new ContestServer(server);
        var player = await contest.Player();
        await contest.Enter(player);

        await contest.Bots(player);

        var rows = ContestServer.Rows(await contest.Board(player));
        Assert.Equal(1 + SimulatedContestantsFixture.Simulated, rows.Count);
        var simulated = (await contest.Board(player)).GetProperty("scores").EnumerateArray().Where(s => s.GetProperty("id").GetString()!.StartsWith(SimulatedContestants.IdPrefix));
        Assert.All(simulated, s => Assert.Equal(SimulatedContestants.Payload, s.GetProperty("metadata").GetString()));
    }
}
