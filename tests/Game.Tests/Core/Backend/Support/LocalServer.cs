using Engine.Hosting;
using GameServer;
using GameServer.Config;
using Microsoft.Extensions.Logging;

namespace Game.Tests.Core.Backend.Support;

/// <summary>The real game server on a free loopback port, with its own data folder; can be stopped and started again on the same port.</summary>
public sealed class LocalServer : IAsyncDisposable
{
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "cc-backend-server-" + Guid.NewGuid().ToString("N"));
    private readonly TimeSpan _refreshLifetime;
    private readonly int _simulatedContestants;
    private readonly TimeSpan? _sessionLifetime;
    private readonly long _crownsPerHour;

    private LocalServer(TimeSpan refreshLifetime, int simulatedContestants, TimeSpan? sessionLifetime, long crownsPerHour)
    {
        _refreshLifetime = refreshLifetime;
        _simulatedContestants = simulatedContestants;
        _sessionLifetime = sessionLifetime;
        _crownsPerHour = crownsPerHour;
    }

    public GameServerHost Host { get; private set; } = new();

    public CapturingServerLog Log { get; } = new();

    public ServerClock Clock { get; } = new(DateTimeOffset.UtcNow);

    public GameServerOptions Options { get; private set; } = null!;

    public int Port { get; private set; }

    /// <summary>A started server; <paramref name="simulatedContestants"/> turns on the contests' development switch, a long
    /// <paramref name="sessionLifetime"/> keeps sessions valid while a test moves the server's clock by days, and
    /// <paramref name="crownsPerHour"/> lets players post the crowns of years of play at once.</summary>
    public static async Task<LocalServer> StartAsync(TimeSpan? refreshLifetime = null, int simulatedContestants = 0, TimeSpan? sessionLifetime = null,
        long crownsPerHour = GameServer.Leaderboards.CrownAllowance.MaxCrownsPerHour)
    {
        var server = new LocalServer(refreshLifetime ?? TimeSpan.FromDays(14), simulatedContestants, sessionLifetime, crownsPerHour);
        Directory.CreateDirectory(server._dataDirectory);
        await server.StartOnAsync(0);
        await server.WarmUpAsync();
        return server;
    }

    public Task StopAsync() => Host.StopAsync();

    /// <summary>Starts a new host on the port of the first start, with the same data.</summary>
    public async Task RestartAsync()
    {
        await Host.StopAsync();
        Host = new GameServerHost();
        await StartOnAsync(Port);
    }

    /// <summary>The requests to a path that the server has logged, once at least <paramref name="expected"/> are (bounded wait:
    /// the server logs a request just after answering it).</summary>
    public int Requests(string path, int expected)
    {
        SpinWait.SpinUntil(() => Log.Count(" " + path + " ") >= expected, HeadlessHost.HangBound);
        return Log.Count(" " + path + " ");
    }

    public async ValueTask DisposeAsync()
    {
        await Host.DisposeAsync();
        Directory.Delete(_dataDirectory, recursive: true);
    }

    /// <summary>One call before the game's, so that first-call start-up costs do not count against engine-time limits.</summary>
    private async Task WarmUpAsync()
    {
        using var http = new HttpClient { Timeout = HeadlessHost.HangBound };
        using var answer = await http.GetAsync($"http://127.0.0.1:{Port}{GameServer.Health.HealthcheckEndpoint.Path}");
        answer.EnsureSuccessStatusCode();
    }

    private async Task StartOnAsync(int port)
    {
        Options = new GameServerOptions
        {
            Port = port,
            DataDirectory = _dataDirectory,
            Clock = Clock,
            RefreshLifetime = _refreshLifetime,
            SimulatedContestants = _simulatedContestants,
            SessionLifetime = _sessionLifetime ?? GameServerOptions.DefaultSessionLifetime,
            CrownsPerHour = _crownsPerHour,
            MinimumLogLevel = LogLevel.Information,
            ConfigureLogging = logging => logging.AddProvider(Log),
        };
        Port = (await Host.StartAsync(Options)).Port;
    }
}
