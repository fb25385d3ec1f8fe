/*
 * Wraps the contest and leaderboard RPCs for the tests, so that a test reads as a list of player
 * actions. The constructor moves the fixture's clock into a fresh round and registers a contest
 * under a unique id; after that each helper sends this id with the session of the acting player.
 * Nearly all helpers go through Call, which turns the payload into JSON and the answer back into a
 * JsonElement. The clock belongs to the fixture and is shared with its other tests, so it is only
 * to be moved forward.
 */
using System.Text.Json;
using GameServer.Contests;
using GameServer.EventLeaderboards;
using GameServer.Tests.Support;
using Nakama;

namespace GameServer.Tests.Contests;

/// <summary>Calls of one test against a contest registered on the fixture's server: a round of an hour from the clock's hour, voting
/// from 10 minutes in until 10 minutes before its end, entries until 20 minutes before its end; the contest's own bots when asked for.</summary>
public sealed class ContestServer
{
    public static readonly TimeSpan RoundLength = TimeSpan.FromHours(1);

    private readonly ServerFixture _server;

    /// <summary>
    /// Starts at the next full hour, so the clock moves forward whatever earlier tests did to it:
    /// at 14:25 the round starts at 15:00 and the clock is set to 15:01.
    /// </summary>
    public ContestServer(ServerFixture server, int botContestants = 0)
    {
        _server = server;
        Client = server.NewClient();
        var now = server.Clock.GetUtcNow();
        RoundStart = new DateTimeOffset(now.Year, now.Month, now.Day, now.Hour, 0, 0, TimeSpan.Zero) + RoundLength;
        AdvanceTo(TimeSpan.FromMinutes(1));
        Id = "contest_" + Guid.NewGuid().ToString("N");
        // The first round began ten round lengths before RoundStart, so RoundStart falls exactly
        // on the boundary of a later round.
        server.Host.Contests.Register(new ContestDefinition(Id, RoundStart - 10 * RoundLength, RoundLength, TimeSpan.FromMinutes(10), TimeSpan.FromMinutes(10),
            TimeSpan.FromMinutes(20), TimeSpan.FromDays(7), ["theme_" + Id], [ContestTheme.Named("Garden Party"), ContestTheme.Named("Beach Day")])
        { BotContestants = botContestants });
    }

    /// <summary>
    /// FashionData is itself JSON held in a string, hence the escaped quotes inside the raw
    /// literal.
    /// </summary>
    public const string Look = """{"FashionData":"{\"avatar\":{},\"pieceSet\":{}}","CrownViewBonus":1,"UnwornScoreBonus":2,"Version":"1.0.0"}""";

    public Client Client { get; }

    public string Id { get; }

    /// <summary>The start of the round the test plays; the clock starts a minute into it.</summary>
    public DateTimeOffset RoundStart { get; }

    /// <summary>
    /// Takes a position in the round, not a step: from minute 1, a call with 15 minutes advances
    /// the clock by 14. Offsets must rise within a test, or the step becomes negative.
    /// </summary>
    public void AdvanceTo(TimeSpan intoRound) => _server.Clock.Advance(RoundStart + intoRound - _server.Clock.GetUtcNow());

    public Task<ISession> Player() => _server.NewPlayerAsync(Client);

    public async Task<JsonElement> Call(ISession session, string rpc, object payload)
    {
        var answer = await Client.RpcAsync(session, rpc, JsonSerializer.Serialize(payload));
        // Clone detaches the element from its document, so callers can keep it.
        return JsonDocument.Parse(answer.Payload).RootElement.Clone();
    }

    public async Task<JsonElement> Enter(ISession player, string look = Look)
    {
        // Roll assigns the cohort and has to come first, since a post without one is refused. The
        // post itself carries score 0 and serves to store the look as metadata.
        await Call(player, EventLeaderboardRpcs.Roll, new { id = Id });
        return await Call(player, EventLeaderboardRpcs.Update, new { id = Id, score = "0", subscore = 0, metadata = look });
    }

    public Task<JsonElement> Board(ISession player) => Call(player, EventLeaderboardRpcs.Get, new { id = Id });

    public Task<JsonElement> Claim(ISession player) => Call(player, EventLeaderboardRpcs.Claim, new { id = Id });

    public async Task<List<List<string>>> Ballots(ISession player, int count = 5)
    {
        var batch = await Call(player, ContestRpcs.Ballots, new { LeaderboardId = Id, NumBallots = count, NumContestantsPerBallot = 2 });
        return batch.GetProperty("Ballots").EnumerateArray()
            .Select(b => b.GetProperty("Contestants").EnumerateArray().Select(c => c.GetProperty("Id").GetString()!).ToList()).ToList();
    }

    /// <summary>
    /// Only the Id names the choice; the other contestant fields are sent blank.
    /// </summary>
    public Task<JsonElement> Vote(ISession voter, string entrantId) =>
        Call(voter, ContestRpcs.Vote, new { LeaderboardId = Id, SelectedContestant = new { Id = entrantId, Username = "", Score = 0, Subscore = 0, Metadata = "" } });

    public Task<JsonElement> View(ISession viewer, IEnumerable<string> entrantIds) =>
        Call(viewer, ContestRpcs.View, new { LeaderboardId = Id, Contestants = entrantIds.Select(id => new { Id = id }) });

    public Task<JsonElement> Bots(ISession player) => Call(player, ContestRpcs.Bots, new { LeaderboardId = Id, NumBallots = 5, NumContestantsPerBallot = 2 });

    /// <summary>
    /// Fails the test if the call succeeds, and returns the exception so that status and message
    /// can be checked.
    /// </summary>
    public static async Task<ApiResponseException> Refused(Func<Task> call) => await Assert.ThrowsAsync<ApiResponseException>(call);

    /// <summary>The board's rows as (id, rank, votes, views).</summary>
    public static List<(string Id, string Rank, string Votes, string Views)> Rows(JsonElement board) =>
        board.GetProperty("scores").EnumerateArray().Select(s => (s.GetProperty("id").GetString()!, Text(s, "rank"), Text(s, "score"), Text(s, "subscore"))).ToList();

    /// <summary>
    /// A row without the field counts as "0". Numbers are expected as JSON strings, since GetString
    /// throws on a JSON number.
    /// </summary>
    private static string Text(JsonElement row, string name) => row.TryGetProperty(name, out var value) ? value.GetString()! : "0";
}
