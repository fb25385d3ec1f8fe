using Engine.Logging;
using Platform.Store;

namespace Common;

/// <summary>The store's receipts as the record of what was bought: promotions paid with a product the store has a finished receipt
/// for count as bought, also when their records were lost (an unreadable or deleted "AllPromoSaveData.json").</summary>
public static class PromoReceipts
{
    public static bool WasBought(string productID) =>
        Runtime.Current.Singletons.Get<IStore>()?.Receipts().Any(r => r.Finished && r.ProductId == productID) == true;

    /// <summary>Marks bought, and saves, every purchasable promotion whose product the store has a finished receipt for.</summary>
    public static void RecoverPurchases(PromoLibrary library)
    {
        if (Runtime.Current.Singletons.Get<IStore>() is not { } store)
            return;
        var bought = store.Receipts().Where(static r => r.Finished).Select(static r => r.ProductId).ToHashSet(StringComparer.Ordinal);
        var recovered = false;
        foreach (var definition in library.PromoConfigs.Values.OfType<PurchasablePromoConfig>())
        {
            if (definition.GetIAPPurchaseCost() is not { } cost || !bought.Contains(cost.ProductID))
                continue;
            var record = AllPromoSaveData.Instance.GetPromoData(definition.PromoID, () => definition.DefaultPromoSaveData() as PurchasablePromoSaveData ?? new PurchasablePromoSaveData());
            if (record is null or { Purchased: true })
                continue;
            record.Purchased = true;
            recovered = true;
            Log.Warning("[Promos] " + definition.PromoID + " was bought (store receipt for " + cost.ProductID + ") but its record did not say so; marked bought");
        }
        if (recovered)
            AllPromoSaveData.Save();
    }
}
