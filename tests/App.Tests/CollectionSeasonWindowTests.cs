/*
 * Runs the real app through a tour of the season's collection page and its chest, with a season
 * schedule written beforehand. Success is read from the exit code, the log and the screenshots.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;

namespace App.Tests;

public sealed class CollectionSeasonWindowTests() : DataFolderTest("cc-app")
{
    [WindowFact]
    public void The_collection_page_shows_the_seasons_tab_its_chest_pieces_and_the_season_chest_buys_one_with_keys()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(The_collection_page_shows_the_seasons_tab_its_chest_pieces_and_the_season_chest_buys_one_with_keys))[..^4];
        string[] shots = [.. new[] { "tabs", "chest_source", "season_chest", "key_confirm" }.Select(s => prefix + "_" + s + ".png")];
        foreach (var shot in shots)
            File.Delete(shot);
        // The season is placed around the current time, so it has to be written afresh for each
        // run and before the app starts.
        SeasonCollectionSchedule.Write(data, DateTime.UtcNow);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(240), "--frames", "6000", "--collection-season-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // The lines follow one piece, the bustier: it begins in the chest view state and must end
        // as collected, bought with keys, of which one remains.
        string[] expected =
        [
            "[CollectionSeasonTour] tabs: Couture Collection | Winter Couture; bustier ChestCollectionItemViewState",
            "[CollectionSeasonTour] chest source: 1 from Tops Season Chests or Box",
            "[CollectionSeasonTour] season chest: 8 pieces, 8 for keys",
            "[CollectionSeasonTour] done; keys 1, bustier collected True",
        ];
        LogOrder.AssertInOrder(log, expected);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
