/*
 * Exercises device sign-in through the Nakama client: account creation, return to an existing
 * account, and the refusals. Each refusal test catches ApiResponseException and checks the HTTP
 * status together with the gRPC code, since callers may rely on either. All tests run against the
 * one server of the class fixture, so names and ids that must be new are built from GUIDs.
 */
using GameServer.Tests.Support;
using Nakama;

namespace GameServer.Tests.Auth;

public sealed class DeviceSignInTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    private readonly Client _client = server.NewClient();

    [Fact]
    public async Task First_sign_in_creates_an_account_and_a_session_naming_it()
    {
        var session = await _client.AuthenticateDeviceAsync("device-" + Guid.NewGuid().ToString("N"), "first_player");

        Assert.True(session.Created);
        Assert.Equal("first_player", session.Username);
        Assert.True(Guid.TryParse(session.UserId, out _));
        // The expiry is measured against the fixture's clock, which also governs the server. The
        // range accepts any lifetime from one to three hours, so a small change of the setting
        // does not break the test.
        Assert.InRange(session.ExpireTime, server.Clock.GetUtcNow().AddHours(1).ToUnixTimeSeconds(), server.Clock.GetUtcNow().AddHours(3).ToUnixTimeSeconds());
        Assert.False(string.IsNullOrEmpty(session.RefreshToken));
    }

    [Fact]
    public async Task Same_device_again_gives_the_same_account_not_created()
    {
        var deviceId = "device-" + Guid.NewGuid().ToString("N");
        var first = await _client.AuthenticateDeviceAsync(deviceId);

        // The account exists by now, so the name passed here must have no effect.
        var second = await _client.AuthenticateDeviceAsync(deviceId, "ignored_name");

        Assert.False(second.Created);
        Assert.Equal(first.UserId, second.UserId);
        Assert.Equal(first.Username, second.Username);
        // The first sign-in gave no name, so the server made one up: exactly ten ASCII letters.
        Assert.Matches("^[A-Za-z]{10}$", first.Username);
    }

    [Fact]
    public async Task Sign_in_without_create_for_an_unknown_device_is_not_found()
    {
        // The GUID makes the device unknown; with create set to false the server must answer 404
        // and gRPC 5, NOT_FOUND, rather than open an account.
        var error = await Assert.ThrowsAsync<ApiResponseException>(() =>
            _client.AuthenticateDeviceAsync("device-" + Guid.NewGuid().ToString("N"), create: false));

        Assert.Equal(404, error.StatusCode);
        Assert.Equal(5, error.GrpcStatusCode);
    }

    /// <summary>
    /// One id is five characters long, the other is longer but holds spaces. Both give 400 and gRPC
    /// 3, INVALID_ARGUMENT.
    /// </summary>
    [Theory]
    [InlineData("short")]
    [InlineData("has a space in it")]
    public async Task Invalid_device_ids_are_rejected(string deviceId)
    {
        var error = await Assert.ThrowsAsync<ApiResponseException>(() => _client.AuthenticateDeviceAsync(deviceId));

        Assert.Equal(400, error.StatusCode);
        Assert.Equal(3, error.GrpcStatusCode);
    }

    [Fact]
    public async Task A_taken_username_is_refused()
    {
        var name = "taken_" + Guid.NewGuid().ToString("N")[..8];
        // The first player only occupies the name; the second request for it must fail with 409
        // and gRPC 6, ALREADY_EXISTS.
        await server.NewPlayerAsync(_client, name);

        var error = await Assert.ThrowsAsync<ApiResponseException>(() => server.NewPlayerAsync(_client, name));

        Assert.Equal(409, error.StatusCode);
        Assert.Equal(6, error.GrpcStatusCode);
    }

    [Theory]
    [InlineData("wrongkey", "Server key invalid")]
    [InlineData("", "Server key required")]
    public async Task Sign_in_with_a_wrong_server_key_is_unauthenticated(string serverKey, string message)
    {
        // Built by hand because the clients from the fixture already carry a server key that
        // works. Both rows end in 401 and gRPC 16, UNAUTHENTICATED, and differ only in the
        // message.
        var client = new Client("http", "127.0.0.1", server.BaseUri.Port, serverKey);

        var error = await Assert.ThrowsAsync<ApiResponseException>(() => server.NewPlayerAsync(client));

        Assert.Equal(401, error.StatusCode);
        Assert.Equal(16, error.GrpcStatusCode);
        Assert.Equal(message, error.Message);
    }
}
