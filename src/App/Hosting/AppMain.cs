using App.CommandLine;
using App.Composition;
using Engine.Data;
using Engine.Logging;
using Engine.Storage;

namespace App.Hosting;

/// <summary>Runs the App with parsed options, in the window or headless; exit code 0, 2 for bad options, 3 when the composition
/// cannot run the game, 4 when the content is missing or incomplete, 5 when the data folder is in use by another game, cannot be used or holds a save of a
/// newer version of the game.</summary>
public static class AppMain
{
    public const int BadOptions = 2;
    public const int CompositionFailed = 3;
    public const int ContentMissing = 4;
    public const int DataFolderUnusable = 5;

    private const string CannotStart = "The game cannot start: ";

    /// <summary>Parses the command line (the App's options and those <paramref name="extend"/> adds), answers --help and --version,
    /// and runs with the driver that <paramref name="driver"/> makes from the parsed options.</summary>
    public static int RunCommandLine(IReadOnlyList<string> args, Action<CommandLineParser>? extend = null, Func<AppOptions, IAppDriver?>? driver = null)
    {
        AppOptions options;
        try
        {
            options = AppOptions.Parse(args, extend);
        }
        catch (ArgumentException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return BadOptions;
        }
        if (options.HelpRequested)
        {
            Console.Write(options.HelpText);
            return 0;
        }
        if (options.VersionRequested)
        {
            Console.WriteLine($"{TitleSplash.Title} {VersionNumberUI.ApplicationVersion()}");
            return 0;
        }
        if (options.CheckConfigFolder is { } folder)
            return GameServer.Config.ConfigCheck.Run(folder, EmbeddedGameServer.BuiltInTablePath(), Console.Out, GameConfigRules.FromContent());
        return Run(options, driver?.Invoke(options));
    }

    /// <summary>Takes the data folder's lock and checks the content before anything else, so a second start on a folder in use
    /// changes nothing of the first one's, then runs.</summary>
    public static int Run(AppOptions options, IAppDriver? driver = null)
    {
        var folder = GameApp.FolderFor(options.DataFolder);
        DataFolderLock? folderLock;
        int? holder;
        try
        {
            folderLock = DataFolderLock.TryTake(folder, out holder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Refuse(options, DataFolderUnusable, $"its data folder {folder} cannot be used: {exception.Message}", logFile: null);
        }
        if (folderLock is null)
            return Refuse(options, DataFolderUnusable, $"another Couture Cascade{(holder is { } id ? $" (process {id})" : "")} is running on its data folder {folder}; "
                + "close that one first, or give this one another folder with --data DIR", logFile: null);
        using (folderLock)
        {
            if (ContentCheck.Problem(ContentFolder.Locate()) is { } problem)
                return Refuse(options, ContentMissing, problem, logFile: GameApp.LogPathIn(folder));
            StartupCompiling.Begin(folder);
            return RunOnFolder(options, driver);
        }
    }

    private static int RunOnFolder(AppOptions options, IAppDriver? driver)
    {
        using var signals = ShutdownSignals.Install();
        // The window opens while the App opens; headless runs wait for it first.
        var opening = GameApp.OpenBesideAsync(options.DataFolder, options.ServerAddress);
        try
        {
            return options.Headless
                ? HeadlessRun.Run(opening.GetAwaiter().GetResult(), options, signals)
                : WindowRun.Run(opening, options, driver, signals);
        }
        catch (CompositionException failure)
        {
            Console.Error.WriteLine(CannotStart + failure.Message);
            opening.GetAwaiter().GetResult().LogFile.Write(new LogEntry(DateTime.UtcNow, LogLevel.Error, CannotStart + failure.Message, null));
            return CompositionFailed;
        }
        finally
        {
            if (opening.IsCompletedSuccessfully || !opening.IsCompleted)
                opening.GetAwaiter().GetResult().DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>0 for a run that ended normally; the data folder's code, with the reason on the console, when start-up refused a save
    /// written by a newer version of the game.</summary>
    internal static int ExitCodeOf(Runtime runtime)
    {
        if (runtime.Singletons.Get<Common.NewerSaveRefusal>() is not { } refusal)
            return 0;
        Console.Error.WriteLine(CannotStart + refusal.Reason);
        return DataFolderUnusable;
    }

    /// <summary>Tells the player why the game does not start: on the console, in the log when the folder is the game's to write,
    /// and in a window unless the run is headless. SIGTERM or SIGINT closes the window as Escape does, with the same exit code.</summary>
    private static int Refuse(AppOptions options, int exitCode, string reason, string? logFile)
    {
        using var signals = options.Headless ? null : ShutdownSignals.Install();
        Console.Error.WriteLine(CannotStart + reason);
        if (logFile is not null)
        {
            using var log = new FileLogSink(logFile);
            log.Write(new LogEntry(DateTime.UtcNow, LogLevel.Error, CannotStart + reason, null));
        }
        if (signals is not null)
            RefusalWindow.Show(char.ToUpperInvariant(reason[0]) + reason[1..], signals.ShouldStop, options.Frames, options.ScreenshotPath);
        return exitCode;
    }
}
