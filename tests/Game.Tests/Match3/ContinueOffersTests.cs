/*
 * Checks the continue offers at two depths. The first tests read the JSON in Record, or the
 * shipped configuration table, and query the parsed offers directly without a level. The later
 * ones build a level through Level, which plants balances and configuration before play, then call
 * Offers to lose the level and get the dialog ready for input. From there they press its buttons
 * and compare coins, moves, goods and retry counters. Offers plays out a new loss on each call, so
 * a test must have continued from the previous dialog before calling it again.
 */
using Common;
using Match3;
using Platform.Store;

namespace Game.Tests.Match3;

/// <summary>The configured continue offers: which main offer and carousel a player meets on which attempt, what each kind of
/// page charges, and that nothing is spent or added when the payment does not go through.</summary>
public sealed class ContinueOffersTests
{
    /// <summary>
    /// The entries are picked for their edge cases. main0 has a fractional price, main2 and later
    /// leave out MovesOffered, later gives its PurchaseType as a number instead of a name, and
    /// not_sold names a product the store cannot find. BottomTrack is a list of lists: the outer
    /// index is the carousel attempt and the inner list holds that attempt's pages, whereas
    /// TopTrack has one offer per attempt. Many expected numbers below come from here, so a change
    /// of price or order breaks several tests.
    /// </summary>
    private const string Record = """
        {
          "NonPayerLevelMin": 4, "Active": true,
          "TopTrack_Spender": [
            { "PurchaseType": "COINS", "PurchaseCost": 300.9, "MovesOffered": 4, "OfferId": "main0" },
            { "PurchaseType": "COINS", "PurchaseCost": 700, "MovesOffered": 6, "OfferId": "main1",
              "AdditionalRewards": [ { "Type": "PowerupReward", "Object": { "PowerupType": 1, "Quantity": 1 } } ] },
            { "PurchaseType": "COINS", "PurchaseCost": 1200, "OfferId": "main2" } ],
          "TopTrack_NonSpender": [ { "PurchaseType": "COINS", "PurchaseCost": 100, "OfferId": "cheap" } ],
          "BottomTrack_Spender": [
            [ { "PurchaseType": "COINS", "PurchaseCost": 200, "MovesOffered": 3, "OfferId": "goods",
                "AdditionalRewards": [ { "Type": "ZTReward", "Object": { "Quantity": 50 } },
                                       { "Type": "PowerupReward", "Object": { "PowerupType": 4, "Quantity": 2 } },
                                       { "Type": "LivesReward", "Object": { "Quantity": 9 } } ] },
              { "PurchaseType": "CASH", "PurchaseCost": 10, "MovesOffered": 2, "OfferId": "cash" },
              { "PurchaseType": "IAP", "MovesOffered": 5, "OfferId": "continue_pack" },
              { "PurchaseType": "IAP", "OfferId": "seasonpass_upsell" },
              { "PurchaseType": "IAP", "OfferId": "not_sold" } ],
            [ { "PurchaseType": 1, "PurchaseCost": 50, "OfferId": "later" } ] ],
          "BottomTrack_NonSpender": [ [ { "PurchaseType": "ADS", "OfferId": "ad" } ] ]
        }
        """;

    private static ContinueOffersConfig Config()
    {
        // The record names its additional rewards by a Type string such as PowerupReward, so the
        // reward types are registered before the JSON is read. Each call parses afresh, which lets
        // Level change Active without affecting another test.
        GameRewardTypes.Register();
        return ProgressionHandler.FromJson<ContinueOffersConfig>(Record)!;
    }

    /// <summary>
    /// Columns are total continues, carousel continues among them, expected main offer and expected
    /// carousel. The main index is the difference of the first two: 1 and 1 give 0, so main0 is
    /// still offered while the carousel has moved to later. With 9 and 5 the indexes are 4 and 5,
    /// both past the end, so the last entries serve.
    /// </summary>
    public static TheoryData<int, int, string, string> Attempts() => new()
    {
        { 0, 0, "main0", "goods,cash,continue_pack,seasonpass_upsell,not_sold" },
        { 1, 0, "main1", "goods,cash,continue_pack,seasonpass_upsell,not_sold" },
        { 1, 1, "main0", "later" },
        { 2, 1, "main1", "later" },
        { 9, 0, "main2", "goods,cash,continue_pack,seasonpass_upsell,not_sold" },
        { 9, 5, "main2", "later" },
    };

    /// <summary>Coin continues move the main offer on, carousel continues the carousel; past a track's end its last entry serves.</summary>
    [Theory]
    [MemberData(nameof(Attempts))]
    public void Each_attempt_meets_its_main_offer_and_carousel(int retries, int carouselRetries, string main, string carousel)
    {
        var config = Config();
        var (a, b) = ShowContinueDialogEndGameState.AttemptIndexesFor(3, retries, carouselRetries);

        Assert.Equal(main, ContinueOfferTracks.MainOffer(config, false, a)!.OfferId);
        // Joining the ids into one string makes the comparison cover the order and number of pages
        // as well as their names.
        Assert.Equal(carousel, string.Join(",", ContinueOfferTracks.CarouselQueue(config, false, b).Select(o => o.OfferId)));
    }

    /// <summary>
    /// NonPayerLevelMin is 4 in the record and the bound is inclusive: level 4 qualifies and level
    /// 3 does not. Level 9 without ad breaks stays on the spender track, so both conditions must
    /// hold.
    /// </summary>
    [Theory]
    [InlineData(4, true, true)]
    [InlineData(3, true, false)]
    [InlineData(9, false, false)]
    public void Only_a_player_past_the_level_who_still_sees_ad_breaks_gets_the_non_spender_tracks(int level, bool adBreaks, bool nonSpender)
    {
        var config = Config();
        Assert.Equal(nonSpender, ContinueOfferTracks.IsNonSpender(config, level, adBreaks));
        Assert.Equal(nonSpender ? "cheap" : "main0", ContinueOfferTracks.MainOffer(config, nonSpender, 0)!.OfferId);
    }

    /// <summary>
    /// These defaults are what main2 and later rely on for their moves, and they mean an entry with
    /// a forgotten PurchaseType becomes a store purchase, not a coin price.
    /// </summary>
    [Fact]
    public void An_offer_without_moves_or_payment_type_offers_two_moves_as_a_store_product()
    {
        var offer = ProgressionHandler.FromJson<OutOfMoves_ConfigurableOffer>("""{ "OfferId": "x" }""")!;
        Assert.Equal((OutOfMoves_ConfigurableOffer.PurchaseTypeKind.IAP, 2), (offer.PurchaseType, offer.MovesOffered));
    }

    /// <summary>The game ships the offers switched on: a main offer for every continue entry on both tracks, and carousel store
    /// pages only for products the store sells.</summary>
    [Fact]
    public void The_built_in_record_is_on_its_store_offers_are_sold_and_it_upsells_the_season_pass()
    {
        // Reads the real table from the content root, so an edit to the shipped CSV can fail this
        // test without any code change.
        using var host = new Engine.Hosting.HeadlessHost();
        var path = Path.Combine(host.Runtime.ContentRoot, "BuiltinConfigData", RemoteConfigHandler.BUILT_IN_TABLE_PATH + ".csv");
        var rows = BuiltInConfigTable.Parse(File.ReadAllText(path));
        var config = ProgressionHandler.FromJson<ContinueOffersConfig>(rows[ContinueOffersRemoteConfig.CONTINUE_OFFERS_KEY].Data)!;

        Assert.True(config.Active);
        Assert.All(new[] { config.TopTrack_Spender!, config.TopTrack_NonSpender! }, track => Assert.Equal(3, track.Count));
        // Both carousel tracks are flattened across attempts and pages, so a store offer that
        // appears only on a late attempt is checked too.
        var storeOffers = config.BottomTrack_Spender!.Concat(config.BottomTrack_NonSpender!).SelectMany(q => q)
            .Where(o => o.PurchaseType == OutOfMoves_ConfigurableOffer.PurchaseTypeKind.IAP).ToList();
        Assert.NotEmpty(storeOffers);
        Assert.Contains(storeOffers, OutOfMoves_ConfigurableIAPItem.NamesSeasonPass);
        // Season pass offers are exempt from the catalogue lookup and recognised by
        // NamesSeasonPass instead. Any other store offer must resolve to a product by its OfferId,
        // or its page would have no price to show.
        Assert.All(storeOffers.Where(o => !OutOfMoves_ConfigurableIAPItem.NamesSeasonPass(o)), o => Assert.NotNull(StoreCatalogue.FindProduct(o.OfferId!)));
        Assert.Equal(1, Newtonsoft.Json.JsonConvert.DeserializeObject<Match3RemoteConfig.Match3Config>(rows[Match3RemoteConfig.KEY].Data)!.num_free_coin_offers);
        Assert.DoesNotContain(host.LogSink.Entries, e => e.Level >= Engine.Logging.LogLevel.Warning);
    }

    /// <summary>The main offer charges its truncated price first; too few coins open the shop and spend nothing.</summary>
    [Fact]
    public void The_main_offer_charges_its_coins_and_with_too_few_opens_the_shop_without_spending()
    {
        // Level's defaults count the one free continue as already seen, so the first offer is
        // charged. The balance then runs 1000 - 300 = 700, 700 - 700 = 0, and the third offer at
        // 1200 cannot be paid.
        using var level = Level(coins: 1000);
        var dialog = Offers(level);
        Assert.Equal("Continue   300", dialog.ContinueCostText!.Text);

        level.Tap(dialog.ContinueButton!);
        // The end-of-game manager is gone once a continue is accepted, which shows that play has
        // resumed; a step follows before the level is lost again.
        Assert.Null(EndGameManager.Instance);
        Assert.Equal((700, 4), (level.Progression.GetNumCoins(), level.Mode.GetMovesRemaining()));
        level.Host.Step();

        dialog = Offers(level);
        Assert.Equal("main1", dialog.MainOffer!.OfferId);
        level.Tap(dialog.ContinueButton!);
        Assert.Equal((0, 6, 1), (level.Progression.GetNumCoins(), level.Mode.GetMovesRemaining(), level.Progression.GetPowerupCount(1)));
        level.Host.Step();

        dialog = Offers(level);
        level.Tap(dialog.ContinueButton!);
        Assert.IsType<ShowShopEndGameState>(level.EndState);
        // RetryCount stays at 2, the two paid continues: being sent to the shop does not count as
        // an attempt, so the same main offer would still be due.
        Assert.Equal((0, 0, 2), (level.Progression.GetNumCoins(), level.Mode.GetMovesRemaining(), level.Mode.RetryCount));
    }

    /// <summary>A currency page is usable only while the balance covers it, and its goods (cash, powerups, lives up to the
    /// maximum) come with the moves; the carousel continue moves the carousel on.</summary>
    [Fact]
    public void A_currency_page_spends_only_what_the_player_has_and_grants_its_goods()
    {
        using var level = Level(coins: 150, cash: 9);
        var dialog = Offers(level);
        var carousel = dialog.OffersCarousel!;
        // The queue holds five offers but four pages are built: seasonpass_upsell gets none here.
        // not_sold keeps its page, with the no-price text and a single logged error, so pages are
        // addressed below by their position in this shortened list.
        Assert.Equal(["goods", "cash", "continue_pack", "not_sold"], carousel.Pages.Select(p => p.Offer!.OfferId));
        Assert.IsType<OutOfMoves_ConfigurableCurrencyItem>(carousel.Pages[0]);
        Assert.IsType<OutOfMoves_ConfigurableIAPItem>(carousel.Pages[2]);
        Assert.Equal(OutOfMoves_ConfigurableIAPItem.NoPriceText, carousel.Pages[3].CostText!.Text);
        Assert.Equal(1, level.LogCount(Engine.Logging.LogLevel.Error, "cant find configurable offer product with offer id: not_sold"));

        // Both balances fall just short, 150 coins against 200 and 9 cash against 10. The tap on
        // the disabled button must do nothing, and the tap on next makes the following page
        // current for the next round, leaving the carousel on page 2.
        foreach (var page in carousel.Pages.Take(2))
        {
            Assert.Same(page, carousel.Current);
            Assert.False(page.BuyButton!.Interactable);
            level.Tap(page.BuyButton);
            level.Tap(carousel.NextButton!);
        }
        Assert.Equal((150, 9, 0), (level.Progression.GetNumCoins(), level.Progression.GetCurrency2(), level.Mode.GetMovesRemaining()));
        Assert.IsType<QVDShowContinueDialogEndGameState>(level.EndState);

        // The balance is raised to 250 behind the open dialog, and lives are set to 3 by passing
        // the difference from the current count. The trip to the shop and back comes before the
        // button is expected to be enabled.
        level.Progression.SetInt(Common.StatDescriptions.NUM_COINS, 250);
        level.Progression.UpdateLives(-level.Progression.GetNumLives() + 3, "test", "test", "");
        ((ShowContinueDialogEndGameState)level.EndState!).GoToShop();
        level.MainShop().Close();
        level.RunUntil(() => dialog.IsReadyForInput, "the offer did not come back from the shop");
        // Undoes the two taps on next, returning to the goods page.
        carousel.Step(-2);
        Assert.True(carousel.Pages[0].BuyButton!.Interactable);
        level.Tap(carousel.Pages[0].BuyButton!);

        Assert.Null(EndGameManager.Instance);
        // 250 - 200 leaves 50 coins, 9 + 50 gives 59 cash, and the offer adds 3 moves and 2
        // powerups of type 4. The 9 lives on top of 3 stop at the maximum.
        Assert.Equal((50, 3, 59, 2), (level.Progression.GetNumCoins(), level.Mode.GetMovesRemaining(), level.Progression.GetCurrency2(), level.Progression.GetPowerupCount(4)));
        Assert.Equal(level.Progression.GetMaxLives(), level.Progression.GetNumLives());
        // A carousel continue raises both counters. The main offer's index is their difference, so
        // it stays at 0 while the carousel index becomes 1 and brings up later.
        Assert.Equal((1, 1), (level.Mode.RetryCount, level.Mode.IAPRetryCount));
        level.Host.Step();
        Assert.Equal(["later"], Offers(level).OffersCarousel!.Pages.Select(p => p.Offer!.OfferId));
    }

    /// <summary>
    /// Columns are the store's answer, the coins expected afterwards and the moves expected.
    /// Approval adds the product's 1500 coins to the starting 100 and the offer's 5 moves.
    /// </summary>
    public static TheoryData<PurchaseOutcome, int, int> StoreAnswers() => new()
    {
        { PurchaseOutcome.Approved, 100 + 1500, 5 },
        { PurchaseOutcome.Cancelled, 100, 0 },
        { PurchaseOutcome.Failed, 100, 0 },
        { PurchaseOutcome.TimedOut, 100, 0 },
    };

    /// <summary>A store page continues only on an approved purchase (its coins come with the product); otherwise nothing changes
    /// and the dialog stays usable.</summary>
    [Theory]
    [MemberData(nameof(StoreAnswers))]
    public void A_store_page_continues_only_when_the_store_approves(PurchaseOutcome outcome, int coins, int moves)
    {
        using var level = Level(coins: 100);
        ((LocalStore)level.Purchases.Store).ForcedOutcome = outcome;
        var dialog = Offers(level);
        var page = dialog.OffersCarousel!.Pages[2];
        Assert.Equal(StoreCatalogue.ContinuePack.Price, page.CostText!.Text);

        // The second press arrives while the first purchase is pending and must be ignored; if
        // both were approved the balance would be 3100 instead of 1600.
        page.OnPurchaseButton();
        page.OnPurchaseButton();
        // Approval ends the wait by removing the end-of-game manager, a refusal by clearing the
        // dialog's busy flag, so both ways out are needed.
        level.RunUntil(() => EndGameManager.Instance is null || !dialog.IsBusy, "the purchase was never answered");

        Assert.Equal((coins, moves), (level.Progression.GetNumCoins(), level.Mode.GetMovesRemaining()));
        Assert.Equal(moves > 0 ? 1 : 0, level.Mode.IAPRetryCount);
        if (moves == 0)
        {
            Assert.True(dialog.IsReadyForInput);
            Assert.NotEqual("", dialog.MessageText!.Text);
        }
    }

    /// <summary>The match-3 record's count of free continues holds; the free ones spend nothing even without the coins.</summary>
    [Fact]
    public void Free_continues_stop_at_the_configured_count()
    {
        // Free continues also advance the main track, so the third attempt meets main2 and pays
        // 1200 out of the 1500 coins. The view count stops at 2 because the paid continue does not
        // raise it.
        using var level = Level(coins: 1500, freeContinuesSeen: 0, freeContinues: 2);
        var spent = new List<int>();
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var dialog = Offers(level);
            var before = level.Progression.GetNumCoins();
            Assert.Equal(attempt < 2, dialog.IsFreeOfferShown);
            level.Tap(dialog.ContinueButton!);
            spent.Add(before - level.Progression.GetNumCoins());
            level.Host.Step();
        }
        Assert.Equal([0, 0, 1200], spent);
        Assert.Equal(2, level.Progression.GetInt(global::Match3.StatDescriptions.FREE_COINS_FOR_EXTRA_MOVES_VIEW_COUNT));
    }

    [Fact]
    public void An_inactive_record_leaves_the_plain_coin_dialog()
    {
        // With Active false the record's prices are ignored: the cost is 900, not main0's 300.
        using var level = Level(coins: 1000, active: false);
        var offer = level.LoseToContinueOffer();
        Assert.IsNotType<ContinueDialog_ConfigurableOffers>(offer.Dialog);
        Assert.Equal((900, ShowContinueDialogEndGameState.MOVES_TO_RESTORE), (offer.ContinueCost, offer.NumMovesToAdd));
    }

    /// <summary>
    /// Seeds the progression and the two configuration components through the fixture's before
    /// callback. By default one free continue is allowed and one already seen, so tests start with
    /// paid offers unless they say otherwise.
    /// </summary>
    private static LevelScreenFixture Level(int coins, int cash = 0, int freeContinuesSeen = 1, int freeContinues = 1, bool active = true) =>
        new(before: p =>
        {
            p.SetInt(Common.StatDescriptions.NUM_COINS, coins);
            p.SetInt(Common.StatDescriptions.NUM_CURRENCY_2, cash);
            p.SetInt(global::Match3.StatDescriptions.FREE_COINS_FOR_EXTRA_MOVES_VIEW_COUNT, freeContinuesSeen);
            var holders = new GameObject(p.Runtime, "Configs");
            var config = Config();
            config.Active = active;
            holders.AddComponent<ContinueOffersRemoteConfig>().Config = config;
            // With two dollar signs only double braces interpolate, so the single braces stay
            // literal JSON.
            holders.AddComponent<Match3RemoteConfig>().RefreshConfig($$"""{ "num_free_coin_offers": {{freeContinues}} }""");
        });

    private static ContinueDialog_ConfigurableOffers Offers(LevelScreenFixture level)
    {
        var offer = level.LoseToContinueOffer();
        // Waits until the dialog accepts input, since a tap made earlier could be lost and look
        // like a refused payment.
        level.RunUntil(() => offer.Dialog!.IsReadyForInput, "the offer never took input");
        return Assert.IsType<ContinueDialog_ConfigurableOffers>(offer.Dialog);
    }
}
