/*
 * Runs the app as a separate process that tours the collection page by itself, then judges the run
 * from what it left behind. The test clears old screenshots, starts the driver on its own data
 * folder, and checks the exit code, the order of lines in the game log and the content of the
 * images. The `prefix` path ties the steps together, because the driver gets it as an argument and
 * the test looks for its images under it.
 */
using App.Tests.Support;

namespace App.Tests;

public sealed class CollectionWindowTests() : DataFolderTest("cc-app")
{
    [WindowFact]
    public void The_collection_page_shows_its_cards_the_tops_grid_in_every_state_a_piece_info_dialog_that_buys_and_a_set_reward_claim()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(The_collection_page_shows_its_cards_the_tops_grid_in_every_state_a_piece_info_dialog_that_buys_and_a_set_reward_claim))[..^4];
        string[] shots = [prefix + "_page.png", prefix + "_grid.png", prefix + "_piece_info.png", prefix + "_set_claim.png", prefix + "_set_reward.png",
            prefix + "_milestone.png", prefix + "_milestone_reward.png", prefix + "_bubble.png", prefix + "_instructions.png"];
        // A screenshot left by an earlier run would satisfy the image check below even if this run
        // drew nothing.
        foreach (var shot in shots)
            File.Delete(shot);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(240), "--frames", "5000", "--collection-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        string[] expected =
        [
            "[CollectionTour] page shown: Tops open, Bottoms closed",
            "[CollectionTour] where to find: 2 for purchase with Coins | 1 from Tops Challenges or All Star Chest; price 150",
            "[CollectionTour] grid states: FullyUpgradedCollectionItemButton, FullyUpgradedCollectionItemButton, PurchasableCollectionItemStateView, PurchasableCollectionItemStateView, "
                + "PurchasableCollectionItemStateView, LockedCollectionStateView, NotUpgradableCollectionItemStateView, PurchasableCollectionItemStateView",
            "[CollectionTour] done; tee level 2, coins 250",
            "[CollectionTour] set reward shown: coins, coins 1250",
            "[CollectionTour] milestone: UNLOCK 10 ITEMS, claimable True",
            "[CollectionTour] next milestone: UNLOCK 25 ITEMS, bubble 3 elements, coins 1750",
        ];
        // Order matters as well as presence: the coin totals run 250, 1250, 1750, so each reward
        // has to be paid after the state before it was logged.
        LogOrder.AssertInOrder(log, expected);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
