using App.Composition;
using Engine;
using Engine.Audio;
using Engine.Backends.Raylib;
using Engine.Input;
using Engine.Logging;

namespace App.Hosting;

/// <summary>Runs the composition in the desktop window at 60 frames a second. The window opens at once and shows the title art
/// while the App opens (the embedded game server starts); the composition is built once it has.</summary>
public static class WindowRun
{
    public static void Run(Task<GameApp> opening, AppOptions options, IAppDriver? driver, ShutdownSignals signals)
    {
        using var shell = WindowShell.Open(options.DataFolder, options.Seed, options.Fullscreen);
        var (window, runtime) = (shell.Window, shell.Runtime);
        if (!TitleSplash.ShowWhile(runtime, window, opening))
            return;
        var composition = opening.GetAwaiter().GetResult().Compose(runtime, options.Configure);
        var opened = false;
        runtime.RunAsFrameWork(() => opened = driver?.OpenFirstScene(runtime) == true);
        if (!opened)
            composition.Start();
        var host = new WindowHost(runtime, window);
        host.Run(options.Frames, frame =>
        {
            if (driver is { IsDone: true } || signals.ShouldStop() || runtime.HasQuit)
                host.RequestStop();
            driver?.BeforeFrame(frame, window);
            if (options.ScreenshotPath is not null && frame + 1 == options.Frames)
                window.RequestScreenshot(options.ScreenshotPath);
        });
    }
}
