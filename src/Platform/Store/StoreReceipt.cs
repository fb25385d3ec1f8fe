namespace Platform.Store;

/// <summary>A paid purchase: kept until the game has delivered it and finished the transaction.</summary>
public sealed record StoreReceipt(string Id, string ProductId, DateTime PurchasedUtc, bool Finished);
