using Platform.CrashReporting;

namespace App.Composition;

/// <summary>The crash-reporter stand-in, keeping its breadcrumbs and reports in the data folder; every error log line leaves a breadcrumb.</summary>
public static class GameCrashReporter
{
    public static void Register(Runtime runtime)
    {
        var reporter = new FileCrashReporter(runtime.DataFolder);
        reporter.ListenTo(runtime.Logger);
        runtime.Singletons.Register<ICrashReporter>(reporter);
    }

    /// <summary>Names the player in reports when the progression store already holds a player id (reading it never writes the save).</summary>
    public static void IdentifyPlayer(Runtime runtime)
    {
        if (runtime.Singletons.Require<Common.ProgressionHandler>().GetString(nameof(Common.PropertyBasedProgressionHandler.PlayerID), null) is { Length: > 0 } id)
            runtime.Singletons.Require<ICrashReporter>().SetUser(id, "", "");
    }
}
