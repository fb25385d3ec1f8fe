/*
 * Grants payouts through a StoreFixture and reads the outcome back from the progression store, the
 * fly-in queue and the manager's pending purchases. The table test takes a row of Rows, whose
 * payouts P builds, and compares the store with that row's Expected. The event tests follow a
 * payout to the taker of its subtype, then to a registered IEventPurchaseResults, and otherwise
 * expect the purchase to stay pending. The private recorders at the end note what they are handed,
 * so a test can tell who received a payout and how often. Buying by product id and shortening a
 * shop title are checked last.
 */
using Common;
using Platform.Store;

namespace Game.Tests.Store;

/// <summary>The goods each payout subtype grants through the progression store and what it queues for the fly-in.</summary>
public sealed class PayoutTableTests
{
    /// <summary>
    /// Defaults stand for "nothing granted", so a row names just what changes. A null array is read
    /// as zeros, four for powerups and three for boosts, and position 0 holds the count of id 1.
    /// FlyIn is the queue written as "name quantity" pairs in queue order, which makes the order
    /// part of the expectation.
    /// </summary>
    public sealed record Expected(int Coins = 0, int[]? Powerups = null, int[]? Boosts = null, int Lives = 0, int InfiniteLivesMinutes = 0, int Cash = 0, string FlyIn = "");

    private static StorePayout P(string subtype, double quantity, int kind = StorePayout.KindItem) => new(kind, subtype, quantity);

    /// <summary>
    /// Quantities are doubles, and 2.9 coins must give 2 where rounding would give 3. A digit after
    /// the singular name picks one good, so "Boost3" with 3 fills the third place, [0, 0, 3].
    /// "Powerup12" and "SeasonTokens" expect an empty Expected, yet the test still demands a
    /// complete purchase: a payout that grants nothing here does not hold the purchase back.
    /// </summary>
    public static TheoryData<string, StorePayout[], Expected> Rows => new()
    {
        { "coins truncate", [P("Coins", 2.9, StorePayout.KindCurrency)], new Expected(Coins: 2, FlyIn: "Coins 2") },
        { "every powerup", [P("Powerups", 2)], new Expected(Powerups: [2, 2, 2, 2], FlyIn: "Hammers 2, HorizontalSweepers 2, VerticalSweepers 2, Shufflers 2") },
        { "every booster", [P("Boosts", 1)], new Expected(Boosts: [1, 1, 1], FlyIn: "Rockets 1, Bombs 1, DiscoBalls 1") },
        { "one booster by its digit", [P("Boost3", 3)], new Expected(Boosts: [0, 0, 3], FlyIn: "DiscoBalls 3") },
        { "one powerup by its digit", [P("Powerup2", 4)], new Expected(Powerups: [0, 4, 0, 0], FlyIn: "HorizontalSweepers 4") },
        { "two digits are no digit form", [P("Powerup12", 4)], new Expected() },
        { "lives", [P("Lives", 3, StorePayout.KindResource)], new Expected(Lives: 3, FlyIn: "Lives 3") },
        { "unlimited lives", [P("InfiniteLives", 60, StorePayout.KindResource)], new Expected(InfiniteLivesMinutes: 60, FlyIn: "InfiniteLives 60") },
        { "premium cash", [P("Zintos", 80, StorePayout.KindCurrency)], new Expected(Cash: 80, FlyIn: "GreenCash 80") },
        { "season tokens refused", [P("SeasonTokens", 5, StorePayout.KindCurrency)], new Expected() },
        {
            "a bundle", [P("Coins", 4000, StorePayout.KindCurrency), P("Boosts", 1), P("InfiniteLives", 60, StorePayout.KindResource)],
            new Expected(Coins: 4000, Boosts: [1, 1, 1], InfiniteLivesMinutes: 60, FlyIn: "Coins 4000, Rockets 1, Bombs 1, DiscoBalls 1, InfiniteLives 60")
        },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_payout_grants_its_goods_and_queues_them_for_the_fly_in(string name, StorePayout[] payouts, Expected expected)
    {
        using var store = new StoreFixture();
        var progression = store.Progression;
        // The balance is read before the grant because the checks compare the gain; the test then
        // does not depend on how many coins a new store starts with.
        var coins = progression.GetNumCoins();
        // Starting from one life makes both life rows visible: "lives" must end at 1 + 3 = 4, and
        // "unlimited lives" must rise from 1 to the maximum.
        progression.SetInt(StatDescriptions.NUM_LIVES, 1);

        var purchase = store.Grant(payouts);

        Assert.True(purchase.IsComplete, name);
        Assert.Equal(coins + expected.Coins, progression.GetNumCoins());
        Assert.Equal(expected.Powerups ?? [0, 0, 0, 0], Enumerable.Range(1, 4).Select(progression.GetPowerupCount));
        Assert.Equal(expected.Boosts ?? [0, 0, 0], Enumerable.Range(1, 3).Select(progression.GetBoostCount));
        Assert.Equal(expected.Cash, progression.GetCurrency2());
        var unlimited = progression.GetInfiniteEndTime(StatDescriptions.INFINITE_LIVES_END_TIME);
        // DateTime.MinValue means that no unlimited time was granted, so it is mapped to 0 before
        // the subtraction, which would otherwise give a huge negative number. Rounding absorbs a
        // fraction of a minute if the clock has moved since the grant.
        Assert.Equal(expected.InfiniteLivesMinutes, unlimited == DateTime.MinValue ? 0 : (int)Math.Round((unlimited - store.Host.Clock.UtcNow).TotalMinutes));
        // Unlimited lives also fill the counter to its maximum; in the other rows the granted
        // lives are added to the one life set above.
        Assert.Equal(expected.InfiniteLivesMinutes > 0 ? progression.GetMaxLives() : 1 + expected.Lives, progression.GetNumLives());
        Assert.Equal(expected.FlyIn, string.Join(", ", store.FlyIn.Queued.Select(static r => r.EventReward + " " + r.RewardQuantity)));
        // The flag is expected in each row, including those whose payout grants nothing, so it
        // follows the completed purchase and not the goods.
        Assert.Equal(1, progression.GetInt(UnityAdsBase.IAP_SPENT_DISABLE_INTERSTITIAL, 0));
    }

    /// <summary>
    /// Neither a taker for the subtype nor an IEventPurchaseResults is registered here, so the
    /// payout has nowhere to go and the purchase must remain in the pending list.
    /// </summary>
    [Fact]
    public void An_event_payout_that_comes_before_the_event_manager_stays_pending_and_grants_nothing_yet()
    {
        using var store = new StoreFixture();
        var coins = store.Progression.GetNumCoins();

        var purchase = store.Grant(P("EndlessMunchies", 1, StorePayout.KindOther));

        Assert.False(purchase.IsComplete);
        Assert.Single(store.Manager.PendingPurchases());
        Assert.Equal(coins, store.Progression.GetNumCoins());
    }

    /// <summary>
    /// After the name, the columns are the payout's subtype, whether the classic events are
    /// registered, whether the purchase completes, and the text the recorders leave. An empty text
    /// means that nobody was handed the payout.
    /// </summary>
    public static TheoryData<string, string, bool, bool, string> EventPayouts => new()
    {
        { "a subtype with a taker goes to it", "Recorded", false, true, "taker Recorded test_product True" },
        { "the taker comes before the classic events", "Recorded", true, true, "taker Recorded test_product True" },
        { "a subtype without a taker goes to the classic events", "ClassicSale", true, true, "classic ClassicSale test_product True" },
        { "without the classic events it waits", "ClassicSale", false, false, "" },
    };

    [Theory]
    [MemberData(nameof(EventPayouts))]
    public void An_event_payout_goes_to_its_subtypes_taker_else_to_the_classic_events(string name, string subtype, bool classicEvents, bool complete, string handed)
    {
        using var store = new StoreFixture();
        var handedTo = new List<string>();
        // The taker is registered for "Recorded" alone, so the "ClassicSale" rows pass it by.
        // Returning Granted is what lets the purchase complete.
        store.PayoutTakers.Add("Recorded", (product, payout, success) =>
        {
            handedTo.Add($"taker {payout.Subtype} {product} {success}");
            return PayoutGrant.Granted;
        });
        // Both recorders write into the same list, so a payout handed to the taker and to the
        // classic events would leave two entries and fail the comparison.
        if (classicEvents)
            store.Runtime.Singletons.Register<IEventPurchaseResults>(new RecordingEventResults(handedTo));

        var purchase = store.Grant(P(subtype, 1, StorePayout.KindOther));

        Assert.True(complete == purchase.IsComplete, name);
        Assert.Equal(handed, string.Join(", ", handedTo));
        Assert.Equal(complete ? 0 : 1, store.Manager.PendingPurchases().Count);
    }

    /// <summary>
    /// Splits one purchase into coins that can be paid now and a dynamic part that must wait for a
    /// system named "Promo". The steps have to run in this order: process, check the partial
    /// delivery, register the system, then retry.
    /// </summary>
    [Fact]
    public void Goods_whose_payout_system_is_not_ready_stay_pending_and_are_granted_once_when_it_registers()
    {
        using var store = new StoreFixture();
        var dynamic = new DynamicPayoutData { System = "Promo", Source = "spring_sale", Rewards = [new CoinsReward { Quantity = 300 }] };
        var purchase = new IAPPurchase { ProductID = "test_product", ReceiptID = "r1", Payouts = [new() { Payout = P("Coins", 100, StorePayout.KindCurrency) }], DynamicPayout = dynamic };
        var coins = store.Progression.GetNumCoins();
        var delayed = new List<string>();
        // Subscribed before processing, since the message is raised while the payouts are
        // processed.
        store.Manager.GoodsDelayed += delayed.Add;

        // Processing reports success although the dynamic part is still waiting: the 100 coins are
        // paid, the receipt counts as delivered, and the purchase is pending at the same time.
        // Code that reads WasDelivered must not take it to mean that nothing is left to grant.
        Assert.True(store.Manager.ProcessPayouts(purchase));
        Assert.Equal(coins + 100, store.Progression.GetNumCoins());
        Assert.Single(store.Manager.PendingPurchases());
        Assert.True(store.Manager.WasDelivered("r1"));
        Assert.Equal(["Some goods of your purchase will arrive shortly."], delayed);

        // Its DynamicPayoutSystemName equals the System of the payout data, which is how the
        // waiting goods find it.
        var promo = new RecordingPayoutSystem();
        store.Manager.RegisterDynamicPayoutSystem(promo);
        store.Manager.RetryPending();
        // The second retry guards against paying twice. The balance must end at 100 + 300 = 400
        // above the start, with "spring_sale" reported once; a repeated grant would give 700.
        store.Manager.RetryPending();

        Assert.Equal(coins + 400, store.Progression.GetNumCoins());
        Assert.Equal(["spring_sale"], promo.Reported);
        Assert.Empty(store.Manager.PendingPurchases());
        Assert.True(store.Manager.WasDelivered("r1"));
    }

    [Fact]
    public async Task A_booster_pack_bought_through_the_purchase_api_grants_its_boosters_and_a_cancelled_one_nothing()
    {
        using var store = new StoreFixture();

        var bought = await store.Purchases.BuyAsync("boost_rocket_pack", "preLevel");
        // The forced outcome stays set for the purchases that follow, yet the unknown pack must
        // come back as Failed and not Cancelled, so an id without a product fails before the
        // store's outcome counts.
        store.Store.ForcedOutcome = PurchaseOutcome.Cancelled;
        var cancelled = await store.Purchases.BuyAsync("boost_bomb_pack", "preLevel");
        var unknown = await store.Purchases.BuyAsync("boost_laser_pack", "preLevel");

        Assert.Equal((PurchaseOutcome.Approved, PurchaseOutcome.Cancelled, PurchaseOutcome.Failed), (bought.Outcome, cancelled.Outcome, unknown.Outcome));
        Assert.Equal([3, 0, 0], Enumerable.Range(1, 3).Select(store.Progression.GetBoostCount));
        // No receipt may stay unfinished, which shows that the approved purchase was closed after
        // its boosters were granted.
        Assert.Empty(store.Store.UnfinishedReceipts());
    }

    /// <summary>
    /// Spaces in front of the bracket go too, three of them in the last row, and a title without a
    /// bracket comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Chest of coins (best value)", "Chest of coins")]
    [InlineData("Pouch of coins", "Pouch of coins")]
    [InlineData("Starter deal   (limited)", "Starter deal")]
    public void A_store_title_shows_only_the_text_before_its_bracket(string title, string shown) =>
        Assert.Equal(shown, IAPShopItem.StoreTitle(title));

    private sealed class RecordingEventResults(List<string> handedTo) : IEventPurchaseResults
    {
        public void SaveIAPResults(string iapID, bool success, string productID) => handedTo.Add($"classic {iapID} {productID} {success}");
    }

    private sealed class RecordingPayoutSystem : IDynamicPayoutSystem
    {
        public List<string> Reported { get; } = [];
        public string DynamicPayoutSystemName => "Promo";

        public void ReportDynamicPayoutSuccess(string source) => Reported.Add(source);
    }
}
