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

    /// <summary>The answer to buying <paramref name="productId"/>; an approved purchase names what the product gives.</summary>
    public static string ForProduct(string productId, PurchaseOutcome outcome) => For(outcome, Goods(productId));

    /// <summary>What <paramref name="productId"/> gives, as its store lists it; empty for a product the store does not sell.</summary>
    public static string Goods(string productId) => IAPManager.Existing?.GetProduct(productId)?.Description ?? "";
}
