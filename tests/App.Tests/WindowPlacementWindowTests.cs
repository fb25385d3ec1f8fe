/*
 * Starts the real game as a separate process twice on one data folder and checks that the second
 * start takes up the window state the first one left. The evidence is the [Window] lines in the
 * process output and the pixel size of a screenshot. Both runs must share the folder, since the
 * preferences in it are what carries the size, place and fullscreen state across.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using App.Hosting;
using App.Tests.Support;

namespace App.Tests;

/// <summary>The window's size and place kept in the preferences between starts, and fullscreen.</summary>
public sealed class WindowPlacementWindowTests : DataFolderTest
{
    /// <summary>
    /// Limit for one process run, so a test with two runs may take up to twice this.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(90);

    /// <summary>
    /// The test framework builds a new instance for each case, so the answers are put into the data
    /// folder before each first start.
    /// </summary>
    public WindowPlacementWindowTests()
        : base("cc-window") => FirstRunAnswers.GiveAll(data);

    [WindowTheory]
    [InlineData("landscape", 960, 640, 48, 36)]
    [InlineData("tall", 450, 1000, 24, 12)]
    public void A_restarted_game_opens_its_window_at_the_size_and_place_it_was_left_with_the_title_screen_fitted_to_it(string shape, int width, int height, int x, int y)
    {
        // The shape in the file name keeps the two cases from overwriting each other's picture.
        var screenshot = RepositoryPaths.Screenshot($"{nameof(A_restarted_game_opens_its_window_at_the_size_and_place_it_was_left_with_the_title_screen_fitted_to_it)}_{shape}");
        // An old picture must go first, or a run that wrote none would be judged by it. Deleting a
        // file that does not exist is no error.
        File.Delete(screenshot);
        // For the first case this reads "960x640 at 48,36", the form in which the log reports both
        // leaving and reopening.
        var placed = $"{width}x{height} at {x},{y}";

        var first = AppProcess.RunDriver(Bound, "--place-window", $"{width},{height},{x},{y}", "--frames", "30", "--data", data);
        Assert.True(first.ExitCode == 0, first.Output);
        Assert.Contains($"[Window] opened {WindowShell.DefaultWidth}x{WindowShell.DefaultHeight}", first.Output);
        Assert.Contains("[Window] left at " + placed, first.Output);

        var second = AppProcess.Run(Bound, "--frames", "4", "--screenshot", screenshot, "--data", data);

        Assert.True(second.ExitCode == 0, second.Output);
        Assert.Contains($"[Window] opened {placed} (as it was left)", second.Output);
        var image = PngImage.Read(screenshot);
        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 20, "the title screen looks blank");
    }

    [WindowFact]
    public void Fullscreen_from_the_command_line_covers_the_monitor_and_is_kept_for_the_next_start_with_the_window_it_left()
    {
        var screenshot = RepositoryPaths.Screenshot(nameof(Fullscreen_from_the_command_line_covers_the_monitor_and_is_kept_for_the_next_start_with_the_window_it_left));
        File.Delete(screenshot);

        var first = AppProcess.Run(Bound, "--fullscreen", "--frames", "10", "--screenshot", screenshot, "--data", data);

        Assert.True(first.ExitCode == 0, first.Output);
        var monitor = Regex.Match(first.Output, @"\[Window\] fullscreen on a (\d+)x(\d+) monitor");
        Assert.True(monitor.Success, first.Output);
        var (width, height) = (int.Parse(monitor.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(monitor.Groups[2].Value, CultureInfo.InvariantCulture));
        var image = PngImage.Read(screenshot);
        Assert.Equal((width, height), (image.Width, image.Height));
        // On a monitor of exactly the default window size the picture could not tell fullscreen
        // from a plain window.
        Assert.NotEqual((WindowShell.DefaultWidth, WindowShell.DefaultHeight), (width, height));
        // The place may be negative, hence the optional minus signs. The size is that of the
        // window and not of the monitor, so the window to return to is kept beside the fullscreen
        // state.
        Assert.Matches($@"\[Window\] left at {WindowShell.DefaultWidth}x{WindowShell.DefaultHeight} at -?\d+,-?\d+, fullscreen", first.Output);

        // Started without --fullscreen, so fullscreen can come only from what the first run kept.
        var second = AppProcess.Run(Bound, "--frames", "10", "--data", data);

        Assert.True(second.ExitCode == 0, second.Output);
        Assert.Contains($"[Window] fullscreen on a {width}x{height} monitor", second.Output);
        Assert.Contains("fullscreen (as it was left)", second.Output);
    }
}
