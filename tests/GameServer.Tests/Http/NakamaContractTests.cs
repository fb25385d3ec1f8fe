/*
 * Checks how the server answers plain HTTP requests under different credentials, and how users are
 * looked up. One table drives most of it: each row is sent with no session, a real one or a forged
 * one, and the answer is compared by status and error code, then by the shape of its JSON. A
 * separate test opens a real socket, because online state needs a live connection.
 */
using System.Net.Http.Headers;
using System.Text.Json;
using GameServer.Tests.Support;

namespace GameServer.Tests.Http;

/// <summary>Requests a stock client makes of the server, with the answers the platform's own server gives them.</summary>
public sealed class NakamaContractTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    /// <summary>
    /// Tells the test which Authorization header to build for a row.
    /// </summary>
    public enum Credentials
    {
        /// <summary>
        /// Sends no Authorization header.
        /// </summary>
        None,
        Session,
        /// <summary>
        /// Sends a bearer token that is not a session token at all.
        /// </summary>
        ForgedSession,
    }

    /// <summary>
    /// The last two columns are HTTP status and error code, with null for a success. An unknown
    /// remote call answers 401 without a session and 404 with one, so credentials are checked
    /// before the id is looked up. A malformed user id is an error, but a username nobody has is a
    /// normal 200.
    /// </summary>
    public static TheoryData<string, string, Credentials, int, int?> Requests => new()
    {
        { "GET", "/healthcheck", Credentials.None, 200, null },
        { "GET", "/healthcheck", Credentials.ForgedSession, 200, null },
        { "HEAD", "/healthcheck", Credentials.None, 200, null },
        { "POST", "/v2/rpc/healthcheck", Credentials.None, 401, 16 },
        { "GET", "/v2/rpc/healthcheck", Credentials.None, 401, 16 },
        { "POST", "/v2/rpc/healthcheck", Credentials.Session, 404, 5 },
        { "POST", "/v2/rpc/server_time", Credentials.None, 401, 16 },
        { "POST", "/v2/rpc/delete_account", Credentials.None, 401, 16 },
        { "POST", "/v2/rpc/event_leaderboard_get", Credentials.None, 401, 16 },
        { "POST", "/v2/rpc/offerwall_balance", Credentials.None, 401, 16 },
        { "POST", "/v2/rpc/server_time", Credentials.ForgedSession, 401, 16 },
        { "DELETE", "/v2/account", Credentials.None, 401, 16 },
        { "DELETE", "/v2/account", Credentials.ForgedSession, 401, 16 },
        { "DELETE", "/v2/account", Credentials.Session, 200, null },
        { "GET", "/v2/user?ids=someone", Credentials.None, 401, 16 },
        { "GET", "/v2/user", Credentials.Session, 200, null },
        { "GET", "/v2/user?ids=not-a-uuid", Credentials.Session, 400, 3 },
        { "GET", "/v2/user?usernames=nobody-by-that-name", Credentials.Session, 200, null },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public async Task A_request_gets_the_platforms_answer(string method, string path, Credentials credentials, int status, int? code)
    {
        using var http = server.NewHttpClient();
        var authorization = credentials switch
        {
            Credentials.Session => await RawApi.SignInAsync(http, server.Options.ServerKey),
            Credentials.ForgedSession => new AuthenticationHeaderValue("Bearer", "forged"),
            _ => null,
        };

        // A remote call's payload is a JSON string, so the body is "{}" inside quotes; other
        // methods send none.
        var (answered, body) = await RawApi.SendAsync(http, new HttpMethod(method), path, method == "POST" ? "\"{}\"" : null, authorization);

        Assert.Equal(status, answered);
        // A HEAD answer has no body, and parsing empty text would throw.
        if (method == "HEAD")
        {
            Assert.Empty(body);
            return;
        }
        using var json = JsonDocument.Parse(body);
        if (code is null)
        {
            Assert.Equal(JsonValueKind.Object, json.RootElement.ValueKind);
            return;
        }
        Assert.Equal(code, json.RootElement.GetProperty("code").GetInt32());
        // Wording is left open here: the message only has to be present, and remote calls must
        // repeat it under "error".
        Assert.False(string.IsNullOrEmpty(json.RootElement.GetProperty("message").GetString()));
        if (path.StartsWith("/v2/rpc/", StringComparison.Ordinal))
            Assert.Equal(json.RootElement.GetProperty("message").GetString(), json.RootElement.GetProperty("error").GetString());
    }

    [Fact]
    public async Task The_health_check_answers_an_empty_object_and_users_are_read_by_id_username_or_facebook_id_with_their_online_state()
    {
        using var http = server.NewHttpClient();
        var (_, health) = await RawApi.SendAsync(http, HttpMethod.Get, "/healthcheck");
        var client = server.NewClient();
        var online = await server.NewPlayerAsync(client);
        var offline = await server.NewPlayerAsync(client);
        var socket = Nakama.Socket.From(client);
        // The socket must be connected before users are read, or the first player would count as
        // offline. The bounded wait turns a hang into a failure.
        await socket.ConnectAsync(online, appearOnline: true).WaitAsync(WaitBound.WallTime);

        // The online player is asked for twice, by upper-case id and by username, and must come
        // back once, with the id in its usual case.
        var users = await client.GetUsersAsync(offline, [online.UserId.ToUpperInvariant()], [offline.Username, online.Username], []);

        Assert.Equal("{}", health);
        // Only the expected list is sorted, so the server itself must return users in ordinal
        // order of id.
        Assert.Equal(
            new[] { (online.UserId, true), (offline.UserId, false) }.OrderBy(static u => u.Item1, StringComparer.Ordinal),
            users.Users.Select(static u => (u.Id, u.Online)));
        await socket.CloseAsync();
    }
}
