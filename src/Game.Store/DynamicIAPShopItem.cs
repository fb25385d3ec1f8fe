namespace Common;

/// <summary>A shop item whose product, callbacks, analytics and goods are given when it is set up (a promotion's rewards sold for a
/// store product). Its button stays off until then; each purchase carries a fresh copy of the goods, granted with it.</summary>
public sealed class DynamicIAPShopItem : IAPShopItem
{
    private DynamicPayoutData? _dynamicPayout;

    public DynamicPayoutData? DynamicPayout => _dynamicPayout;

    protected override void Start()
    {
        base.Start();
        if (_dynamicPayout is null)
            SetButton(false);
    }

    public void Initialize(string productId, Action<string>? successCallback, string itemType, string itemName, string subsource, DynamicPayoutData dynamicPayout)
    {
        ProductID = productId;
        SetPurchaseSuccessCallback(successCallback);
        SetIAPAnalytics(itemType, itemName, "", subsource);
        _dynamicPayout = dynamicPayout;
        UpdateText();
        SetButton(true);
    }

    public override void PurchaseProduct()
    {
        if (_dynamicPayout is not { } payout || IAPManager.Existing is not { } manager)
            return;
        manager.SetIAPAnalytics(AnalyticsItemType, AnalyticsItemName, manager.GetAnalyticsSource("", true), AnalyticsSubsource);
        Buy(new DynamicPayoutData { System = payout.System, Source = payout.Source, Rewards = [.. payout.Rewards] });
    }
}
