using App.Tests.Support;

namespace App.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly string data = Path.Combine(Path.GetTempPath(), "cc-app-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(data))
            Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void The_game_opens_its_window_draws_the_title_screen_and_quits_cleanly()
    {
        var screenshot = RepositoryPaths.Screenshot(nameof(The_game_opens_its_window_draws_the_title_screen_and_quits_cleanly));
        File.Delete(screenshot);

        var result = AppProcess.Run(TimeSpan.FromSeconds(60), "--frames", "20", "--screenshot", screenshot, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var image = PngImage.Read(screenshot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 4, "the screenshot looks blank");
        Assert.True(File.Exists(Path.Combine(data, "prefs.json")), "preferences are saved on quit");
        Assert.Contains("Window loop ended after 20 frames", File.ReadAllText(Path.Combine(data, "logs", "game.log")));
    }

    [Fact]
    public void An_unknown_option_is_refused_with_a_message()
    {
        var result = AppProcess.Run(TimeSpan.FromSeconds(30), "--fullscreen");

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("unknown or incomplete option '--fullscreen'", result.Output);
    }
}
