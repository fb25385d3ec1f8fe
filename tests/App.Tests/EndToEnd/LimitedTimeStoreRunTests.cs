using App.Tests.Support;
using Collection;
using Common;
using Events2;
using Events2.LimitedTimeStore;

namespace App.Tests.EndToEnd;

public sealed class LimitedTimeStoreRunTests() : DataFolderTest("cc-limited-time-store")
{
    private static LimitedTimeStoreEvent2 Store() => EventsManager.Instance!.GetEvent<LimitedTimeStoreEvent2>()!;

    private static LimitedTimeStoreViewManager View(HeadlessGame game) => game.Find<LimitedTimeStoreViewManager>()!;

    /// <summary>The store opens its menu button from its level on; its dialog shows the period's three items at their price;
    /// buying one takes the price once, grants the piece, counts it for the period and raises its price; a restart keeps the
    /// choice, the count and the restock time.</summary>
    [Fact]
    public async Task The_store_opens_from_its_level_sells_the_periods_choice_and_raises_a_bought_items_price()
    {
        LimitedTimeStoreSchedule.Write(data);
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        game.Step(60);
        Assert.Null(View(game).MainMenuButton);
        Assert.False(Store().IsActive(), "the store waits for its level");

        MenuVisit.AsPlayerWithLevelsWon(LimitedTimeStoreSchedule.UnlockAfterLevel);
        game.StepUntil(() => View(game).MainMenuButton is not null, "the store's button shows from its level on");
        var onSale = Store().GetItems();
        Assert.Equal(3, onSale.Count);
        Assert.Equal(3, onSale.Select(static r => ((Fashion.FashionPieceReward)r).Identifier.ToString()).Distinct().Count());
        Assert.All(onSale, r => Assert.Contains(((Fashion.FashionPieceReward)r).Identifier.ToString(), LimitedTimeStoreSchedule.Pieces));
        var restock = Store().Data!.StoreRefreshTime.GetDateTime();
        Assert.Equal(0, restock.Hour % 8);
        Assert.InRange(restock - EventClock.Now, TimeSpan.Zero, TimeSpan.FromHours(8));

        game.Runtime.RunAsFrameWork(() => ProgressionHandler.Existing!.AddCoins("test", 1000, "test"));
        game.Tap(View(game).MainMenuButton!.OnClickButton!);
        game.StepUntil(() => game.Find<LimitedTimeStore2UI>() is { IsReadyForInput: true }, "the store's dialog opens");
        var dialog = game.Find<LimitedTimeStore2UI>()!;
        Assert.Equal(3, dialog.Rows.Count);
        Assert.All(dialog.Rows, static row => Assert.Equal(LimitedTimeStoreSchedule.Price, row.Price));
        Assert.True(Store().Data!.DidViewRestock(), "opening the store marks the choice seen");
        var coins = ProgressionHandler.Existing!.GetNumCoins();
        var row = dialog.Rows[0];
        var reward = row.Item!.Reward!;

        game.Tap(row.Purchase!.Button!);
        game.Step(5);
        row = dialog.Rows.Single(r => r.Item!.Reward!.SameAs(reward));
        Assert.Equal(coins - LimitedTimeStoreSchedule.Price, ProgressionHandler.Existing.GetNumCoins());
        Assert.True(reward.IsCollected(), "the bought piece is owned");
        Assert.Equal(1, Store().GetPurchaseCount(reward));
        Assert.Equal(150, row.Price);
        Assert.True(row.OwnedText!.GameObject.ActiveSelf && !row.Purchase!.GameObject.ActiveSelf, "the row shows the piece as owned");
        game.Tap(row.OwnedText);
        Assert.Equal(coins - LimitedTimeStoreSchedule.Price, ProgressionHandler.Existing.GetNumCoins());

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        game.StepUntil(() => View(game).MainMenuButton is not null, "the button shows again after the restart");
        Assert.Equal(onSale.Select(static r => ((Fashion.FashionPieceReward)r).Identifier.ToString()), Store().GetItems().Select(static r => ((Fashion.FashionPieceReward)r).Identifier.ToString()));
        Assert.Equal(1, Store().GetPurchaseCount(reward));
        Assert.Equal(restock, Store().Data!.StoreRefreshTime.GetDateTime());
        Assert.Equal(coins - LimitedTimeStoreSchedule.Price, ProgressionHandler.Existing!.GetNumCoins());
        Assert.DoesNotContain("ERROR [Collections]", game.Log, StringComparison.Ordinal);
    }

    /// <summary>A piece on sale in the store has a Go on its where-to-find line that closes the collection dialogs and opens the shop.</summary>
    [Fact]
    public async Task A_piece_on_sale_leads_from_its_collection_dialog_to_the_shop()
    {
        LimitedTimeStoreSchedule.Write(data);
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(LimitedTimeStoreSchedule.UnlockAfterLevel);
        game.StepUntil(() => View(game).MainMenuButton is not null, "the store opens from its level on");
        var piece = ((Fashion.FashionPieceReward)Store().GetItems()[0]).Identifier.ToString();

        var page = CollectionPurchaseTests.OpenCollectionPage(game, menu);
        var info = CollectionPurchaseTests.OpenInfo(game, CollectionPurchaseTests.CellOf(game, page, piece));
        var line = info.WhereToFindUI!.SourceUIs.Single(static l => l.Source is LimitedTimeStoreRewardSource);
        var go = Assert.IsType<LimitedTimeStoreGoButton>(line.GoButtons.Single(static b => b.GameObject.ActiveSelf));
        game.Tap(go.Button!);
        game.StepUntil(() => menu.Pages!.GetCurrentPageIndex() == (int)MainMenuPageType.LEFT && menu.Pages.IsSwipeSettled && game.Find<CollectionPageDialog>() is null && !info.IsAlive(),
            "the go button closes the collection dialogs and opens the shop page");
    }

    public static TheoryData<double, bool> HoursLeft => new() { { 11.98, true }, { 12.05, false }, { 72, false } };

    /// <summary>The featured store features the scheduled collection: it sells the items still to be bought through it (a bought
    /// one drops out) and is in a hurry for its last twelve hours.</summary>
    [Theory]
    [MemberData(nameof(HoursLeft))]
    public async Task The_featured_store_sells_its_collections_remaining_items_and_hurries_at_the_end(double hoursLeft, bool hurry)
    {
        LimitedTimeStoreSchedule.WriteFeatured(data, hoursLeft);
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.Settle(game, visit: 1);
        var store = EventsManager.Instance!.GetEvent<FeaturedStoreEvent2>()!;
        game.StepUntil(() => EventInitialization.Instance is { IsInitialized: true } && store.IsActive(), "the featured store runs");
        var lips = AllCollectionsManager.Existing!.GetCollection(new CollectionDescription { Collection = ["couture", "couture_lips"] })!;
        Assert.True(store.IsCollectionActive(lips));
        Assert.Equal(hurry, store.IsInHurryState());
        var forSale = store.GetCollectionItems();
        Assert.InRange(forSale.Count, 2, lips.GetItems().Count);
        Assert.All(forSale, static i => Assert.True(!i.Reward!.IsCollected() && i.GetCurrencyRewardSource(CollectionRewardSource.SOURCE_TYPE) is not null, i.GetDisplayName()));

        game.Runtime.RunAsFrameWork(() =>
        {
            ProgressionHandler.Existing!.AddCoins("test", 1000, "test");
            Assert.True(CollectionPurchase.Buy(forSale[0], "test", "test"));
        });
        Assert.Equal(forSale.Count - 1, store.GetCollectionItems().Count);
        Assert.DoesNotContain(store.GetCollectionItems(), i => i.Reward!.SameAs(forSale[0].Reward!));
        Assert.Equal(forSale.Count - 1, store.GetNumPurchaseableItems(CollectionRewardSource.SOURCE_TYPE));
    }
}
