namespace Platform.Store;

/// <summary>The app store as the game sees it: its catalogue, buying a product, then finishing its receipt once delivered;
/// receipts paid but not finished (the app stopped in between) are handed back at the next start.</summary>
public interface IStore
{
    bool IsPurchasing { get; }

    /// <summary>The product of an id, or none when the store does not sell it.</summary>
    StoreProduct? GetProduct(string productId);

    Task<PurchaseResult> PurchaseAsync(StoreProduct product);

    IReadOnlyList<StoreReceipt> UnfinishedReceipts();

    /// <summary>Every receipt the store holds for this player, finished or not (the store's restore of purchases).</summary>
    IReadOnlyList<StoreReceipt> Receipts();

    void FinishTransaction(string receiptId);
}
