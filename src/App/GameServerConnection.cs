using Engine.Logging;
using GameServer;
using GameServer.Config;

namespace App;

/// <summary>Where the game server is: the configured address (keys from COUTURE_CASCADE_SERVER_KEY, COUTURE_CASCADE_IDENTITY_KEY and,
/// for the offerwall stand-in's reports, COUTURE_CASCADE_HTTP_KEY), or the embedded server started in this process on a free loopback port with this install's keys.</summary>
public sealed class GameServerConnection : IAsyncDisposable
{
    public const string AddressVariable = "COUTURE_CASCADE_SERVER";
    public const string ServerKeyVariable = "COUTURE_CASCADE_SERVER_KEY";
    public const string IdentityKeyVariable = "COUTURE_CASCADE_IDENTITY_KEY";
    public const string HttpKeyVariable = "COUTURE_CASCADE_HTTP_KEY";

    /// <summary>The embedded server answers remote configuration from this file of its folder, when there is one.</summary>
    public const string RemoteConfigFile = GameServer.Config.RemoteConfigFile.FileName;

    private GameServerHost? _embedded;
    private ServerKeys? _embeddedKeys;
    private EmbeddedServerOverrides? _embeddedOverrides;
    private Engine.Logging.ILogSink? _embeddedLog;

    private GameServerConnection(Uri address, string serverKey, string identityKey, string? httpKey, GameServerHost? embedded)
    {
        Address = address;
        ServerKey = serverKey;
        IdentityKey = identityKey;
        HttpKey = httpKey;
        this._embedded = embedded;
    }

    public Uri Address { get; }

    public string ServerKey { get; }

    public string IdentityKey { get; }

    /// <summary>The key of the server-to-server calls, with which the offerwall stand-in reports completions as the provider does;
    /// none when the game was not given it.</summary>
    public string? HttpKey { get; }

    /// <summary>The embedded server's folder; none for a configured server.</summary>
    public string? EmbeddedFolder { get; private init; }

    /// <summary>What went wrong while the embedded server started, for the game's log.</summary>
    public IReadOnlyList<string> StartupProblems { get; private init; } = [];

    /// <summary>What to tell the player when the embedded server could not start and the game plays offline.</summary>
    public (string Title, string Text)? OfflineNotice { get; private init; }

    /// <summary>True when this process started the server, which then shares this install's keys.</summary>
    public bool IsEmbedded => EmbeddedFolder is not null;

    /// <summary>Where the embedded server keeps its database and per-install keys.</summary>
    public static string EmbeddedDataDirectory(string dataFolder) => Path.Combine(dataFolder, EmbeddedGameServer.FolderName);

    /// <summary>A server already running elsewhere (another install's embedded server, say) with its keys.</summary>
    public static GameServerConnection ToRunningServer(Uri address, string serverKey, string identityKey, string? httpKey = null)
    {
        Log.Info($"Game server configured at {address}");
        return new GameServerConnection(address, serverKey, identityKey, httpKey, null);
    }

    /// <summary>The configured server, else the embedded one (with <paramref name="embeddedOverrides"/> when given: tests move its time),
    /// whose warnings and errors go to <paramref name="embeddedLog"/>.</summary>
    public static async Task<GameServerConnection> OpenAsync(string? configuredAddress, string dataFolder, EmbeddedServerOverrides? embeddedOverrides = null,
        Engine.Logging.ILogSink? embeddedLog = null)
    {
        var address = configuredAddress ?? Environment.GetEnvironmentVariable(AddressVariable);
        if (!string.IsNullOrEmpty(address))
        {
            Log.Info($"Game server configured at {address}");
            var serverKey = Environment.GetEnvironmentVariable(ServerKeyVariable) ?? ServerKeys.BuiltIn.ServerKey;
            var identityKey = Environment.GetEnvironmentVariable(IdentityKeyVariable) ?? ServerKeys.BuiltIn.IdentityKey;
            var httpKey = Environment.GetEnvironmentVariable(HttpKeyVariable) ?? ServerKeys.BuiltIn.HttpKey;
            return new GameServerConnection(new Uri(address), serverKey, identityKey, httpKey, null);
        }
        var problems = new List<string>();
        var (host, started, keys, offlineText) = await EmbeddedGameServer.StartAsync(dataFolder, problems, embeddedOverrides, embeddedLog);
        return new GameServerConnection(started, keys.ServerKey, keys.IdentityKey, keys.HttpKey, host)
        {
            OfflineNotice = offlineText is null ? null : (EmbeddedGameServer.OfflineTitle, offlineText),
            EmbeddedFolder = EmbeddedDataDirectory(dataFolder),
            _embeddedKeys = keys,
            _embeddedOverrides = embeddedOverrides,
            _embeddedLog = embeddedLog,
            StartupProblems = problems,
        };
    }

    /// <summary>The embedded server's open real-time sockets; none while it is stopped or when the server is configured.</summary>
    public GameServer.Realtime.RealtimePresence? EmbeddedPresence => _embedded?.BaseUri is null ? null : _embedded.Presence;

    /// <summary>True while an embedded server is serving.</summary>
    public bool EmbeddedRunning => _embedded?.BaseUri is not null;

    /// <summary>Stops the embedded server (its data stays); the game sees a lost server.</summary>
    public async Task StopEmbeddedAsync()
    {
        if (_embedded is null)
            throw new InvalidOperationException("the game server is not embedded in this process");
        await _embedded.StopAsync();
        Log.Info("Embedded game server stopped");
    }

    /// <summary>Starts the stopped embedded server again at the same address, on the same data.</summary>
    public async Task ResumeEmbeddedAsync()
    {
        if (_embedded is null || EmbeddedFolder is null || _embeddedKeys is null)
            throw new InvalidOperationException("the game server is not embedded in this process");
        await _embedded.DisposeAsync();
        _embedded = new GameServerHost();
        await _embedded.StartAsync(EmbeddedGameServer.Options(Address.Port, EmbeddedFolder, _embeddedKeys, _embeddedOverrides, _embeddedLog));
        Log.Info($"Embedded game server listening again on {Address}");
    }

    public async ValueTask DisposeAsync()
    {
        if (_embedded is null)
            return;
        await _embedded.DisposeAsync();
        _embedded = null;
        Log.Info("Embedded game server stopped");
    }
}
