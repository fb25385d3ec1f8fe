using Engine.Logging;
using Platform.Store;

namespace Common;

/// <summary>Buys a purchasable promotion: with a currency cost the price is paid, every reward granted and the purchase recorded;
/// with a product cost the store sells the product with the rewards as its dynamic payout, and the store manager reports the
/// payout back to the promo manager. A refused or failed purchase changes nothing.</summary>
public static class PromoPurchase
{
    /// <summary>Buys with either kind of cost; a cost of another kind is refused.</summary>
    public static async Task<PurchaseOutcome> BuyAsync(Promo promo, PurchaseCost cost, string subsource) => cost switch
    {
        CurrencyPurchaseCost currency => await BuyWithCurrencyAsync(promo, currency) ? PurchaseOutcome.Approved : PurchaseOutcome.Failed,
        IAPPurchaseCost product => await BuyWithProductAsync(promo, product, subsource),
        _ => PurchaseOutcome.Failed,
    };

    /// <summary>A price as a button shows it: the amount of a currency, or the store's price of a product.</summary>
    public static string PriceText(PurchaseCost cost) => cost switch
    {
        CurrencyPurchaseCost currency => currency.Amount.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture),
        IAPPurchaseCost product => OfferPurchase.PriceText(product.ProductID),
        _ => "",
    };

    public static async Task<bool> BuyWithCurrencyAsync(Promo promo, CurrencyPurchaseCost cost)
    {
        if (promo.Config is not PurchasablePromoConfig definition || !cost.CanAfford())
            return false;
        if (await cost.TryPurchase(definition.AnalyticsCategory, definition.AnalyticsName, definition.AnaltyicsDesc) != PurchaseCost.Result.Success)
            return false;
        foreach (var reward in definition.Rewards)
            reward.Purchase(definition.AnalyticsCategory, definition.AnalyticsName, "", 0, definition.AnaltyicsDesc, "");
        PromoManager.Existing?.OnPromoPurchaseComplete(promo, cost);
        return true;
    }

    /// <summary>The promotion's rewards as the goods of the product bought for it; the promo manager is told when they are granted.</summary>
    public static DynamicPayoutData Payout(Promo promo, PurchasablePromoConfig definition) =>
        new() { System = "Promo", Source = promo.PromoID, Rewards = [.. definition.Rewards] };

    public static async Task<PurchaseOutcome> BuyWithProductAsync(Promo promo, IAPPurchaseCost cost, string subsource)
    {
        if (promo.Config is not PurchasablePromoConfig definition || StorePurchases.Instance is not { } purchases)
        {
            Log.Warning("[Promos] No store to buy " + promo.PromoID + "; nothing was bought");
            return PurchaseOutcome.Failed;
        }
        IAPManager.Existing?.SetIAPAnalytics("offer", cost.ProductID, IAPManager.Existing.GetAnalyticsSource("", true), subsource);
        var result = await purchases.BuyAsync(cost.ProductID, subsource, Payout(promo, definition));
        if (result.Outcome != PurchaseOutcome.Approved)
            Log.Warning("[Promos] " + promo.PromoID + " was not bought (" + result.Outcome + "); it stays on offer");
        return result.Outcome;
    }
}
