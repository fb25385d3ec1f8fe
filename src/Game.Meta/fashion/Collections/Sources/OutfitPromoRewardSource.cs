using Common;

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
        return FirstPromo()?.Config is PurchasablePromoConfig config ? config.Title + " Bundle" : "Bundle";
    }

    protected override bool IsEnabledInternal(CollectionItem item) =>
        SeasonItems.PastSeasonOf(item) is null || SeasonItems.IsInCurrentSeason(item) || FirstPromo()?.IsAvailable() == true;

    private Promo? FirstPromo() => PromoIDs.Count == 0 ? null : PromoManager.Existing?.GetPromo(PromoIDs[0], allowUnavailable: true);
}
