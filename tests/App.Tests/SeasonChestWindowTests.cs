/*
 * Checks the opening of a season chest, from its contents to the season summary, by running a
 * scripted tour in the driver. The season schedule has to be in the data folder before the driver
 * starts on it. Afterwards the log proves the order of the steps, and the pictures prove that
 * something was drawn at each.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;

namespace App.Tests;

public sealed class SeasonChestWindowTests() : DataFolderTest("cc-app")
{
    [WindowFact]
    public void A_season_chest_prize_completing_a_look_shows_the_prize_the_completed_look_and_the_season_summary_in_the_window()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(A_season_chest_prize_completing_a_look_shows_the_prize_the_completed_look_and_the_season_summary_in_the_window))[..^4];
        string[] shots = [.. new[] { "whats_inside", "closed", "prize", "look_complete", "summary" }.Select(s => prefix + "_" + s + ".png")];
        // Without this, a picture from an earlier run would pass the check at the end even if the
        // tour saved none.
        foreach (var shot in shots)
            File.Delete(shot);
        SeasonScreensSchedule.Write(data, DateTime.UtcNow);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(240), "--frames", "6000", "--season-chest-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // The prize and summary entries end at the colon, so their values are left open.
        string[] expected =
        [
            "[SeasonChestTour] inside: SPRING SEASON CHEST, 1 ITEMS, PIECES 100%; other prizes hidden",
            "[SeasonChestTour] closed chest: BoxClosedState_Spine in skin season_chest",
            "[SeasonChestTour] prize: ",
            "[SeasonChestTour] look complete: Ballroom",
            "[SeasonChestTour] summary: ",
            "[SeasonChestTour] done",
        ];
        LogOrder.AssertInOrder(log, expected);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
