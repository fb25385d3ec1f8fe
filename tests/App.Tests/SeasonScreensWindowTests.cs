/*
 * Walks the season collection's screens in one scripted tour of the driver, from the menu buttons
 * to the second chance. The schedule written beforehand fixes the season, its looks and its
 * tokens, so the log lines can be compared with exact values. Each named shot must also exist
 * afterwards and hold more than 50 colours.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;

namespace App.Tests;

public sealed class SeasonScreensWindowTests() : DataFolderTest("cc-app")
{
    [WindowFact]
    public void The_season_collection_shows_its_buttons_carousel_dialog_tabs_earlier_season_chest_and_reminder()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(The_season_collection_shows_its_buttons_carousel_dialog_tabs_earlier_season_chest_and_reminder))[..^4];
        // "chest_info" has no log line of its own in the list below, so its picture is the only
        // check on that screen.
        string[] shots = [.. new[] { "buttons", "carousel", "carousel_next", "dialog", "instructions", "seasons", "previous", "chest", "chest_info", "reminder", "second_chance" }.Select(s => prefix + "_" + s + ".png")];
        foreach (var shot in shots)
            File.Delete(shot);
        SeasonScreensSchedule.Write(data, DateTime.UtcNow);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(240), "--frames", "6000", "--season-collection-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // Two pulls at 399 cost 798, which the 1000 tokens cover. The two looks together have 6
        // pieces and none is collected, so the dialog says "0 of 6" and the second chance "0/6".
        string[] expected =
        [
            "[SeasonCollectionTour] season: Spring Season, tokens 1000",
            "[SeasonCollectionTour] buttons: tokens 1,000, chest badge True",
            "[SeasonCollectionTour] carousel: 2 looks, showing Ballroom",
            "[SeasonCollectionTour] next look: Gala",
            "[SeasonCollectionTour] dialog: 2 looks, 0 of 6 pieces collected",
            "[SeasonCollectionTour] instructions: Tokens left when the season ends turn into cash: 50% of them.",
            "[SeasonCollectionTour] seasons: SPRING, WINTER, AUTUMN",
            "[SeasonCollectionTour] previous: Winter Collection, 0/2",
            "[SeasonCollectionTour] chest: SPRING SEASON CHEST, price 399, Open 2 for 798",
            "[SeasonCollectionTour] reminder: Spring Collection season is almost over!",
            "[SeasonCollectionTour] second chance: 0/6",
            "[SeasonCollectionTour] done",
        ];
        LogOrder.AssertInOrder(log, expected);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
