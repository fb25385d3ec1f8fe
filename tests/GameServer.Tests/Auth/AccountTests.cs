/*
 * Checks over HTTP what the server stores and returns for a player's account. The tests share one
 * server through the class fixture, while xUnit builds a new instance, and so a new client, for
 * each test. Device ids and the changed name carry GUID text, so the tests do not collide on that
 * server.
 */
using GameServer.Tests.Support;
using Nakama;

namespace GameServer.Tests.Auth;

public sealed class AccountTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    private readonly Client _client = server.NewClient();

    [Fact]
    public async Task Account_shows_the_players_profile_and_devices()
    {
        var deviceId = "device-" + Guid.NewGuid().ToString("N");
        var session = await _client.AuthenticateDeviceAsync(deviceId);

        var account = await _client.GetAccountAsync(session);

        Assert.Equal(session.UserId, account.User.Id);
        Assert.Equal(session.Username, account.User.Username);
        // Assert.Single returns the sole element, so this line fails on a second device as well as
        // on a wrong id.
        Assert.Equal(deviceId, Assert.Single(account.Devices).Id);
        Assert.Equal(server.Clock.GetUtcNow().ToUnixTimeSeconds(), DateTimeOffset.Parse(account.User.CreateTime).ToUnixTimeSeconds());
    }

    [Fact]
    public async Task Update_changes_only_the_given_fields()
    {
        var session = await server.NewPlayerAsync(_client);
        var newName = "renamed_" + Guid.NewGuid().ToString("N")[..8];

        await _client.UpdateAccountAsync(session, newName, "Display", langTag: "fr");
        // A null argument leaves the stored value alone: this call sends only the location, yet
        // the name, display name and language of the first call must survive it.
        await _client.UpdateAccountAsync(session, null, null, location: "Paris");

        var user = (await _client.GetAccountAsync(session)).User;
        Assert.Equal((newName, "Display", "fr", "Paris"), (user.Username, user.DisplayName, user.LangTag, user.Location));
    }

    [Fact]
    public async Task Update_to_a_taken_username_is_invalid()
    {
        var taken = await server.NewPlayerAsync(_client);
        var session = await server.NewPlayerAsync(_client);

        var error = await Assert.ThrowsAsync<ApiResponseException>(() => _client.UpdateAccountAsync(session, taken.Username, null));

        // 3 is gRPC's INVALID_ARGUMENT. Signing up under a taken name gives 6, ALREADY_EXISTS,
        // instead, so the two paths must not be merged carelessly.
        Assert.Equal(3, error.GrpcStatusCode);
    }
}
