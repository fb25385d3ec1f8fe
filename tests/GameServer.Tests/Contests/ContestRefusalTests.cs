/*
 * Drives the contest calls through a ContestServer that each test builds for itself over the
 * shared server fixture, and compares the gRPC status of each refusal: 3 invalid argument, 5 not
 * found, 6 already exists, 7 permission denied, 9 failed precondition, 16 unauthenticated. Tests
 * move to a later phase of the round with AdvanceTo, so the order of the calls around it decides
 * what is allowed. Where a refusal must leave no trace, the board is read afterwards.
 */
using GameServer.Contests;
using GameServer.EventLeaderboards;
using GameServer.Tests.Support;
using Nakama;

namespace GameServer.Tests.Contests;

/// <summary>What the contest calls refuse, with the protocol's codes, and that a refusal changes nothing.</summary>
public sealed class ContestRefusalTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    /// <summary>
    /// In the first case the spaces alone fill the limit and the JSON around them takes it over,
    /// while the payload is otherwise well formed. The last case shows that the text inside a
    /// wrapper's Metadata is checked as well, so wrapping does not get an unknown member through.
    /// </summary>
    public static TheoryData<string, string> BadLooks() => new()
    {
        { "too large", "{\"FashionData\":\"" + new string(' ', ContestEntryRules.MaxEntryBytes) + "\",\"Version\":\"1.0.0\"}" },
        { "unknown member", """{"FashionData":"","Version":"1.0.0","Coins":100}""" },
        { "bonus of the wrong kind", """{"FashionData":"","CrownViewBonus":"lots","Version":"1.0.0"}""" },
        { "negative bonus", """{"FashionData":"","UnwornScoreBonus":-5,"Version":"1.0.0"}""" },
        { "unknown version", """{"FashionData":"","Version":"9.9.9"}""" },
        { "outfit of unknown parts", """{"FashionData":"{\"avatar\":{},\"wings\":{}}","Version":"1.0.0"}""" },
        { "outfit that is not JSON", """{"FashionData":"<look/>","Version":"1.0.0"}""" },
        { "not an object", """["FashionData"]""" },
        { "wrapper around a bad payload", """{"DisplayName":"Ana","Metadata":"{\"Hack\":1}"}""" },
    };

    [Theory]
    [MemberData(nameof(BadLooks))]
    public async Task An_entry_payload_over_its_limit_or_of_unknown_kinds_is_refused_and_not_stored(string why, string look)
    {
        var contest = new ContestServer(server);
        var player = await contest.Player();

        var refusal = await ContestServer.Refused(() => contest.Enter(player, look));

        Assert.True(refusal.GrpcStatusCode == 3, why + ": " + refusal.Message);
        // The board is refused to a player without a cohort, which shows that the rejected entry
        // did not enroll the player either.
        Assert.Contains("cohort not assigned", (await ContestServer.Refused(() => contest.Board(player))).Message);
    }

    [Fact]
    public async Task A_payload_in_a_display_name_wrapper_is_an_entry()
    {
        var contest = new ContestServer(server);
        var player = await contest.Player();
        var wrapped = System.Text.Json.JsonSerializer.Serialize(new { DisplayName = "Ana", Metadata = ContestServer.Look });

        await contest.Enter(player, wrapped);

        // The wrapper is kept as it was sent: the board returns the same text, not the look
        // unpacked from it.
        Assert.Equal(wrapped, (await contest.Board(player)).GetProperty("scores")[0].GetProperty("metadata").GetString());
    }

    [Fact]
    public async Task Votes_outside_the_ballot_and_second_votes_on_one_pair_are_refused_and_not_counted()
    {
        var contest = new ContestServer(server);
        var players = new List<ISession>();
        // Four entrants leave the voter three others. A ballot pair takes two of them, so exactly
        // one stays outside, which the Single call below relies on.
        for (var i = 0; i < 4; i++)
        {
            players.Add(await contest.Player());
            await contest.Enter(players[i]);
        }
        contest.AdvanceTo(TimeSpan.FromMinutes(15));
        var voter = players[0];
        var ballot = (await contest.Ballots(voter, count: 1)).Single();
        var outside = players.Skip(1).Select(p => p.UserId).Except(ballot).Single();

        var notOnBallot = await ContestServer.Refused(() => contest.Vote(voter, outside));
        var ownEntry = await ContestServer.Refused(() => contest.Vote(voter, voter.UserId));
        var stranger = await ContestServer.Refused(() => contest.Vote(voter, "someone-else"));
        // The only vote that may succeed. It comes after the three invalid ones and before the two
        // repeats, because both repeats are refused with 6 only once the pair has been used, even
        // when the second vote names the other contestant.
        await contest.Vote(voter, ballot[0]);
        var second = await ContestServer.Refused(() => contest.Vote(voter, ballot[1]));
        var again = await ContestServer.Refused(() => contest.Vote(voter, ballot[0]));
        var unissuedView = await ContestServer.Refused(() => contest.View(voter, [outside, ballot[0]]));

        Assert.Equal([3, 3, 3, 6, 6, 3], new[] { notOnBallot, ownEntry, stranger, second, again, unissuedView }.Select(r => r.GrpcStatusCode));
        var votes = ContestServer.Rows(await contest.Board(voter)).ToDictionary(r => r.Id, r => r.Votes);
        Assert.Equal("1", votes[ballot[0]]);
        // The three zeros belong to the voter, the other contestant of the pair and the entrant
        // outside it.
        Assert.Equal(["0", "0", "0"], players.Select(p => p.UserId).Where(id => id != ballot[0]).Select(id => votes[id]));
    }

    [Fact]
    public async Task Each_phase_refuses_what_it_does_not_take()
    {
        var contest = new ContestServer(server);
        var entrant = await contest.Player();
        var other = await contest.Player();
        await contest.Enter(entrant);
        await contest.Enter(other);

        var earlyBallots = await ContestServer.Refused(() => contest.Ballots(entrant));
        var tooFew = await ContestServer.Refused(() => contest.Bots(entrant));
        var earlyClaim = await ContestServer.Refused(() => contest.Claim(entrant));
        // Entries are closed by now but voting still runs. A newcomer is refused entry with 9 and
        // ballots with 7, as one who never entered, while the entrant may still update the look;
        // that call stands without Refused, so a refusal would throw and fail the test.
        contest.AdvanceTo(TimeSpan.FromMinutes(45));
        var late = await contest.Player();
        var lateEntry = await ContestServer.Refused(() => contest.Enter(late));
        var bystanderBallots = await ContestServer.Refused(() => contest.Ballots(late));
        await contest.Call(entrant, EventLeaderboardRpcs.Update, new { id = contest.Id, metadata = ContestServer.Look });
        // Voting is over but the round is not, and the same update that passed ten minutes earlier
        // is now refused.
        contest.AdvanceTo(TimeSpan.FromMinutes(55));
        var afterVoting = await ContestServer.Refused(() => contest.Call(entrant, EventLeaderboardRpcs.Update, new { id = contest.Id, metadata = ContestServer.Look }));

        Assert.Equal([9, 9, 9, 9, 7, 9], new[] { earlyBallots, tooFew, earlyClaim, lateEntry, bystanderBallots, afterVoting }.Select(r => r.GrpcStatusCode));
        Assert.Contains("Not enough contestants", tooFew.Message);
        Assert.Contains("not active", lateEntry.Message);
    }

    [Fact]
    public async Task Contest_calls_need_a_players_session()
    {
        var contest = new ContestServer(server);
        foreach (var rpc in new[] { ContestRpcs.Theme, ContestRpcs.Ballots, ContestRpcs.Vote, ContestRpcs.View, ContestRpcs.Bots })
        {
            // The HTTP key lets a call through without any user, so the refusal with 16 comes from
            // the missing player and not from a missing credential.
            var refusal = await ContestServer.Refused(() => contest.Client.RpcAsync(server.Options.HttpKey, rpc, "{}"));
            Assert.True(refusal.GrpcStatusCode == 16, rpc + ": " + refusal.Message);
        }
    }

    [Fact]
    public async Task The_theme_follows_the_round_and_the_previous_round_can_be_asked_for()
    {
        var contest = new ContestServer(server);
        var player = await contest.Player();

        string Name(System.Text.Json.JsonElement theme) => theme.GetProperty("Name").GetString()!;
        // The id is accepted with the prefix theme_ as well as bare, as the next call shows.
        var now = Name(await contest.Call(player, ContestRpcs.Theme, new { LeaderboardId = "theme_" + contest.Id }));
        var previous = Name(await contest.Call(player, ContestRpcs.Theme, new { LeaderboardId = contest.Id, GetPrevious = true }));
        contest.AdvanceTo(ContestServer.RoundLength + TimeSpan.FromMinutes(1));
        var next = Name(await contest.Call(player, ContestRpcs.Theme, new { LeaderboardId = contest.Id }));
        var unknown = await ContestServer.Refused(() => contest.Call(player, ContestRpcs.Theme, new { LeaderboardId = "no-such-contest" }));

        // The rounds before and after the first one share a theme, as two themes taking turns
        // would give.
        Assert.Equal(["Garden Party", "Beach Day", "Beach Day"], new[] { now, previous, next });
        Assert.Equal(5, unknown.GrpcStatusCode);
    }
}
