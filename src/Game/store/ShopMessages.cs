using Platform.Store;

namespace Common;

/// <summary>What a shop view tells the player after the store answered.</summary>
public static class ShopMessages
{
    public static string For(PurchaseOutcome outcome, string goods) => outcome switch
    {
        PurchaseOutcome.Approved => string.IsNullOrEmpty(goods) ? "Thank you for your purchase!" : goods + "!",
        PurchaseOutcome.Cancelled => "Purchase cancelled",
        PurchaseOutcome.TimedOut => "The store did not answer; nothing was charged",
        _ => "The purchase failed; nothing was charged",
    };
}
