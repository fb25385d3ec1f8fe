/*
 * Tests the life of a session: refresh, logout, and the refusal of tokens that are altered, of the
 * wrong kind or absent. Most tests go through the Nakama client, and Session.Restore lets them
 * present tokens the client would not normally send. The test of the Authorization header uses
 * plain HTTP to control the header and see the exact body. The server, its clock and its log are
 * shared by all tests of the class.
 */
using GameServer.Tests.Support;
using Nakama;

namespace GameServer.Tests.Auth;

public sealed class SessionTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    private readonly Client _client = server.NewClient();

    [Fact]
    public async Task Refresh_gives_new_tokens_for_the_same_player()
    {
        var session = await server.NewPlayerAsync(_client);
        // Copied as text before the refresh, so the comparison holds even if the client updates
        // the session object it was given.
        var oldToken = session.AuthToken;
        // Moves the server's time on so that the new token gets different times; two tokens issued
        // for one player in the same second could be equal.
        server.Clock.Advance(TimeSpan.FromSeconds(5));

        var refreshed = await _client.SessionRefreshAsync(session);

        Assert.NotEqual(oldToken, refreshed.AuthToken);
        Assert.Equal(session.UserId, refreshed.UserId);
        Assert.Equal(session.UserId, (await _client.GetAccountAsync(refreshed)).User.Id);
    }

    [Fact]
    public async Task A_refresh_token_is_no_session()
    {
        var session = await server.NewPlayerAsync(_client);
        // Puts the refresh token where the session token belongs. It is genuine and unexpired, so
        // the refusal shows that the server tells the two kinds apart.
        var refreshAsSession = Session.Restore(session.RefreshToken, session.RefreshToken);

        var refused = await Assert.ThrowsAsync<ApiResponseException>(() => _client.GetAccountAsync(refreshAsSession));

        Assert.Equal((401, 16), (refused.StatusCode, refused.GrpcStatusCode));
    }

    [Fact]
    public async Task Logout_revokes_the_session_and_its_refresh_token()
    {
        var session = await server.NewPlayerAsync(_client);
        // A separate object with the same two tokens, so the later calls send the revoked ones
        // whatever the client does to the original at logout.
        var stale = Session.Restore(session.AuthToken, session.RefreshToken);

        await _client.SessionLogoutAsync(session);

        var callError = await Assert.ThrowsAsync<ApiResponseException>(() => _client.GetAccountAsync(stale));
        Assert.Equal(16, callError.GrpcStatusCode);
        var refreshError = await Assert.ThrowsAsync<ApiResponseException>(() => _client.SessionRefreshAsync(stale));
        Assert.Equal(16, refreshError.GrpcStatusCode);
        Assert.Equal("Refresh token invalid or expired.", refreshError.Message);
    }

    [Fact]
    public async Task Logout_leaves_the_players_other_sessions_alone()
    {
        var deviceId = "device-" + Guid.NewGuid().ToString("N");
        var first = await _client.AuthenticateDeviceAsync(deviceId);
        // Signing in twice with one device gives two sessions of the same account, and logging out
        // of the first must not revoke the second.
        var second = await _client.AuthenticateDeviceAsync(deviceId);

        await _client.SessionLogoutAsync(first);

        Assert.Equal(second.UserId, (await _client.GetAccountAsync(second)).User.Id);
    }

    [Fact]
    public async Task A_token_signed_with_another_key_is_invalid()
    {
        var session = await server.NewPlayerAsync(_client);
        var parts = session.AuthToken.Split('.');
        // Header and claims stay as issued and only the signature is altered, so the refusal must
        // come from the signature check.
        var forged = Session.Restore(parts[0] + "." + parts[1] + "." + ForgedSignature(parts[2]), session.RefreshToken);

        var error = await Assert.ThrowsAsync<ApiResponseException>(() => _client.GetAccountAsync(forged));

        Assert.Equal(401, error.StatusCode);
        Assert.Equal(16, error.GrpcStatusCode);
        Assert.Equal("Auth token invalid", error.Message);
    }

    [Theory]
    [InlineData(null, "Auth token required")]
    [InlineData("Bearer not.a.token", "Auth token invalid")]
    [InlineData("Basic ZGVmYXVsdGtleTo=", "Auth token invalid")]
    public async Task Calls_without_a_valid_bearer_token_are_unauthenticated(string? authorization, string message)
    {
        using var http = server.NewHttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Get, "/v2/account");
        if (authorization is not null)
        {
            // Sends the value as written, without the client's own header checks. For null the
            // header is left out, which earns the message "required" instead of "invalid".
            request.Headers.TryAddWithoutValidation("Authorization", authorization);
        }

        using var response = await http.SendAsync(request);
        var body = await response.Content.ReadAsStringAsync();

        Assert.Equal(401, (int)response.StatusCode);
        // The body is compared as text, so the order of the properties counts too, and the message
        // must appear under both "message" and "error".
        Assert.Equal($$"""{"code":16,"message":"{{message}}","error":"{{message}}"}""", body);
    }

    [Fact]
    public async Task Logs_never_carry_tokens_or_device_ids()
    {
        var deviceId = "device-" + Guid.NewGuid().ToString("N");
        var session = await _client.AuthenticateDeviceAsync(deviceId);
        await _client.SessionRefreshAsync(session);
        await _client.GetAccountAsync(session);

        // Without this check an empty log would let the next assertion pass without testing
        // anything.
        Assert.NotEmpty(server.Logs.Lines);
        Assert.DoesNotContain(server.Logs.Lines, line =>
            line.Contains(deviceId) || line.Contains(session.AuthToken) || line.Contains(session.RefreshToken));
    }

    /// <summary>
    /// Changes the first character, whose six bits all belong to the signature; the last one also
    /// carries padding bits. Choosing between A and B makes sure that the result differs: "Axy"
    /// becomes "Bxy" and "Qxy" becomes "Axy".
    /// </summary>
    private static string ForgedSignature(string signature) =>
        (signature[0] == 'A' ? "B" : "A") + signature[1..];
}
