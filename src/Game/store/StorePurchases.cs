using Engine;
using Engine.Logging;
using Platform.Store;

namespace Common;

/// <summary>Delivers what the store was paid for: the pack's coins, then the receipt is finished. At start it finishes
/// the receipts a stopped app left paid but undelivered, each once.</summary>
public sealed class StorePurchases(IStore store)
{
    public const string Source = "IAP";

    public IStore Store => store;

    public static StorePurchases? Instance => Runtime.CurrentOrNull?.Singletons.Get<StorePurchases>();

    /// <summary>Buys a pack; coins change only when the store approved and the coins were delivered.</summary>
    public async Task<PurchaseResult> BuyAsync(StoreCatalogue.CoinPack pack, string subsource)
    {
        var result = await store.PurchaseAsync(pack.Product);
        if (result is { Outcome: PurchaseOutcome.Approved, Receipt: { } receipt })
            Deliver(receipt, subsource);
        return result;
    }

    public int FinishUnfinished()
    {
        var finished = 0;
        foreach (var receipt in store.UnfinishedReceipts())
            if (Deliver(receipt, "restored"))
                finished++;
        return finished;
    }

    private bool Deliver(StoreReceipt receipt, string subsource)
    {
        if (StoreCatalogue.Find(receipt.ProductId) is not { } pack)
        {
            Log.Error($"[Store] Receipt {receipt.Id} is for unknown product {receipt.ProductId}; left unfinished");
            return false;
        }
        if (ProgressionHandler.Existing is not { } progression)
        {
            Log.Warning($"[Store] No progression store to deliver receipt {receipt.Id}; it stays unfinished");
            return false;
        }
        progression.AddCoins(pack.Coins, Source, subsource, 0, pack.Product.Id, receipt.Id);
        store.FinishTransaction(receipt.Id);
        Log.Info($"[Store] Delivered {pack.Coins} coins for {pack.Product.Id}");
        return true;
    }
}
