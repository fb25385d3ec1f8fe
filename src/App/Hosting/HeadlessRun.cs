using Engine.Logging;

namespace App.Hosting;

/// <summary>"--headless": the composition on the headless backend with the scripted input of "--input", until the frame or time limit.</summary>
public static class HeadlessRun
{
    public static void Run(GameApp app, AppOptions options)
    {
        var script = options.InputScript is null ? null : InputScriptFile.Read(options.InputScript);
        using var game = new HeadlessApp(app, options.Seed);
        var frameLimit = options.Frames ?? int.MaxValue;
        var timeLimit = options.Seconds ?? double.MaxValue;
        while (game.Frame < frameLimit && game.Runtime.Time.Time < timeLimit)
        {
            script?.Play(game.Frame, game.Input);
            game.Runtime.MainThread.WaitForWork(TimeSpan.FromMilliseconds(1));
            game.Step();
        }
        Log.Info($"Headless run ended after {game.Frame} frames ({game.Runtime.Time.Time:0.##} s of game time)");
    }
}
