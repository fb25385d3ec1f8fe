namespace Common;

/// <summary>A shop item whose product, callbacks, labels and goods (a dynamic payout) are given at run time; its buy button
/// stays off until then.</summary>
public sealed class DynamicIAPShopItem : IAPShopItem
{
    public DynamicPayoutData? DynamicPayout { get; private set; }

    protected override void Awake() => SetButton(false);

    public void Initialize(string productId, Action<string>? onSuccess, string itemType, string itemName, string subsource, DynamicPayoutData dynamicPayout)
    {
        ProductID = productId;
        SetPurchaseSuccessCallback(onSuccess);
        SetIAPAnalytics(itemType, itemName, "", subsource);
        DynamicPayout = dynamicPayout;
        UpdateText();
        SetButton(true);
    }

    public override void PurchaseProduct()
    {
        if (DynamicPayout is null || IAPManager.Existing is null)
            return;
        Buy(DynamicPayout);
    }
}
