/*
 * Runs the App in a real window for each shape with a tour that fills the home page's columns and
 * drags them, then judges the run by its exit code, the tour's log lines in order and two
 * screenshots. The App does the measuring, and the test reads the results from the log.
 */
using App.Tests.Support;

namespace App.Tests;

/// <summary>The home page's call-to-action columns, filled past what the page holds, stay inside their area under the title and the
/// counters at every window shape, and the lowest button is dragged into view.</summary>
[Collection("PresentationWindows")]
public sealed class HomeColumnsWindowTests() : DataFolderTest("cc-home-columns")
{
    /// <summary>
    /// The text is the screen the tour has to log. Wide windows get a narrower screen of 3:4, as
    /// 640 * 3 / 4 = 480 and 720 * 3 / 4 = 540; the tall ones are filled whole.
    /// </summary>
    public static TheoryData<int, int, string> Shapes => new()
    {
        { 540, 960, "screen 540x960" },
        { 960, 640, "screen 480x640 in a 960x640 window" },
        { 1280, 720, "screen 540x720 in a 1280x720 window" },
        { 450, 1000, "screen 450x1000" },
    };

    [WindowTheory]
    [MemberData(nameof(Shapes))]
    public void Full_call_to_action_columns_lie_inside_their_area_and_the_lowest_button_is_dragged_into_view(int width, int height, string screen)
    {
        // Drops the four characters of the extension, so that a shot's name can go before it.
        var prefix = RepositoryPaths.Screenshot($"{nameof(HomeColumnsWindowTests)}_{width}x{height}")[..^4];
        // A picture left by an earlier run would otherwise pass the check at the end.
        foreach (var shot in new[] { "home", "scrolled" })
            File.Delete($"{prefix}_{shot}.png");

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(180), "--frames", "3000", "--place-window", $"{width},{height},0,0",
            "--home-columns-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        LogOrder.AssertInOrder(log, [$"[HomeColumnsTour] home: {screen}, area on screen, 12 buttons, ", "[HomeColumnsTour] dragged ", "[HomeColumnsTour] done"]);
        var home = log.Split('\n').Single(static l => l.Contains("[HomeColumnsTour] home: ", StringComparison.Ordinal));
        Assert.True(home.Contains(" 0 above it, scale 1.00", StringComparison.Ordinal), home);
        Assert.Contains("lowest left button inside the area: True", log);
        foreach (var shot in new[] { "home", "scrolled" })
            Assert.True(PngImage.Read($"{prefix}_{shot}.png").DistinctColours() > 20, shot + " looks blank");
    }
}
