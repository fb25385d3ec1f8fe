using App;
using Engine;
using Engine.Backends.Raylib;
using Engine.Logging;
using Engine.Storage;

AppOptions options;
var (tour, optionArgs) = SceneTour.Extract(args);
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

using var window = new RaylibWindow(540, 960, "Couture Cascade");
using var runtime = new Runtime(new RuntimeOptions { DataFolder = dataFolder, RenderBackend = window, Logger = logger });
GameScenes.Start(runtime);
Log.Info($"Couture Cascade started; data in {dataFolder}");

new WindowHost(runtime, window).Run(options.Frames, frame =>
{
    tour?.BeforeFrame(window);
    if (options.ScreenshotPath is not null && frame + 1 == options.Frames)
        window.RequestScreenshot(options.ScreenshotPath);
});
return 0;
