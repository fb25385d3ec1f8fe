using Engine.UI;

namespace Common;

/// <summary>The initial offer's dialog: the countdown, the product with its price, and what the bundle's goods are worth in the
/// shop with that worth as a percentage of the price; without the product the no-price text and the base percentage stand in.</summary>
public sealed class InitialOfferPromoDialogController : BasePopupDialogController
{
    private InitialOfferManager? _manager;

    public TimerView? Timer { get; set; }
    public IAPShopItem? ShopItem { get; set; }
    public string DiscountPriceString { get; set; } = "Worth {0}";
    public string ValuePercentString { get; set; } = "{0}% value";
    public TextElement? DiscountPriceText { get; set; }
    public TextElement? ValuePercentText { get; set; }
    public int BaseValuePercent { get; set; } = 100;

    public void Initialize(InitialOfferManager manager)
    {
        _manager = manager;
        Timer?.UpdateTimerText(manager.GetTimeRemaining());
        if (ShopItem is not { } item)
            return;
        item.ProductID = manager.ProductID;
        item.SetPurchaseSuccessCallback(_ => OnPurchaseSuccess());
        var price = IAPManager.ReadPrice(IAPManager.Existing?.GetProduct(item.ProductID)?.Price);
        var worth = price is null ? null : OfferWorth.OfProduct(item.ProductID);
        if (DiscountPriceText is not null)
            DiscountPriceText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, DiscountPriceString,
                worth is { } value ? IAPManager.FormatPrice(value) : IAPManager.GetNoPriceString());
        if (ValuePercentText is not null)
            ValuePercentText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, ValuePercentString,
                worth is { } total && price is { } cost ? OfferWorth.PercentOf(total, cost) : BaseValuePercent);
    }

    public void OnPurchaseSuccess()
    {
        _manager?.OnPurchaseSuccess();
        IAPPurchaseRewardAnimationManager.Instance?.DistributeRewards();
        DestroyDialog(enableMainMenuInput: true);
    }

    protected override void Update()
    {
        base.Update();
        if (_manager is { } manager)
            Timer?.UpdateTimerText(manager.GetTimeRemaining());
    }
}
