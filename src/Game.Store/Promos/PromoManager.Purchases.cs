/*
 * Carries out what follows a granted purchase. ReportDynamicPayoutSuccess finds the promotion by
 * id and joins the same path as a direct call to OnPromoPurchaseComplete. The record is saved
 * before the collections, analytics and listeners hear of the purchase, so a listener that reads
 * it finds it already marked bought.
 */
using System.Globalization;
using Collection;

namespace Common;

public sealed partial class PromoManager
{
    /// <summary>Records a purchase whose goods were granted: marks the record bought (saved), tells the collections, sends the
    /// chain analytics and calls the listeners.</summary>
    public void OnPromoPurchaseComplete(Promo promo, PurchaseCost? cost)
    {
        if (promo.SaveData is PurchasablePromoSaveData record)
        {
            record.Purchased = true;
            AllPromoSaveData.Instance.AddPromoData(promo.PromoID, record);
        }
        if (promo.Config is PurchasablePromoConfig purchasable)
        {
            foreach (var reward in purchasable.Rewards)
                CollectionManager.Existing?.OnRewardPurchased(reward, PURCHASABLE_REWARD_SOURCE);
            if (purchasable.IsChained)
                SendChainAnalytics(purchasable, cost);
        }
        _onPromoPurchased?.Invoke(promo);
    }

    /// <summary>
    /// The source text is used as a promotion id, and an unknown one is ignored silently.
    /// Unavailable promotions are accepted, so a payout still counts when the promotion ended after
    /// the player paid.
    /// </summary>
    public void ReportDynamicPayoutSuccess(string source)
    {
        if (GetPromo(source, allowUnavailable: true) is not { } promo)
            return;
        OnPromoPurchaseComplete(promo, (promo.Config as PurchasablePromoConfig)?.GetIAPPurchaseCost());
    }

    private void SendChainAnalytics(PurchasablePromoConfig definition, PurchaseCost? cost)
    {
        // A null cost, possible when the definition has no store price, sends empty details.
        var details = cost switch
        {
            IAPPurchaseCost => "IAP",
            CurrencyPurchaseCost currency => currency.AnalyticsName,
            _ => "",
        };
        AnalyticsManager.Existing?.SendStackedPromoMilestone(definition.AnalyticsName, definition.AnaltyicsDesc, details);
        // Only the last link, with a parent but no child, completes a chain. In a chain A, B, C,
        // buying A or B stops here and buying C goes on.
        if (string.IsNullOrEmpty(definition.ChainParentPromoName) || !string.IsNullOrEmpty(definition.ChainChildPromoName))
            return;
        // Totals collection items over the whole chain, ignoring other rewards: links holding 2, 1
        // and 3 send "6".
        var items = ChainLinks(definition).Sum(static link => link.Rewards.OfType<CollectionItemReward>().Sum(static r => r.GetCount()));
        AnalyticsManager.Existing?.SendStackedPromoComplete(definition.AnalyticsName, definition.AnaltyicsDesc, items.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The definition and its ancestors, stopping at a parent the library lacks or one already visited.</summary>
    private IEnumerable<PurchasablePromoConfig> ChainLinks(PurchasablePromoConfig last)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var link = last; link is not null && seen.Add(link.PromoID);)
        {
            yield return link;
            // Ancestors are looked up even when unavailable, since a parent that is no longer live
            // still belongs to the total.
            link = string.IsNullOrEmpty(link.ChainParentPromoName) ? null : GetPromo(link.ChainParentPromoName, allowUnavailable: true)?.Config as PurchasablePromoConfig;
        }
    }
}
