using App.Composition;

namespace App.Hosting;

/// <summary>Runs the App with parsed options, in the window or headless; exit code 0, or 3 when the composition cannot run the game.</summary>
public static class AppMain
{
    public const int CompositionFailed = 3;

    public static int Run(AppOptions options, IAppDriver? driver = null)
    {
        // The window opens while the App opens; headless runs wait for it first.
        var opening = GameApp.OpenAsync(options.DataFolder, options.ServerAddress);
        try
        {
            if (options.Headless)
                HeadlessRun.Run(opening.GetAwaiter().GetResult(), options);
            else
                WindowRun.Run(opening, options, driver);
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
