/*
 * Runs two scheduled stores through the headless game, from the configuration written to the data
 * folder to the coins and pieces the player ends up with. The limited-time store is tested for its
 * unlock level, a purchase, a restart and the way to it from a collection dialog; the featured
 * store is tested for its look and its sale at three distances from its end. Each test writes its
 * schedule before it starts the game, then drives the menu by taps and steps. Expected balances
 * are worked out from a coin count read just before the purchase.
 */
using App.Tests.Support;
using Collection;
using Events2;
using Events2.LimitedTimeStore;

namespace App.Tests.EndToEnd;

public sealed class LimitedTimeStoreRunTests() : DataFolderTest("cc-limited-time-store")
{
    /// <summary>
    /// Looks the event up through the manager on each call, so a call after a restart asks the
    /// manager of that moment and not an event kept from before.
    /// </summary>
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
        // The steps give the button time to appear; without them the null check could pass merely
        // because the menu had just settled.
        game.Step(60);
        Assert.Null(View(game).MainMenuButton);
        Assert.False(Store().IsActive(), "the store waits for its level");

        MenuVisit.AsPlayerWithLevelsWon(LimitedTimeStoreSchedule.UnlockAfterLevel);
        game.StepUntil(() => View(game).MainMenuButton is not null, "the store's button shows from its level on");
        var onSale = Store().GetItems();
        Assert.Equal(3, onSale.Count);
        // Compares distinct identifiers, since a count of three alone would also hold if the same
        // piece were drawn twice.
        Assert.Equal(3, onSale.Select(static r => ((Fashion.FashionPieceReward)r).Identifier.ToString()).Distinct().Count());
        Assert.All(onSale, r => Assert.Contains(((Fashion.FashionPieceReward)r).Identifier.ToString(), LimitedTimeStoreSchedule.Pieces));
        var restock = Store().Data!.StoreRefreshTime.GetDateTime();
        // With a refresh time of 8 hours the restock falls on hour 0, 8 or 16. At 13:20 on the
        // event clock, for example, it is 16:00, which is 2 hours 40 minutes away and so within
        // the range checked next.
        Assert.Equal(0, restock.Hour % 8);
        Assert.InRange(restock - EventClock.Now, TimeSpan.Zero, TimeSpan.FromHours(8));

        game.Runtime.RunAsFrameWork(() => ProgressionHandler.Existing!.AddCoins("test", 1000, "test"));
        game.Tap(View(game).MainMenuButton!.OnClickButton!);
        game.StepUntil(() => game.Find<LimitedTimeStore2UI>() is { IsReadyForInput: true }, "the store's dialog opens");
        var dialog = game.Find<LimitedTimeStore2UI>()!;
        Assert.Equal(3, dialog.Rows.Count);
        Assert.All(dialog.Rows, static row => Assert.Equal(LimitedTimeStoreSchedule.Price, row.Price));
        Assert.True(Store().Data!.DidViewRestock(), "opening the store marks the choice seen");
        // Read after the 1000 coins were added and before the tap, so the later differences come
        // from the purchase alone.
        var coins = ProgressionHandler.Existing!.GetNumCoins();
        var row = dialog.Rows[0];
        var reward = row.Item!.Reward!;

        game.Tap(row.Purchase!.Button!);
        game.Step(5);
        // Finds the row by its reward and not by its index, so the checks hold even if the
        // purchase rebuilt or reordered the rows.
        row = dialog.Rows.Single(r => r.Item!.Reward!.SameAs(reward));
        Assert.Equal(coins - LimitedTimeStoreSchedule.Price, ProgressionHandler.Existing.GetNumCoins());
        Assert.True(reward.IsCollected(), "the bought piece is owned");
        Assert.Equal(1, Store().GetPurchaseCount(reward));
        // The schedule sets only the price of 100; the rise to 150 after one purchase comes from
        // the game. The balance above still falls by 100, so the raised price applies only after
        // the purchase.
        Assert.Equal(150, row.Price);
        Assert.True(row.OwnedText!.GameObject.ActiveSelf && !row.Purchase!.GameObject.ActiveSelf, "the row shows the piece as owned");
        // A tap where the row now shows the piece as owned must not charge a second time, hence
        // the same expected balance.
        game.Tap(row.OwnedText);
        Assert.Equal(coins - LimitedTimeStoreSchedule.Price, ProgressionHandler.Existing.GetNumCoins());

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        game.StepUntil(() => View(game).MainMenuButton is not null, "the button shows again after the restart");
        // Compares the identifiers as sequences, so the restart has to keep the order of the three
        // pieces as well as the choice.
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
        // Taken from the current choice and not from the fixed list of four pieces, because one of
        // the four is not on sale in this period.
        var piece = ((Fashion.FashionPieceReward)Store().GetItems()[0]).Identifier.ToString();

        var page = CollectionPurchaseTests.OpenCollectionPage(game, menu);
        var info = CollectionPurchaseTests.OpenInfo(game, CollectionPurchaseTests.CellOf(game, page, piece));
        var line = info.WhereToFindUI!.SourceUIs.Single(static l => l.Source is LimitedTimeStoreRewardSource);
        // The line may hold several Go buttons; exactly one must be active, and it must be the one
        // of the limited-time store.
        var go = Assert.IsType<LimitedTimeStoreGoButton>(line.GoButtons.Single(static b => b.GameObject.ActiveSelf));
        game.Tap(go.Button!);
        // Waits for the whole move: the shop's page index, the end of the swipe, and both
        // collection dialogs gone. The index alone could already match while the page is still
        // sliding.
        game.StepUntil(() => menu.Pages!.GetCurrentPageIndex() == (int)MainMenuPageType.LEFT && menu.Pages.IsSwipeSettled && game.Find<CollectionPageDialog>() is null && !info.IsAlive(),
            "the go button closes the collection dialogs and opens the shop page");
    }

    /// <summary>The hours the scheduled store has left, whether the configuration highlights its button, and whether it is in a hurry.</summary>
    public sealed record Case(string Name, double HoursLeft, bool Highlighted, bool Hurry)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The hours straddle the twelve-hour limit closely: 11.98 is about 72 seconds inside it and
    /// 12.05 is 3 minutes outside. The second case therefore has to reach its hurry checks within
    /// those 3 minutes of the schedule being written.
    /// </summary>
    public static TheoryData<Case> HoursLeft => new()
    {
        new("in its last twelve hours it hurries", HoursLeft: 11.98, Highlighted: false, Hurry: true),
        new("just before its last twelve hours, highlighted, it does not hurry yet", HoursLeft: 12.05, Highlighted: true, Hurry: false),
        new("three days before its end it is plain", HoursLeft: 72, Highlighted: false, Hurry: false),
    };

    /// <summary>The featured store features the scheduled collection: its menu button (glowing when the configuration highlights
    /// it) opens its dialog on the panels of its pink tint, which sells the collection's items through the collection at their
    /// price (a bought one drops out of the store's remaining items and shows as owned), and both are in a hurry for its last
    /// twelve hours.</summary>
    [Theory]
    [MemberData(nameof(HoursLeft))]
    public async Task The_featured_store_sells_its_collections_remaining_items_and_hurries_at_the_end(Case when)
    {
        var (hoursLeft, highlighted, hurry) = (when.HoursLeft, when.Highlighted, when.Hurry);
        LimitedTimeStoreSchedule.WriteFeatured(data, hoursLeft, highlighted);
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        var store = EventsManager.Instance!.GetEvent<FeaturedStoreEvent2>()!;
        game.StepUntil(() => EventInitialization.Instance is { IsInitialized: true } && store.IsActive(), "the featured store runs");
        var lips = AllCollectionsManager.Existing!.GetCollection(new CollectionDescription { Collection = ["couture", "couture_lips"] })!;
        Assert.True(store.IsCollectionActive(lips));
        Assert.Equal(hurry, store.IsInHurryState());
        var forSale = store.GetCollectionItems();
        // At least two items are needed, so that one is still for sale after the purchase below.
        // The upper bound is the whole collection, as owned items are left out.
        Assert.InRange(forSale.Count, 2, lips.GetItems().Count);
        Assert.All(forSale, static i => Assert.True(!i.Reward!.IsCollected() && i.GetCurrencyRewardSource(CollectionRewardSource.SOURCE_TYPE) is not null, i.GetDisplayName()));

        game.StepUntil(() => game.Find<FeaturedStoreViewManager>()!.MainMenuButton is not null, "the featured store's button shows on the menu");
        var button = game.Find<FeaturedStoreViewManager>()!.MainMenuButton!;
        game.Step(2);
        // Hurry and highlight are checked as a pair because they are independent: the three cases
        // give (true, false), (false, true) and (false, false).
        Assert.Equal((hurry, highlighted), (button.HurryMark!.ActiveSelf, button.Highlight!.ActiveSelf));
        // Only the banner changes with the hurry, from pink to ruby; the badge keeps the pink of
        // the tint in every case.
        Assert.Equal((Art(game, "badge_pink"), Art(game, hurry ? "button_ruby" : "button_pink")), (button.Badge!.Sprite, button.Banner!.Sprite));
        game.Runtime.RunAsFrameWork(() => ProgressionHandler.Existing!.AddCoins("test", 1000, "test"));
        game.Tap(button.OnClickButton!);
        game.StepUntil(() => game.Find<FeaturedStoreDialog>() is { IsReadyForInput: true }, "the button opens the featured store");
        var dialog = game.Find<FeaturedStoreDialog>()!;

        Assert.Equal(("Lip week", lips.GetDisplayName()), (dialog._titleText!.Text, dialog.CollectionName!.Text));
        Assert.Equal((Art(game, "button_pink"), Art(game, "panel_difficult")), (dialog.TopBanner!.Sprite, dialog.Background!.Sprite));
        Assert.Equal((hurry, hurry ? FeaturedStoreDialog.HurryCaption : CollectionStoreTemplates.TimerCaption), (dialog.IsHurrying, dialog.TimerCaption!.Text));
        // The dialog lists the whole collection in its order, owned items included, while the
        // store's own list holds just the unowned ones. The row to buy is therefore looked up by
        // reward.
        Assert.Equal(lips.GetItems().Select(static i => i.GetDisplayName()), dialog.Rows.Select(static r => r.Item!.GetDisplayName()));
        var row = dialog.Rows.First(r => r.Item!.Reward!.SameAs(forSale[0].Reward!));
        var coins = ProgressionHandler.Existing!.GetNumCoins();
        // Read from the row because the featured schedule sets no price; it must be kept before
        // the tap, as a purchase can change what the row shows.
        var price = row.Price;
        Assert.True(price > 0, "the row shows the collection's price");

        game.Tap(row.Purchase!.Button!);
        game.Step(5);
        Assert.Equal(coins - price, ProgressionHandler.Existing.GetNumCoins());
        Assert.True(forSale[0].Reward!.IsCollected(), "the bought piece is owned");
        var piece = (Fashion.FashionPieceReward)forSale[0].Reward!;
        Assert.Equal($"Lv {piece.GetPieceLevel()}/{piece.GetMaxLevel()}", ((Fashion.FashionPieceRewardIcon)row.Icon!).LevelText!.Text);
        // Owning the piece is not enough for the owned text: it shows exactly when the collection
        // source has no more of the item to sell.
        Assert.True(row.IsAlive() && row.OwnedText!.GameObject.ActiveSelf == !forSale[0].IsAvailable(CollectionRewardSource.SOURCE_TYPE), "the row shows the piece as owned once it is bought out");
        Assert.Equal(forSale.Count - 1, store.GetCollectionItems().Count);
        Assert.DoesNotContain(store.GetCollectionItems(), i => i.Reward!.SameAs(forSale[0].Reward!));
        Assert.Equal(forSale.Count - 1, store.GetNumPurchaseableItems(CollectionRewardSource.SOURCE_TYPE));
        Assert.DoesNotContain("ERROR", game.Log, StringComparison.Ordinal);
    }

    private static Engine.Rendering.Sprite? Art(HeadlessGame game, string name) => Engine.Assets.GameAssets.For(game.Runtime).LoadSprite("art/ui/" + name, out _);
}
