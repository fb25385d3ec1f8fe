using Platform.Store;

namespace Common;

/// <summary>A bought product on its way to the player: its receipt, its payouts with their granted flags, the analytics context
/// and the dynamic payout. Kept in the progression store while any of its goods wait for their system.</summary>
public sealed class IAPPurchase
{
    public string ProductID = "";
    public string ReceiptID = "";
    public List<IAPPurchasePayout> Payouts = [];
    public string ItemType = "";
    public string ItemName = "";
    public string Source = "";
    public string Subsource = "";
    public DynamicPayoutData? DynamicPayout;

    public bool IsComplete => Payouts.All(static p => p.Granted) && DynamicPayout is not { PaidOut: false };

    public static IAPPurchase For(StoreReceipt receipt, StoreProduct? product, string source, string subsource, DynamicPayoutData? dynamicPayout) => new()
    {
        ProductID = receipt.ProductId,
        ReceiptID = receipt.Id,
        Payouts = [.. (product?.PayoutList ?? []).Select(static p => new IAPPurchasePayout { Payout = p })],
        ItemType = "iap",
        ItemName = receipt.ProductId,
        Source = source,
        Subsource = subsource,
        DynamicPayout = dynamicPayout,
    };
}
