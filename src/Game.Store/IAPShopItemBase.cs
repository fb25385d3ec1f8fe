/*
 * Lets callers configure a single product and a page of several through the same calls; a page
 * hands them on to its items.
 */
namespace Common;

/// <summary>Base of every shop item: the view of one store product (or a page of them) on a shop page, a dialog or a carousel.</summary>
public abstract class IAPShopItemBase : Component
{
    public string ProductID { get; set; } = "";
    public string AnalyticsItemType { get; set; } = "shop";
    public string AnalyticsItemName { get; set; } = "";
    public string AnalyticsSubsource { get; set; } = "shop";
    public string AnalyticsDetails { get; set; } = "";

    public abstract bool OneTimePurchase { get; set; }

    public virtual bool IsProductActive { get; set; } = true;

    /// <summary>
    /// Empty unless overridden, so a three-item page copying from a single item copies nothing:
    /// Min(3, 0) is 0.
    /// </summary>
    public virtual IReadOnlyList<IAPShopItem> ShopItems => [];

    /// <summary>
    /// A null or empty argument keeps the earlier value; source is not stored here.
    /// </summary>
    public virtual void SetIAPAnalytics(string itemType, string itemName, string source, string subsource)
    {
        if (!string.IsNullOrEmpty(itemType))
            AnalyticsItemType = itemType;
        if (!string.IsNullOrEmpty(itemName))
            AnalyticsItemName = itemName;
        if (!string.IsNullOrEmpty(subsource))
            AnalyticsSubsource = subsource;
    }

    public abstract void CopyInternalsFrom(IAPShopItemBase other);

    public abstract void OverrideOneTimePurchaseCallback(Action<string> callback);

    /// <summary>
    /// IAPShopItem also runs this in Start, which discards an override set before then.
    /// </summary>
    public abstract void ResetOneTimePurchaseCallback();

    /// <summary>
    /// Replaces the earlier callback, and null clears it; IAPShopItem invokes it only for an
    /// approved purchase, before the one-time callback.
    /// </summary>
    public abstract void SetPurchaseSuccessCallback(Action<string>? callback);

    public virtual void SendViewPromoAnalytic(string source) => AnalyticsManager.Existing?.SendPromoEventSeen(source, ProductID, AnalyticsDetails);
}
