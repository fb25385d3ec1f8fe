using Engine.Logging;
using Platform.Store;

namespace Common;

/// <summary>Buys products through the store and hands what was paid for to the store manager, which grants the goods and
/// records the receipt in the same save; only then is the receipt finished. At start it finishes the receipts a stopped app
/// left paid but undelivered, each exactly once; a receipt for a product the game does not sell is refused and logged.</summary>
public sealed class StorePurchases(IStore store)
{
    public const string Source = "IAP";

    public IStore Store => store;

    public static StorePurchases? Instance => Runtime.CurrentOrNull?.Singletons.Get<StorePurchases>();

    /// <summary>Buys a pack; goods change only when the store approved and they were delivered.</summary>
    public Task<PurchaseResult> BuyAsync(StoreCatalogue.CoinPack pack, string subsource) => BuyAsync(pack.Product.Id, subsource);

    /// <summary>Buys a product the game sells (boosts, packs, offers): the confirm sheet asks the player; an approved purchase grants
    /// the product's payouts and the given dynamic payout; a cancelled, failed or timed-out one changes nothing.</summary>
    public async Task<PurchaseResult> BuyAsync(string productId, string subsource, DynamicPayoutData? dynamicPayout = null)
    {
        if (StoreCatalogue.FindProduct(productId) is null || store.GetProduct(productId) is not { } product)
        {
            Log.Warning($"[Store] {productId} is not a product the game sells; not bought");
            return new PurchaseResult(PurchaseOutcome.Failed, null, "not for sale");
        }
        var result = await store.PurchaseAsync(product);
        if (result is { Outcome: PurchaseOutcome.Approved, Receipt: { } receipt })
            Deliver(receipt, subsource, dynamicPayout);
        return result;
    }

    public int FinishUnfinished()
    {
        var finished = 0;
        foreach (var receipt in store.UnfinishedReceipts())
            if (Deliver(receipt, "restored", null))
                finished++;
        return finished;
    }

    private bool Deliver(StoreReceipt receipt, string subsource, DynamicPayoutData? dynamicPayout)
    {
        if (IAPManager.Existing is not { } manager)
        {
            Log.Warning($"[Store] No store manager to deliver receipt {receipt.Id}; it stays unfinished");
            return false;
        }
        if (manager.WasDelivered(receipt.Id))
        {
            Log.Info($"[Store] Receipt {receipt.Id} ({receipt.ProductId}) was already delivered; finishing it");
            store.FinishTransaction(receipt.Id);
            return false;
        }
        if (StoreCatalogue.FindProduct(receipt.ProductId) is null)
        {
            Log.Error($"[Store] Receipt {receipt.Id} is for {receipt.ProductId}, which the game does not sell; refused and left unfinished");
            return false;
        }
        if (!manager.ProcessPayouts(IAPPurchase.For(receipt, store.GetProduct(receipt.ProductId), Source, subsource, dynamicPayout)))
            return false;
        store.FinishTransaction(receipt.Id);
        Log.Info($"[Store] Delivered {receipt.ProductId} (receipt {receipt.Id})");
        return true;
    }
}
