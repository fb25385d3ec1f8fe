/*
 * Runs promo purchases end to end through PromoPurchase against a real promo manager, progression
 * store and save data that PromoFixture sets up from a JSON library. Each test first fills the
 * progression and save data, then registers a TestSource so that the manager offers the ids under
 * test, then takes the promo from the manager and buys it. The checks compare three places that
 * must agree: the player's counts, the Purchased flag in the save record and the analytics calls
 * as text. AllPromoSaveData is reached through its static Instance, so a fixture must exist before
 * a test touches it.
 */
using Common;
using Platform.Store;
using static Game.Tests.Store.Promos.PromoJson;

namespace Game.Tests.Store.Promos;

/// <summary>Buying promos: a currency buy pays the price, grants the rewards, marks the promo bought and reports it; a product buy
/// grants the rewards through the store manager's dynamic payout; anything refused leaves the promo unbought.</summary>
public sealed class PromoPurchaseTests
{
    /// <summary>
    /// Grants 2 lives and 3 bomb boosts. Tests that start from 1 life therefore expect 3 lives, and
    /// 3 under boost index 2, which is where the bomb count is read.
    /// </summary>
    private const string Rewards = """{"Type": "LivesReward", "Object": {"Quantity": 2}}, {"Type": "BoostReward", "Object": {"BoostType": "BOMB", "Quantity": 3}}""";

    /// <summary>
    /// Two linked deals and one on its own: deal_2 names deal_1 as its parent and is paid with a
    /// product, while deal_1 costs 300 coins. The price of solo, 5000, is above the 1000 coins the
    /// tests hand out, which makes it the unaffordable case.
    /// </summary>
    private static readonly string Chain = Library(Purchasable("deal_1", coins: 300, rewards: Rewards), Purchasable("deal_2", parent: "deal_1", product: "promo_glam_bundle", rewards: Rewards),
        Purchasable("solo", coins: 5000));

    [Fact]
    public async Task A_currency_buy_grants_marks_bought_and_is_sent_to_analytics()
    {
        using var promos = new PromoFixture(Chain);
        var progression = promos.Progression;
        progression.SetInt(StatDescriptions.NUM_COINS, 1000);
        progression.SetInt(StatDescriptions.NUM_LIVES, 1);
        // A null end gives the source no end time, so availability here turns on purchases and
        // parents rather than on a deadline.
        promos.Manager.RegisterPromoSource(new TestSource(null, "deal_1", "deal_2", "solo"));
        var bought = new List<string>();
        promos.Manager.RegisterPromoPurchasedListener(p => bought.Add(p.PromoID));
        var promo = promos.Manager.GetPromo("deal_1")!;
        var cost = (CurrencyPurchaseCost)((PurchasablePromoConfig)promo.Config).GetDefaultPurchaseCost()!;

        Assert.True(await PromoPurchase.BuyWithCurrencyAsync(promo, cost));

        // 1000 - 300 = 700 coins, 1 + 2 = 3 lives, and 3 boosts from none.
        Assert.Equal((700, 3, 3), (progression.GetNumCoins(), progression.GetNumLives(), progression.GetBoostCount(2)));
        Assert.True(AllPromoSaveData.Instance.GetPromoData<PurchasablePromoSaveData>("deal_1") is { Purchased: true });
        // Buying deal_1 has two effects on availability: it closes itself and satisfies the parent
        // condition of deal_2.
        Assert.False(promos.Manager.IsPromoAvailable("deal_1"), "one-time");
        Assert.True(promos.Manager.IsPromoAvailable("deal_2"), "the next link opens");
        Assert.Equal(["deal_1"], bought);
        // Only the start of the call is matched, up to the price 300 and the balance of 700 left
        // after paying; later arguments are free to differ.
        Assert.Contains(promos.Analytics.Calls, static c => c.StartsWith("SendSpendVirtualCurrency(coins, promo, deal_1, 300, 700", StringComparison.Ordinal));
        Assert.Contains(promos.Analytics.Calls, static c => c.StartsWith("SendEarnVirtualCurrency(hearts, promo, deal_1, 2", StringComparison.Ordinal));
        Assert.Contains("SendStackedPromoMilestone(deal_1, , coins)", promos.Analytics.Calls);
    }

    [Fact]
    public async Task An_unaffordable_currency_buy_changes_nothing()
    {
        using var promos = new PromoFixture(Chain);
        promos.Progression.SetInt(StatDescriptions.NUM_COINS, 1000);
        promos.Manager.RegisterPromoSource(new TestSource(null, "solo"));
        var promo = promos.Manager.GetPromo("solo")!;

        // 5000 coins against 1000: the refusal has to come before anything is deducted or
        // reported, as the unchanged balance and the missing spend call show.
        Assert.False(await PromoPurchase.BuyWithCurrencyAsync(promo, (CurrencyPurchaseCost)((PurchasablePromoConfig)promo.Config).Cost!));

        Assert.Equal(1000, promos.Progression.GetNumCoins());
        Assert.True(promo.SaveData is PurchasablePromoSaveData { Purchased: false });
        Assert.DoesNotContain(promos.Analytics.Calls, static c => c.StartsWith("SendSpendVirtualCurrency", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_product_buy_pays_the_rewards_through_the_store_manager_and_completes_the_chain()
    {
        using var promos = new PromoFixture(Chain);
        promos.Progression.SetInt(StatDescriptions.NUM_LIVES, 1);
        // Recording deal_1 as bought opens deal_2 without running a first purchase; its parent
        // condition would otherwise keep it from being offered.
        AllPromoSaveData.Instance.AddPurchaseablePromoData("deal_1", true);
        promos.Manager.RegisterPromoSource(new TestSource(null, "deal_2"));
        var promo = promos.Manager.GetPromo("deal_2")!;

        var outcome = await PromoPurchase.BuyWithProductAsync(promo, ((PurchasablePromoConfig)promo.Config).GetIAPPurchaseCost()!, "shop");

        Assert.Equal(PurchaseOutcome.Approved, outcome);
        Assert.Equal((3, 3), (promos.Progression.GetNumLives(), promos.Progression.GetBoostCount(2)));
        Assert.True(AllPromoSaveData.Instance.GetPromoData<PurchasablePromoSaveData>("deal_2") is { Purchased: true });
        Assert.Contains("SendStackedPromoMilestone(deal_2, , IAP)", promos.Analytics.Calls);
        // deal_2 is the last link of the chain, so its purchase reports a completion on top of the
        // milestone.
        Assert.Contains("SendStackedPromoComplete(deal_2, , 0)", promos.Analytics.Calls);
    }

    [Theory]
    [InlineData(PurchaseOutcome.Cancelled)]
    [InlineData(PurchaseOutcome.Failed)]
    [InlineData(PurchaseOutcome.TimedOut)]
    public async Task A_product_buy_the_store_refuses_leaves_the_promo_unbought(PurchaseOutcome refusal)
    {
        using var promos = new PromoFixture(Chain);
        promos.Progression.SetInt(StatDescriptions.NUM_LIVES, 1);
        AllPromoSaveData.Instance.AddPurchaseablePromoData("deal_1", true);
        promos.Manager.RegisterPromoSource(new TestSource(null, "deal_2"));
        // Set before the buy, since the store's answer decides the outcome that
        // BuyWithProductAsync hands back unchanged.
        promos.Store.ForcedOutcome = refusal;
        var promo = promos.Manager.GetPromo("deal_2")!;

        Assert.Equal(refusal, await PromoPurchase.BuyWithProductAsync(promo, ((PurchasablePromoConfig)promo.Config).GetIAPPurchaseCost()!, "shop"));

        // Still the 1 life set above and no boosts: a refused payment must not reach the payout.
        Assert.Equal((1, 0), (promos.Progression.GetNumLives(), promos.Progression.GetBoostCount(2)));
        Assert.True(promos.Manager.IsPromoAvailable("deal_2"));
        Assert.True(promo.SaveData is PurchasablePromoSaveData { Purchased: false });
    }
}
