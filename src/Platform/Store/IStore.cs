namespace Platform.Store;

/// <summary>The app store as the game sees it: buy a product, then finish its receipt once delivered; receipts paid but
/// not finished (the app stopped in between) are handed back at the next start.</summary>
public interface IStore
{
    bool IsPurchasing { get; }

    Task<PurchaseResult> PurchaseAsync(StoreProduct product);

    IReadOnlyList<StoreReceipt> UnfinishedReceipts();

    void FinishTransaction(string receiptId);
}
