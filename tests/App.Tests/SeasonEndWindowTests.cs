/*
 * Checks that the season's end offers a last pull of the chest before it converts the tokens, by
 * running a scripted tour in the driver and reading its log and pictures.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;

namespace App.Tests;

public sealed class SeasonEndWindowTests() : DataFolderTest("cc-app")
{
    [WindowFact]
    public void The_seasons_end_shows_the_last_pull_of_the_season_chest_and_then_the_token_conversion()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(The_seasons_end_shows_the_last_pull_of_the_season_chest_and_then_the_token_conversion))[..^4];
        string[] shots = [.. new[] { "dialog", "last_pull", "conversion" }.Select(s => prefix + "_" + s + ".png")];
        foreach (var shot in shots)
            File.Delete(shot);
        SeasonScreensSchedule.Write(data, DateTime.UtcNow);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(240), "--frames", "6000", "--season-end-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        // With 1000 tokens and a price of 399, two pulls cost 798 and a third would need 1197,
        // hence "Open 2". The conversion still counts 1000 tokens, so the tour spends none on the
        // last pull.
        LogOrder.AssertInOrder(File.ReadAllText(Path.Combine(data, "logs", "game.log")),
        [
            "[SeasonEndTour] pattern turned 10 degrees",
            "[SeasonEndTour] last pull: 1000/399, Open 2",
            "[SeasonEndTour] then the conversion of 1000 tokens",
            "[SeasonEndTour] done",
        ]);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
