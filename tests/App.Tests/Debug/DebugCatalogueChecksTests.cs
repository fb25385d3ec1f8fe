/*
 * Serves a small configuration to a headless game and presses two catalogue checks of the debug
 * menu. Each press must report a count in its message and write the same number of lines to the
 * game log. `ServeTops` writes the configuration into the data folder and has to run before the
 * game starts on it.
 */
using System.Text.RegularExpressions;

namespace App.Tests.Debug;

/// <summary>The tools tab's catalogue checks on the shipped collections: each answers with its count and logs one line per finding.</summary>
public sealed class DebugCatalogueChecksTests() : App.Tests.Support.DataFolderTest("cc-debug-catalogue")
{
    /// <summary>The tops, unavailable by default, with two pieces the collection event gives and one it does not.</summary>
    private void ServeTops()
    {
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), """
        { "Collection_Couture_Tops": { "Type": "SingleCollectionConfig", "Object": { "DisplayName": "Tops", "CollectionID": "couture_tops",
            "AnalyticsID": "couture_tops", "DefaultRewardSource": { "Type": "UnavailableRewardSource", "Object": {} }, "Items": [
            { "Reward": { "Type": "FashionPieceReward", "Object": { "Identifier": "Top_CottonTee" } }, "Sources": [ { "Type": "CollectionEventRewardSource", "Object": { "CountAvailable": 1 } } ] },
            { "Reward": { "Type": "FashionPieceReward", "Object": { "Identifier": "Top_RuffledPoetBlouse" } }, "Sources": [ { "Type": "CollectionEventRewardSource", "Object": { "CountAvailable": 1 } } ] },
            { "Reward": { "Type": "FashionPieceReward", "Object": { "Identifier": "Top_CableKnitSweater" } }, "Sources": [] } ] } } }
        """);
    }

    [Fact]
    public async Task The_event_source_and_unavailable_checks_log_one_line_per_finding_and_count_them()
    {
        ServeTops();
        await using var game = await DebugTools.StartAsync(dataFolder: data);
        var menu = DebugTools.OpenMenu(game);

        // The two checks count different things. Two of the three pieces have a collection event
        // source, which gives 2 items, while the unavailable default belongs to the collection as
        // a whole, which gives 1 whatever the number of pieces.
        foreach (var (button, answer, line, count) in new[]
        {
            ("FindRewardSource", "2 items with a collection event source", "Found reward source: CollectionEventRewardSource", 2),
            ("FindUnavailable", "1 collections unavailable by default", "Found unavailable on Tops", 1),
        })
        {
            var outcome = DebugTools.Press(game, menu, button);
            Assert.Equal((true, answer), (outcome.Succeeded, outcome.Message));
            // Counts over the whole log so far, which works because the two searched texts differ.
            // `Regex.Escape` makes the text match literally.
            Assert.Equal(count, Regex.Count(game.Log, Regex.Escape(line)));
        }
    }
}
