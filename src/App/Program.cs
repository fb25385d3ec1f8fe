using App;
using Engine;
using Engine.Audio;
using Engine.Backends.Raylib;
using Engine.Input;
using Engine.Logging;
using Engine.Storage;
using Engine.UI;

AppOptions options;
var (menuTour, menuArgs) = MainMenuTour.Extract(args);
var (tour, tourlessArgs) = SceneTour.Extract(menuArgs);
var (showcase, showcaseArgs) = PowerupShowcase.Extract(tourlessArgs);
var (levelScreen, levelScreenArgs) = LevelScreenTour.Extract(showcaseArgs);
var optionArgs = LevelStart.Extract(levelScreenArgs, out var levelStart);
try
{
    options = AppOptions.Parse(optionArgs);
}
catch (ArgumentException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 2;
}

var dataFolder = options.DataFolder ?? PersistentDataFolder.Default();
Directory.CreateDirectory(dataFolder);
var logger = Logger.CreateConsole();
using var logFile = new FileLogSink(Path.Combine(dataFolder, "logs", "game.log"));
logger.AddSink(logFile);

// The server starts before the window; the frame loop then runs on this thread.
var gameServer = GameServerConnection.OpenAsync(options.ServerAddress, dataFolder).GetAwaiter().GetResult();
try
{
    using var window = new RaylibWindow(540, 960, "Couture Cascade");
    using var audio = new RaylibAudioDevice();
    using var runtime = new Runtime(new RuntimeOptions { DataFolder = dataFolder, RenderBackend = window, Logger = logger });
    InputSystem.Install(runtime, new RaylibInputSource());
    EventSystem.Install(runtime);
    AudioSystem.For(runtime).UseDevice(audio);
    if (levelScreen is not null)
        levelScreen.Open(runtime);
    else if (levelStart is null && showcase is null)
        GameScenes.Start(runtime);
    else
        LevelStart.Open(runtime, levelStart);
    GameServerObject.Build(runtime, gameServer);
    Log.Info($"Couture Cascade started; data in {dataFolder}");

    var host = new WindowHost(runtime, window);
    host.Run(options.Frames, frame =>
    {
        if (showcase is { IsDone: true } || levelScreen is { IsDone: true })
            host.RequestStop();
        levelScreen?.BeforeFrame(window);
        tour?.BeforeFrame(window);
        menuTour?.BeforeFrame(window);
        showcase?.BeforeFrame(window);
        if (options.ScreenshotPath is not null && frame + 1 == options.Frames)
            window.RequestScreenshot(options.ScreenshotPath);
    });
}
finally
{
    gameServer.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
return 0;
