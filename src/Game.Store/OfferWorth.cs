using Platform.Store;

namespace Common;

/// <summary>What an offer's goods would cost bought one good at a time in the shop: each good at the dearest unit price of the
/// products that sell it alone (coins at the smallest coin pack's rate, a booster at its pack's). Goods the shop does not sell
/// alone, such as unlimited lives, add nothing. None when the store prices none of the goods.</summary>
public static class OfferWorth
{
    public static decimal? OfRewards(IEnumerable<EventRewardParameter> rewards) =>
        Sum(rewards.Select(static r => (SubtypeOf(r.EventReward), (double)r.RewardQuantity)));

    public static decimal? OfProduct(string productID) =>
        StoreCatalogue.FindProduct(productID) is { } product ? Sum(product.PayoutList.SelectMany(Goods)) : null;

    /// <summary>The worth as a whole percentage of <paramref name="price"/>.</summary>
    public static int PercentOf(decimal worth, decimal price) => price <= 0 ? 0 : (int)Math.Round(worth / price * 100m);

    private static decimal? Sum(IEnumerable<(string? Subtype, double Quantity)> goods)
    {
        if (IAPManager.Existing is not { } store)
            return null;
        decimal? total = null;
        foreach (var (subtype, quantity) in goods)
            if (subtype is not null && UnitPrice(store, subtype) is { } unit)
                total = (total ?? 0m) + unit * (decimal)quantity;
        return total is { } sum ? Math.Round(sum, 2) : null;
    }

    private static decimal? UnitPrice(IAPManager store, string subtype) =>
        StoreCatalogue.Products
            .Where(p => p.PayoutList is [{ Kind: not StorePayout.KindOther, Quantity: > 0 } only] && only.Subtype == subtype)
            .Select(p => IAPManager.ReadPrice(store.GetProduct(p.Id)?.Price) / (decimal)p.PayoutList[0].Quantity)
            .Max();

    /// <summary>A payout's goods: "Boosts" and "Powerups" are that many of every booster or powerup.</summary>
    private static IEnumerable<(string?, double)> Goods(StorePayout payout) => payout.Subtype switch
    {
        IAPProductSubtypes.SUBTYPE_BOOSTS => EveryKind(IAPProductSubtypes.SUBTYPE_BOOST, payout.Quantity),
        IAPProductSubtypes.SUBTYPE_POWERUPS => EveryKind(IAPProductSubtypes.SUBTYPE_POWERUP, payout.Quantity),
        _ => [(payout.Subtype, payout.Quantity)],
    };

    private static IEnumerable<(string?, double)> EveryKind(string stem, double quantity) =>
        Enumerable.Range(1, 9).Select(n => ((string?)(stem + n), quantity));

    private static string? SubtypeOf(EventRewardType reward) => reward switch
    {
        EventRewardType.Coins => IAPProductSubtypes.SUBTYPE_COINS,
        EventRewardType.Lives => IAPProductSubtypes.SUBTYPE_LIVES,
        EventRewardType.InfiniteLives => IAPProductSubtypes.SUBTYPE_INFINITELIVES,
        EventRewardType.Rockets => IAPProductSubtypes.SUBTYPE_BOOST + 1,
        EventRewardType.Bombs => IAPProductSubtypes.SUBTYPE_BOOST + 2,
        EventRewardType.DiscoBalls => IAPProductSubtypes.SUBTYPE_BOOST + 3,
        EventRewardType.Hammers => IAPProductSubtypes.SUBTYPE_POWERUP + 1,
        EventRewardType.HorizontalSweepers => IAPProductSubtypes.SUBTYPE_POWERUP + 2,
        EventRewardType.VerticalSweepers => IAPProductSubtypes.SUBTYPE_POWERUP + 3,
        EventRewardType.Shufflers => IAPProductSubtypes.SUBTYPE_POWERUP + 4,
        EventRewardType.GreenCash => nameof(QVDIAPManager.QVDIAPProductSubtypes.Zintos),
        _ => null,
    };
}
