using Platform.Store;

namespace Common;

/// <summary>The products the game sells through the store, each with its payouts: coin packs, bundles and deals, booster
/// packs and the no-ads offer.</summary>
public static class StoreCatalogue
{
    public const string NoAdsProductId = "noads_offer";
    public const string SeasonPassProductId = "qvd_mg_seasonpass_19.99";

    /// <summary>The payout subtypes whose payouts the seasonal events take: the season pass's paid track and the endless deals.</summary>
    public const string SeasonPassPayoutSubtype = "SeasonPass";
    public const string EndlessDealsPayoutSubtype = "EndlessMunchies";

    public sealed record CoinPack(StoreProduct Product, int Coins, bool IsDeal);

    private static StorePayout Coins(double amount) => new(StorePayout.KindCurrency, IAPProductSubtypes.SUBTYPE_COINS, amount);

    public static readonly IReadOnlyList<CoinPack> CoinPacks =
    [
        new(new StoreProduct("coins_small", "Pouch of coins", "$1.99", "1,200 coins", [Coins(1200)]), 1200, false),
        new(new StoreProduct("coins_medium", "Purse of coins", "$4.99", "3,500 coins", [Coins(3500)]), 3500, false),
        new(new StoreProduct("coins_large", "Chest of coins (best value)", "$9.99", "8,000 coins", [Coins(8000)]), 8000, false),
        new(new StoreProduct("deal_starter", "Starter deal", "$2.99", "4,000 coins, a rocket, a bomb and a disco ball, 1 hour of unlimited lives",
            [Coins(4000), new(StorePayout.KindItem, IAPProductSubtypes.SUBTYPE_BOOSTS, 1), new(StorePayout.KindResource, IAPProductSubtypes.SUBTYPE_INFINITELIVES, 60)]), 4000, true),
        new(new StoreProduct("bundle_glam", "Glam bundle", "$6.99", "6,000 coins, 2 of every powerup, 2 hours of unlimited lives",
            [Coins(6000), new(StorePayout.KindItem, IAPProductSubtypes.SUBTYPE_POWERUPS, 2), new(StorePayout.KindResource, IAPProductSubtypes.SUBTYPE_INFINITELIVES, 120)]), 6000, true),
        new(new StoreProduct("bundle_boosts", "Booster bundle", "$3.99", "2,000 coins and 3 of every booster",
            [Coins(2000), new(StorePayout.KindItem, IAPProductSubtypes.SUBTYPE_BOOSTS, 3)]), 2000, true),
    ];

    /// <summary>Booster packs, one per pre-level booster (1 rocket, 2 bomb, 3 disco ball).</summary>
    public static readonly IReadOnlyList<StoreProduct> BoosterPacks =
    [
        new("boost_rocket_pack", "Rocket pack", "$0.99", "3 rockets", [new(StorePayout.KindItem, IAPProductSubtypes.SUBTYPE_BOOST + 1, 3)]),
        new("boost_bomb_pack", "Bomb pack", "$0.99", "3 bombs", [new(StorePayout.KindItem, IAPProductSubtypes.SUBTYPE_BOOST + 2, 3)]),
        new("boost_disco_pack", "Disco ball pack", "$0.99", "3 disco balls", [new(StorePayout.KindItem, IAPProductSubtypes.SUBTYPE_BOOST + 3, 3)]),
    ];

    /// <summary>Premium cash for the dressing room.</summary>
    public static readonly StoreProduct CashPack =
        new("cash_small", "Stack of cash", "$4.99", "80 cash", [new(StorePayout.KindCurrency, nameof(QVDIAPManager.QVDIAPProductSubtypes.Zintos), 80)]);

    /// <summary>Sold by the continue offers of a lost level: the offer adds the moves, the product its coins.</summary>
    public static readonly StoreProduct ContinuePack = new("continue_pack", "Keep-going pack", "$1.99", "1,500 coins", [Coins(1500)]);

    /// <summary>The no-ads offer: marks the offer bought and grants its configured rewards.</summary>
    public static readonly StoreProduct NoAds = new(NoAdsProductId, "No more ad breaks", "$3.99", "Ad breaks and interstitials off for good, plus a gift",
        [new(StorePayout.KindItem, nameof(QVDIAPManager.QVDIAPProductSubtypes.NoAds), 1)]);

    /// <summary>The premium track of the running classic season pass: its payout goes to the pass whose purchase id it names.</summary>
    public static readonly StoreProduct PremiumPass = new("seasonpass", "Premium pass", "$9.99", "This season's premium prizes, its looping prize and more lives while it runs",
        [new(StorePayout.KindOther, "ClassicSeasonPass", 1)]);

    /// <summary>The season pass's paid track: the running season pass takes the payout and unlocks it.</summary>
    public static readonly StoreProduct SeasonPassPremium = new(SeasonPassProductId, "Premium Pass", "$19.99",
        "Every premium reward of the season pass, its endless rewards and 3 extra lives", [new(StorePayout.KindOther, SeasonPassPayoutSubtype, 1)]);

    /// <summary>The paid deals of the endless deals ladder: the running ladder grants the deal that carries the product.</summary>
    public static readonly IReadOnlyList<StoreProduct> EndlessDeals =
    [
        new("endless_deal_199", "Endless deal", "$1.99", "The endless deal on offer", [new(StorePayout.KindOther, EndlessDealsPayoutSubtype, 1)]),
        new("endless_deal_499", "Endless deal", "$4.99", "The endless deal on offer", [new(StorePayout.KindOther, EndlessDealsPayoutSubtype, 1)]),
    ];

    public static IEnumerable<StoreProduct> Products =>
        CoinPacks.Select(static p => p.Product).Concat(BoosterPacks).Append(CashPack).Append(ContinuePack).Append(NoAds).Append(PremiumPass).Append(SeasonPassPremium)
            .Concat(EventOfferProducts.Products).Concat(EndlessDeals).Concat(PromoProducts.Products);

    public static CoinPack? Find(string productId) => CoinPacks.FirstOrDefault(p => p.Product.Id == productId);

    public static StoreProduct? FindProduct(string productId) => Products.FirstOrDefault(p => p.Id == productId);
}
