using Engine.Logging;
using GameServer;
using GameServer.Config;

namespace App;

/// <summary>Where the game server is: the configured address, or the embedded server started in this process on a free loopback
/// port with this install's own random keys.</summary>
public sealed class GameServerConnection : IAsyncDisposable
{
    public const string AddressVariable = "COUTURE_CASCADE_SERVER";
    public const string ServerKeyVariable = "COUTURE_CASCADE_SERVER_KEY";
    public const string IdentityKeyVariable = "COUTURE_CASCADE_IDENTITY_KEY";

    /// <summary>The embedded server answers remote configuration from this file of its folder, when there is one.</summary>
    public const string RemoteConfigFile = "remote-config.json";

    private GameServerHost? embedded;
    private string? embeddedFolder;
    private EmbeddedServerKeys? embeddedKeys;

    private GameServerConnection(Uri address, string serverKey, string identityKey, GameServerHost? embedded)
    {
        Address = address;
        ServerKey = serverKey;
        IdentityKey = identityKey;
        this.embedded = embedded;
    }

    public Uri Address { get; }

    public string ServerKey { get; }

    public string IdentityKey { get; }

    public static async Task<GameServerConnection> OpenAsync(string? configuredAddress, string dataFolder)
    {
        var defaults = new GameServerOptions { DataDirectory = Path.Combine(dataFolder, "gameserver") };
        var serverKey = Environment.GetEnvironmentVariable(ServerKeyVariable) ?? defaults.ServerKey;
        var identityKey = Environment.GetEnvironmentVariable(IdentityKeyVariable) ?? defaults.IdentityTokenKey;
        var address = configuredAddress ?? Environment.GetEnvironmentVariable(AddressVariable);
        if (!string.IsNullOrEmpty(address))
        {
            Log.Info($"Game server configured at {address}");
            return new GameServerConnection(new Uri(address), serverKey, identityKey, null);
        }
        Directory.CreateDirectory(defaults.DataDirectory);
        var keys = EmbeddedServerKeys.LoadOrCreate(defaults.DataDirectory);
        keys = keys with
        {
            ServerKey = Environment.GetEnvironmentVariable(ServerKeyVariable) ?? keys.ServerKey,
            IdentityTokenKey = Environment.GetEnvironmentVariable(IdentityKeyVariable) ?? keys.IdentityTokenKey,
        };
        var host = new GameServerHost();
        var started = await host.StartAsync(EmbeddedOptions(0, defaults.DataDirectory, keys));
        Log.Info($"Embedded game server listening on {started}");
        return new GameServerConnection(started, keys.ServerKey, keys.IdentityTokenKey, host) { embeddedFolder = defaults.DataDirectory, embeddedKeys = keys };
    }

    /// <summary>True while an embedded server is serving.</summary>
    public bool EmbeddedRunning => embedded?.BaseUri is not null;

    /// <summary>Stops the embedded server (its data stays); the game sees a lost server.</summary>
    public async Task StopEmbeddedAsync()
    {
        if (embedded is null)
            throw new InvalidOperationException("the game server is not embedded in this process");
        await embedded.StopAsync();
        Log.Info("Embedded game server stopped");
    }

    /// <summary>Starts the stopped embedded server again at the same address, on the same data.</summary>
    public async Task ResumeEmbeddedAsync()
    {
        if (embedded is null || embeddedFolder is null || embeddedKeys is null)
            throw new InvalidOperationException("the game server is not embedded in this process");
        await embedded.DisposeAsync();
        embedded = new GameServerHost();
        await embedded.StartAsync(EmbeddedOptions(Address.Port, embeddedFolder, embeddedKeys));
        Log.Info($"Embedded game server listening again on {Address}");
    }

    private static GameServerOptions EmbeddedOptions(int port, string folder, EmbeddedServerKeys keys) => new()
    {
        Port = port,
        DataDirectory = folder,
        ServerKey = keys.ServerKey,
        HttpKey = keys.HttpKey,
        SessionSigningKey = keys.SessionSigningKey,
        RefreshSigningKey = keys.RefreshSigningKey,
        IdentityTokenKey = keys.IdentityTokenKey,
        RemoteConfigPath = Path.Combine(folder, RemoteConfigFile),
        MinimumLogLevel = Microsoft.Extensions.Logging.LogLevel.Warning,
    };

    public async ValueTask DisposeAsync()
    {
        if (embedded is null)
            return;
        await embedded.DisposeAsync();
        embedded = null;
    }
}
