/*
 * Buys products in a headless game's shop and checks the coin balance, the boosts, the shop's
 * message and the store's receipts. Purchases either go through the confirm sheet with
 * ShopVisit.Buy or have their answer set by LocalStore.ForcedOutcome. The interrupted purchases
 * are staged in the data folder: a second LocalStore leaves a receipt there, or the receipts file
 * is edited, and RestartAsync lets the next start deal with it. Further tests compare the coin
 * pictures by their opaque pixels and check how the carousel's pages are built.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Newtonsoft.Json;
using Platform.Store;

namespace App.Tests.Store;

/// <summary>Coin packs bought in the running game's shop through the store stand-in: only an approved purchase pays, and it pays
/// exactly once, also when the App stops between the store's approval and the grant, or between the grant and the receipt.</summary>
public sealed class ShopPurchaseTests() : DataFolderTest("cc-shop")
{
    [Fact]
    public async Task A_cancelled_purchase_adds_nothing_and_an_approved_one_adds_the_pack_once_across_a_restart()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var shop = ShopVisit.Open(game);
        var item = ShopVisit.Item(shop, "coins_small");
        var coins = ProgressionHandler.Existing!.GetNumCoins();
        Assert.Equal("$1.99", item.PriceText!.Text);

        // The cancelled purchase comes first, so the balance read above serves as the base for
        // both: unchanged here, and exactly 1,200 higher after the approval.
        ShopVisit.Buy(game, item, approve: false);
        Assert.Equal(coins, ProgressionHandler.Existing!.GetNumCoins());
        Assert.Equal("Purchase cancelled", shop.MessageText!.Text);

        ShopVisit.Buy(game, item, approve: true);
        Assert.Equal(coins + 1200, ProgressionHandler.Existing!.GetNumCoins());
        Assert.Equal("1,200 coins!", shop.MessageText!.Text);
        Assert.Equal(coins + 1200, EndToEnd.MenuVisit.Coins(game.Find<MainMenuScene>()!));
        Assert.Equal(0, game.Find<MainMenuScene>()!.Pages!.GetCurrentPageIndex());
        Assert.Equal(1, ProgressionHandler.Existing!.GetInt(UnityAdsBase.IAP_SPENT_DISABLE_INTERSTITIAL, 0));

        // An unfinished receipt is taken up again at the next start, so the restart shows both
        // that the pack is not paid twice and that its receipt was closed.
        await game.RestartAsync();
        EndToEnd.MenuVisit.Settle(game, visit: 1);
        Assert.Equal(coins + 1200, ProgressionHandler.Existing!.GetNumCoins());
        Assert.Empty(game.Runtime.Singletons.Get<IStore>()!.UnfinishedReceipts());
    }

    [Fact]
    public async Task Each_coin_pack_shows_its_own_picture_and_the_pictures_hold_more_gold_as_the_packs_hold_more_coins()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var shop = ShopVisit.Open(game);
        // Deal packs are left out and the rest sorted by coins, so the list holds each picture's
        // pixel count from the smallest pack to the largest.
        var gold = StoreCatalogue.CoinPacks.Where(static p => !p.IsDeal).OrderBy(static p => p.Coins).Select(pack =>
        {
            var card = ShopVisit.Item(shop, pack.Product.Id);
            // Single makes a card with no coin picture, or with two, fail here. The object's name
            // is also the icon's name in the atlas, which is how OpaquePixels finds it.
            var picture = card.GameObject.GetComponentsInChildren<Engine.UI.Image>().Single(static i => i.GameObject.Name.StartsWith("coin_pile", StringComparison.Ordinal) || i.GameObject.Name == "coin");
            Assert.NotNull(picture.Sprite);
            return OpaquePixels(picture.GameObject.Name);
        }).ToList();
        // Sorting and removing duplicates changes any list that is not strictly rising: 100, 300,
        // 300 becomes 100, 300 and fails, so two packs with equally full pictures are refused too.
        Assert.Equal(gold.Order().Distinct(), gold);
    }

    /// <summary>The icon's opaque pixels, read from the sheet its atlas names.</summary>
    private static int OpaquePixels(string icon)
    {
        var icons = Path.Combine(RepositoryPaths.Root(), "content", "art", "icons");
        var atlas = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(icons, "icons.atlas.json")));
        var entry = atlas["sprites"]!.Single(e => (string?)e["name"] == icon);
        var image = PngImage.Read(Path.Combine(icons, (string)entry["file"]!));
        // The icon is one rectangle within a larger sheet, so only the pixels from x0 to x0 + w -
        // 1 and y0 to y0 + h - 1 are counted.
        var (x0, y0, w, h) = ((int)entry["rect"]!["x"]!, (int)entry["rect"]!["y"]!, (int)entry["rect"]!["w"]!, (int)entry["rect"]!["h"]!);
        var count = 0;
        // Pixels lie row by row with four bytes each, alpha last: in a sheet 64 wide, x = 2, y = 1
        // has its alpha at (64 + 2) * 4 + 3 = 267. An alpha of 128 or less counts as transparent,
        // which leaves out faint edges.
        for (var y = y0; y < y0 + h; y++)
            for (var x = x0; x < x0 + w; x++)
                count += image.Rgba[(y * image.Width + x) * 4 + 3] > 128 ? 1 : 0;
        return count;
    }

    [Theory]
    [InlineData(PurchaseOutcome.Failed)]
    [InlineData(PurchaseOutcome.TimedOut)]
    public async Task A_purchase_the_store_refuses_adds_nothing_and_says_so(PurchaseOutcome outcome)
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var shop = ShopVisit.Open(game);
        ((LocalStore)game.Runtime.Singletons.Get<IStore>()!).ForcedOutcome = outcome;
        var coins = ProgressionHandler.Existing!.GetNumCoins();

        // Taps the price directly because ShopVisit.Buy waits for the confirm sheet and presses
        // one of its buttons, while here the forced outcome is the store's answer.
        game.Tap(ShopVisit.Item(shop, "coins_medium").BuyButton!);
        game.StepUntil(() => !ShopVisit.Item(shop, "coins_medium").IsPurchasing, "the store answers");

        Assert.Equal(coins, ProgressionHandler.Existing!.GetNumCoins());
        // The expected text comes from ShopMessages itself, so this checks that the shop shows the
        // message for this outcome, not how it is worded.
        Assert.Equal(ShopMessages.For(outcome, ""), shop.MessageText!.Text);
        Assert.Equal(0, ProgressionHandler.Existing!.GetInt(UnityAdsBase.IAP_SPENT_DISABLE_INTERSTITIAL, 0));
    }

    [Fact]
    public async Task A_purchase_approved_but_not_granted_when_the_app_stopped_is_granted_once_at_the_next_start()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        EndToEnd.MenuVisit.Settle(game, visit: 1);
        var coins = ProgressionHandler.Existing!.GetNumCoins();
        // A second store on the same data folder approves the purchase outside the running game,
        // so a receipt exists that no shop has paid out. That is the state an App leaves when it
        // stops between approval and grant.
        var approvedOnly = new LocalStore(data, new StoreConfirmSheetStub(), catalogue: StoreCatalogue.Products) { ForcedOutcome = PurchaseOutcome.Approved };
        var receipt = (await approvedOnly.PurchaseAsync(StoreCatalogue.FindProduct("coins_large")!)).Receipt!;

        await game.RestartAsync();
        EndToEnd.MenuVisit.Settle(game, visit: 1);
        Assert.Equal(coins + 8000, ProgressionHandler.Existing!.GetNumCoins());
        Assert.Contains($"[Store] Delivered coins_large (receipt {receipt.Id})", game.Log);

        // The second restart shows that the delivery also finished the receipt; otherwise the
        // 8,000 coins could be paid again.
        await game.RestartAsync();
        EndToEnd.MenuVisit.Settle(game, visit: 1);
        Assert.Equal(coins + 8000, ProgressionHandler.Existing!.GetNumCoins());
        Assert.Empty(game.Runtime.Singletons.Get<IStore>()!.UnfinishedReceipts());
    }

    [Fact]
    public async Task A_purchase_granted_but_not_finished_when_the_app_stopped_is_only_finished_at_the_next_start()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var shop = ShopVisit.Open(game);
        ShopVisit.Buy(game, ShopVisit.Item(shop, "coins_small"), approve: true);
        // Read after the purchase, so this balance already holds the pack, and an equal balance
        // after the restart means no second grant.
        var coins = ProgressionHandler.Existing!.GetNumCoins();
        var receipts = Path.Combine(data, "store", LocalStore.ReceiptsFile);

        // The game is disposed before the receipts file is rewritten, so the edit is made while no
        // game is running on it.
        game.Game.Dispose();
        // Only Finished is turned back; the receipt keeps its id and product, so the restarted
        // game meets a purchase whose grant it has already saved.
        var unfinished = JsonConvert.DeserializeObject<List<StoreReceipt>>(File.ReadAllText(receipts))!.Select(static r => r with { Finished = false });
        File.WriteAllText(receipts, JsonConvert.SerializeObject(unfinished));
        await game.RestartAsync();
        EndToEnd.MenuVisit.Settle(game, visit: 1);

        Assert.Equal(coins, ProgressionHandler.Existing!.GetNumCoins());
        Assert.Contains("was already delivered; finishing it", game.Log);
        Assert.Empty(game.Runtime.Singletons.Get<IStore>()!.UnfinishedReceipts());
    }

    /// <summary>The three booster packs share one carousel page, reached by swiping; each price buys its own pack.</summary>
    [Fact]
    public async Task The_booster_packs_share_one_carousel_page_and_each_price_there_buys_only_its_own_pack()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var shop = ShopVisit.Open(game);
        var carousel = shop.Carousel!;
        var page = Assert.Single(carousel.Pages.OfType<MultiIAPShopItem>());
        Assert.Equal(StoreCatalogue.BoosterPacks.Select(static p => p.Id), page.ShopItems.Select(static i => i.ProductID));
        Assert.Equal(["3 rockets", "3 bombs", "3 disco balls"], page.ShopItems.Select(static i => i.DescriptionText!.Text));
        Assert.All(page.ShopItems, static i => Assert.Equal("$0.99", i.PriceText!.Text));
        SwipeTo(game, carousel, page);
        var progression = ProgressionHandler.Existing!;
        // Builds a new array on each call, so the copy kept in before stays as it was while later
        // calls read the current counts.
        int[] Boosts() => [progression.GetBoostCount(1), progression.GetBoostCount(2), progression.GetBoostCount(3)];
        var before = Boosts();

        ShopVisit.Buy(game, page.ShopItems[1], approve: false);
        Assert.Equal(before, Boosts());

        ShopVisit.Buy(game, page.ShopItems[1], approve: true);
        // Comparing all three counts catches a pack paid to the wrong boost: from 0, 0, 0 only 0,
        // 3, 0 passes.
        Assert.Equal([before[0], before[1] + 3, before[2]], Boosts());
        Assert.Equal("3 bombs!", shop.MessageText!.Text);
    }

    [Fact]
    public async Task The_carousel_builds_its_pages_from_its_templates_and_leaves_out_the_no_ads_offer_once_it_is_bought()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.Settle(game, visit: 1);
        // The no-ads offer is sold from level 5, so the levels are set before the restart and the
        // carousel built afterwards can include it.
        MenuVisit.AsPlayerWithLevelsWon(5);
        await game.RestartAsync();
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        var carousel = ShopVisit.Open(game).Carousel!;
        Assert.True(carousel.Initialized);
        Assert.Equal(carousel.Pages.Count, carousel.PageIndicators.Count);
        // ToList fixes the ids now; a lazy query would read the pages only at the comparison,
        // after the purchase and the restart.
        var pages = carousel.Pages.Select(static p => p.ProductID).ToList();
        var noAds = Assert.IsType<IAPShopItem>(Assert.Single(carousel.Pages, static p => p.ProductID == StoreCatalogue.NoAdsProductId));
        SwipeTo(game, carousel, noAds);

        ShopVisit.Buy(game, noAds, approve: true);
        Assert.Contains(StoreCatalogue.NoAdsProductId, ProgressionHandler.Existing!.GetOneTimePurchasesHashSet());
        await game.RestartAsync();
        carousel = ShopVisit.Open(game).Carousel!;

        // The sequences are compared in order, so the other pages must also keep their places once
        // the offer is gone.
        Assert.Equal(pages.Where(static id => id != StoreCatalogue.NoAdsProductId), carousel.Pages.Select(static p => p.ProductID));
        Assert.Equal(carousel.Pages.Count, carousel.PageIndicators.Count);
        // Looks at the content's child objects as well as the page list, so an offer still built
        // but no longer listed as a page fails.
        Assert.DoesNotContain(carousel.Content!.Transform.Children, static c => c.GameObject.Name == StoreCatalogue.NoAdsProductId);
    }

    /// <summary>
    /// Swipes left one page at a time until the wanted page is current, and does nothing if it
    /// already is. The limit is one swipe per page: with six pages, a page not reached after six
    /// swipes fails the test instead of looping forever.
    /// </summary>
    private static void SwipeTo(HeadlessGame game, CarouselScrollRect carousel, IAPShopItemBase page)
    {
        var centre = HeadlessGame.ScreenPoint(carousel);
        for (var swipes = 0; carousel.Pages[carousel.CurrentPage] != page; swipes++)
        {
            Assert.True(swipes < carousel.Pages.Count, "swiping never reached " + page.ProductID);
            game.Swipe(centre, centre - new System.Numerics.Vector2(240, 0));
            // The next swipe waits for the snap to end, so the loop reads a settled page and does
            // not swipe past the target.
            game.StepUntil(() => !carousel.IsSnapping, "the carousel snaps");
        }
    }

    [Fact]
    public async Task A_receipt_for_a_product_the_game_does_not_sell_is_refused_and_logged()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        EndToEnd.MenuVisit.Settle(game, visit: 1);
        var coins = ProgressionHandler.Existing!.GetNumCoins();
        // The forced approval yields a receipt for a hand-made product that is not in the game's
        // catalogue, which the next start must then refuse.
        var foreign = new LocalStore(data, new StoreConfirmSheetStub()) { ForcedOutcome = PurchaseOutcome.Approved };
        var receipt = (await foreign.PurchaseAsync(new StoreProduct("gems_mega", "Mega gems", "$99.99"))).Receipt!;

        await game.RestartAsync();
        EndToEnd.MenuVisit.Settle(game, visit: 1);

        Assert.Equal(coins, ProgressionHandler.Existing!.GetNumCoins());
        Assert.Contains($"ERROR [Store] Receipt {receipt.Id} is for gems_mega, which the game does not sell; refused and left unfinished", game.Log);
    }

    /// <summary>
    /// Declines every confirmation, so the approvals given by the stores built with it come from
    /// ForcedOutcome alone.
    /// </summary>
    private sealed class StoreConfirmSheetStub : IPurchaseConfirmer
    {
        public Task<bool> ConfirmAsync(StoreProduct product, CancellationToken cancellation) => Task.FromResult(false);
    }
}
