using Platform.Store;

namespace Common;

/// <summary>The store products of the promotions: the initial offer pays its own goods; a bundle's product pays the goods of the
/// promotion it was bought for, as that purchase's dynamic payout.</summary>
public static class PromoProducts
{
    public const string InitialOfferProductID = "promo_initial_offer";

    private static StorePayout Coins(double amount) => new(StorePayout.KindCurrency, IAPProductSubtypes.SUBTYPE_COINS, amount);

    public static readonly IReadOnlyList<StoreProduct> Products =
    [
        new(InitialOfferProductID, "Welcome bundle", "$2.99", "5,000 coins, 2 of every booster, 1 hour of unlimited lives",
            [Coins(5000), new(StorePayout.KindItem, IAPProductSubtypes.SUBTYPE_BOOSTS, 2), new(StorePayout.KindResource, IAPProductSubtypes.SUBTYPE_INFINITELIVES, 60)]),
        new("promo_glam_bundle", "Glam bundle", "$4.99", "The bundle's rewards"),
        new("promo_season_look", "Season look", "$7.99", "Every piece of the look"),
    ];
}
