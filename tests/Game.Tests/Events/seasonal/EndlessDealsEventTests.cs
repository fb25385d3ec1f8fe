/*
 * Drives the endless deals event through a fixture that supplies its clock, remote configuration,
 * progress and restarts. The constructor attaches an analytics recorder and starts a three-deal
 * ladder at the required level; each test then takes deals, reports payouts or moves the clock,
 * and reads the step index, the coins won and the logged events. Steps count from 0, and a last
 * completed index of -1 means nothing has been taken.
 */
using Common;
using Engine.Logging;
using Events2;
using Game.Tests.Core.Support;
using Game.Tests.Events.Seasonal.Support;
using static Game.Tests.Events.Seasonal.Support.OfferSchedule;

namespace Game.Tests.Events.Seasonal;

/// <summary>The endless deals over the seasonal framework on a settable clock: a ladder of a free deal, an ad deal and a paid deal
/// for players with 20 completed levels; which deal is on offer, what each take grants, what payouts do and what it refuses.</summary>
public sealed class EndlessDealsEventTests : IDisposable
{
    private const string Type = "EndlessDeals";
    private const string Product = "endless_deal_199";
    private static readonly DateTime Now = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);
    private readonly SeasonalFixture _game = new(Now, static events => events.AddEvent<EndlessMunchiesEvent>(Type));
    private readonly RecordingAnalytics _analytics;

    /// <summary>
    /// The recorder is registered before the ladder starts, so it is in place for every deal a test
    /// takes.
    /// </summary>
    public EndlessDealsEventTests()
    {
        var hub = new GameObject("Analytics").AddComponent<AnalyticsManager>();
        _analytics = hub.GameObject.AddComponent<RecordingAnalytics>();
        hub.RegisterPlatform(_analytics);
        Start(Ladder());
    }

    public void Dispose() => _game.Dispose();

    private static string Step(int coins, bool free, bool ad = false, string product = "") =>
        $$"""{ "StepRewards": [ { "eventReward": {{Coins(coins)}} } ], "ProductID": "{{product}}", "IsVideoAd": {{(ad ? "true" : "false")}}, "IsFreeReward": {{(free ? "true" : "false")}}, "AnalyticsItemType": "deal" }""";

    /// <summary>
    /// Without arguments this builds the default ladder: 100 coins free, 200 coins for an ad, and
    /// 2000 coins for the paid product. Passing steps replaces all three.
    /// </summary>
    private static string Ladder(params string[] steps) =>
        $$"""{ "DisplayName": "Deals", "_analyticsSubsource": "endlessDeals", "_requiredLevel": 20, "_eventSteps": [ {{string.Join(", ", steps.Length > 0 ? steps : [Step(100, true), Step(200, true, ad: true), Step(2000, false, product: Product)])}} ] }""";

    private EndlessMunchiesEvent Deals => _game.Events.GetEvent<EndlessMunchiesEvent>()!;

    private int _startCoins;

    /// <summary>Coins won since the ladder started.</summary>
    private int Coins => _game.Progression.GetNumCoins() - _startCoins;

    /// <summary>
    /// Configuration has to be in place before startup reads it. The coin balance is noted last, so
    /// coins held before the ladder do not count as won; calling this again resets that baseline.
    /// </summary>
    private void Start(string config)
    {
        _game.Configure(Remote(Type, Now, config));
        _game.RunStartup();
        _game.Progression.SetLevelsCompleted(GameScenes.Match3Scene, 20);
        _startCoins = _game.Progression.GetNumCoins();
    }

    /// <summary>Takes the first <paramref name="count"/> deals the way the dialog does: free ones for free, the paid one by its purchase.</summary>
    private void Take(int count)
    {
        for (var step = 0; step < count; step++)
        {
            // Asserting on the free take makes a refused deal fail here, not later as a puzzling
            // index.
            if (Deals.GetStep(step)!.IsFreeReward)
                Assert.NotNull(Deals.TakeFreeStep(step));
            else
                Deals.CompletePaidStep(step);
        }
    }

    /// <summary>
    /// Each case gives the completed levels, the deals taken, whether the dialog is open, and then
    /// the expected activity and index on offer. With all three taken the index stays at 2 instead
    /// of running past the ladder, and only an open dialog keeps the event active.
    /// </summary>
    public static TheoryData<int, int, bool, bool, int> Ladders => new()
    {
        { 19, 0, false, false, 0 },
        { 20, 0, false, true, 0 },
        { 20, 1, false, true, 1 },
        { 20, 2, false, true, 2 },
        { 20, 3, false, false, 2 },
        { 20, 3, true, true, 2 },
    };

    [Theory]
    [MemberData(nameof(Ladders))]
    public void The_deal_on_offer_follows_the_taken_ones_from_the_required_level_until_the_last_is_taken(int levels, int taken, bool dialogOpen, bool active, int onOffer)
    {
        // Deals are taken while the player is still at level 20. The level is set afterwards, so
        // the case with 19 checks the requirement alone.
        Take(taken);
        _game.Progression.SetLevelsCompleted(GameScenes.Match3Scene, levels);
        Deals.IsDialogOpen = dialogOpen;
        Assert.Equal((active, onOffer, taken - 1), (Deals.IsActive(), Deals.GetCurretEventStepIndex(), Deals.Data.LastCompletedStepIndex));
    }

    [Fact]
    public void After_the_window_ends_only_an_open_dialog_keeps_the_deals_active_with_no_time_left()
    {
        // The window closes six days after the starting clock. The exact end is already outside
        // it, as the check after the next minute shows.
        _game.Advance(TimeSpan.FromDays(6) - TimeSpan.FromMinutes(1));
        Assert.True(Deals.IsActive() && !Deals.IsTimeComplete(), "a minute before the end");
        _game.Advance(TimeSpan.FromMinutes(1));
        Assert.False(Deals.IsActive(), "at the end");
        Deals.IsDialogOpen = true;
        Assert.True(Deals.IsActive() && Deals.IsTimeComplete(), "an open dialog holds them until it closes itself");
    }

    [Fact]
    public void Each_free_deal_is_taken_once_in_ladder_order_and_a_restart_keeps_what_was_taken()
    {
        // The second deal is refused while the first is still on offer.
        Assert.Null(Deals.TakeFreeStep(1));
        Assert.Equal(100, Assert.IsType<CoinsReward>(Assert.Single(Deals.TakeFreeStep(0)!)).Quantity);
        Assert.Null(Deals.TakeFreeStep(0));
        Assert.Equal(200, ((CoinsReward)Deals.TakeFreeStep(1)!.Single()).Quantity);
        // The third deal is now on offer, but it is paid, so it cannot be taken for free.
        Assert.Null(Deals.TakeFreeStep(2));
        Assert.Equal(300, Coins);

        // The coin baseline is not taken again after the restart, so 300 proves that the balance
        // survived and that nothing was granted twice.
        _game.Restart(TimeSpan.FromHours(1));
        _game.RunStartup();
        _game.Progression.SetLevelsCompleted(GameScenes.Match3Scene, 20);
        Assert.Equal((1, 2, 300), (Deals.Data.LastCompletedStepIndex, Deals.GetCurretEventStepIndex(), Coins));
        Assert.Null(Deals.TakeFreeStep(1));
        Assert.Equal(300, Coins);
    }

    /// <summary>
    /// Each case gives the deals taken, the product paid for, whether it is granted, the coins it
    /// adds and the last completed index. A paid product grants its coins even when its deal is not
    /// on offer yet, so the buyer is not left empty-handed, but the index then stays at -1.
    /// </summary>
    public static TheoryData<string, int, string, bool, int, int> Payouts => new()
    {
        { "the product of the deal on offer moves the ladder", 2, Product, true, 2000, 2 },
        { "a later deal's product while an earlier one is on offer grants it and leaves the ladder", 0, Product, true, 2000, -1 },
        { "a product no deal carries grants nothing", 2, "coins_small", false, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Payouts))]
    public void A_payout_grants_the_deal_that_carries_its_product(string because, int taken, string product, bool granted, int coins, int lastTaken)
    {
        Take(taken);
        // The deals taken first have already won coins, 300 after two of them, so only the
        // difference belongs to the payout.
        var before = Coins;
        Assert.True(granted == Deals.ProcessIAP(product, new IAPPurchasePayout(), success: true), because);
        Assert.Equal((coins, lastTaken), (Coins - before, Deals.Data.LastCompletedStepIndex));
    }

    [Fact]
    public void A_purchase_reported_after_its_payout_moved_the_ladder_does_not_move_it_again()
    {
        Take(2);
        Deals.ProcessIAP(Product, new IAPPurchasePayout(), success: true);
        // The payout has already moved the ladder to step 2. The total of 2300 is 100 + 200 +
        // 2000; a second grant would make it 4300.
        Deals.CompletePaidStep(2);
        Assert.Equal((2, true, 2300), (Deals.Data.LastCompletedStepIndex, Deals.IsFinalStepCompleted(), Coins));
    }

    [Fact]
    public void Of_two_deals_with_the_same_product_a_payout_grants_only_the_first()
    {
        // Restarts the fixture with two paid deals that share one product. Winning 300 shows that
        // the first was granted, and without the 5000 of the second.
        Start(Ladder(Step(300, false, product: Product), Step(5000, false, product: Product)));
        Assert.True(Deals.ProcessIAP(Product, new IAPPurchasePayout(), success: true));
        Assert.Equal(300, Coins);
        Assert.False(Deals.ProcessIAP(Product, new IAPPurchasePayout(), success: false), "a failed payment grants nothing");
        Assert.Equal(300, Coins);
    }

    [Fact]
    public void A_paid_deal_is_reported_as_a_store_purchase_and_a_free_one_as_an_ad_reward()
    {
        Take(2);
        Deals.ProcessIAP(Product, new IAPPurchasePayout(), success: true);
        // Both free deals report the same source and subsource, including the first, which is not
        // an ad deal. The paid one takes its subsource from _analyticsSubsource in the
        // configuration.
        var earned = _analytics.Events.Where(static e => e.Kind == "earn").Select(static e => (e.Event.Source, e.Event.Subsource, e.Event.Amount)).ToList();
        Assert.Equal([("videoAd", "freemiumRewardAd", 100), ("videoAd", "freemiumRewardAd", 200), (IAPManager.ITEMS_SOURCE, "endlessDeals", 2000)], earned);
    }

    /// <summary>
    /// The text "null" is valid JSON but yields no record, and -4 lies below -1, the index of an
    /// untouched ladder, so both are refused.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("{ not json", false)]
    [InlineData("null", false)]
    [InlineData("""{ "LastCompletedStepIndex": -4 }""", false)]
    [InlineData("""{ "LastCompletedStepIndex": 1, "PopupDialogShown": true }""", true)]
    public void Only_a_readable_record_with_a_real_step_is_valid_progress(string json, bool valid) => Assert.Equal(valid, Deals.IsProgressDataValid(json));

    [Fact]
    public void Stored_progress_that_does_not_read_leaves_a_fresh_ladder()
    {
        Take(2);
        // Two deals were taken before this, so -1 shows that unreadable progress resets the record
        // instead of leaving the old one in place.
        Deals.LoadProgressDataJson("{ not json");
        Assert.Equal((-1, false), (Deals.Data.LastCompletedStepIndex, Deals.WasPopupDialogShown()));
    }

    /// <summary>
    /// Each case pairs a configuration with the warning it must log. The last has a paid step with
    /// an empty product id, which could never be matched to a purchase.
    /// </summary>
    public static TheoryData<string, string> RefusedConfigs => new()
    {
        { "{ not json", "Invalid config for event: EndlessDeals" },
        { """{ "_eventSteps": [] }""", "Invalid config for event: EndlessDeals: it has no steps" },
        { $$"""{ "_eventSteps": [ {{Step(100, false)}} ] }""", "Invalid config for event: EndlessDeals: paid step 0 names no product" },
    };

    [Theory]
    [MemberData(nameof(RefusedConfigs))]
    public void A_configuration_that_cannot_run_a_ladder_leaves_the_deals_inactive_with_one_warning(string config, string warning)
    {
        // A working ladder is already loaded, so a null Config proves that the refused
        // configuration also clears the previous one.
        Deals.LoadConfigJson(config);
        Assert.Null(Deals.Config);
        Assert.False(Deals.IsActive());
        Assert.Equal(1, _game.LogCount(LogLevel.Warning, warning));
    }
}
