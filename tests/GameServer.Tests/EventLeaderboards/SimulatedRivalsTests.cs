/*
 * Tests event boards on a server that puts five simulated players into each cohort. Each test
 * registers an Increment board that opens at the clock's current time, lets real players join and
 * post, and reads the boards back as scores by player id. Moving the fixture's clock is what makes
 * the simulated scores grow, so boards read at different times are compared with one another.
 */
using System.Globalization;
using System.Text.Json;
using GameServer.EventLeaderboards;
using Nakama;

namespace GameServer.Tests.EventLeaderboards;

public sealed class SimulatedRivalsTests(SimulatedRivalsFixture server) : IClassFixture<SimulatedRivalsFixture>
{
    private readonly Client _client = server.NewClient();

    private string NewEvent(int cohortSize)
    {
        var id = "race_" + Guid.NewGuid().ToString("N");
        var now = server.Clock.GetUtcNow();
        // The window opens now rather than earlier, so that the simulated players are still near
        // zero when a player joins.
        server.Host.EventLeaderboards.Register(new EventLeaderboardDefinition(id, cohortSize, now, now.AddHours(1), now.AddHours(2),
            Operator: GameServer.Leaderboards.LeaderboardOperator.Increment));
        return id;
    }

    private async Task<JsonElement> Call(ISession session, string rpc, string id, long score = 0)
    {
        var payload = JsonSerializer.Serialize(new { id, score = score.ToString(CultureInfo.InvariantCulture) });
        return JsonDocument.Parse((await _client.RpcAsync(session, rpc, payload)).Payload).RootElement.Clone();
    }

    /// <summary>
    /// A row without a score counts as 0. ToDictionary throws on a repeated key, so a player listed
    /// twice would fail the test.
    /// </summary>
    private static Dictionary<string, long> Scores(JsonElement board) => board.GetProperty("scores").EnumerateArray()
        .ToDictionary(static s => s.GetProperty("id").GetString()!, static s => long.Parse(s.TryGetProperty("score", out var v) ? v.GetString()! : "0", CultureInfo.InvariantCulture));

    [Fact]
    public async Task A_lone_player_races_simulated_players_whose_scores_grow_through_the_window_and_stop_at_its_end()
    {
        var id = NewEvent(cohortSize: 20);
        var player = await server.NewPlayerAsync(_client);

        var joined = await Call(player, EventLeaderboardRpcs.Roll, id);
        var atStart = Scores(joined);
        // The boards are read at minutes 0, 30, 65 and 80 of a window of 60 minutes, so the last
        // two reads both lie after the end.
        server.Clock.Advance(TimeSpan.FromMinutes(30));
        var midway = Scores(await Call(player, EventLeaderboardRpcs.Update, id, 3));
        server.Clock.Advance(TimeSpan.FromMinutes(35));
        var ended = Scores(await Call(player, EventLeaderboardRpcs.Get, id));
        server.Clock.Advance(TimeSpan.FromMinutes(15));
        var later = Scores(await Call(player, EventLeaderboardRpcs.Get, id));

        Assert.Equal(SimulatedRivalsFixture.Rivals + 1, long.Parse(joined.GetProperty("count").GetString()!, CultureInfo.InvariantCulture));
        Assert.Equal(SimulatedRivalsFixture.Rivals, atStart.Keys.Count(static k => k.StartsWith(SimulatedRivals.IdPrefix, StringComparison.Ordinal)));
        Assert.All(atStart.Where(static s => s.Key.StartsWith(SimulatedRivals.IdPrefix, StringComparison.Ordinal)), static s => Assert.InRange(s.Value, 0, 2));
        Assert.Equal(3, midway[player.UserId]);
        // One rival with more points than at the start is enough; the others may be slower.
        Assert.Contains(midway, s => s.Key != player.UserId && s.Value > atStart[s.Key]);
        Assert.All(ended, s => Assert.True(s.Value >= midway[s.Key], s.Key + " never loses points"));
        // Fifteen more minutes after the end must change no score, neither the player's nor a
        // rival's.
        Assert.Equal(ended, later);
        Assert.All(ended.Where(s => s.Key != player.UserId), static s => Assert.InRange(s.Value, 3, SimulatedRivals.MaxPace + 2));
    }

    [Fact]
    public async Task Simulated_players_take_their_places_so_real_players_fill_only_the_room_left()
    {
        // Seven places less five simulated players leave room for two real ones, so the third
        // player has to land in another cohort.
        var id = NewEvent(cohortSize: SimulatedRivalsFixture.Rivals + 2);
        var players = new List<ISession>();
        for (var i = 0; i < 3; i++)
            players.Add(await server.NewPlayerAsync(_client));

        var boards = new List<Dictionary<string, long>>();
        foreach (var player in players)
        {
            await Call(player, EventLeaderboardRpcs.Roll, id);
            // Each board is kept as it was just after that player's post, so the second one shows
            // both players who share the cohort.
            boards.Add(Scores(await Call(player, EventLeaderboardRpcs.Update, id, 1)));
        }

        Assert.Contains(players[1].UserId, boards[1].Keys);
        Assert.Contains(players[0].UserId, boards[1].Keys);
        Assert.DoesNotContain(players[0].UserId, boards[2].Keys);
        // The simulated players count towards the cohort size, so no board may exceed 7 rows.
        Assert.All(boards, static b => Assert.True(b.Count <= SimulatedRivalsFixture.Rivals + 2));
    }

    [Fact]
    public async Task A_player_claims_a_rank_among_the_simulated_players()
    {
        var id = NewEvent(cohortSize: 20);
        var player = await server.NewPlayerAsync(_client);
        await Call(player, EventLeaderboardRpcs.Roll, id);
        // A single post of 1000 is meant to outscore the rivals, so that the expected rank is
        // known.
        await Call(player, EventLeaderboardRpcs.Update, id, 1000);
        // The clock stops exactly at the end, from which moment claims are open.
        server.Clock.Advance(TimeSpan.FromHours(1));

        var claimed = await Call(player, EventLeaderboardRpcs.Claim, id);

        var first = claimed.GetProperty("scores")[0];
        Assert.Equal((player.UserId, "1"), (first.GetProperty("id").GetString(), first.GetProperty("rank").GetString()));
    }
}
