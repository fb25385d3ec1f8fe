using System.Numerics;
using App.Composition;
using App.Hosting;
using Microsoft.Data.Sqlite;

namespace App.Tests.Support;

/// <summary>The real App composition headless, with its embedded game server, in a data folder of its own. Steps frames until
/// a condition holds (bounded in wall time), scripts taps and swipes through the real input system, restarts the App on the
/// same data folder and reads the server's storage.</summary>
public sealed class HeadlessGame : IAsyncDisposable
{
    private readonly bool _ownsDataFolder;
    private readonly int _seed;
    private readonly Action<GameComposition>? _configure;
    private HeadlessGame? _serverDevice;
    private EmbeddedServerOverrides? _server;

    private HeadlessGame(GameApp app, HeadlessApp game, bool ownsDataFolder, int seed, Action<GameComposition>? configure)
    {
        App = app;
        Game = game;
        this._ownsDataFolder = ownsDataFolder;
        this._seed = seed;
        this._configure = configure;
    }

    public GameApp App { get; private set; }

    public HeadlessApp Game { get; private set; }

    public Runtime Runtime => Game.Runtime;

    public GameComposition Composition => Game.Composition;

    public PointerScript Input => Game.Input;

    public string DataFolder => App.DataFolder;

    /// <summary>Everything logged in this run of the App (after a restart, only the new run).</summary>
    public string Log => Game.LogText();

    /// <summary>Boots the App headless (call <see cref="Step"/>, <see cref="StepUntil"/> or <see cref="Find"/> after awaiting it: they make
    /// the game's runtime current for the test); a fresh data folder (deleted on dispose) unless one is given.
    /// <paramref name="configure"/> may change the composition before it is built. The device has accepted the first-run consents
    /// and granted the notification permission before and its player created an avatar, unless <paramref name="firstRun"/> is set (a new
    /// device: the prompt, the consents and the avatar creation all come); without <paramref name="avatarCreated"/> only the avatar creation comes.</summary>
    /// <paramref name="server"/> overrides the embedded server's clock (the test moves the server's time) and switches; restarts keep them.
    /// With <paramref name="shippedConfiguration"/> the folder keeps no server configuration of its own, so the shipped one is served.
    public static async Task<HeadlessGame> StartAsync(string? dataFolder = null, int seed = 1234, Action<GameComposition>? configure = null, bool firstRun = false,
        bool avatarCreated = true, EmbeddedServerOverrides? server = null, bool shippedConfiguration = false)
    {
        var owns = dataFolder is null;
        var folder = dataFolder ?? Path.Combine(Path.GetTempPath(), "cc-e2e-" + Guid.NewGuid().ToString("N"));
        if (shippedConfiguration)
            File.Delete(EmptyServerConfiguration.PathIn(folder));
        else
            EmptyServerConfiguration.WriteTo(folder);
        if (!firstRun && avatarCreated)
            global::App.Hosting.FirstRunAnswers.GiveAll(folder);
        else if (!firstRun)
            global::App.Hosting.FirstRunAnswers.GiveConsents(folder);
        var app = await OpenAppAsync(folder, server);
        try
        {
            return new HeadlessGame(app, Boot(app, seed, configure), owns, seed, configure) { _server = server };
        }
        catch
        {
            await app.DisposeAsync();
            if (owns)
                Directory.Delete(folder, recursive: true);
            throw;
        }
    }

    /// <summary>Boots a second device: its own data folder (deleted on dispose), playing on <paramref name="first"/>'s running server.
    /// <paramref name="dataFolder"/> is a folder made ready for it (a copy of another device's); a new one otherwise.</summary>
    public static HeadlessGame StartOtherDevice(HeadlessGame first, int seed = 4321, string? dataFolder = null)
    {
        var folder = dataFolder ?? Path.Combine(Path.GetTempPath(), "cc-e2e-" + Guid.NewGuid().ToString("N"));
        EmptyServerConfiguration.WriteTo(folder);
        if (dataFolder is null)
            global::App.Hosting.FirstRunAnswers.GiveAll(folder);
        var server = first.App.Server;
        var app = GameApp.Open(folder, GameServerConnection.ToRunningServer(server.Address, server.ServerKey, server.IdentityKey));
        return new HeadlessGame(app, Boot(app, seed, null), true, seed, null) { _serverDevice = first };
    }

    /// <summary>The open real-time sockets of the game server this device plays on.</summary>
    public GameServer.Realtime.RealtimePresence Presence =>
        (_serverDevice?.App.Server ?? App.Server).EmbeddedPresence ?? throw new InvalidOperationException("the game server is not running");

    public void Step(int frames = 1) => Game.Step(frames);

    /// <summary>Moves the game's clock and its real time on together, as time passing on the device does, then runs a frame.</summary>
    public void PassTime(TimeSpan by)
    {
        Game.Host.Clock.Advance(by);
        ((Engine.Timing.SteppedRealTime)Runtime.Time.RealTimeSource).Advance(by.TotalSeconds);
        Step();
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds; fails naming <paramref name="because"/> after the wall-time limit.</summary>
    public int StepUntil(Func<bool> condition, string because) => Game.StepUntil(condition, because);

    /// <summary>Plays every queued gesture.</summary>
    public void PlayInput() => StepUntil(() => Input.IsIdle, "scripted input played");

    /// <summary>Taps the centre of a UI element and plays the tap.</summary>
    public void Tap(Component element)
    {
        Input.Tap(ScreenPoint(element));
        PlayInput();
        Step();
    }

    public void Swipe(Vector2 from, Vector2 to)
    {
        Input.Swipe(from, to);
        PlayInput();
    }

    /// <summary>The point the input system reads for the centre of a UI element.</summary>
    public static Vector2 ScreenPoint(Component element) => PointerScript.Centre(element);

    /// <summary>Finds a component in the loaded scenes, survivors included.</summary>
    public T? Find<T>() where T : Component
    {
        Runtime.MakeCurrent();
        return Runtime.Scenes.LoadedScenes.Append(Runtime.Scenes.SurvivorScene).SelectMany(static scene => scene.RootObjects)
            .Select(static root => root.GetComponentInChildren<T>()).FirstOrDefault(static found => found is not null);
    }

    /// <summary>Quits the App as closing the window does, stops its embedded server and starts both again on the same data folder;
    /// the clock starts where it stopped, plus <paramref name="later"/> (the player comes back after that long).
    /// <paramref name="whileStopped"/> runs while nothing runs, to change the data folder as the player's device might.</summary>
    public Task RestartAsync(TimeSpan? later = null, Action? whileStopped = null) => RestartAsync(Game.Dispose, later, whileStopped);

    /// <summary>Ends the App as SIGKILL would, wherever it is: no quit handler runs and nothing more is saved, and its embedded
    /// server stops with it (keeping what it has stored). Then starts both again on the same data folder and clock.</summary>
    public Task KillAndRestartAsync() => RestartAsync(() =>
    {
        Game.Runtime.Logger.RemoveSink(App.LogFile);
        Game.Host.Dispose();
    }, later: null, whileStopped: null);

    private async Task RestartAsync(Action stop, TimeSpan? later, Action? whileStopped)
    {
        var resumeAt = Game.Host.Clock.UtcNow + (later ?? TimeSpan.Zero);
        stop();
        await App.DisposeAsync();
        whileStopped?.Invoke();
        App = _serverDevice?.App.Server is { } shared
            ? GameApp.Open(DataFolder, GameServerConnection.ToRunningServer(shared.Address, shared.ServerKey, shared.IdentityKey))
            : await OpenAppAsync(DataFolder, _server);
        Game = Boot(App, _seed, _configure, resumeAt);
    }

    /// <summary>Stops the embedded game server (its storage stays); the game sees the server gone.</summary>
    public Task StopServerAsync() => App.Server.StopEmbeddedAsync();

    /// <summary>Starts the embedded game server again at the same address.</summary>
    public Task ResumeServerAsync() => App.Server.ResumeEmbeddedAsync();

    /// <summary>The storage objects the game server holds (it writes them to its database as they arrive).</summary>
    public IReadOnlyList<ServerRecord> ServerStorage()
    {
        var database = ServerDatabase;
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT collection, key, user_id, value FROM storage ORDER BY collection, key";
        using var reader = command.ExecuteReader();
        var records = new List<ServerRecord>();
        while (reader.Read())
            records.Add(new ServerRecord(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3)));
        return records;
    }

    /// <summary>The display name and last update time (Unix seconds) of each account the game server holds.</summary>
    public IReadOnlyList<(string DisplayName, long UpdateTime)> ServerAccounts()
    {
        var database = ServerDatabase;
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT display_name, update_time FROM users ORDER BY id";
        using var reader = command.ExecuteReader();
        var accounts = new List<(string, long)>();
        while (reader.Read())
            accounts.Add((reader.GetString(0), reader.GetInt64(1)));
        return accounts;
    }

    private string ServerDatabase => Path.Combine((_serverDevice ?? this).DataFolder, "gameserver", "gameserver.db");

    public async ValueTask DisposeAsync()
    {
        Game.Dispose();
        await App.DisposeAsync();
        if (_ownsDataFolder && Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }

    private static async Task<GameApp> OpenAppAsync(string folder, EmbeddedServerOverrides? server) =>
        server is null ? await GameApp.OpenAsync(folder, serverAddress: null) : GameApp.Open(folder, await GameServerConnection.OpenAsync(null, folder, server));

    private static HeadlessApp Boot(GameApp app, int seed, Action<GameComposition>? configure, DateTime? startUtc = null) =>
        new(app, seed, startUtc ?? new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc), configure);
}
