/*
 * Follows one session past the expiry of its token and then of its refresh token by moving the
 * fixture's clock, without real waiting. The steps depend on their order, since each advance adds
 * to the one before.
 */
using GameServer.Tests.Support;
using Nakama;

namespace GameServer.Tests.Auth;

public sealed class SessionExpiryTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    [Fact]
    public async Task An_expired_token_is_invalid_while_its_refresh_token_still_works()
    {
        // With automatic refresh on, the client could replace the expired token by itself and hide
        // the error under test.
        var client = server.NewClient(autoRefreshSession: false);
        var session = await server.NewPlayerAsync(client);

        server.Clock.Advance(server.Options.SessionLifetime + TimeSpan.FromSeconds(1));

        var error = await Assert.ThrowsAsync<ApiResponseException>(() => client.GetAccountAsync(session));
        Assert.Equal(16, error.GrpcStatusCode);
        Assert.Equal("Auth token invalid", error.Message);
        var refreshed = await client.SessionRefreshAsync(session);
        Assert.Equal(session.UserId, (await client.GetAccountAsync(refreshed)).User.Id);

        // Advancing by exactly the refresh lifetime is enough: the refresh token is refused at its
        // limit, not only after it.
        server.Clock.Advance(server.Options.RefreshLifetime);
        var refreshError = await Assert.ThrowsAsync<ApiResponseException>(() => client.SessionRefreshAsync(refreshed));
        Assert.Equal(16, refreshError.GrpcStatusCode);
    }
}
