using Engine.Logging;
using GameServer;
using GameServer.Config;

namespace App;

/// <summary>Where the game server is: the configured address, or the embedded server started in this process on a free loopback port.</summary>
public sealed class GameServerConnection : IAsyncDisposable
{
    public const string AddressVariable = "COUTURE_CASCADE_SERVER";
    public const string ServerKeyVariable = "COUTURE_CASCADE_SERVER_KEY";
    public const string IdentityKeyVariable = "COUTURE_CASCADE_IDENTITY_KEY";

    private GameServerHost? embedded;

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

    /// <summary>True when this process started the server, which then shares this install's keys.</summary>
    public bool IsEmbedded => embedded is not null;

    /// <summary>Where the embedded server keeps its database and per-install keys.</summary>
    public static string EmbeddedDataDirectory(string dataFolder) => Path.Combine(dataFolder, "gameserver");

    public static async Task<GameServerConnection> OpenAsync(string? configuredAddress, string dataFolder)
    {
        var defaults = new GameServerOptions { DataDirectory = EmbeddedDataDirectory(dataFolder) };
        var serverKey = Environment.GetEnvironmentVariable(ServerKeyVariable) ?? defaults.ServerKey;
        var identityKey = Environment.GetEnvironmentVariable(IdentityKeyVariable) ?? defaults.IdentityTokenKey;
        var address = configuredAddress ?? Environment.GetEnvironmentVariable(AddressVariable);
        if (!string.IsNullOrEmpty(address))
        {
            Log.Info($"Game server configured at {address}");
            return new GameServerConnection(new Uri(address), serverKey, identityKey, null);
        }
        Directory.CreateDirectory(defaults.DataDirectory);
        var host = new GameServerHost();
        var options = new GameServerOptions
        {
            Port = 0,
            DataDirectory = defaults.DataDirectory,
            ServerKey = serverKey,
            IdentityTokenKey = identityKey,
            MinimumLogLevel = Microsoft.Extensions.Logging.LogLevel.Warning,
        };
        var started = await host.StartAsync(options);
        Log.Info($"Embedded game server listening on {started}");
        return new GameServerConnection(started, serverKey, identityKey, host);
    }

    public async ValueTask DisposeAsync()
    {
        if (embedded is null)
            return;
        await embedded.DisposeAsync();
        embedded = null;
    }
}
