/*
 * Tests the endpoint that takes analytics events as a JSON array: which batches it accepts, how it
 * words a refusal, and that a refused batch leaves nothing behind. A test signs in over raw HTTP,
 * posts a batch and compares the answer with the rows in the server's SQLite file. The tests share
 * one server with a lowered daily cap and a clock they can move, so rows are found by content or
 * by a fresh marker and not by a total count.
 */
using GameServer.Tests.Support;
using Microsoft.Data.Sqlite;

namespace GameServer.Tests.Analytics;

public sealed class AnalyticsBatchTests(AnalyticsBatchTests.Fixture server) : IClassFixture<AnalyticsBatchTests.Fixture>
{
    private const int DailyCap = 120;

    public sealed class Fixture : ServerFixture
    {
        protected override int AnalyticsDailyCap => DailyCap;
    }

    [Fact]
    public async Task A_batch_of_events_is_stored()
    {
        using var http = server.NewHttpClient();
        var authorization = await RawApi.SignInAsync(http, server.Options.ServerKey);

        var (status, body) = await RawApi.SendAsync(http, HttpMethod.Post, "/v1/analytics/batch",
            """[{"name":"level_start","level":1},{"name":"level_end","level":1}]""", authorization);

        Assert.Equal((200, """{"accepted":2}"""), (status, body));
        // The event is stored with its JSON text unchanged, so the exact string can be looked up.
        Assert.Contains("""{"name":"level_end","level":1}""", StoredEvents());
    }

    /// <summary>
    /// The cases are JSON that breaks off, an object in place of an array, an array whose elements
    /// are not objects, and an empty body.
    /// </summary>
    [Theory]
    [InlineData("[{\"name\":")]
    [InlineData("{\"name\":\"not an array\"}")]
    [InlineData("[1,2]")]
    [InlineData("")]
    public async Task Malformed_batches_are_rejected_with_a_json_error(string batch)
    {
        using var http = server.NewHttpClient();
        var authorization = await RawApi.SignInAsync(http, server.Options.ServerKey);

        var (status, body) = await RawApi.SendAsync(http, HttpMethod.Post, "/v1/analytics/batch", batch, authorization);

        Assert.Equal(400, status);
        Assert.StartsWith("""{"code":3,"message":""", body);
    }

    /// <summary>Each case: events the player already sent today, then a batch of events of a size, sent the same day or the next.</summary>
    public static TheoryData<string, int, int, int, bool, int, int?> Requests => new()
    {
        { "a batch of as many events as a request takes", 0, 50, 16, false, 200, null },
        { "one event more than a request takes", 0, 51, 16, false, 413, 3 },
        { "one event over the size of one", 0, 1, 64 * 1024, false, 413, 3 },
        { "a batch over the size of a request", 0, 100, 48 * 1024, false, 413, 3 },
        { "the day's last events", 100, 20, 16, false, 200, null },
        { "one event past the player's daily cap", 100, 21, 16, false, 429, 8 },
        { "an event after the cap is reached", DailyCap, 1, 16, false, 429, 8 },
        { "the same batch on the next UTC day", 100, 21, 16, true, 200, null },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public async Task A_batch_within_its_count_size_and_the_players_daily_cap_is_stored_and_one_beyond_them_stores_nothing(
        string scenario, int sentToday, int count, int bytes, bool nextDay, int status, int? code)
    {
        using var http = server.NewHttpClient();
        // Moves the clock to one minute before midnight UTC, so the earlier events fall on the old
        // day: at 10:00 it advances 13 h 59 min. Signing in comes after this, so the session is
        // only about a minute old when the day changes.
        if (nextDay)
            server.Clock.Advance(UntilNextUtcDay() - TimeSpan.FromMinutes(1));
        var authorization = await RawApi.SignInAsync(http, server.Options.ServerKey);
        // Earlier events go out in batches of 50, the most a request takes: 120 become 50, 50 and
        // 20. Each must be accepted, or the cap would not be filled as the case assumes.
        for (var sent = 0; sent < sentToday; sent += 50)
            Assert.Equal(200, (await RawApi.SendAsync(http, HttpMethod.Post, "/v1/analytics/batch", Batch(Math.Min(50, sentToday - sent), "earlier", 16), authorization)).Status);
        if (nextDay)
            server.Clock.Advance(UntilNextUtcDay());
        // Marks the events of the tested batch, so they can be told from the earlier ones and from
        // those of other cases.
        var marker = Guid.NewGuid().ToString("N");

        var (answered, body) = await RawApi.SendAsync(http, HttpMethod.Post, "/v1/analytics/batch", Batch(count, marker, bytes), authorization);

        Assert.True(answered == status, $"{scenario}: {answered} {body[..Math.Min(body.Length, 300)]}");
        using var answer = System.Text.Json.JsonDocument.Parse(body);
        if (code is null)
            Assert.Equal(count, answer.RootElement.GetProperty("accepted").GetInt32());
        else
        {
            Assert.Equal(code, answer.RootElement.GetProperty("code").GetInt32());
            // A refusal carries the same text under both message and error.
            Assert.Equal(answer.RootElement.GetProperty("message").GetString(), answer.RootElement.GetProperty("error").GetString());
        }
        // Either the whole batch is stored or none of it: with 100 sent and a cap of 120, a batch
        // of 20 adds 20 rows and one of 21 adds 0.
        Assert.Equal(code is null ? count : 0, StoredEvents().Count(e => e.Contains(marker, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Worked out from the server's clock and not the machine's, because other cases may already
    /// have moved it.
    /// </summary>
    private TimeSpan UntilNextUtcDay() => server.Clock.GetUtcNow().UtcDateTime.Date.AddDays(1) - server.Clock.GetUtcNow().UtcDateTime;

    /// <summary>
    /// The byte count is that of the padding alone. With a 32-character marker the rest of the
    /// event adds 52 bytes, so padding of 16 makes an event of 68 bytes.
    /// </summary>
    private static string Batch(int count, string marker, int bytes) =>
        "[" + string.Join(",", Enumerable.Range(0, count).Select(_ => $$"""{"name":"{{marker}}","pad":"{{new string('x', bytes)}}"}""")) + "]";

    private List<string> StoredEvents()
    {
        // Reads the database file directly, apart from the server's code. Without pooling, the
        // file handle is released when the connection is disposed.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(server.Options.DataDirectory, server.Options.DatabaseFileName)};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT event FROM analytics_events";
        using var reader = command.ExecuteReader();
        var events = new List<string>();
        while (reader.Read())
        {
            events.Add(reader.GetString(0));
        }

        return events;
    }
}
