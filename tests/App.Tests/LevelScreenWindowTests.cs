/*
 * Starts the app once for each state of the level screen, asks the driver to bring a given level
 * to that state, and checks the picture and the log. Two states need a schedule written into the
 * data folder before the start. A case passes when the exit code is zero, the tour logged its
 * shot, no unexpected error was logged and the picture has enough colours.
 */
using App.Tests.Support;

namespace App.Tests;

/// <summary>The level screen in a window, brought to each of its states by the level-screen driver and shot.</summary>
public sealed class LevelScreenWindowTests() : DataFolderTest("cc-level-screen")
{
    /// <summary>The fashion subsystem's known complaint at start-up, not the level screen's.</summary>
    private const string FashionConfigNotice = "String is null or empty: FashionConfig";

    [WindowTheory]
    [InlineData("start", 20)]
    [InlineData("start", 1)]
    [InlineData("medium", 9)]
    [InlineData("lowmoves", 5)]
    [InlineData("flying", 20)]
    [InlineData("win", 12)]
    [InlineData("continue", 20)]
    [InlineData("plaincontinue", 20)]
    [InlineData("offers", 20)]
    [InlineData("lose", 20)]
    [InlineData("retry", 20)]
    [InlineData("settings", 20)]
    [InlineData("quickshop", 20)]
    [InlineData("quit", 20)]
    [InlineData("altquit", 20)]
    [InlineData("giveup", 20)]
    [InlineData("altgiveup", 20)]
    [InlineData("outoflives", 12)]
    [InlineData("shop", 20)]
    [InlineData("deals", 20)]
    [InlineData("bought", 20)]
    public void The_level_screen_reaches_its_state_and_is_shot(string state, int level)
    {
        // State and level together name the picture, so the two "start" cases, levels 20 and 1, do
        // not overwrite each other.
        var screenshot = RepositoryPaths.Screenshot($"LevelScreen_{state}_{level}");
        File.Delete(screenshot);
        if (state == "shop")
            EndToEnd.ClassicSeasonPassRunTests.ScheduleOnTheServer(data, DateTime.UtcNow);
        if (state == "plaincontinue")
            EndToEnd.ContinueDialogRunTests.ScheduleTheCarousel(data);

        // State, level and path travel as one argument joined by colons, for example "win:12:"
        // followed by the picture's path.
        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(120), "--frames", "3000", "--level-screen", $"{state}:{level}:{screenshot}", "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        Assert.Contains("[LevelScreenTour] Level screen shot: " + state, log);
        // An error line is excused only if it carries the known fashion notice itself; another
        // error beside it in the log still fails the case.
        Assert.DoesNotContain(log.Split('\n'), line => line.Contains(" ERROR ") && !line.Contains(FashionConfigNotice));
        Assert.True(PngImage.Read(screenshot).DistinctColours() > 40, "the level screen looks blank");
    }
}
