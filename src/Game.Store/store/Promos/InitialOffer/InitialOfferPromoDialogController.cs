/*
 * Fills the initial offer's dialog from its manager and keeps the countdown current. Initialize
 * has to run first: until it stores the manager, Update leaves the timer alone and
 * OnPurchaseSuccess has no manager to tell. It also hooks the shop item's success callback,
 * through which a purchase comes back here.
 */
using Engine.UI;

namespace Common;

/// <summary>The initial offer's dialog: the countdown, the product with its price, and what the bundle would be worth (the price
/// times a factor) with its value percentage; without the product the no-price text stands in.</summary>
public sealed class InitialOfferPromoDialogController : BasePopupDialogController
{
    private InitialOfferManager? _manager;

    public TimerView? Timer { get; set; }
    public IAPShopItem? ShopItem { get; set; }
    public string DiscountPriceString { get; set; } = "Worth {0}";
    public string ValuePercentString { get; set; } = "{0}% value";
    public TextElement? DiscountPriceText { get; set; }
    public TextElement? ValuePercentText { get; set; }
    /// <summary>
    /// Scales both texts: with 3, a price of 2.00 is shown as worth 6.00 and the percentage as 3 *
    /// 100 = 300.
    /// </summary>
    public int ValueMultiplier { get; set; } = 3;
    public int BaseValuePercent { get; set; } = 100;

    public void Initialize(InitialOfferManager manager)
    {
        _manager = manager;
        Timer?.UpdateTimerText(manager.GetTimeRemaining());
        // Without a shop item the price and percentage texts are left as they are too; only the
        // timer has been set.
        if (ShopItem is not { } item)
            return;
        item.ProductID = manager.ProductID;
        item.SetPurchaseSuccessCallback(_ => OnPurchaseSuccess());
        var price = IAPManager.ReadPrice(IAPManager.Existing?.GetProduct(item.ProductID)?.Price);
        if (DiscountPriceText is not null)
            DiscountPriceText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, DiscountPriceString,
                price is { } value ? IAPManager.FormatPrice(value * ValueMultiplier) : IAPManager.GetNoPriceString());
        // With no price to multiply, the percentage falls back to the plain base value, 100 by
        // default.
        if (ValuePercentText is not null)
            ValuePercentText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, ValuePercentString,
                price is null ? BaseValuePercent : ValueMultiplier * BaseValuePercent);
    }

    public void OnPurchaseSuccess()
    {
        // The dialog goes last, after the manager has been told and the rewards handed out.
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
