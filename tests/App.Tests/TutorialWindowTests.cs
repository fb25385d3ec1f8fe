using App.Tests.Support;

namespace App.Tests;

public sealed class TutorialWindowTests() : DataFolderTest("cc-tutorial")
{
    [Fact]
    public void A_level_that_opens_with_a_rocket_introduces_it_with_a_darkened_board_a_cut_out_and_an_arrow()
    {
        var screenshot = RepositoryPaths.Screenshot("Tutorial_powerup_rocket");
        File.Delete(screenshot);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(60), "--level", "14", "--with-tutorials", "--frames", "90", "--screenshot", screenshot, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        Assert.Contains("Loading Powerup_ROCKET...", log);
        Assert.Contains("[Tutorials] Showing stage Meet the rocket", log);
        Assert.DoesNotContain("ERROR", log);
        Assert.True(PngImage.Read(screenshot).DistinctColours() > 40, "the tutorial screen looks blank");
    }
}
