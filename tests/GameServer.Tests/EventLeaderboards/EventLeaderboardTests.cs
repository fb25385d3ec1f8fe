/*
 * Exercises the event leaderboard RPCs against a running server: joining a cohort with Roll,
 * posting with Update, reading with Get and collecting with Claim. Each test registers a board of
 * its own under a random id, with its window set around the current time of the fixture's clock,
 * and then acts as one or more new players. The server and its clock are shared by the tests of
 * the class, so time moved in one test stays moved for the next. Roll must precede the other
 * calls, and Claim works only after the board's end.
 */
using System.Globalization;
using System.Text.Json;
using GameServer.Bans;
using GameServer.EventLeaderboards;
using GameServer.Leaderboards;
using GameServer.Tests.Support;
using Nakama;

namespace GameServer.Tests.EventLeaderboards;

public sealed class EventLeaderboardTests : IClassFixture<ServerFixture>
{
    private readonly ServerFixture _server;
    private readonly Client _client;

    public EventLeaderboardTests(ServerFixture server)
    {
        _server = server;
        _client = server.NewClient();
    }

    /// <summary>
    /// The board is already running when this returns, ends in exactly one hour and expires an hour
    /// after that. A null maxScorePerHour leaves the hourly limit to the definition, which then
    /// allows twice the post limit.
    /// </summary>
    private string NewEvent(int cohortSize = 2, long maxScorePerPost = EventLeaderboardDefinition.DefaultMaxScorePerPost,
        LeaderboardOperator op = LeaderboardOperator.Best, long? maxScorePerHour = null)
    {
        var id = "event_" + Guid.NewGuid().ToString("N");
        var now = _server.Clock.GetUtcNow();
        _server.Host.EventLeaderboards.Register(new EventLeaderboardDefinition(id, cohortSize, now.AddHours(-1), now.AddHours(1), now.AddHours(2),
            Operator: op, MaxScorePerPost: maxScorePerPost, MaxScorePerHour: maxScorePerHour));
        return id;
    }

    private async Task<JsonElement> Call(ISession session, string rpc, string id, long score = 0, long subscore = 0)
    {
        // The score travels as a string and the subscore as a number. The same payload serves each
        // RPC, also those called only for their id.
        var payload = JsonSerializer.Serialize(new { id, score = score.ToString(System.Globalization.CultureInfo.InvariantCulture), subscore, metadata = "{\"look\":1}" });
        var answer = await _client.RpcAsync(session, rpc, payload);
        return JsonDocument.Parse(answer.Payload).RootElement.Clone();
    }

    /// <summary>200 for an answer, else the refusal's status.</summary>
    private static async Task<int> StatusOf(Func<Task> call)
    {
        try
        {
            await call();
            return 200;
        }
        catch (ApiResponseException refused)
        {
            // Only a refusal by the server becomes a status; other exceptions escape and fail the
            // test.
            return (int)refused.StatusCode;
        }
    }

    private async Task<ApiResponseException> Refused(ISession session, string rpc, string id) =>
        await Assert.ThrowsAsync<ApiResponseException>(() => Call(session, rpc, id));

    [Fact]
    public async Task Players_join_cohorts_of_the_boards_size_and_see_only_their_cohort()
    {
        var id = NewEvent(cohortSize: 2);
        var players = new List<ISession>();
        // Players join one after the other, so with cohorts of 2 the first two share one and the
        // third starts another. Their scores are 10, 11 and 12.
        for (var i = 0; i < 3; i++)
        {
            var player = await _server.NewPlayerAsync(_client);
            await Call(player, EventLeaderboardRpcs.Roll, id);
            await Call(player, EventLeaderboardRpcs.Update, id, 10 + i);
            players.Add(player);
        }

        var first = await Call(players[0], EventLeaderboardRpcs.Get, id);
        var third = await Call(players[2], EventLeaderboardRpcs.Get, id);

        // The higher score comes first, and the third player's 12 must not show up here.
        Assert.Equal(["11", "10"], first.GetProperty("scores").EnumerateArray().Select(s => s.GetProperty("score").GetString()));
        Assert.Equal("2", first.GetProperty("count").GetString());
        // Single also proves that the third player is alone in the cohort.
        Assert.Equal(players[2].UserId, third.GetProperty("scores").EnumerateArray().Single().GetProperty("id").GetString());
        Assert.Equal("{\"look\":1}", third.GetProperty("scores")[0].GetProperty("metadata").GetString());
    }

    [Fact]
    public async Task Scores_are_64_bit()
    {
        // The post limit is raised because the score of 5,000,000,000, which is beyond 32 bits,
        // would otherwise be refused for its size.
        var id = NewEvent(maxScorePerPost: 10_000_000_000);
        var player = await _server.NewPlayerAsync(_client);
        await Call(player, EventLeaderboardRpcs.Roll, id);

        var board = await Call(player, EventLeaderboardRpcs.Update, id, 5_000_000_000);

        Assert.Equal("5000000000", board.GetProperty("scores")[0].GetProperty("score").GetString());
    }

    /// <summary>
    /// Each case holds a name for the failure message, the score, the subscore and the expected
    /// HTTP status. Zero and the limit itself are accepted; one above the limit or one below zero
    /// is refused, for the score and the subscore alike.
    /// </summary>
    public static TheoryData<string, long, long, int> Posts => new()
    {
        { "one won level", 1, 0, 200 },
        { "the most one post carries", EventLeaderboardDefinition.DefaultMaxScorePerPost, 0, 200 },
        { "nothing won", 0, 0, 200 },
        { "one more than a post carries", EventLeaderboardDefinition.DefaultMaxScorePerPost + 1, 0, 400 },
        { "an arbitrary total", 999_999_999, 0, 400 },
        { "the largest score", long.MaxValue, 0, 400 },
        { "a negative score", -1, 0, 400 },
        { "a subscore over the bound", 1, EventLeaderboardDefinition.DefaultMaxScorePerPost + 1, 400 },
        { "a negative subscore", 1, -1, 400 },
    };

    [Theory]
    [MemberData(nameof(Posts))]
    public async Task A_post_adds_what_a_won_level_scores_and_nothing_out_of_bounds(string scenario, long score, long subscore, int status)
    {
        var id = NewEvent(op: LeaderboardOperator.Increment);
        var player = await _server.NewPlayerAsync(_client);
        await Call(player, EventLeaderboardRpcs.Roll, id);
        // Five points are posted first, so a refused post has a stored score it must leave alone.
        // The largest allowed post still fits afterwards, because the hourly allowance is twice
        // the post limit.
        await Call(player, EventLeaderboardRpcs.Update, id, 5);

        var answered = await StatusOf(() => Call(player, EventLeaderboardRpcs.Update, id, score, subscore));

        Assert.True(answered == status, $"{scenario}: {answered}");
        var stored = (await Call(player, EventLeaderboardRpcs.Get, id)).GetProperty("scores")[0].GetProperty("score").GetString();
        // An accepted post of 1 gives 5 + 1 = 6, a refused one leaves 5. The sum is formed only
        // for accepted posts, so the largest score cannot overflow here.
        Assert.Equal((status == 200 ? 5 + score : 5).ToString(System.Globalization.CultureInfo.InvariantCulture), stored);
    }

    /// <summary>Steps of each run: "SCORE STATUS [xN] [every LENGTH]" posts (N times, the clock moved by LENGTH before each) and
    /// "wait LENGTH"; then the score the board holds.</summary>
    public static TheoryData<string, LeaderboardOperator, long, long?, string, long> Runs => new()
    {
        { "a hundred posts of the most a post carries, in a rush", LeaderboardOperator.Increment, 1000, null, "1000 200 x2, 1000 429 x98", 2000 },
        { "a gem race level every two minutes for an hour", LeaderboardOperator.Increment, 1000, null, "80 200 x30 every 2m", 2400 },
        { "the most a post carries, again half an hour later", LeaderboardOperator.Increment, 1000, null, "1000 200 x2, wait 30m, 1000 200, 1 429", 3000 },
        { "a post over what is left adds nothing, a smaller one fits", LeaderboardOperator.Increment, 1000, null, "1000 200, 990 200, 20 429, 10 200", 2000 },
        { "a won-level race of sixty levels an hour", LeaderboardOperator.Increment, 1, 60, "1 200 x60, 1 429, wait 1m, 1 200, 1 429", 61 },
        { "a best board counts only what a post raises", LeaderboardOperator.Best, 3000, 2000, "500 200, 300 200, 2000 200, 2001 429", 2000 },
    };

    /// <summary>
    /// The allowance starts full and comes back evenly over time. With 2000 an hour, two posts of
    /// 1000 empty it and 30 minutes return 1000, so 3000 points fit into half an hour; with 60 an
    /// hour, one minute returns 1. A refused post uses none of it: after 1000 and 990, a post of 20
    /// fails but 10 still fits. On a Best board only the rise counts: 500, then 300 for nothing,
    /// then 2000 for 1500 more, which leaves no room for the one point of 2001.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public async Task A_players_posts_add_at_most_the_boards_points_an_hour(string scenario, LeaderboardOperator op, long maxScorePerPost, long? maxScorePerHour,
        string steps, long stored)
    {
        var id = "event_" + Guid.NewGuid().ToString("N");
        var now = _server.Clock.GetUtcNow();
        // NewEvent's window of an hour would be too short: thirty posts at two-minute steps put
        // the last one at minute 60, when the board would have ended. This board therefore runs
        // for a day.
        _server.Host.EventLeaderboards.Register(new EventLeaderboardDefinition(id, 2, now.AddHours(-1), now.AddDays(1), now.AddDays(2), Operator: op,
            MaxScorePerPost: maxScorePerPost, MaxScorePerHour: maxScorePerHour));
        var player = await _server.NewPlayerAsync(_client);
        await Call(player, EventLeaderboardRpcs.Roll, id);

        foreach (var step in steps.Split(", "))
        {
            // "80 200 x30 every 2m" splits into score, status, count, the word "every" and the
            // length, so a fifth part means that the clock moves between posts.
            var parts = step.Split(' ');
            if (parts[0] == "wait")
            {
                _server.Clock.Advance(Length(parts[1]));
                continue;
            }

            // The range drops the leading x, so "x30" gives 30; a step without a count is posted
            // once.
            var times = parts.Length > 2 ? int.Parse(parts[2][1..], CultureInfo.InvariantCulture) : 1;
            for (var i = 0; i < times; i++)
            {
                // The clock moves before each post, the first one included.
                if (parts.Length > 4)
                    _server.Clock.Advance(Length(parts[4]));
                var answered = await StatusOf(() => Call(player, EventLeaderboardRpcs.Update, id, long.Parse(parts[0], CultureInfo.InvariantCulture)));
                Assert.True(answered == int.Parse(parts[1], CultureInfo.InvariantCulture), $"{scenario}, {step}, post {i + 1}: {answered}");
            }
        }

        var board = await Call(player, EventLeaderboardRpcs.Get, id);
        Assert.Equal(stored.ToString(CultureInfo.InvariantCulture), board.GetProperty("scores")[0].GetProperty("score").GetString());
    }

    [Fact]
    public async Task A_post_beyond_the_allowance_is_refused_as_exhausted_for_now()
    {
        // Both limits are 10, so the first post uses up the whole allowance and even a single
        // point is then too much.
        var id = NewEvent(op: LeaderboardOperator.Increment, maxScorePerPost: 10, maxScorePerHour: 10);
        var player = await _server.NewPlayerAsync(_client);
        await Call(player, EventLeaderboardRpcs.Roll, id);
        await Call(player, EventLeaderboardRpcs.Update, id, 10);

        var refused = await Assert.ThrowsAsync<ApiResponseException>(() => Call(player, EventLeaderboardRpcs.Update, id, 1));

        // HTTP 429 goes with gRPC status 8, RESOURCE_EXHAUSTED, which sets this refusal apart from
        // the 400 for a post out of bounds.
        Assert.Equal((429, 8), (refused.StatusCode, refused.GrpcStatusCode));
        Assert.Contains("at most 10 points an hour", refused.Message);
    }

    /// <summary>
    /// Reads whole minutes or hours, such as "30m" or "1h"; text in another form, such as "90s",
    /// throws.
    /// </summary>
    private static TimeSpan Length(string text) => TimeSpan.ParseExact(text, ["%m'm'", "%h'h'"], CultureInfo.InvariantCulture);

    [Theory]
    [InlineData(EventLeaderboardRpcs.Get, "cohort not assigned")]
    [InlineData(EventLeaderboardRpcs.Update, "cohort not assigned")]
    [InlineData(EventLeaderboardRpcs.Claim, "cohort not assigned")]
    public async Task Calls_before_joining_are_refused_as_not_assigned(string rpc, string message)
    {
        var player = await _server.NewPlayerAsync(_client);

        // The board exists and is running, so the missing Roll is what the refusal is about.
        var refusal = await Refused(player, rpc, NewEvent());

        Assert.Contains(message, refusal.Message);
        Assert.Equal(9, refusal.GrpcStatusCode);
    }

    [Fact]
    public async Task An_unknown_board_is_not_found()
    {
        var refusal = await Refused(await _server.NewPlayerAsync(_client), EventLeaderboardRpcs.Roll, "no_such_event");

        Assert.Contains("not found", refusal.Message);
    }

    [Fact]
    public async Task After_the_end_scores_are_refused_and_the_reward_is_claimed_once()
    {
        var id = NewEvent();
        var player = await _server.NewPlayerAsync(_client);
        var late = await _server.NewPlayerAsync(_client);
        await Call(player, EventLeaderboardRpcs.Roll, id);
        // Before the end the field is absent from the answer rather than false.
        Assert.False((await Call(player, EventLeaderboardRpcs.Get, id)).TryGetProperty("can_claim", out _));
        await Refused(player, EventLeaderboardRpcs.Claim, id);

        // This lands exactly on the end time, which already counts as ended, and leaves an hour
        // until the board expires.
        _server.Clock.Advance(TimeSpan.FromHours(1));

        Assert.Contains("not active", (await Refused(player, EventLeaderboardRpcs.Update, id)).Message);
        // This player never joined, so it shows that the end closes joining as well as posting.
        Assert.Contains("not active", (await Refused(late, EventLeaderboardRpcs.Roll, id)).Message);
        Assert.True((await Call(player, EventLeaderboardRpcs.Get, id)).GetProperty("can_claim").GetBoolean());
        // The player has joined but never posted a score, and may claim all the same.
        var claimed = await Call(player, EventLeaderboardRpcs.Claim, id);
        Assert.NotEqual("0", claimed.GetProperty("claim_time_sec").GetString());
        Assert.Contains("cannot be claimed", (await Refused(player, EventLeaderboardRpcs.Claim, id)).Message);
    }

    [Fact]
    public async Task A_banned_player_scores_only_on_the_cheaters_event()
    {
        var id = NewEvent();
        var now = _server.Clock.GetUtcNow();
        // The cheaters' event is a second board whose id is the first one's behind a prefix; it
        // has to be registered separately.
        _server.Host.EventLeaderboards.Register(new EventLeaderboardDefinition(BanService.CheaterPrefix + id, 2, now.AddHours(-1), now.AddHours(1), now.AddHours(2)));
        var player = await _server.NewPlayerAsync(_client);
        _server.Host.Bans.WriteRecord(player.UserId, """{"BanState":"LEADERBOARDS"}""");
        // The ban does not stop the player from joining either board; it takes effect on the post
        // below.
        await Call(player, EventLeaderboardRpcs.Roll, id);
        await Call(player, EventLeaderboardRpcs.Roll, BanService.CheaterPrefix + id);

        // 7 is PERMISSION_DENIED.
        Assert.Equal(7, (await Refused(player, EventLeaderboardRpcs.Update, id)).GrpcStatusCode);
        Assert.Equal("3", (await Call(player, EventLeaderboardRpcs.Update, BanService.CheaterPrefix + id, 3)).GetProperty("scores")[0].GetProperty("score").GetString());
    }
}
