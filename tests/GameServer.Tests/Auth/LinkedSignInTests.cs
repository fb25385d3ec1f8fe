/*
 * Covers sign-in with Facebook and Apple identity tokens, and linking such identities to an
 * account. No outside provider is involved: LocalIdentityToken.Create makes the tokens, signed
 * with the key from the server's options and dated by the fixture's clock. Token builds a valid
 * one and SignIn sends it to the endpoint of the named provider. The forgery test calls Create
 * itself to get one property wrong at a time.
 */
using GameServer.Auth;
using GameServer.Tests.Support;
using Nakama;

namespace GameServer.Tests.Auth;

public sealed class LinkedSignInTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    private readonly Client _client = server.NewClient();

    public static TheoryData<string> Providers => [LocalIdentityToken.Facebook, LocalIdentityToken.Apple];

    [Theory]
    [MemberData(nameof(Providers))]
    public async Task A_valid_identity_token_signs_in_to_the_same_account_each_time(string provider)
    {
        // The GUID gives a subject the server has not seen, so the first sign-in must create the
        // account and the second must find it.
        var token = Token(provider, "subject-" + Guid.NewGuid().ToString("N"));

        var first = await SignIn(provider, token);
        var second = await SignIn(provider, token);

        Assert.True(first.Created);
        Assert.False(second.Created);
        Assert.Equal(first.UserId, second.UserId);
    }

    /// <summary>
    /// Pairs two providers with four forgeries, which makes eight rows. A name added here also
    /// needs an arm in the test's switch, or it falls through to "garbage".
    /// </summary>
    public static TheoryData<string, string> Forgeries()
    {
        var data = new TheoryData<string, string>();
        foreach (var provider in new[] { LocalIdentityToken.Facebook, LocalIdentityToken.Apple })
        {
            foreach (var forgery in new[] { "wrong key", "other provider", "expired", "garbage" })
            {
                data.Add(provider, forgery);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Forgeries))]
    public async Task Forged_wrong_provider_or_expired_identity_tokens_are_unauthenticated(string provider, string forgery)
    {
        var now = server.Clock.GetUtcNow();
        var key = server.Options.IdentityTokenKey;
        // Apart from "garbage", each token is wrong in one way only: the key, the provider it was
        // made for, or an expiry one second behind the server's clock. SignIn still uses the row's
        // provider, so the swapped token reaches the wrong endpoint.
        var token = forgery switch
        {
            "wrong key" => LocalIdentityToken.Create(provider, "someone", now.AddHours(1), "not-the-server-key"),
            "other provider" => LocalIdentityToken.Create(provider == LocalIdentityToken.Apple ? LocalIdentityToken.Facebook : LocalIdentityToken.Apple, "someone", now.AddHours(1), key),
            "expired" => LocalIdentityToken.Create(provider, "someone", now.AddSeconds(-1), key),
            _ => "garbage",
        };

        var error = await Assert.ThrowsAsync<ApiResponseException>(() => SignIn(provider, token));

        Assert.Equal(401, error.StatusCode);
        // 16 is gRPC's UNAUTHENTICATED, the same for all the forgeries.
        Assert.Equal(16, error.GrpcStatusCode);
    }

    [Fact]
    public async Task Linking_adds_identities_and_the_last_one_cannot_be_unlinked()
    {
        var deviceId = "device-" + Guid.NewGuid().ToString("N");
        var session = await _client.AuthenticateDeviceAsync(deviceId);
        var facebookToken = Token(LocalIdentityToken.Facebook, "fb-" + Guid.NewGuid().ToString("N"));
        var appleToken = Token(LocalIdentityToken.Apple, "apple-" + Guid.NewGuid().ToString("N"));

        await _client.LinkFacebookAsync(session, facebookToken);
        await _client.LinkAppleAsync(session, appleToken);
        // With create set to false, a sign-in succeeds only if the identity is already known, so a
        // matching user id proves that the link was stored.
        Assert.Equal(session.UserId, (await _client.AuthenticateFacebookAsync(facebookToken, create: false)).UserId);
        Assert.Equal(session.UserId, (await _client.AuthenticateAppleAsync(appleToken, create: false)).UserId);

        // The account holds three identities: device, Facebook and Apple. Removing the first two
        // leaves Apple as the only way in, so the third removal must fail with gRPC 7,
        // PERMISSION_DENIED. The session itself goes on working after its device is unlinked.
        await _client.UnlinkDeviceAsync(session, deviceId);
        await _client.UnlinkFacebookAsync(session, facebookToken);
        var error = await Assert.ThrowsAsync<ApiResponseException>(() => _client.UnlinkAppleAsync(session, appleToken));

        Assert.Equal(7, error.GrpcStatusCode);
        // Read again after the refusal to show that the failed call left the Apple identity in
        // place.
        var account = await _client.GetAccountAsync(session);
        Assert.Empty(account.Devices);
        Assert.True(string.IsNullOrEmpty(account.User.FacebookId));
        Assert.False(string.IsNullOrEmpty(account.User.AppleId));
    }

    [Fact]
    public async Task A_device_held_by_another_account_cannot_be_linked()
    {
        var deviceId = "device-" + Guid.NewGuid().ToString("N");
        await _client.AuthenticateDeviceAsync(deviceId);
        // This second account tries to claim the device of the first; the server must answer with
        // a conflict and not move the device.
        var other = await server.NewPlayerAsync(_client);

        var error = await Assert.ThrowsAsync<ApiResponseException>(() => _client.LinkDeviceAsync(other, deviceId));

        Assert.Equal(409, error.StatusCode);
        Assert.Equal(6, error.GrpcStatusCode);
    }

    /// <summary>
    /// Valid for an hour from the server's present time. Using the real clock here could make the
    /// token expired or too long-lived in the server's eyes.
    /// </summary>
    private string Token(string provider, string subject) =>
        LocalIdentityToken.Create(provider, subject, server.Clock.GetUtcNow().AddHours(1), server.Options.IdentityTokenKey);

    /// <summary>
    /// Any provider other than Facebook goes to Apple, so a third provider needs its own branch.
    /// </summary>
    private Task<ISession> SignIn(string provider, string token) => provider == LocalIdentityToken.Facebook
        ? _client.AuthenticateFacebookAsync(token)
        : _client.AuthenticateAppleAsync(token);
}
