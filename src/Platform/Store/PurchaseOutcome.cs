namespace Platform.Store;

/// <summary>How the store answered a purchase.</summary>
public enum PurchaseOutcome
{
    Approved,
    Cancelled,
    Failed,
    TimedOut,
}
