/*
 * Talks to the server with hand-written JSON over plain HTTP, so that the exact wire form shows:
 * property names, omitted fields, error bodies and enum spellings. Each test takes an HTTP client
 * from the shared fixture and an authorization value from RawApi, made from the server key or by
 * signing in, then parses the answer's text itself. Device and board ids are random, which keeps
 * tests on the same server from meeting each other's data.
 */
using System.Text.Json;
using GameServer.Tests.Support;

namespace GameServer.Tests.Http;

public sealed class WireConventionTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    [Fact]
    public async Task A_body_without_content_type_is_read_and_answered_in_snake_case_without_zero_fields()
    {
        using var http = server.NewHttpClient();
        // The id is new, so the first post creates the account and the identical second one finds
        // it.
        var body = $$"""{"id":"device-{{Guid.NewGuid():N}}"}""";
        var key = RawApi.ServerKey(server.Options.ServerKey);

        var (firstStatus, first) = await RawApi.SendAsync(http, HttpMethod.Post, "/v2/account/authenticate/device", body, key);
        var (_, second) = await RawApi.SendAsync(http, HttpMethod.Post, "/v2/account/authenticate/device", body, key);

        Assert.Equal(200, firstStatus);
        Assert.Equal(["created", "token", "refresh_token"], PropertyNames(first));
        // The names are compared in document order, and "created" has to be absent here rather
        // than present as false.
        Assert.Equal(["token", "refresh_token"], PropertyNames(second));
    }

    /// <summary>
    /// Columns are method, path, body, whether a player signs in first, HTTP status and the code in
    /// the body. A known path called with the wrong method counts as not found: 404 with code 5.
    /// </summary>
    public static TheoryData<string, string, string?, bool, int, int> BadRequests => new()
    {
        { "POST", "/v2/account/authenticate/device", "{not json", false, 400, 3 },
        { "PUT", "/v2/storage", """{"objects":[{"collection":"c","key":"k","value":"{}","permission_read":"x"}]}""", true, 400, 3 },
        { "GET", "/v2/no/such/route", null, true, 404, 5 },
        { "DELETE", "/v2/account/authenticate/device", null, false, 404, 5 },
        { "GET", "/v2/leaderboard/unknown", null, true, 404, 5 },
    };

    [Theory]
    [MemberData(nameof(BadRequests))]
    public async Task Bad_requests_get_a_json_error_body(string method, string path, string? body, bool signedIn, int status, int code)
    {
        using var http = server.NewHttpClient();
        var authorization = signedIn ? await RawApi.SignInAsync(http, server.Options.ServerKey) : RawApi.ServerKey(server.Options.ServerKey);

        var (actualStatus, text) = await RawApi.SendAsync(http, new HttpMethod(method), path, body, authorization);

        Assert.Equal(status, actualStatus);
        using var document = JsonDocument.Parse(text);
        Assert.Equal(code, document.RootElement.GetProperty("code").GetInt32());
        Assert.False(string.IsNullOrEmpty(document.RootElement.GetProperty("message").GetString()));
        Assert.False(string.IsNullOrEmpty(document.RootElement.GetProperty("error").GetString()));
    }

    [Theory]
    [InlineData("\"NO_OVERRIDE\"")]
    [InlineData("0")]
    public async Task Enums_are_accepted_by_name_and_number(string operatorValue)
    {
        var board = "board-" + Guid.NewGuid().ToString("N");
        server.Host.Leaderboards.Register(new GameServer.Leaderboards.LeaderboardDefinition(board));
        using var http = server.NewHttpClient();
        var authorization = await RawApi.SignInAsync(http, server.Options.ServerKey);

        // The score is 2^53 + 1, which a double would round to 9007199254740992, so getting it
        // back unchanged shows that no step passed it through floating point. The operator value
        // brings its own quotes, if any.
        var (status, text) = await RawApi.SendAsync(http, HttpMethod.Post, $"/v2/leaderboard/{board}",
            $$"""{"score":"9007199254740993","subscore":2,"operator":{{operatorValue}}}""", authorization);

        Assert.Equal(200, status);
        using var document = JsonDocument.Parse(text);
        Assert.Equal("9007199254740993", document.RootElement.GetProperty("score").GetString());
        Assert.Equal("1", document.RootElement.GetProperty("rank").GetString());
    }

    private static string[] PropertyNames(string json)
    {
        using var document = JsonDocument.Parse(json);
        return document.RootElement.EnumerateObject().Select(property => property.Name).ToArray();
    }
}
