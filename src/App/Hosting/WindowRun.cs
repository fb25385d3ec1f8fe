using App.Composition;
using Engine;
using Engine.Audio;
using Engine.Backends.Raylib;
using Engine.Input;
using Engine.Logging;

namespace App.Hosting;

/// <summary>Runs the composition in the desktop window at 60 frames a second.</summary>
public static class WindowRun
{
    public static void Run(GameApp app, AppOptions options, IAppDriver? driver)
    {
        using var window = new RaylibWindow(540, 960, "Couture Cascade");
        using var audio = new RaylibAudioDevice();
        var logger = Logger.CreateConsole();
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = app.DataFolder, RenderBackend = window, Logger = logger, Seed = options.Seed });
        InputSystem.Install(runtime, new RaylibInputSource());
        AudioSystem.For(runtime).UseDevice(audio);
        var composition = app.Compose(runtime, c => c.LaunchLink = options.DeepLink);
        if (driver?.OpenFirstScene(runtime) != true)
            composition.Start();
        var host = new WindowHost(runtime, window);
        host.Run(options.Frames, frame =>
        {
            if (driver is { IsDone: true })
                host.RequestStop();
            driver?.BeforeFrame(frame, window);
            if (options.ScreenshotPath is not null && frame + 1 == options.Frames)
                window.RequestScreenshot(options.ScreenshotPath);
        });
    }
}
