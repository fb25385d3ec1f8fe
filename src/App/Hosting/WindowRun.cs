using App.Composition;
using Engine.Backends.Raylib;
using Engine.Hosting;

namespace App.Hosting;

/// <summary>Runs the composition in the desktop window at 60 frames a second. The window opens at once and shows the title art
/// while the App opens (the embedded game server starts), and while the composition is built after it, the first scene opened
/// and the Starts of both run, a share between frames; after it, a scene a frame loads is built and started a share a frame too.
/// A run a driver scripts steps 1/60 s of game time and of real time a frame as fast as the frames render, each frame after the
/// I/O in flight has landed, so it plays the same however fast or loaded the machine is; unless the script waits for the server's
/// clock, when it keeps a player's 60 frames a second. Either draws only the frames its driver asks for, unless the driver draws
/// every frame.</summary>
public static class WindowRun
{
    /// <summary>How long start-up work runs between two frames of the title art.</summary>
    private static readonly TimeSpan ComposingShare = TimeSpan.FromMilliseconds(40);

    /// <summary>How long a frame builds a scene it loads and runs the Starts it brings before it draws; short, as the frame's drawing
    /// and any step longer than this come on top.</summary>
    private static readonly TimeSpan LoadingShare = TimeSpan.FromMilliseconds(20);

    private const float ScriptedDelta = 1f / 60f;

    public static int Run(Task<GameApp> opening, AppOptions options, IAppDriver? driver, ShutdownSignals signals)
    {
        var scripted = driver is { WaitsForServerTime: false };
        using var shell = WindowShell.Open(options.DataFolder, options.Seed, options.Fullscreen, steppedRealTime: scripted);
        var (window, runtime) = (shell.Window, shell.Runtime);
        driver?.WindowOpened(window);
        GameComposition? composition = null;
        var (composed, firstSceneOpened) = (false, false);
        // Each call does one share: of the composition's building, then the first scene's opening, then the Starts they bring.
        bool StartUp()
        {
            var app = opening.GetAwaiter().GetResult();
            if (!composed)
            {
                composition ??= app.BeginComposing(runtime, options.Configure);
                composed = app.ContinueComposing(runtime, composition, ComposingShare);
                return false;
            }
            if (!firstSceneOpened)
            {
                firstSceneOpened = true;
                OpenFirstScene(runtime, composition!, driver);
                return false;
            }
            return runtime.RunStartsFor(ComposingShare);
        }
        if (!TitleSplash.ShowWhile(runtime, window, opening, StartUp))
            return AppMain.ExitCodeOf(runtime);
        // An App that failed to open fails the run here, as nothing was composed.
        opening.GetAwaiter().GetResult();
        runtime.FrameShare = LoadingShare;
        var host = scripted
            ? new WindowHost(runtime, window) { FixedDelta = ScriptedDelta, Unpaced = true, AwaitBound = HeadlessHost.HangBound }
            : new WindowHost(runtime, window);
        window.DrawsOnlyAskedFrames = driver is { DrawsEveryFrame: false };
        host.Run(options.Frames, frame =>
        {
            if (driver is { IsDone: true } || signals.ShouldStop() || runtime.HasQuit)
                host.RequestStop();
            driver?.BeforeFrame(frame, window);
            if (options.ScreenshotPath is not null && frame + 1 == options.Frames)
                window.RequestScreenshot(options.ScreenshotPath);
        });
        return AppMain.ExitCodeOf(runtime);
    }

    private static void OpenFirstScene(Runtime runtime, GameComposition composition, IAppDriver? driver)
    {
        var opened = false;
        runtime.RunAsFrameWork(() => opened = driver?.OpenFirstScene(runtime) == true);
        if (!opened)
            composition.Start();
    }
}
