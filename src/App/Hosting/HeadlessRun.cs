using Engine.Logging;

namespace App.Hosting;

/// <summary>"--headless": the composition on the headless backend with the scripted input of "--input", until the frame or time limit,
/// or until start-up refuses a save of a newer version of the game.</summary>
public static class HeadlessRun
{
    public static int Run(GameApp app, AppOptions options, ShutdownSignals signals)
    {
        var script = options.InputScript is null ? null : InputScriptFile.Read(options.InputScript);
        using var game = new HeadlessApp(app, options.Seed, configure: options.Configure);
        var bot = options.Bot ? new GameBot(game.Input) : null;
        var frameLimit = options.Frames ?? int.MaxValue;
        var timeLimit = options.Seconds ?? double.MaxValue;
        while (game.Frame < frameLimit && game.Runtime.Time.Time < timeLimit && !signals.ShouldStop() && !game.Runtime.HasQuit
            && game.Runtime.Singletons.Get<Common.NewerSaveRefusal>() is null)
        {
            script?.Play(game.Frame, game.Input);
            bot?.BeforeFrame();
            game.Runtime.MainThread.WaitForWork(TimeSpan.FromMilliseconds(1));
            game.Step();
        }
        var levels = Common.ProgressionHandler.Existing?.GetLevelsCompleted("Match3") ?? 0;
        Log.Info($"Headless run ended after {game.Frame} frames ({game.Runtime.Time.Time:0.##} s of game time); levels completed {levels}"
            + (bot is null ? "" : $", bot started {bot.LevelsStarted}"));
        return AppMain.ExitCodeOf(game.Runtime);
    }
}
