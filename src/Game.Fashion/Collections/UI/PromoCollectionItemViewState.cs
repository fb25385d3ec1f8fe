namespace Collection;

/// <summary>The item is sold in a promotion that runs now; a tap opens the item's info dialog, which leads to the promotion.</summary>
public sealed class PromoCollectionItemViewState : CollectionItemStateView
{
    public override bool ShouldShow(CollectionItem item) => item.GetSources<PurchasablePromoRewardSource>().Any(static s => s.GetFirstAvailablePromo() is not null);

    public override void OnClicked() => OpenInfoDialog();
}
