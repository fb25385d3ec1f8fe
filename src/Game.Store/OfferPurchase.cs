using Engine.Logging;
using Platform.Store;

namespace Common;

/// <summary>Buys an offer step's product through the store with the offer's analytics; answers whether the store approved it.</summary>
public static class OfferPurchase
{
    public static async Task<bool> BuyAsync(string productID, string itemType, string subsource)
    {
        if (StorePurchases.Instance is not { } purchases)
        {
            Log.Warning("[OfferPurchase] No store to buy " + productID + "; nothing was bought");
            return false;
        }
        IAPManager.Existing?.SetIAPAnalytics(itemType, productID, IAPManager.Existing.GetAnalyticsSource("", true), subsource);
        try
        {
            return (await purchases.BuyAsync(productID, subsource)).Outcome == PurchaseOutcome.Approved;
        }
        catch (Exception exception)
        {
            Log.Error("[OfferPurchase] Buying " + productID + " failed: " + exception.Message);
            return false;
        }
    }

    /// <summary>The product's price text; the no-price text for a product the store does not know.</summary>
    public static string PriceText(string productID) => IAPManager.Existing?.GetProduct(productID)?.Price ?? IAPManager.GetNoPriceString();
}
