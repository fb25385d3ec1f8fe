namespace Collection;

/// <summary>The item comes in one of the listed promotion bundles.</summary>
public class PurchasablePromoRewardSource : RewardSource
{
    public const string SOURCE_TYPE = "PurchasablePromoRewardSource";

    public string BundleName = "";
    public List<string> PromoIDs = [];

    public override string GetSourceType() => SOURCE_TYPE;

    public override RewardSource Clone() => CloneBase(new PurchasablePromoRewardSource { BundleName = BundleName, PromoIDs = PromoIDs });

    /// <summary>The bundle's name, else the first promotion's display name, else the item's collection's, each followed by " Bundle".</summary>
    public override string GetName(CollectionItem item)
    {
        if (BundleName.Length > 0)
            return BundleName + " Bundle";
        if (PromoIDs.Count == 0)
            return item.Collection.GetDisplayName() + " Bundle";
        return (Bundles?.GetBundleTitle(PromoIDs[0]) ?? "") + " Bundle";
    }

    /// <summary>The id of the first listed promotion the promo manager knows and reports available; none otherwise.</summary>
    public string? GetFirstAvailablePromo() => Bundles?.GetFirstAvailablePromo(PromoIDs);

    /// <summary>The bundles the promotions sell; none while no promo manager runs.</summary>
    protected static IPromoBundles? Bundles => Runtime.CurrentOrNull?.Singletons.Get<IPromoBundles>();
}
