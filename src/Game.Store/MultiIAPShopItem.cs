namespace Common;

/// <summary>Several store products shown as one page (a carousel page of three packs): the page is for sale while any of its
/// products is, and what is set on the page is set on each of its items.</summary>
public sealed class MultiIAPShopItem : IAPShopItemBase
{
    public List<IAPShopItem> Items { get; } = [];

    public override IReadOnlyList<IAPShopItem> ShopItems => Items;

    public override bool OneTimePurchase
    {
        get => Items.Any(static i => i.OneTimePurchase);
        set => Items.ForEach(i => i.OneTimePurchase = value);
    }

    public override bool IsProductActive
    {
        get => Items.Any(static i => i.IsProductActive);
        set => Items.ForEach(i => i.IsProductActive = value);
    }

    public override void SetIAPAnalytics(string itemType, string itemName, string source, string subsource) =>
        Items.ForEach(i => i.SetIAPAnalytics(itemType, itemName, source, subsource));

    /// <summary>Item by item from the other page's items (a copied carousel page).</summary>
    public override void CopyInternalsFrom(IAPShopItemBase other)
    {
        for (var i = 0; i < Math.Min(Items.Count, other.ShopItems.Count); i++)
            Items[i].CopyInternalsFrom(other.ShopItems[i]);
    }

    public override void OverrideOneTimePurchaseCallback(Action<string> callback) => Items.ForEach(i => i.OverrideOneTimePurchaseCallback(callback));

    public override void ResetOneTimePurchaseCallback() => Items.ForEach(static i => i.ResetOneTimePurchaseCallback());

    public override void SetPurchaseSuccessCallback(Action<string>? callback) => Items.ForEach(i => i.SetPurchaseSuccessCallback(callback));

    public override void SendViewPromoAnalytic(string source) => Items.ForEach(i => i.SendViewPromoAnalytic(source));
}
