using GameServer.Accounts;
using GameServer.Analytics;
using GameServer.Auth;
using GameServer.Bans;
using GameServer.Config;
using GameServer.Contests;
using GameServer.EventLeaderboards;
using GameServer.Friends;
using GameServer.Health;
using GameServer.Http;
using GameServer.Leaderboards;
using GameServer.Realtime;
using GameServer.Rpc;
using GameServer.Storage;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.HttpOverrides;

namespace GameServer;

/// <summary>Runs the game server in this process, on a loopback port unless its options name another address.</summary>
public sealed class GameServerHost : IAsyncDisposable
{
    private WebApplication? _app;

    /// <summary>Remote calls; register handlers before or while the server runs.</summary>
    public RpcRegistry Rpc { get; } = new();

    /// <summary>What GET /healthcheck waits for; may be replaced while the server runs.</summary>
    public IHealthcheck Healthcheck { get; set; } = new ServingHealthcheck();

    /// <summary>Leaderboards; the options' boards are added on start, more may be registered at any time.</summary>
    public LeaderboardRegistry Leaderboards { get; } = new();

    /// <summary>Event boards with cohorts, reached through remote calls.</summary>
    public EventLeaderboardRegistry EventLeaderboards { get; } = new();

    /// <summary>Voting contests, reached through the event-board calls and their own remote calls.</summary>
    public ContestRegistry Contests { get; } = new();

    /// <summary>The players' ban records; only while the server runs.</summary>
    public BanService Bans => _app?.Services.GetRequiredService<BanService>() ?? throw new InvalidOperationException("The game server is not running.");

    /// <summary>The players' open real-time sockets; only while the server runs.</summary>
    public RealtimePresence Presence => _app?.Services.GetRequiredService<RealtimePresence>() ?? throw new InvalidOperationException("The game server is not running.");

    public Uri? BaseUri { get; private set; }

    /// <summary>Starts serving; answers the base address, with the chosen port when the options ask for port 0.</summary>
    public async Task<Uri> StartAsync(GameServerOptions options, CancellationToken cancellationToken = default)
    {
        if (_app is not null)
        {
            throw new InvalidOperationException("The game server is already running.");
        }

        foreach (var board in options.Leaderboards)
        {
            Leaderboards.Register(board);
        }

        var app = Build(options);
        try
        {
            app.Services.GetRequiredService<ConfigurationFiles>().Start();
            ListenCheck.Require(options.BindAddress, options.Port);
            await app.StartAsync(cancellationToken);
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }

        _app = app;
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        BaseUri = new Uri(address);
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger<GameServerHost>();
        log.LogInformation("Game server listening on {Address}", BaseUri);
        Notify(options, log, "READY=1\nSTATUS=Listening on " + BaseUri);
        var database = app.Services.GetRequiredService<Database>();
        if (database.Created)
        {
            log.LogInformation("Database {Path} created at schema version {Version}", database.FilePath, Database.SchemaVersion);
        }
        else if (database.MigratedFrom < Database.SchemaVersion)
        {
            log.LogInformation("Database {Path} migrated from schema version {From} to {To}", database.FilePath, database.MigratedFrom, Database.SchemaVersion);
        }
        if (options.Keys.NamesOfBuiltInValues() is { Count: > 0 } builtIn)
        {
            log.LogWarning("The built-in development values of {Keys} are in use: anyone can forge this server's sessions", string.Join(", ", builtIn));
        }

        return BaseUri;
    }

    public Task StopAsync(CancellationToken cancellationToken = default) => StopAsync("stop requested", cancellationToken);

    /// <summary>Stops serving, with a log line naming <paramref name="reason"/> before and one after.</summary>
    public async Task StopAsync(string reason, CancellationToken cancellationToken = default)
    {
        if (_app is null)
        {
            return;
        }

        var app = _app;
        _app = null;
        BaseUri = null;
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger<GameServerHost>();
        log.LogInformation("Game server stopping: {Reason}", reason);
        Notify(app.Services.GetRequiredService<GameServerOptions>(), log, "STOPPING=1");
        await app.StopAsync(cancellationToken);
        log.LogInformation("Game server stopped");
        await app.DisposeAsync();
    }

    /// <summary>Tells systemd the server's state when it runs the server; a socket that does not take it is one warning.</summary>
    private static void Notify(GameServerOptions options, ILogger log, string state)
    {
        if (options.NotifySocket is not { } socket)
        {
            return;
        }

        try
        {
            SystemdNotify.Send(socket, state);
        }
        catch (System.Net.Sockets.SocketException exception)
        {
            log.LogWarning("Could not tell systemd {State} at {Socket}: {Message}", state.Split('\n')[0], socket, exception.Message);
        }
    }

    public async ValueTask DisposeAsync() => await StopAsync();

    private WebApplication Build(GameServerOptions options)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(options.BindAddress, options.Port);
            kestrel.Limits.MaxRequestBodySize = ServerLimits.MaxRequestBodyBytes;
        });
        LogDefaults.Apply(builder, options.MinimumLogLevel);
        options.ConfigureLogging?.Invoke(builder.Logging);

        var services = builder.Services;
        services.AddSingleton<IHostLifetime, SignalFreeLifetime>();
        services.AddSingleton(options);
        services.AddSingleton(options.Clock);
        services.AddSingleton(provider =>
        {
            var path = Path.Combine(options.DataDirectory, options.DatabaseFileName);
            var claim = DatabaseClaim.Take(path);
            try
            {
                DatabaseStartLock.WaitUntilFree(path, options.DatabaseLockWait, options.Clock, provider.GetRequiredService<ILoggerFactory>().CreateLogger(typeof(DatabaseStartLock)));
                return new Database(options.DataDirectory, options.DatabaseFileName, provider.GetRequiredService<ILogger<Database>>(), claim);
            }
            catch
            {
                claim.Dispose();
                throw;
            }
        });
        services.AddSingleton<UserRepository>();
        services.AddSingleton<SignInThrottle>();
        services.AddSingleton<AccountSignIn>();
        services.AddSingleton<SessionRepository>();
        services.AddSingleton<SessionTokenCodec>();
        services.AddSingleton<SessionService>();
        services.AddSingleton<IdentityTokenVerifier>();
        services.AddSingleton<StorageObjectRepository>();
        services.AddSingleton(Rpc);
        services.AddSingleton(Leaderboards);
        services.AddSingleton<LeaderboardRecordRepository>();
        services.AddSingleton<AnalyticsEventRepository>();
        services.AddSingleton<FriendRepository>();
        services.AddSingleton<BanService>();
        services.AddSingleton<CrownAllowance>();
        services.AddSingleton<CrownBoardRules>();
        services.AddSingleton<IStorageWriteGuard>(provider => provider.GetRequiredService<CrownBoardRules>());
        services.AddSingleton(EventLeaderboards);
        services.AddSingleton<EventCohortRepository>();
        services.AddSingleton<SimulatedRivals>();
        services.AddSingleton<EventScoreAllowances>();
        services.AddSingleton<EventLeaderboardService>();
        services.AddSingleton<Offerwall.OfferwallRepository>();
        services.AddSingleton(Contests);
        services.AddSingleton<ContestRepository>();
        services.AddSingleton<SimulatedContestants>();
        services.AddSingleton<ContestService>();
        services.AddSingleton<RealtimePresence>();
        services.AddSingleton<ConfigurationFiles>();
        services.AddSingleton<RealtimePipeline>();
        services.AddSingleton<AccountDeletion>();

        var app = builder.Build();
        try
        {
            Map(app, options);
        }
        catch
        {
            ((IDisposable)app).Dispose();
            throw;
        }

        return app;
    }

    /// <summary>The remote calls and routes; what they need of the database opens it, so a database that does not open fails here.</summary>
    private void Map(WebApplication app, GameServerOptions options)
    {
        Rpc.Register(DeleteAccountRpc.Id, new DeleteAccountRpc(app.Services.GetRequiredService<AccountDeletion>()));
        Rpc.Register(ServerTimeRpc.Id, new ServerTimeRpc(options.Clock));
        EventLeaderboardRpcs.Register(Rpc, app.Services.GetRequiredService<EventLeaderboardService>(), app.Services.GetRequiredService<ContestService>());
        ContestRpcs.Register(Rpc, app.Services.GetRequiredService<ContestService>());
        Offerwall.OfferwallRpcs.Register(Rpc, app.Services.GetRequiredService<Offerwall.OfferwallRepository>(), app.Services.GetRequiredService<UserRepository>(),
            options.Clock, options.OfferwallDailyCap);
        app.UseForwardedHeaders(new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor });
        app.UseMiddleware<RequestLogMiddleware>();
        app.UseMiddleware<ErrorResponseMiddleware>();
        HealthcheckEndpoint.Map(app, () => Healthcheck);
        AuthenticateEndpoints.Map(app);
        AccountEndpoints.Map(app);
        StorageEndpoints.Map(app);
        RpcEndpoints.Map(app);
        LeaderboardEndpoints.Map(app);
        FriendEndpoints.Map(app);
        RemoteConfigEndpoints.Map(app);
        Content.ContentEndpoints.Map(app);
        AnalyticsEndpoints.Map(app);
        RealtimeEndpoint.Map(app);
    }
}
