/*
 * Opens levels directly from the command line in a real window and checks the log and one
 * screenshot for each run. The theory covers level 5 at rest, in mid-cascade and with a hint; the
 * other test asks for a level that cannot be loaded and expects a message with a normal exit.
 */
using App.Tests.Support;

namespace App.Tests;

public sealed class BoardWindowTests() : DataFolderTest("cc-board")
{
    /// <summary>
    /// A swipeAt of -1 means no swipe, and a null logged means no extra log line is expected. The
    /// cascade row swipes at frame 40 of 86, leaving 46 frames for the board to be caught in
    /// motion; the hint row idles for 400 frames instead.
    /// </summary>
    [WindowTheory]
    [InlineData("Level5_at_rest", 60, -1, null)]
    [InlineData("Level5_mid_cascade", 86, 40, null)]
    [InlineData("Level5_hint", 400, -1, "Showing a ")]
    public void Level_five_opens_on_a_framed_board_and_plays_a_scripted_swipe(string name, int frames, int swipeAt, string? logged)
    {
        var screenshot = RepositoryPaths.Screenshot(name);
        File.Delete(screenshot);
        var args = new List<string> { "--level", "5", "--frames", frames.ToString(), "--screenshot", screenshot, "--data", data };
        if (swipeAt > 0)
            args.AddRange(["--swipe-at", swipeAt.ToString()]);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(60), [.. args]);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        Assert.Contains("Opened level 5 (7x7)", log);
        if (swipeAt > 0)
            Assert.Contains("Scripted swipe from", log);
        if (logged is not null)
            Assert.Contains(logged, log);
        Assert.DoesNotContain("ERROR", log);
        var image = PngImage.Read(screenshot);
        Assert.True(image.DistinctColours() > 40, "the board looks blank");
    }

    [WindowFact]
    public void A_level_that_does_not_load_shows_a_message_instead_of_a_blank_screen()
    {
        var screenshot = RepositoryPaths.Screenshot("Level_missing_message");
        File.Delete(screenshot);

        // The exit code must still be 0 here: a level that fails to load is shown to the player,
        // not turned into a crash.
        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(60), "--level", "9999", "--frames", "40", "--screenshot", screenshot, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        Assert.Contains("Level 9999 could not be loaded; showing a message instead of the board", log);
        Assert.DoesNotContain("Opened level", log);
        // The bar is lower than the board's 40 colours because a message screen has less on it.
        Assert.True(PngImage.Read(screenshot).DistinctColours() > 20, "the message screen looks blank");
    }
}
