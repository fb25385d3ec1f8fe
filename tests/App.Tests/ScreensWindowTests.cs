/*
 * Runs the app's driver on scripted tours and judges each from the outside: by its exit code, by
 * the lines it leaves in game.log under the data folder, and by the PNG files it writes. The path
 * prefix passed to the tour links the two sides, as the tests read back prefix, underscore and
 * shot name. Old pictures are deleted before a run, so a picture found afterwards comes from that
 * run.
 */
using App.Tests.Support;

namespace App.Tests;

[Collection("PresentationWindows")]
public sealed class ScreensWindowTests() : DataFolderTest("cc-screens")
{
    private static readonly string[] Shots = ["shop", "looks", "events", "crowns", "home", "level_start", "level"];

    /// <summary>
    /// In the two landscape rows the picture is three quarters as wide as the window is high: 720 *
    /// 3 / 4 = 540 and 640 * 3 / 4 = 480. The upright rows expect the picture to fill the window.
    /// </summary>
    [WindowTheory]
    [InlineData(540, 960, "screen 540x960")]
    [InlineData(1280, 720, "screen 540x720 in a 1280x720 window")]
    [InlineData(960, 640, "screen 480x640 in a 960x640 window")]
    [InlineData(450, 1000, "screen 450x1000")]
    public void Each_menu_page_the_level_start_dialog_and_the_level_have_their_title_and_main_controls_inside_the_picture(int width, int height, string screen)
    {
        var prefix = RepositoryPaths.Screenshot($"{nameof(ScreensWindowTests)}_{width}x{height}")[..^4];
        foreach (var shot in Shots)
            File.Delete($"{prefix}_{shot}.png");

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(180), "--frames", "3000", "--place-window", $"{width},{height},0,0",
            "--screens-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        Assert.Contains("[ScreensTour] done", log);
        foreach (var shot in Shots)
        {
            // SingleOrDefault throws on a second match, so a page logged twice fails as well. The
            // colon and space after the name keep "level" from matching the "level_start" line.
            var line = log.Split('\n').SingleOrDefault(l => l.Contains($"[ScreensTour] {shot}: ", StringComparison.Ordinal));
            Assert.True(line is not null, $"no line for {shot} in:\n{log}");
            Assert.Contains($"{shot}: {screen}, title on screen, main on screen", line);
            Assert.DoesNotContain("off screen", line);
            Assert.DoesNotContain("off the picture", line);
            var image = PngImage.Read($"{prefix}_{shot}.png");
            // The PNG has the size of the whole window, 1280x720 even where the screen inside it
            // is 540x720.
            Assert.Equal((width, height), (image.Width, image.Height));
            Assert.True(image.DistinctColours() > 20, shot + " looks blank");
        }
    }

    [WindowFact]
    public void The_level_start_dialog_opened_in_landscape_and_again_after_turning_the_window_upright_shows_once_in_the_new_shape()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(The_level_start_dialog_opened_in_landscape_and_again_after_turning_the_window_upright_shows_once_in_the_new_shape))[..^4];
        File.Delete(prefix + "_reopened.png");

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(180), "--frames", "3000", "--place-window", "1280,720,0,0",
            "--level-start-resize-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // the 480 x 620 frame sits centred on the landscape picture, then on the 540 x 960 one
        Assert.Contains("[LevelStartResizeTour] opened: screen 540x720 in a 1280x720 window, 1 level-start dialogs, 1 showing, frames 480x620 at 112,160", log);
        // Centred upright: (540 - 480) / 2 = 30 and (960 - 620) / 2 = 170. The count of one dialog
        // fails the test if reopening leaves a second copy behind.
        Assert.Contains("[LevelStartResizeTour] reopened: screen 540x960, 1 level-start dialogs, 1 showing, frames 480x620 at 30,170", log);
        var image = PngImage.Read(prefix + "_reopened.png");
        Assert.Equal((540, 960), (image.Width, image.Height));
    }
}
