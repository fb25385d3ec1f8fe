using GameServer.Tests.Support;
using Microsoft.Data.Sqlite;

namespace GameServer.Tests.Analytics;

public sealed class AnalyticsBatchTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    [Fact]
    public async Task A_batch_of_events_is_stored()
    {
        using var http = server.NewHttpClient();
        var authorization = await RawApi.SignInAsync(http, server.Options.ServerKey);

        var (status, body) = await RawApi.SendAsync(http, HttpMethod.Post, "/v1/analytics/batch",
            """[{"name":"level_start","level":1},{"name":"level_end","level":1}]""", authorization);

        Assert.Equal((200, """{"accepted":2}"""), (status, body));
        Assert.Contains("""{"name":"level_end","level":1}""", StoredEvents());
    }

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

    [Theory]
    [InlineData("one event over the size of one", 1, 64 * 1024)]
    [InlineData("a batch over the size of a request", 100, 48 * 1024)]
    public async Task An_oversized_batch_or_event_is_answered_413_with_an_error_body_and_stores_nothing(string why, int count, int bytes)
    {
        using var http = server.NewHttpClient();
        var authorization = await RawApi.SignInAsync(http, server.Options.ServerKey);
        var marker = Guid.NewGuid().ToString("N");
        var batch = "[" + string.Join(",", Enumerable.Range(0, count).Select(_ => $$"""{"name":"{{marker}}","pad":"{{new string('x', bytes)}}"}""")) + "]";

        var (status, body) = await RawApi.SendAsync(http, HttpMethod.Post, "/v1/analytics/batch", batch, authorization);

        Assert.True(status == 413, why + ": " + status);
        Assert.StartsWith("""{"code":3,"message":""", body);
        Assert.DoesNotContain(StoredEvents(), e => e.Contains(marker, StringComparison.Ordinal));
    }

    private List<string> StoredEvents()
    {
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
