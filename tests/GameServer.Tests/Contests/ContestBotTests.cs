using GameServer.Contests;
using GameServer.Tests.Support;

namespace GameServer.Tests.Contests;

/// <summary>A lone entrant of a contest on a server without the development switch: the contest's own bot contestants fill the round,
/// give ballots and vote at its end; a contest without them keeps the entrant waiting for other players.</summary>
public sealed class ContestBotTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    public static TheoryData<string, int> Contests => new()
    {
        { "a contest with three bots", 3 },
        { "a contest without bots", 0 },
    };

    [Theory]
    [MemberData(nameof(Contests))]
    public async Task A_lone_entrant_gets_the_contests_bots_to_vote_on_and_their_votes_at_the_rounds_end(string contests, int bots)
    {
        var contest = new ContestServer(server, bots);
        var player = await contest.Player();
        await contest.Enter(player);

        if (bots == 0)
        {
            var refusal = await ContestServer.Refused(() => contest.Bots(player));
            Assert.Contains("Not enough contestants yet.", refusal.Message);
            Assert.Single(ContestServer.Rows(await contest.Board(player)));
            return;
        }
        await contest.Bots(player);
        Assert.Equal(1 + bots, ContestServer.Rows(await contest.Board(player)).Count);
        contest.AdvanceTo(TimeSpan.FromMinutes(15));
        var ballots = await contest.Ballots(player);
        Assert.NotEmpty(ballots);
        Assert.All(ballots.SelectMany(b => b), id => Assert.StartsWith(SimulatedContestants.IdPrefix, id));
        contest.AdvanceTo(ContestServer.RoundLength + TimeSpan.FromMinutes(1));
        var votes = ContestServer.Rows(await contest.Board(player)).Sum(r => int.Parse(r.Votes, System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(votes == bots * SimulatedContestants.BallotsPerVoter, contests + ": " + votes + " votes");
    }
}
