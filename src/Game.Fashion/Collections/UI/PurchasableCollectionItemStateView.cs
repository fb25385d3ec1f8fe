namespace Collection;

/// <summary>Not collected and buyable: shows the price; a tap buys when the price can be paid, and does nothing otherwise.</summary>
public sealed class PurchasableCollectionItemStateView : CollectionItemStateView
{
    public PurchaseButton? PurchaseButton { get; set; }

    public override bool ShouldShow(CollectionItem item) => item.GetPurchaseableSource() is not null && item.Reward?.IsCollected() == false;

    protected override void ShowInternal(string analyticsDetails)
    {
        base.ShowInternal(analyticsDetails);
        if (_item?.GetPurchaseableSource()?.GetCurrencyReward(_item.Reward) is { } price)
            PurchaseButton?.Show(price, setButtonText: true, setButtonCurrencyIcon: true);
    }

    public override void OnClicked()
    {
        if (_item is null)
            return;
        _item.Reward?.OnPrePresentReward();
        if (CollectionPurchase.Buy(_item, "collection", _item.GetDisplayName()))
            CollectionManager.Existing?.ShowUpgradeDialog(_item);
    }
}
