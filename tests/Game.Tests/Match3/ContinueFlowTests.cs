/*
 * Loses a level on purpose and walks through the dialogs that follow, as states of the
 * end-of-level flow: the continue offer leads to play, to a shop or to try-again, and try-again
 * leads to a retry, to out-of-lives or out of the level. A shop hands back the same state object
 * it was opened from, so the tests hold on to that object and compare it. Purchases run through a
 * local store whose answer comes from the confirm sheet or is forced. Dialogs animate, so the
 * tests wait until one takes input before tapping it.
 */
using Common;
using Engine.Logging;
using Match3;
using Platform.Store;

namespace Game.Tests.Match3;

/// <summary>The end of a lost level as the player meets it: the continue offer and its prices, the free continue, the
/// shop and its store purchases, giving up, trying again, and running out of lives.</summary>
public sealed class ContinueFlowTests
{
    /// <summary>
    /// Counts the free continues already used; once it reaches the limit per player, the next offer
    /// has a price.
    /// </summary>
    private const string FreeViews = global::Match3.StatDescriptions.FREE_COINS_FOR_EXTRA_MOVES_VIEW_COUNT;

    /// <summary>
    /// Indexes stop at the last entry: with three entries, seven retries give 2, and with a single
    /// entry both results are 0. The second index stays 0 as long as the offer itself has not been
    /// retried.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, 0, 0)]
    [InlineData(3, 1, 0, 1, 0)]
    [InlineData(3, 2, 0, 2, 0)]
    [InlineData(3, 7, 0, 2, 0)]
    [InlineData(3, 2, 1, 1, 1)]
    [InlineData(3, 4, 3, 2, 2)]
    [InlineData(3, 3, 1, 2, 1)]
    [InlineData(1, 5, 2, 0, 0)]
    public void Each_attempt_takes_its_entry_and_later_attempts_the_last(int entries, int retries, int offerRetries, int a, int b) =>
        Assert.Equal((a, b), ShowContinueDialogEndGameState.AttemptIndexesFor(entries, retries, offerRetries));

    /// <summary>The first continue of a new player is free; the next ones cost the price of their attempt.</summary>
    [Fact]
    public void Free_continues_stop_at_their_count_and_later_continues_charge_more_each_time()
    {
        // The count of free continues is left unset, which makes this a new player. The coins
        // cover all the prices below, 6500 in total.
        using var level = new LevelScreenFixture(before: p => p.SetInt(Common.StatDescriptions.NUM_COINS, 10000));
        var spent = new List<int>();
        for (var attempt = 0; attempt < 4; attempt++)
        {
            var offer = level.LoseToContinueOffer();
            var before = level.Progression.GetNumCoins();
            Assert.Equal(attempt == 0, offer.IsFreeContinueFromOffer);
            offer.Dialog!.OnContinue();
            // The end-of-level flow is gone as soon as the call returns, before any frame is run.
            Assert.Null(EndGameManager.Instance);
            Assert.Equal(ShowContinueDialogEndGameState.MOVES_TO_RESTORE, level.Mode.GetMovesRemaining());
            spent.Add(before - level.Progression.GetNumCoins());
            level.Host.Step();
        }

        // The free continue uses up the first attempt, whose price is 900 for a player who has to
        // pay. The next costs 1500, and from the third attempt on the last price of 2500 repeats.
        Assert.Equal([0, 1500, 2500, 2500], spent);
        // Paid continues do not raise the count, so it stays at 1 after four of them.
        Assert.Equal(1, level.Progression.GetInt(FreeViews));
        Assert.Equal(4, level.Mode.RetryCount);
    }

    [Fact]
    public void A_second_click_while_the_continue_is_answered_adds_the_moves_and_spends_the_coins_once()
    {
        using var level = new LevelScreenFixture(before: Paid(coins: 2000));
        var dialog = level.LoseToContinueOffer().Dialog!;

        // All three calls come within one frame. The first one wins: 2000 - 900 leaves 1100 coins,
        // and the late cancel must not turn the continue into a loss.
        dialog.OnContinue();
        dialog.OnContinue();
        dialog.OnCancel();
        level.Host.Step(5);

        Assert.Equal(5, level.Mode.GetMovesRemaining());
        Assert.Equal(1100, level.Progression.GetNumCoins());
        Assert.Equal(1, level.LogCount(LogLevel.Info, "[EndGame] Continued with 5 more moves"));
        // At most one result has been recorded, so the cancel did not report the level again.
        Assert.Empty(level.Progression.Results.Skip(1));
    }

    /// <summary>Too few coins for the continue: the promotion shop with its coin pack and two bundles; closing it gives the
    /// offer back, and it is made afresh each time.</summary>
    [Fact]
    public void Too_few_coins_open_the_promotion_shop_spend_nothing_and_closing_it_gives_the_offer_back()
    {
        using var level = new LevelScreenFixture(before: Paid(coins: 100));
        var offer = level.LoseToContinueOffer();

        offer.Dialog!.OnContinue();
        // The shop state takes over within the click itself. It uses the promotion shop, and the
        // level's main shop is not opened.
        var shop = Assert.IsType<ShowShopEndGameState>(level.EndState);
        var promo = (PromoShopDialogController)shop.PromoShop!;
        Assert.True(promo.IsDialogShowing);
        Assert.Null(shop.Shop);
        // Compares the spot each item sits in as well as its product, so swapped items would be
        // noticed.
        Assert.Equal([("CoinPackSpot", "coins_medium"), ("BundleSpot0", "bundle_glam"), ("BundleSpot1", "bundle_boosts")],
            promo.Items.Select(static i => (i.Transform.Parent!.GameObject.Name, i.ProductID)));
        Assert.Equal("100", promo.CoinText!.Text);
        Assert.Equal((100, 0), (level.Progression.GetNumCoins(), level.Mode.GetMovesRemaining()));

        level.RunUntil(() => promo.IsReadyForInput, "the promotion shop never took input");
        level.Tap(promo.CloseButton!);
        level.Host.Step(20);
        Assert.False(promo.IsAlive());
        // The very same offer returns, with its dialog showing and no longer busy, because a busy
        // dialog would ignore the cancel below.
        Assert.Same(offer, level.EndState);
        Assert.True(offer.Dialog!.IsDialogShowing);
        Assert.False(offer.Dialog.IsBusy);
        offer.Dialog.OnCancel();
        Assert.IsType<ShowTryAgainDialogEndGameState>(level.EndState);
        Assert.Equal(100, level.Progression.GetNumCoins());
    }

    /// <summary>The promotion shop's coin pack through the store's confirm sheet: an approved purchase adds its coins once and
    /// shows them, and the continue offer it returns to can then be paid.</summary>
    [Theory]
    [InlineData(true, 100 + 3500 - 900, 5)]
    [InlineData(false, 100, 0)]
    public void A_coin_pack_bought_in_the_promotion_shop_pays_the_continue_only_when_approved(bool approve, int coinsAfter, int movesAfter)
    {
        // Approved: 100 + 3500 = 3600 coins, less 900 for the continue, leaves 2700 and 5 moves.
        // Refused: 100 coins can't pay 900, so coins and moves stay as they were.
        using var level = new LevelScreenFixture(before: Paid(coins: 100));
        var offer = level.LoseToContinueOffer();
        offer.Dialog!.OnContinue();
        var promo = (PromoShopDialogController)((ShowShopEndGameState)level.EndState!).PromoShop!;
        level.RunUntil(() => promo.IsReadyForInput, "the promotion shop never took input");

        level.Tap(promo.Items[0].BuyButton!);
        Assert.True(StoreConfirmSheetOf(level).IsShowing);
        StoreConfirmSheetOf(level).Answer(approve);
        // The store's answer reaches the shop over later frames, so the coin text is read only
        // after the item stops purchasing.
        level.RunUntil(() => !promo.Items[0].IsPurchasing, "the purchase was never answered");
        // The fixed culture keeps the separator the same on each machine, as in 3,600.
        Assert.Equal((approve ? 3600 : 100).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), promo.CoinText!.Text);
        level.Tap(promo.CloseButton!);
        level.RunUntil(() => offer.Dialog!.IsReadyForInput, "the continue offer did not come back");
        offer.Dialog!.OnContinue();
        level.Host.Step(5);

        Assert.Equal((coinsAfter, movesAfter), (level.Progression.GetNumCoins(), level.Mode.GetMovesRemaining()));
    }

    /// <summary>A shop hidden at once and opened again animates in again and takes input, as does the offer it returns to.</summary>
    [Fact]
    public void The_shop_and_the_offer_take_input_on_every_visit()
    {
        // The coins would pay for a continue; the shop is opened directly here, not for lack of
        // coins.
        using var level = new LevelScreenFixture(before: Paid(coins: 5000));
        var offer = level.LoseToContinueOffer();
        for (var visit = 0; visit < 3; visit++)
        {
            level.RunUntil(() => offer.Dialog!.IsReadyForInput, "the continue offer never took input");
            offer.GoToShop();
            var shop = (TwinShopDialog)((ShowShopEndGameState)level.EndState!).Shop!;
            level.RunUntil(() => shop.IsReadyForInput, "the shop never took input");
            // Closed as soon as it takes input, so the next visit has to start its opening
            // animation afresh and not inherit a finished or half-closed one.
            shop.Close();
        }
        level.RunUntil(() => offer.Dialog!.IsReadyForInput, "the continue offer never took input");
    }

    /// <summary>
    /// Without a forced outcome the confirm sheet asks and the second value is the answer; with
    /// one, the store settles the purchase itself and no sheet is answered.
    /// </summary>
    public static TheoryData<PurchaseOutcome?, bool, int> StoreAnswers() => new()
    {
        { null, true, 100 + 1200 },
        { null, false, 100 },
        { PurchaseOutcome.Failed, false, 100 },
        { PurchaseOutcome.TimedOut, false, 100 },
    };

    /// <summary>The shop's coin pack through the store's confirm sheet: only an approved purchase changes the coins, and
    /// the continue offer is still there and usable afterwards.</summary>
    [Theory]
    [MemberData(nameof(StoreAnswers))]
    public void A_coin_pack_bought_in_the_shop_pays_only_when_the_store_approves(PurchaseOutcome? forced, bool approve, int coins)
    {
        using var level = new LevelScreenFixture(before: Paid(coins: 100));
        var store = (LocalStore)level.Purchases.Store;
        store.ForcedOutcome = forced;
        level.LoseToContinueOffer().Dialog!.OpenShop();
        var shop = level.MainShop();
        var sheet = StoreConfirmSheetOf(level);
        Assert.False(shop.ShowingDeals || shop.PremiumPassShopItems.Single().GameObject.ActiveSelf, "without a season pass there is no extra-moves pass");

        level.Tap(BuyButton(shop, StoreCatalogue.CoinPacks[0]));
        // A second pack is tapped while the first purchase is still open. It must be ignored: an
        // approval adds the 1200 coins of the first pack and nothing more.
        level.Tap(BuyButton(shop, StoreCatalogue.CoinPacks[1]));
        if (forced is null)
        {
            Assert.True(sheet.IsShowing);
            sheet.Answer(approve);
        }
        level.RunUntil(() => !shop.IsPurchasing, "the purchase was never answered");

        Assert.Equal(coins, level.Progression.GetNumCoins());
        Assert.Equal(0, level.Mode.GetMovesRemaining());
        // No receipt is left open, so a later start would have nothing to deliver again.
        Assert.Empty(store.UnfinishedReceipts());
        Assert.False(sheet.IsShowing);
        shop.Close();
        level.Host.Step(20);
        Assert.IsAssignableFrom<ShowContinueDialogEndGameState>(level.EndState);
    }

    /// <summary>An approved deal names all it gives, not just its coins; the shop is one dialog, the same on each visit, until the
    /// level's flow destroys it.</summary>
    [Fact]
    public void The_level_shops_deal_rows_and_their_approved_message_name_what_a_deal_gives_and_the_shop_is_made_once_until_destroyed()
    {
        using var level = new LevelScreenFixture(before: Paid(coins: 5000));
        var offer = level.LoseToContinueOffer();
        offer.GoToShop();
        var shop = level.MainShop();
        level.RunUntil(() => shop.IsReadyForInput, "the shop never took input");
        level.Tap(shop.GameObject.GetComponentsInChildren<Engine.UI.Button>().Single(static b => b.GameObject.Name == "DealsTab"));
        var glam = StoreCatalogue.CoinPacks.Single(static p => p.Product.Id == "bundle_glam");
        var deals = StoreCatalogue.CoinPacks.Where(static p => p.IsDeal).ToList();
        // The rows are looked up in catalogue order, so each deal is compared with its own
        // description.
        Assert.Equal(deals.Select(static p => p.Product.Description), deals.Select(p => GoodsOf(shop, p)));

        level.Tap(BuyButton(shop, glam));
        StoreConfirmSheetOf(level).Answer(true);
        level.RunUntil(() => !shop.IsPurchasing, "the purchase was never answered");
        // The full text is written out once, and the next check ties it to the row, so the two
        // can't drift apart together unnoticed.
        Assert.Equal("6,000 coins, 2 of every powerup, 2 hours of unlimited lives!", shop.MessageText!.Text);
        Assert.Equal(GoodsOf(shop, glam) + "!", shop.MessageText.Text);
        Assert.Equal(5000 + 6000, level.Progression.GetNumCoins());
        // The deal's "2 of every powerup" means two for each of the numbers 1 to 4.
        Assert.Equal([2, 2, 2, 2], Enumerable.Range(1, 4).Select(level.Progression.GetPowerupCount));

        shop.Close();
        level.RunUntil(() => offer.Dialog!.IsReadyForInput, "the continue offer never took input");
        offer.GoToShop();
        // The second visit must give the same dialog object; after it is destroyed, the holder has
        // to make a new one instead of returning the dead one.
        Assert.Same(shop, level.MainShop());
        shop.DestroyDialog(false);
        level.Host.Step();
        var holder = ShopDialogHolder.Instance!;
        Assert.NotSame(shop, holder.GetShopDialog());
        // The holder belongs to the scene that survives scene changes, so it is not lost together
        // with a level.
        Assert.Equal(Engine.Scenes.SceneManager.SurvivorSceneKey, holder.GameObject.Scene?.Key);
    }

    [Fact]
    public void Powerups_a_deal_brings_show_on_the_levels_bar_at_once_and_a_button_that_had_none_takes_them()
    {
        using var level = new LevelScreenFixture(level: 8, shippedLevels: true, before: Paid(coins: 0));
        // Turned into a list at once: the filter asks for buttons without stock, and would find
        // none of them after the purchase.
        var shown = level.Scene.Hud!.Powerups.PowerupSelectables.Where(static b => b.State == PowerupUI.LockState.SHOP).ToList();
        Assert.Equal(3, shown.Count);
        Assert.All(shown, static b => Assert.True(b.BuyButton!.GameObject.ActiveSelf && !b.CountParent!.ActiveSelf, "an empty powerup offers its quick shop"));
        Assert.All(shown, static b => Assert.False(b.Selectable!.Interactable));

        // Bought directly from the purchase service with no shop open, so the bar has to notice
        // the new stock by itself.
        var buying = level.Purchases.BuyAsync("bundle_glam", "shop");
        level.RunUntil(() => StoreConfirmSheetOf(level).IsShowing, "the store never asked");
        StoreConfirmSheetOf(level).Answer(true);
        level.RunUntil(() => buying.IsCompleted, "the purchase was never answered");
        level.Host.Step();

        Assert.Equal(["2", "2", "2"], shown.Select(static b => b.CounterText!.Text));
        Assert.All(shown, static b => Assert.True(b.CountParent!.ActiveSelf && !b.BuyButton!.GameObject.ActiveSelf, "the bought powerups show their count"));
        // Having stock does not enable a button by itself; the bar's general switch does, and it
        // now includes those that were empty before.
        level.Scene.Hud.Powerups.ToggleAllSelectables(true, false);
        Assert.All(shown, static b => Assert.True(b.Selectable!.Interactable));
    }

    /// <summary>
    /// Fails if the product is missing from the shop or listed twice.
    /// </summary>
    private static Engine.UI.Button BuyButton(TwinShopDialog shop, StoreCatalogue.CoinPack pack) => shop.ShopItems.Single(i => i.ProductID == pack.Product.Id).BuyButton!;

    private static string GoodsOf(TwinShopDialog shop, StoreCatalogue.CoinPack pack) => shop.ShopItems.Single(i => i.ProductID == pack.Product.Id).DescriptionText!.Text;

    [Fact]
    public async Task A_purchase_paid_but_not_delivered_is_delivered_once_after_a_restart()
    {
        var data = Path.Combine(Path.GetTempPath(), "cc-store-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Plays the run that stopped too early: the purchase is approved and its receipt
            // written, but nothing delivers the goods.
            var paid = new LocalStore(data, new NeverAnswered()) { ForcedOutcome = PurchaseOutcome.Approved };
            var receipt = (await paid.PurchaseAsync(StoreCatalogue.CoinPacks[2].Product)).Receipt!;

            using var level = new LevelScreenFixture(before: Paid(coins: 0));
            // A second store on the same folder stands for the restarted game; all it knows of the
            // purchase is what was saved on disk.
            var restarted = new StorePurchases(new LocalStore(data, new NeverAnswered(), catalogue: StoreCatalogue.Products));

            Assert.Equal(1, restarted.FinishUnfinished());
            // The first pass marks the receipt as finished, so a second one finds nothing and the
            // coins are not added twice.
            Assert.Equal(0, restarted.FinishUnfinished());
            Assert.Equal(StoreCatalogue.CoinPacks[2].Coins, level.Progression.GetNumCoins());
            // A newly made store reads the folder again, which shows that the finished mark was
            // saved and not just held in memory. The receipt itself stays in the file.
            Assert.Empty(new LocalStore(data, new NeverAnswered()).UnfinishedReceipts());
            Assert.Contains(receipt.Id, File.ReadAllText(Path.Combine(data, "store", LocalStore.ReceiptsFile)));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void With_no_life_left_try_again_opens_out_of_lives_and_dismissing_it_returns_to_try_again()
    {
        // Takes away as many lives as the player has, whatever the starting number, which leaves
        // exactly 0.
        using var level = new LevelScreenFixture(before: p => { Paid(coins: 0)(p); p.UpdateLives(-p.GetNumLives(), "test", "test", ""); });
        level.LoseToContinueOffer().Dialog!.OnCancel();
        var tryAgain = Assert.IsType<ShowTryAgainDialogEndGameState>(level.EndState);

        tryAgain.Dialog!.OnTryAgain();
        var outOfLives = Assert.IsType<ShowOutOfLivesDialogEndGameState>(level.EndState);
        Assert.True(outOfLives.Dialog!.IsDialogShowing);
        outOfLives.Dialog.Refill();
        Assert.IsType<ShowShopEndGameState>(level.EndState);
        Assert.Equal(0, level.Progression.GetNumLives());
        level.MainShop().Close();
        level.Host.Step(20);
        // Closing the shop leads back to the state that opened it, out-of-lives, and not straight
        // to try-again.
        Assert.Same(outOfLives, level.EndState);
        outOfLives.Dialog.Dismiss();

        Assert.Same(tryAgain, level.EndState);
        Assert.True(tryAgain.Dialog!.IsDialogShowing);
        // With one life the same dialog now allows the retry, which spends it: the count is back
        // at 0 below.
        level.Progression.UpdateLives(1, "test", "test", "");
        tryAgain.Dialog.OnTryAgain();
        level.Host.Step(5);

        Assert.Null(EndGameManager.Instance);
        Assert.Equal(level.Mode.GetTotalMoves(), level.Mode.GetMovesRemaining());
        Assert.Equal(0, level.Progression.GetNumLives());
        Assert.Equal(1, level.Mode.ReloadCount);
        // The input is checked apart from the moves, since the retry has to free it after the
        // reload.
        level.RunUntil(() => level.Input.State == Match3HandlePlayerClicks.InputState.NONE, "the input stayed disabled after the retry");
    }

    [Fact]
    public void Quitting_from_the_try_again_dialog_leaves_once_and_hands_the_level_over_once()
    {
        using var level = new LevelScreenFixture(before: Paid(coins: 0));
        level.LoseToContinueOffer().Dialog!.OnCancel();
        var tryAgain = (ShowTryAgainDialogEndGameState)level.EndState!;

        // Three clicks before any frame runs: the first decides, so the level is unloaded once,
        // one result is recorded and no retry starts.
        tryAgain.Dialog!.OnCancel();
        tryAgain.Dialog!.OnCancel();
        tryAgain.Dialog!.OnTryAgain();
        level.Host.Step(30);

        Assert.Single(level.Progression.Results);
        Assert.Equal(1, level.LogCount(LogLevel.Info, "Game Match3 is UNLOADING"));
        Assert.Equal(0, level.Mode.ReloadCount);
    }

    /// <summary>A player past the free continue, with the given coins.</summary>
    private static Action<CountingProgression> Paid(int coins) => p =>
    {
        p.SetInt(Common.StatDescriptions.NUM_COINS, coins);
        // The count is put at its limit, so the next offer is a paid one.
        p.SetInt(FreeViews, LevelFlowPrefabs.FreeContinuesPerPlayer);
    };

    private static StoreConfirmSheet StoreConfirmSheetOf(LevelScreenFixture level) =>
        level.Runtime.Singletons.Get<StoreConfirmSheet>()!;

    private sealed class NeverAnswered : IPurchaseConfirmer
    {
        /// <summary>
        /// The task never completes, so a purchase that asked for confirmation would wait forever;
        /// the stores using it have a forced outcome or are not asked to buy.
        /// </summary>
        public Task<bool> ConfirmAsync(StoreProduct product, CancellationToken cancellation) => new TaskCompletionSource<bool>().Task;
    }
}
