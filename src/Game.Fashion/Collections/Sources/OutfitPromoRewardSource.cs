namespace Collection;

/// <summary>The item comes in an outfit bundle. A past season's piece out of season is offered only while its bundle is on sale;
/// a copy is a plain promotion source.</summary>
public sealed class OutfitPromoRewardSource : PurchasablePromoRewardSource
{
    /// <summary>The bundle's name, else the first promotion's display name, each followed by " Bundle"; else "Bundle".</summary>
    public override string GetName(CollectionItem item)
    {
        if (BundleName.Length > 0)
            return BundleName + " Bundle";
        return PromoIDs.Count > 0 && Bundles?.GetBundleTitle(PromoIDs[0]) is { } title ? title + " Bundle" : "Bundle";
    }

    protected override bool IsEnabledInternal(CollectionItem item) =>
        SeasonItems.PastSeasonOf(item) is null || SeasonItems.IsInCurrentSeason(item) || (PromoIDs.Count > 0 && Bundles?.IsPromoAvailable(PromoIDs[0]) == true);
}
