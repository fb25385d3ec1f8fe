using App.Composition;
using Engine.Logging;
using Engine.Storage;
using Engine.UI;

namespace App.Hosting;

/// <summary>What one run of the App owns outside the runtime: the data folder, the log file and the game-server connection
/// (the embedded server unless one is configured). <see cref="Compose"/> puts the game together on a runtime.</summary>
public sealed class GameApp : IAsyncDisposable
{
    private GameApp(string dataFolder, FileLogSink logFile, GameServerConnection server)
    {
        DataFolder = dataFolder;
        LogFile = logFile;
        Server = server;
    }

    public string DataFolder { get; }

    public FileLogSink LogFile { get; }

    public GameServerConnection Server { get; }

    public string LogPath => LogPathIn(DataFolder);

    /// <summary>The log file of the App run on <paramref name="dataFolder"/>.</summary>
    public static string LogPathIn(string dataFolder) => Path.Combine(dataFolder, "logs", "game.log");

    /// <summary>The data folder the App uses: the one given, else the user's.</summary>
    public static string FolderFor(string? dataFolder) => dataFolder ?? PersistentDataFolder.Default();

    /// <summary>Makes the data folder, opens the log file and connects to the game server (starting the embedded one when none is configured).</summary>
    public static async Task<GameApp> OpenAsync(string? dataFolder, string? serverAddress)
    {
        var folder = FolderFor(dataFolder);
        Directory.CreateDirectory(folder);
        var logFile = new FileLogSink(LogPathIn(folder));
        try
        {
            var server = await GameServerConnection.OpenAsync(serverAddress, folder, embeddedLog: logFile);
            return new GameApp(folder, logFile, server);
        }
        catch
        {
            logFile.Dispose();
            throw;
        }
    }

    /// <summary><see cref="OpenAsync"/> on a pool thread, so that its first steps (starting the embedded server) do not hold up
    /// the caller, which opens the window meanwhile.</summary>
    public static Task<GameApp> OpenBesideAsync(string? dataFolder, string? serverAddress) =>
        Task.Run(() => OpenAsync(dataFolder, serverAddress));

    /// <summary>Makes the data folder and opens the log file, using a game server that is already running.</summary>
    public static GameApp Open(string dataFolder, GameServerConnection server)
    {
        Directory.CreateDirectory(dataFolder);
        return new GameApp(dataFolder, new FileLogSink(LogPathIn(dataFolder)), server);
    }

    /// <summary>Builds the composition on the runtime: the log file, the event system, every persistent manager in order and the scenes.
    /// <paramref name="configure"/> may change the lists before they are built. The caller installs the input source first and then
    /// calls <see cref="GameComposition.Start"/>.</summary>
    public GameComposition Compose(Runtime runtime, Action<GameComposition>? configure = null)
    {
        var composition = BeginComposing(runtime, configure);
        ContinueComposing(runtime, composition, Timeout.InfiniteTimeSpan);
        return composition;
    }

    /// <summary>As <see cref="Compose"/>, but builds no manager yet: <see cref="ContinueComposing"/> builds them a share at a time.</summary>
    public GameComposition BeginComposing(Runtime runtime, Action<GameComposition>? configure = null)
    {
        runtime.Logger.AddSink(LogFile);
        runtime.MakeCurrent();
        if (AtomicFileWriter.RemoveStaleTemporariesUnder(DataFolder) is > 0 and var removed)
            Log.Info($"Removed {removed} temporary files that interrupted writes left in {DataFolder}");
        EventSystem.Install(runtime);
        var composition = new GameComposition(runtime, Server);
        configure?.Invoke(composition);
        return composition;
    }

    /// <summary>Builds the composition's next managers for about <paramref name="budget"/>; answers whether it is complete.</summary>
    public bool ContinueComposing(Runtime runtime, GameComposition composition, TimeSpan budget)
    {
        var complete = false;
        runtime.RunAsFrameWork(() => complete = composition.BuildFor(budget));
        if (complete)
            Log.Info($"Couture Cascade started; data in {DataFolder}");
        return complete;
    }

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        LogFile.Dispose();
    }
}
