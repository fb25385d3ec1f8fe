/*
 * Plays the endless deals from the menu button to the last reward in a headless game, with the
 * schedule and the ladder written to the remote configuration before the start. OpenFromTheMenu
 * brings the dialog up and CollectAndMoveOn finishes each deal after its free tap, ad or purchase.
 * The tests check what was granted at each step against the goods counted at the beginning.
 * Restarts on the same data folder show what was saved.
 */
using App.Tests.EndToEnd;
using App.Tests.Store;
using App.Tests.Support;
using Events2;

namespace App.Tests.Events;

public sealed class EndlessDealsRunTests() : DataFolderTest("cc-endless-deals")
{
    /// <summary>
    /// Needs a menu without popups and a player whom the deals are open to, since it waits for the
    /// button before tapping it.
    /// </summary>
    private static EndlessMunchiesDialog OpenFromTheMenu(HeadlessGame game)
    {
        game.StepUntil(() => EndlessMunchiesCTA.Instance is not null, "the deals' button is on the menu");
        game.Tap(EndlessMunchiesCTA.Instance!.OnClickButton!);
        game.StepUntil(() => game.Find<EndlessMunchiesDialog>() is { IsReadyForInput: true }, "the deals dialog opens");
        return game.Find<EndlessMunchiesDialog>()!;
    }

    /// <summary>Collects the presented rewards and waits until the taken panel has shrunk away and the next deal can be taken.</summary>
    private static void CollectAndMoveOn(HeadlessGame game, EndlessMunchiesDialog dialog, EndlessMunchiesItemPanel taken)
    {
        game.StepUntil(() => game.Find<RewardsListDialog>() is { IsReadyForInput: true }, "the deal's rewards are presented");
        game.Tap(game.Find<RewardsListDialog>()!.CollectButton!);
        // The taken panel leaves the list, so the next deal is then found at index 0; callers must
        // keep their own reference to the panel they tapped.
        game.StepUntil(() => !taken.IsAlive() && dialog.ItemPanels[0].PurchaseButton!.Interactable, "the taken deal shrinks away and the next one can be taken");
    }

    /// <summary>
    /// The last animation trigger of each panel, first deal first, tells how far each is from being
    /// the current one.
    /// </summary>
    private static string Triggers(EndlessMunchiesDialog dialog) => string.Join(",", dialog.ItemPanels.Select(static p => p.LastTrigger));

    /// <summary>The goods the deals granted as the analytics server stored them: currency, source and subsource.</summary>
    private static List<(string, string, string)> Earned(HeadlessGame game) =>
        [.. IngestedEventRows.Read(game.DataFolder).Where(static r => r.Event == "currency" && r.Fields["subsource"] is "freemiumRewardAd" or "endlessDeals")
            .Select(static r => (r.Fields["currencyName"], r.Fields["source"], r.Fields["subsource"]))];

    /// <summary>
    /// Boost 1 is the rocket that the ad deal grants.
    /// </summary>
    private static (int Coins, int Rockets) Goods() => (ProgressionHandler.Existing!.GetNumCoins(), ProgressionHandler.Existing.GetBoostCount(1));

    /// <summary>The shipped ladder scheduled on the server: a player with five levels opens it from its menu button, takes the free
    /// deal, watches an ad for the next, buys the third on the store's sheet, gets each deal's goods once, and after a restart the
    /// ladder goes on from the fourth deal with nothing paid twice.</summary>
    [Fact]
    public async Task A_player_takes_the_free_the_ad_and_the_paid_deal_from_the_menu_each_once_and_a_restart_pays_nothing_again()
    {
        RemoteEventConfig.Write(data, SeasonalOfferSchedule.Window(EndlessMunchiesEvent.DefaultEventType), SeasonalOfferSchedule.Shipped(EndlessMunchiesEvent.DefaultEventType));
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        game.Step(30);
        // The shipped deals stay hidden from a player without levels; the five levels set next
        // bring the button out.
        Assert.Null(EndlessMunchiesCTA.Instance);
        MenuVisit.AsPlayerWithLevelsWon(5);
        // Counted after the levels are set, so that only the deals can change the amounts compared
        // below.
        var start = Goods();

        var dialog = OpenFromTheMenu(game);
        Assert.Equal("Active,OneStepAway,TwoStepsAway,HidePanel,HidePanel", Triggers(dialog));
        // Just the first deal can be bought, so the ladder can't be taken out of order.
        Assert.Equal([true, false, false, false, false], dialog.ItemPanels.Select(static p => p.PurchaseButton!.Interactable));
        Assert.Equal(["Free", "Free", "$1.99", "Free", "$4.99"], dialog.ItemPanels.Select(static p => p.PriceText!.Text));

        var free = dialog.ItemPanels[0];
        game.Tap(free.PurchaseButton!);
        // The coins are in the save as soon as the deal is tapped, before the rewards dialog is
        // collected, so leaving early would lose nothing.
        Assert.Equal((start.Coins + 150, start.Rockets), Goods());
        CollectAndMoveOn(game, dialog, free);
        // Step indexes count from zero: with step 0 taken, four panels are left and the first is
        // step 1.
        Assert.Equal((4, 1), (dialog.ItemPanels.Count, dialog.ItemPanels[0].StepIndex));
        // All move up by one: step 1 becomes active, step 2 is one away, step 3 scales into view
        // and step 4 stays hidden.
        Assert.Equal("Active,OneStepAway,ScaleInPanel,HidePanel", Triggers(dialog));

        var ad = game.Runtime.Singletons.Get<PlaceholderAdScreen>()!;
        var adDeal = dialog.ItemPanels[0];
        Assert.True(adDeal.VideoAdImage!.GameObject.ActiveSelf, "the ad deal shows the video mark");
        game.Tap(adDeal.PurchaseButton!);
        Assert.True(ad.IsShowing, "the rewarded ad plays");
        // The close button is tapped only when the ad has run out, so the reward is earned by a
        // full view.
        game.StepUntil(() => ad.Remaining <= 0, "the ad plays to its end");
        game.Tap(ad.CloseButton!);
        game.StepUntil(() => !ad.IsShowing, "the ad closes");
        Assert.Equal((start.Coins + 150, start.Rockets + 2), Goods());
        CollectAndMoveOn(game, dialog, adDeal);

        var paid = dialog.ItemPanels[0];
        game.Tap(paid.PurchaseButton!);
        var sheet = ShopVisit.Sheet(game);
        game.StepUntil(() => sheet.IsShowing, "the store's confirm sheet shows the deal");
        Assert.Equal("$1.99", sheet.PriceText!.Text);
        game.Tap(ShopVisit.SheetButton(sheet, "BuyButton"));
        CollectAndMoveOn(game, dialog, paid);
        // The paid deal adds 2000 coins to the 150 of the free one and leaves the rockets alone.
        Assert.Equal((start.Coins + 2150, start.Rockets + 2), Goods());
        var deals = EndlessMunchiesEvent.Current!;
        Assert.Equal(2, deals.Data.LastCompletedStepIndex);
        Assert.Equal(["Free", "$4.99"], dialog.ItemPanels.Select(static p => p.PriceText!.Text));

        game.Tap(dialog.CloseButton!);
        game.StepUntil(() => game.Find<EndlessMunchiesDialog>() is null && !deals.IsDialogOpen, "the dialog closes");
        // The server's value holds the event's data as JSON inside a JSON string, so the quote
        // after the name is itself escaped; the search text has to match that backslash.
        game.StepUntil(() => game.ServerStorage().Any(static r => (r.Collection, r.Key) == ("events", EndlessMunchiesEvent.DefaultEventType) && r.Value.Contains("LastCompletedStepIndex\\\": 2")),
            "the taken deals reach the server");
        // Analytics rows arrive some time after the grant. Four are due: one each from the free
        // and the ad deal, two from the paid one.
        game.StepUntil(() => Earned(game).Count >= 4, "the deals' goods reach analytics");
        // The free deal's coins are booked under the same source and subsource as the ad deal's
        // rockets; only the purchase goes under endlessDeals.
        Assert.Equal([("coins", "videoAd", "freemiumRewardAd"), ("NUM_BOOST1", "videoAd", "freemiumRewardAd"), ("coins", IAPManager.ITEMS_SOURCE, "endlessDeals"),
            ("INFINITE_LIVES_END_TIME", IAPManager.ITEMS_SOURCE, "endlessDeals")], Earned(game));
        Assert.True(!game.Log.Contains("\nERROR"), string.Join("\n", game.Log.Split('\n').Where(static l => l.StartsWith("ERROR"))));

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        game.Step(60);
        // The ladder was opened before, so after the restart it waits for its button instead of
        // popping up.
        Assert.Null(game.Find<EndlessMunchiesDialog>());
        Assert.Equal((start.Coins + 2150, start.Rockets + 2), Goods());
        dialog = OpenFromTheMenu(game);
        // Steps 0 to 2 are taken, so the fourth and fifth deals, with indexes 3 and 4, remain.
        Assert.Equal([3, 4], dialog.ItemPanels.Select(static p => p.StepIndex));
        // One delivered receipt and no unfinished one mean that the purchase is closed on both
        // sides, with nothing left to deliver again.
        Assert.Single(ProgressionHandler.Existing!.GetClass<List<string>>(IAPManager.DELIVERED_RECEIPTS_KEY)!);
        Assert.Empty(game.Runtime.Singletons.Get<Platform.Store.IStore>()!.UnfinishedReceipts());
        Assert.Equal((start.Coins + 2150, start.Rockets + 2), Goods());
    }

    /// <summary>A one-deal ladder for every player: the dialog pops up by itself on the first menu visit; once its only deal is taken the
    /// dialog says so, and closing it takes the button away; after a restart neither comes back.</summary>
    [Fact]
    public async Task The_deals_pop_up_once_in_their_window_and_the_button_leaves_with_the_last_deal()
    {
        // This ladder sets no level condition, so a new player gets it at once.
        RemoteEventConfig.Write(data, SeasonalOfferSchedule.Window(EndlessMunchiesEvent.DefaultEventType), ("EventConfig_" + EndlessMunchiesEvent.DefaultEventType, """
            { "DisplayName": "Welcome deal", "_eventSteps": [ { "StepRewards": [ { "eventReward": { "Type": "CoinsReward", "Object": { "Quantity": 500 } } } ], "IsFreeReward": true } ] }
            """));
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        // The daily gift and the deals may come in either order; a gift that came first is claimed
        // so that the deals can follow.
        game.StepUntil(() => game.Find<EndlessMunchiesDialog>() is { IsReadyForInput: true } || menu.GiftDialog is { IsDialogShowing: true }, "a popup opens");
        MenuVisit.ClaimGiftIfShown(game, menu);
        game.StepUntil(() => game.Find<EndlessMunchiesDialog>() is { IsReadyForInput: true }, "the deals pop up by themselves");
        var dialog = game.Find<EndlessMunchiesDialog>()!;
        Assert.Equal("Welcome deal", dialog.TitleText!.Text);
        var deals = EndlessMunchiesEvent.Current!;
        Assert.True(deals.WasPopupDialogShown());
        var coins = ProgressionHandler.Existing!.GetNumCoins();

        var only = dialog.ItemPanels.Single();
        game.Tap(only.PurchaseButton!);
        game.StepUntil(() => game.Find<RewardsListDialog>() is { IsReadyForInput: true }, "the deal's reward is presented");
        game.Tap(game.Find<RewardsListDialog>()!.CollectButton!);
        game.StepUntil(() => !only.IsAlive() && dialog.AllTakenNote!.ActiveSelf, "the dialog says every deal is taken");
        // Although nothing is left to take, the event must not end under the player's eyes; it
        // turns inactive when the dialog closes.
        Assert.True(deals.IsActive() && EndlessMunchiesCTA.Instance is not null, "the open dialog holds the deals active");
        Assert.Equal(coins + 500, ProgressionHandler.Existing.GetNumCoins());

        game.Tap(dialog.CloseButton!);
        game.StepUntil(() => EndlessMunchiesCTA.Instance is null, "the button leaves once the dialog closes");
        Assert.False(deals.IsActive());

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        // Time for a popup to show up wrongly, since its absence can't be waited for.
        game.Step(180);
        Assert.Null(game.Find<EndlessMunchiesDialog>());
        Assert.Null(EndlessMunchiesCTA.Instance);
        Assert.Equal(coins + 500, ProgressionHandler.Existing!.GetNumCoins());
    }

    /// <summary>The window ends with deals left while the dialog is open (the game clock follows the server's, so the test moves the
    /// run's end into the past): the dialog closes itself and the button leaves, nothing taken.</summary>
    [Fact]
    public async Task When_the_window_ends_the_open_dialog_closes_and_the_button_leaves()
    {
        RemoteEventConfig.Write(data, SeasonalOfferSchedule.Window(EndlessMunchiesEvent.DefaultEventType), SeasonalOfferSchedule.Shipped(EndlessMunchiesEvent.DefaultEventType));
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        MenuVisit.AsPlayerWithLevelsWon(5);
        var dialog = OpenFromTheMenu(game);
        var deals = EndlessMunchiesEvent.Current!;

        // One minute before the event clock's present is enough to make the window over; the clock
        // itself is left alone.
        deals.RunningData!.Window.End.LoadFromDateTime(EventClock.Now.AddMinutes(-1));
        deals.SaveRunningData(false);
        // No tap closes the dialog here, so the wait passes only if the game does it.
        game.StepUntil(() => !dialog.IsAlive() && EndlessMunchiesCTA.Instance is null, "the ended window closes the dialog and takes the button away");
        Assert.False(deals.IsActive());
        // An index of -1 means that no step has been taken.
        Assert.Equal(-1, deals.Data.LastCompletedStepIndex);
    }
}
