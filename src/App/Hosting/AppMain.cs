using App.CommandLine;
using App.Composition;

namespace App.Hosting;

/// <summary>Runs the App with parsed options, in the window or headless; exit code 0, 2 for bad options, or 3 when the composition cannot run the game.</summary>
public static class AppMain
{
    public const int BadOptions = 2;
    public const int CompositionFailed = 3;

    /// <summary>Parses the command line (the App's options and those <paramref name="extend"/> adds), answers --help, and runs.</summary>
    public static int RunCommandLine(IReadOnlyList<string> args, string usage = AppOptions.Usage, Action<CommandLineParser>? extend = null, Func<IAppDriver?>? driver = null)
    {
        AppOptions options;
        try
        {
            options = AppOptions.Parse(args, usage, extend);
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
        return Run(options, driver?.Invoke());
    }

    public static int Run(AppOptions options, IAppDriver? driver = null)
    {
        using var signals = ShutdownSignals.Install();
        // The window opens while the App opens; headless runs wait for it first.
        var opening = GameApp.OpenBesideAsync(options.DataFolder, options.ServerAddress);
        try
        {
            if (options.Headless)
                HeadlessRun.Run(opening.GetAwaiter().GetResult(), options, signals);
            else
                WindowRun.Run(opening, options, driver, signals);
            return 0;
        }
        catch (CompositionException failure)
        {
            Console.Error.WriteLine("The game cannot start: " + failure.Message);
            opening.GetAwaiter().GetResult().LogFile.Write(new Engine.Logging.LogEntry(DateTime.UtcNow, Engine.Logging.LogLevel.Error, "The game cannot start: " + failure.Message, null));
            return CompositionFailed;
        }
        finally
        {
            if (opening.IsCompletedSuccessfully || !opening.IsCompleted)
                opening.GetAwaiter().GetResult().DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
}
