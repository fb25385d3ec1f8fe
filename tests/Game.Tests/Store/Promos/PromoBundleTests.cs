/*
 * Uses PromoManager through its IPromoBundles interface, with sources deciding which bundles are
 * live. One test asks for ids and titles, and the other buys two bundles with coins through the
 * Buy helper and counts what a listener hears. The listener is registered before the first
 * purchase and removed before the second.
 */
using Collection;
using Common;
using static Game.Tests.Store.Promos.PromoJson;

namespace Game.Tests.Store.Promos;

/// <summary>The promo manager as the collections and the wardrobe ask about bundles: live ids and titles by id, and the rewards of
/// each bought bundle for a listener the wardrobe registers when it shows and deregisters when it hides.</summary>
public sealed class PromoBundleTests
{
    private static readonly string Bundles = Library(Purchasable("spring", title: "Spring look", coins: 300), Purchasable("spring_2", title: "Spring finale", parent: "spring"),
        Purchasable("solo", coins: 200));

    [Fact]
    public void Ids_name_live_bundles_and_titles_stay_known_while_a_bundle_waits_for_its_parent()
    {
        using var promos = new PromoFixture(Bundles);
        promos.Manager.RegisterPromoSource(new TestSource(null, "spring", "spring_2"));
        IPromoBundles bundles = promos.Manager;

        // The first live id in the caller's order wins: "unknown" is not in the library,
        // "spring_2" waits for its parent and no source lists "solo", which leaves "spring".
        Assert.Equal("spring", bundles.GetFirstAvailablePromo(["unknown", "spring_2", "solo", "spring"]));
        Assert.Null(bundles.GetFirstAvailablePromo(["unknown", "spring_2", "solo"]));
        Assert.Equal(("Spring finale", null), (bundles.GetBundleTitle("spring_2"), bundles.GetBundleTitle("unknown")));
        Assert.Equal((true, false), (bundles.IsPromoAvailable("spring"), bundles.IsPromoAvailable("spring_2")));
    }

    [Fact]
    public async Task A_listener_hears_each_bought_bundle_once_until_it_is_deregistered()
    {
        using var promos = new PromoFixture(Bundles);
        // Enough for both purchases, 300 + 200, so neither can fail for lack of coins.
        promos.Progression.SetInt(StatDescriptions.NUM_COINS, 1000);
        promos.Manager.RegisterPromoSource(new TestSource(null, "spring", "solo"));
        IPromoBundles bundles = promos.Manager;
        var heard = new List<int>();
        void OnBought(IReadOnlyList<Reward> rewards) => heard.Add(rewards.Count);

        bundles.RegisterBundlePurchasedListener(OnBought);
        // Registering the same listener again must not make it hear a purchase twice.
        bundles.RegisterBundlePurchasedListener(OnBought);
        Assert.True(await Buy(promos, "spring"));
        bundles.DeregisterBundlePurchasedListener(OnBought);
        Assert.True(await Buy(promos, "solo"));

        // The single entry is the spring bundle, whose one reward is the default two lives. The
        // solo purchase succeeds but comes after the deregistration.
        Assert.Equal([1], heard);
    }

    /// <summary>
    /// The casts require a promo that is live and priced in currency; a bundle with a product cost
    /// would throw here.
    /// </summary>
    private static Task<bool> Buy(PromoFixture promos, string promoID)
    {
        var promo = promos.Manager.GetPromo(promoID)!;
        return PromoPurchase.BuyWithCurrencyAsync(promo, (CurrencyPurchaseCost)((PurchasablePromoConfig)promo.Config).GetDefaultPurchaseCost()!);
    }
}
