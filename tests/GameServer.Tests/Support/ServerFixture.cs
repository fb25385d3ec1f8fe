/*
 * Runs one in-process server for the tests that share the fixture. InitializeAsync writes the
 * optional configuration and content files, builds the options from the virtual properties and
 * starts the host; the client factories then use the address it returned. A derived fixture
 * changes the server by overriding those properties. The clock and the log are shared by the tests
 * on the fixture, so a step of the clock made by one is seen by the others.
 */
using GameServer.Auth;
using GameServer.Config;
using GameServer.Leaderboards;
using Microsoft.Extensions.Logging;
using Nakama;

namespace GameServer.Tests.Support;

/// <summary>One game server on a free loopback port with its own data folder and manual clock.</summary>
public class ServerFixture : IAsyncLifetime
{
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "gameserver-tests", Guid.NewGuid().ToString("N"));

    public GameServerHost Host { get; } = new();

    public ManualClock Clock { get; } = new(DateTimeOffset.UtcNow);

    public CapturingLoggerProvider Logs { get; } = new();

    /// <summary>
    /// Null until InitializeAsync has run, as is BaseUri, so neither can be used in a derived
    /// fixture's constructor.
    /// </summary>
    public GameServerOptions Options { get; private set; } = null!;

    public Uri BaseUri { get; private set; } = null!;

    /// <summary>
    /// This and the other virtual properties are read in InitializeAsync, after the constructors
    /// have finished, so an override may rely on fields of the derived class.
    /// </summary>
    protected virtual IReadOnlyList<LeaderboardDefinition> Leaderboards => [];

    protected virtual string? RemoteConfigJson => null;

    protected virtual int SimulatedEventPlayers => 0;

    /// <summary>Files of the served content folder, by path under it (release tag, then file name).</summary>
    protected virtual IReadOnlyDictionary<string, byte[]> ContentFiles => new Dictionary<string, byte[]>();

    protected virtual int SimulatedContestants => 0;

    protected virtual long OfferwallDailyCap => GameServerOptions.DefaultOfferwallDailyCap;

    protected virtual int AnalyticsDailyCap => GameServerOptions.DefaultAnalyticsDailyCap;
    protected virtual SignInLimits SignInLimits => SignInLimits.Default;

    public async Task InitializeAsync()
    {
        // The folder has to exist before the files below are written, ahead of the server's start.
        Directory.CreateDirectory(_dataDirectory);
        string? remoteConfigPath = null;
        if (RemoteConfigJson is { } json)
        {
            remoteConfigPath = Path.Combine(_dataDirectory, "remote-config.json");
            await File.WriteAllTextAsync(remoteConfigPath, json);
        }

        string? contentPath = null;
        // The path is set inside the loop, so without content files it stays null and the server
        // gets no content folder. A file "v1/a.bin" ends up at content/v1/a.bin, with its folder
        // created first.
        foreach (var (path, bytes) in ContentFiles)
        {
            contentPath = Path.Combine(_dataDirectory, "content");
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(contentPath, path))!);
            await File.WriteAllBytesAsync(Path.Combine(contentPath, path), bytes);
        }

        Options = new GameServerOptions
        {
            Port = 0,
            DataDirectory = _dataDirectory,
            Clock = Clock,
            Leaderboards = Leaderboards,
            RemoteConfigPath = remoteConfigPath,
            ContentPath = contentPath,
            SimulatedEventPlayers = SimulatedEventPlayers,
            SimulatedContestants = SimulatedContestants,
            OfferwallDailyCap = OfferwallDailyCap,
            AnalyticsDailyCap = AnalyticsDailyCap,
            SignInLimits = SignInLimits,
            MinimumLogLevel = LogLevel.Trace,
            ConfigureLogging = logging => logging.AddProvider(Logs),
        };
        // Port 0 lets the system pick a free port, so the real address is known only from this
        // answer.
        BaseUri = await Host.StartAsync(Options);
    }

    public async Task DisposeAsync()
    {
        // The server has to stop first, since it still works with files in the folder.
        await Host.DisposeAsync();
        Directory.Delete(_dataDirectory, recursive: true);
    }

    /// <summary>A client whose calls wait as long as any other bounded wait of the tests (the client's own default is shorter).</summary>
    public Client NewClient(bool autoRefreshSession = true) =>
        new("http", "127.0.0.1", BaseUri.Port, "defaultkey", HttpRequestAdapter.WithGzip(), autoRefreshSession) { Timeout = (int)WaitBound.WallTime.TotalSeconds };

    public HttpClient NewHttpClient() => new() { BaseAddress = BaseUri, Timeout = WaitBound.WallTime };

    /// <summary>Signs in a fresh device and answers its session.</summary>
    public Task<ISession> NewPlayerAsync(Client client, string? username = null) =>
        client.AuthenticateDeviceAsync("device-" + Guid.NewGuid().ToString("N"), username);
}
