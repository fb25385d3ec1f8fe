namespace Platform.Store;

/// <summary>The store's answer: the outcome and, when approved, the receipt to deliver and finish.</summary>
public sealed record PurchaseResult(PurchaseOutcome Outcome, StoreReceipt? Receipt, string Message);
