using Collection;

namespace Events2;

/// <summary>Takes the player from a promotion source to the popup of its first available promotion. The season collection's
/// promotion stays hidden until the season pass's paid track is unlocked.</summary>
public sealed class PromoGoButton : WhereToFindGoButton
{
    public override string GetSourceType() => PurchasablePromoRewardSource.SOURCE_TYPE;

    public override bool ShouldUndo(NavigationNode node) => true;

    protected override bool ShouldShowInternal(CollectionItem item, RewardSource source) =>
        source is PurchasablePromoRewardSource promoSource && promoSource.GetFirstAvailablePromo() is { } promo && !ShouldHideBecauseVIP(promo);

    public static bool ShouldHideBecauseVIP(string promo)
    {
        if (EventsManager.Instance is not { } events || PromoManager.Existing is not { } promos)
            return false;
        if (events.GetEvent<SeasonCollection2Event>() is not { } season || promos.GetFirstPromo(season, includeAssociatedPromos: true) is not { } seasonPromo)
            return false;
        return seasonPromo.PromoID == promo && SeasonPassEvent.Current?.IsPaidTrackUnlocked() != true;
    }

    public override void GoToUI()
    {
        if (_source is PurchasablePromoRewardSource promoSource)
            PromoManager.Existing?.OpenFirstAvailablePromoPopup(promoSource.PromoIDs);
    }
}
