using System.Net;
using System.Net.Sockets;
using Engine.Logging;
using Engine.Storage;
using GameServer;
using GameServer.Config;
using GameServer.Storage;
using Microsoft.Extensions.Logging;

namespace App;

/// <summary>Starts the game server inside the App on a free loopback port, with this install's keys. A database that does not open
/// is set aside (with its journal files) and the game plays offline for this run; the next start makes a new database, where the
/// device signs in again and the game pushes the progress it kept on this device. A database a newer game made is left as it is, and
/// the game plays offline until it is updated; one that another game server serves is left to it, and the game plays offline for this run.</summary>
public static class EmbeddedGameServer
{
    public const string FolderName = "gameserver";

    /// <summary>The content folder of the configuration served while the data folder has none of its own: the calendar of the built-in
    /// events and the weekly crown contest, with the server's contest file that runs its rounds.</summary>
    public const string DefaultConfigFolder = "EmbeddedServer";
    public const string OfflineTitle = "Playing offline";
    public const string OfflineText = "The game's server data on this device could not be opened, so you play offline for now.\n"
        + "Your progress is safe and reaches the server at the next start.";
    public const string InUseText = "The game's server data on this device is in use by another game server, so you play offline for now.\n"
        + "Your progress is safe and reaches the server at a start once that server has stopped.";
    public const string NewerDataText = "The game's server data on this device was made by a newer version of the game, so you play offline.\n"
        + "Your progress is safe; update the game to play online again.";

    private static readonly string[] JournalSuffixes = ["", "-wal", "-shm"];

    /// <summary>The running server, or an offline connection whose address refuses every call, with the text telling the player why. Problems of the start go to
    /// <paramref name="problems"/>: the game's log does not exist yet, so the game logs them once it runs. The server's own warnings and
    /// errors go to <paramref name="serverLog"/> (the game's log file) when given.</summary>
    public static async Task<(GameServerHost? Host, Uri Address, ServerKeys Keys, string? OfflineText)> StartAsync(string dataFolder, List<string> problems, EmbeddedServerOverrides? overrides = null,
        ILogSink? serverLog = null)
    {
        var directory = Path.Combine(dataFolder, FolderName);
        Directory.CreateDirectory(directory);
        var keys = ServerSettings.ReadKeys(Environment.GetEnvironmentVariable, Environment.GetEnvironmentVariable(ServerSettings.SettingsFileVariable),
            EmbeddedServerKeys.LoadOrCreate(directory, message => problems.Add("[GameServer] " + message)));
        var options = Options(0, directory, keys, overrides, serverLog);
        var host = new GameServerHost();
        try
        {
            var started = await host.StartAsync(options);
            Log.Info($"Embedded game server listening on {started}");
            return (host, started, keys, null);
        }
        catch (DatabaseUnreadableException exception)
        {
            await host.DisposeAsync();
            var kept = SetAside(exception.FilePath);
            ProgressPushAfterReset.NoteReset(directory);
            problems.Add($"[GameServer] {exception.Message}; kept at {string.Join(", ", kept)}. Playing offline; local saves are untouched "
                + "and a new database is made at the next start");
            return (null, RefusingAddress(), keys, OfflineText);
        }
        catch (Exception exception) when (exception is DatabaseTooNewException or DatabaseInUseException)
        {
            await host.DisposeAsync();
            problems.Add($"[GameServer] The embedded server could not start: {exception.Message}. Playing offline; the database is left as it is");
            return (null, RefusingAddress(), keys, exception is DatabaseInUseException ? InUseText : NewerDataText);
        }
    }

    /// <summary>The settings of the embedded server on a port (0 picks a free one); tests may override its clock and switches. The server
    /// checks its configuration files against the game's built-in table and its classic events with the game's rules, serves the shipped calendar of events (and runs its contest) while the data folder has no remote configuration, and logs to <paramref name="serverLog"/> when given.</summary>
    public static GameServerOptions Options(int port, string directory, ServerKeys keys, EmbeddedServerOverrides? overrides = null, ILogSink? serverLog = null) => new()
    {
        Clock = overrides?.Clock ?? TimeProvider.System,
        SessionLifetime = overrides?.SessionLifetime ?? GameServerOptions.DefaultSessionLifetime,
        Port = port,
        DataDirectory = directory,
        Keys = keys,
        RemoteConfigPath = Path.Combine(directory, GameServerConnection.RemoteConfigFile),
        DefaultRemoteConfigPath = DefaultConfigPath(GameServerConnection.RemoteConfigFile),
        BuiltInConfigPath = BuiltInTablePath(),
        ValueRules = GameConfigRules.FromContent(),
        ContentPath = Path.Combine(Engine.Data.ContentFolder.Locate(), Engine.Assets.AssetCatalogue.ContentHostFolder),
        EventLeaderboardsPath = Path.Combine(directory, GameServer.EventLeaderboards.EventLeaderboardFile.FileName),
        SimulatedEventPlayers = SimulatedPlayers.FromEnvironment(Environment.GetEnvironmentVariable),
        ContestsPath = Path.Combine(directory, GameServer.Contests.ContestFile.FileName),
        DefaultContestsPath = DefaultConfigPath(GameServer.Contests.ContestFile.FileName),
        SimulatedContestants = overrides?.SimulatedContestants ?? SimulatedContestantsSwitch.FromEnvironment(Environment.GetEnvironmentVariable),
        MinimumLogLevel = Microsoft.Extensions.Logging.LogLevel.Warning,
        ConfigureLogging = serverLog is null ? null : logging => logging.AddProvider(new EmbeddedServerLog(serverLog)),
    };

    private static string DefaultConfigPath(string fileName) => Path.Combine(Engine.Data.ContentFolder.Locate(), "BuiltinConfigData", DefaultConfigFolder, fileName);

    /// <summary>The game's built-in table of configuration defaults, which the remote configuration overrides.</summary>
    public static string BuiltInTablePath() =>
        Path.Combine(Engine.Data.ContentFolder.Locate(), "BuiltinConfigData", Common.RemoteConfigHandler.BUILT_IN_TABLE_PATH + ".csv");

    private static List<string> SetAside(string databasePath)
    {
        var now = DateTime.UtcNow;
        return JournalSuffixes.Select(suffix => databasePath + suffix).Where(File.Exists).Select(path => UnreadableFile.MoveAside(path, now)).ToList();
    }

    /// <summary>A loopback address nothing listens on, so that every call fails at once and the game stays offline.</summary>
    private static Uri RefusingAddress()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return new Uri($"http://127.0.0.1:{port}");
    }
}
