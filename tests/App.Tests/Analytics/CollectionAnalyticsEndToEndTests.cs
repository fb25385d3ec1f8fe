/*
 * Completes a clothing collection through the real menu and checks the analytics rows that result.
 * The test gives the player all pieces but one, buys the last by tapping its cell, claims the
 * set's reward and then awaits each expected row in the events table. Opening the page and
 * choosing the slot are borrowed from CollectionPurchaseTests, and the expected crown figures come
 * from the balance read before and after the purchase.
 */
using System.Globalization;
using App.Tests.EndToEnd;
using App.Tests.Support;
using Collection;
using Fashion;

namespace App.Tests.Analytics;

public sealed class CollectionAnalyticsEndToEndTests
{
    private const string TopsCollection = "couture_tops";
    /// <summary>
    /// The unlock row carries this identifier in two parts: "Top_CottonTee" is expected as item
    /// type "top" and item name "CottonTee".
    /// </summary>
    private const string LastPiece = "Top_CottonTee";

    [Fact]
    public async Task Buying_the_last_piece_of_a_set_and_claiming_its_reward_reach_the_servers_events_table_with_the_crowns_it_added()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var page = CollectionPurchaseTests.OpenCollectionPage(game, menu);
        var tops = CollectionPurchaseTests.SelectSlot(game, page, FashionPieceSlot.Top);
        Assert.Equal(TopsCollection, tops.Collection!.GetCollectionID());
        // Skips only the last piece, so the purchase below is what completes the set and makes the
        // claim button interactable.
        foreach (var item in tops.Collection!.GetItems().Where(static i => i.Reward!.GetIdentifier() != LastPiece))
            FashionManager.Instance!.GiveFashionPiece(Assert.IsType<FashionPieceReward>(item.Reward).Identifier, saveImmediately: true);
        // Read after the gifts and before the purchase, so that the difference taken later leaves
        // out crowns from the given pieces.
        var crowns = ProgressionHandler.Existing!.GetExperience();

        var cell = CollectionPurchaseTests.CellOf(game, page, LastPiece);
        game.Step(2);
        game.Tap(cell.States!.Current!);
        game.StepUntil(() => game.Find<FashionPieceUpgradeDialog>() is null, "the bought piece's presentation ends");
        var panel = tops.Section!.CompletionReward!;
        game.StepUntil(() => panel.ClaimButton!.Interactable, "the bought piece completes the set");
        game.Tap(panel.ClaimButton!);

        IngestedEventRows.Await(game, static r => r.IsAction("menuButton", "mainGame", "Leaderboard", ""), "the switch to the second page reaches the events table");
        var complete = IngestedEventRows.Await(game, static r => r.IsAction(TopsCollection), "the set's completion reaches the events table");
        Assert.Equal(("Tops", "couture"), (complete.Fields["source"], complete.Fields["subsource"]));
        var unlock = IngestedEventRows.Await(game, static r => r.Event == "unlock" && r.Fields["itemName"] == "CottonTee", "the bought piece's unlock reaches the events table");
        Assert.Equal(("top", "1"), (unlock.Fields["itemType"], unlock.Fields["itemLevel"]));
        var gained = ProgressionHandler.Existing.GetExperience() - crowns;
        Assert.True(gained > 0, "the bought piece adds crowns");
        // The row holds the gain, the old balance and the new one, in that order: 5 crowns on top
        // of 40 would be "5", "40", "45".
        IngestedEventRows.Await(game, r => r.IsAction("collectionScoreChanged", Text(gained), Text(crowns), Text(crowns + gained)),
            "the crowns the piece added reach the events table with both balances");
        var reward = IngestedEventRows.Await(game, static r => r.Event == "currency" && r.Fields["subsource"] == CompletionRewardAnalytics.Subsource,
            "the completion reward's earn reaches the events table");
        Assert.Equal(("Coins", MilestoneClaim.RewardSource, MilestoneClaim.CompletionDetails, "1"),
            (reward.Fields["currencyName"], reward.Fields["source"], reward.Fields["details"], reward.Fields["direction"]));
    }

    /// <summary>
    /// The rows are matched as text, so the numbers are formatted the same way whatever the
    /// machine's culture.
    /// </summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
