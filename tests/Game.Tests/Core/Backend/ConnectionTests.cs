/*
 * Covers how the game signs in to a real local server: first start, restart, refused or expiring
 * tokens, a missing Facebook token and a missing server key. A test starts the server, builds a
 * game on the shared data folder and runs Handler.Initialize to its end. It then compares the
 * handler's state with the credential store, the log and the number of device sign-ins the server
 * received. That count tells a restored session from a new sign-in, which look the same from the
 * handler's state.
 */
using Common;
using Game.Tests.Core.Backend.Support;
using Newtonsoft.Json.Linq;
using OstraNakama;
using Platform.Credentials;
using static Common.CloudServiceHandler;

namespace Game.Tests.Core.Backend;

[Collection(RealServerCollection.Name)]
public sealed class ConnectionTests : IAsyncLifetime
{
    private const string DeviceSignIn = "/v2/account/authenticate/device";
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "cc-backend-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Started by each test rather than in InitializeAsync, because one test needs its own refresh
    /// lifetime. DisposeAsync uses it without a null check, so a test must assign it first.
    /// </summary>
    private LocalServer _server = null!;

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        await _server.DisposeAsync();
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, recursive: true);
    }

    private GameInstance StartGame() => new(_dataFolder, _server.Port);

    [Fact]
    public async Task A_fresh_install_signs_in_with_its_device_and_keeps_the_tokens_out_of_the_progression_file()
    {
        _server = await LocalServer.StartAsync();
        using var game = StartGame();

        game.Run(() => game.Handler.Initialize());
        game.Host.Step();

        var handler = game.Handler;
        Assert.True(handler.Initialized);
        Assert.False(handler.IsInitializing);
        Assert.Equal(OnlineState.ONLINE, handler.OnlineStatus);
        Assert.NotNull(handler.Connection.Session);
        Assert.NotNull(handler.GetUserId());
        Assert.Equal(handler.Connection.Session!.UserId, handler.GetUserId());
        Assert.Equal(AuthTypes.DEVICE, game.Authenticator.AuthType);
        Assert.Equal(["DEVICE"], game.Authenticator.GetLinkedAuthTypes().LinkedAuthTypesList);

        var secrets = new[] { handler.Connection.Session.AuthToken, handler.Connection.Session.RefreshToken, game.Authenticator.GetDeviceId() };
        // The keys stand in the same order as the secrets: auth token, refresh token, device id.
        // Changing one list means changing the other.
        Assert.Equal(secrets, new[] { ProtectedStorage.AuthTokenKey, ProtectedStorage.RefreshTokenKey, ProtectedStorage.DeviceIdKey }.Select(game.Credentials.Get));
        var progression = File.ReadAllText(Path.Combine(_dataFolder, "Progression.json"));
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, progression));
        Assert.Equal(1, JObject.Parse(progression)[NakamaAuthenticator.AUTH_TYPE_KEY]!.Value<int>());
        // The credentials file may be read and written by its owner only. Windows has no such mode
        // and the call would throw there.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(_dataFolder, FileCredentialStore.FileName)));
        var logged = game.Host.LogSink.Entries.Select(e => e.Message).Concat(game.Logger.Lines.Select(l => l.Line)).ToList();
        // Finding a known line first proves that log lines were collected; without it, the search
        // for secrets below would pass on an empty list.
        Assert.Contains(logged, line => line.Contains("Initialized with OnlineStatus: ONLINE", StringComparison.Ordinal));
        Assert.All(secrets, secret => Assert.DoesNotContain(logged, line => line.Contains(secret, StringComparison.Ordinal)));
    }

    [Fact]
    public async Task A_restart_restores_the_stored_session_without_a_new_sign_in()
    {
        _server = await LocalServer.StartAsync();
        string userId;
        // The first game is disposed before the second starts, so the second has only the files in
        // the data folder to go by.
        using (var first = StartGame())
        {
            first.Run(() => first.Handler.Initialize());
            first.Host.Step();
            userId = first.Handler.GetUserId()!;
        }
        Assert.Equal(1, _server.Requests(DeviceSignIn, 1));

        using var second = StartGame();
        second.Run(() => second.Handler.Initialize());

        Assert.Equal(OnlineState.ONLINE, second.Handler.OnlineStatus);
        Assert.Equal(userId, second.Handler.GetUserId());
        // Still one in total: the restart added no device sign-in.
        Assert.Equal(1, _server.Requests(DeviceSignIn, 1));
        Assert.Equal(1, second.Logger.Count("Successfully restored session"));
        // Restoring may bring new tokens, and the stored one has to follow the session or the next
        // restart would use an outdated one.
        Assert.Equal(second.Handler.Connection.Session!.RefreshToken, second.Credentials.Get(ProtectedStorage.RefreshTokenKey));
    }

    // An auth token expiring within a day is refreshed while it is restored; a longer one is restored as it is and refused at the
    // connection's refresh, as happens when the server's data was made anew.
    [Theory]
    [InlineData(1)]
    [InlineData(30 * 24)]
    public async Task A_stored_session_the_server_refuses_leads_to_one_new_sign_in(int authTokenHours)
    {
        _server = await LocalServer.StartAsync();
        using var game = StartGame();
        // Both tokens look unexpired to the device and only the server can refuse them. 1 hour
        // falls within the day that triggers a refresh during the restore; 30 * 24 = 720 hours
        // does not.
        game.Credentials.Put(ProtectedStorage.AuthTokenKey, ForgedToken(expiresIn: TimeSpan.FromHours(authTokenHours)));
        game.Credentials.Put(ProtectedStorage.RefreshTokenKey, ForgedToken(expiresIn: TimeSpan.FromDays(60)));

        game.Run(() => game.Handler.Initialize());

        Assert.Equal(OnlineState.ONLINE, game.Handler.OnlineStatus);
        Assert.Equal(1, _server.Requests(DeviceSignIn, 1));
        Assert.NotNull(game.Handler.GetUserId());
    }

    [Fact]
    public async Task A_refresh_token_expiring_within_a_minute_triggers_one_reauthentication_then_a_minute_of_lock()
    {
        // With a lifetime of 30 seconds every refresh token is already inside the one-minute
        // limit, including the one the reauthentication brings. Only the lock can therefore stop
        // the second call below from signing in again.
        _server = await LocalServer.StartAsync(refreshLifetime: TimeSpan.FromSeconds(30));
        using var game = StartGame();
        game.Run(() => game.Handler.Initialize());
        // Taken after Initialize, so the first sign-in is not counted as a reauthentication.
        var before = _server.Requests(DeviceSignIn, 1);

        game.Run(() => game.Handler.HandleRefreshExpirationAsync());
        game.Run(() => game.Handler.HandleRefreshExpirationAsync());

        Assert.Equal(before + 1, _server.Requests(DeviceSignIn, before + 1));
        Assert.True(game.Handler.IsReauthenticationLocked);
        Assert.True(game.Handler.Initialized);
        Assert.Equal(OnlineState.ONLINE, game.Handler.OnlineStatus);
        Assert.Equal(AuthStatus.NONE, game.Authenticator.AuthStatus);
        Assert.Equal(game.Handler.Connection.Session!.AuthToken, game.Credentials.Get(ProtectedStorage.AuthTokenKey));

        // The limit is in frames: 61 seconds divided by the length of a frame, one second more
        // than the lock lasts. The check after it shows that the lock did not end early.
        game.RunUntil(() => !game.Handler.IsReauthenticationLocked, (int)(61 / GameInstance.FrameSeconds), "the lock ends after 60 s");
        Assert.True(game.Time >= 60);
    }

    [Fact]
    public async Task A_facebook_player_without_a_token_falls_back_to_the_device_and_is_told_once()
    {
        _server = await LocalServer.StartAsync();
        using var game = StartGame();
        // Marks the player as a Facebook player while no access token exists, which forces the
        // fallback.
        game.Authenticator.SetAndAddLinkedAuthType(AuthTypes.FACEBOOK);

        game.Run(() => game.Handler.Initialize());
        game.Host.Step(5);

        Assert.Equal(OnlineState.ONLINE, game.Handler.OnlineStatus);
        // The chosen type stays FACEBOOK even though the session came from the device, so the
        // player's choice is not lost by the fallback.
        Assert.Equal(AuthTypes.FACEBOOK, game.Authenticator.AuthType);
        Assert.Equal(1, _server.Requests(DeviceSignIn, 1));
        Assert.Equal(1, game.Logger.Count("Cannot authenticate with Facebook because there is no access token"));
        Assert.Equal(1, game.Logger.Count("Failed to authenticate into FACEBOOK. Defaulting to DEVICE"));
        Assert.Equal(["SignInWithFacebookDialog"], game.Popups.Queued);
        Assert.Equal([("facebook", LoginStatus.Revoked)], game.Popups.Opened);
    }

    [Fact]
    public async Task No_server_key_reference_ends_initialised_and_offline_without_a_background_check()
    {
        _server = await LocalServer.StartAsync();
        using var game = new GameInstance(_dataFolder, _server.Port, withKeyReference: false);
        var handler = game.Handler;

        game.Run(() => handler.Initialize());

        // The server is running, so being offline comes from the missing key alone. Initialized
        // must still become true, or whatever waits for it would never go on.
        Assert.Equal((true, OnlineState.OFFLINE, false), (handler.Initialized, handler.OnlineStatus, handler.IsConnectionCheckRunning));
    }

    /// <summary>
    /// Builds a token whose expiry the device can read but whose signature the server rejects, as
    /// it is signed with another key. The ids are random, so they match no account, and the expiry
    /// counts from the real clock.
    /// </summary>
    private string ForgedToken(TimeSpan expiresIn) =>
        GameServer.Auth.HmacJwt.Sign(new System.Text.Json.Nodes.JsonObject
        {
            ["tid"] = Guid.NewGuid().ToString(),
            ["uid"] = Guid.NewGuid().ToString(),
            ["usn"] = "forged",
            ["exp"] = DateTimeOffset.UtcNow.Add(expiresIn).ToUnixTimeSeconds(),
        }, "not-the-server-key");
}
