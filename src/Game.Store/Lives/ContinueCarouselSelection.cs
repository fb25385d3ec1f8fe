namespace Common;

/// <summary>Which promotions the continue dialog's carousel shows: at most one per offer group of its record, the first of the
/// group that is on offer, not a one-time promotion already bought and not taken by an earlier group; the dialog's non-payer
/// promotion only from the record's level on. The starting page is the first shown promotion of the priority order.</summary>
public static class ContinueCarouselSelection
{
    /// <summary>The promotions to show, in the order they are offered, and the one to start on (none when the priority order names
    /// none of them).</summary>
    public static (List<Promo> Shown, string? StartingProduct) Pick(PromoCarouselConfig config, int level, string? nonPayerProductId,
        IReadOnlyList<Promo> offered, IReadOnlySet<string> oneTimePurchases)
    {
        var byId = offered.GroupBy(static p => p.PromoID).ToDictionary(static g => g.Key, static g => g.ToList());
        var picked = new HashSet<string>();
        foreach (var group in config.offer_groups)
        {
            foreach (var id in group.product_ids)
            {
                if (level < config.nonpayer_level_min && id == nonPayerProductId)
                    continue;
                if (picked.Contains(id) || !byId.TryGetValue(id, out var promos))
                    continue;
                if (promos.Exists(p => p.IsAvailable() && !WasBoughtOnce(p, oneTimePurchases)))
                {
                    picked.Add(id);
                    break;
                }
            }
        }
        var starting = config.offer_priority_order.FirstOrDefault(picked.Contains);
        return ([.. offered.Where(p => picked.Contains(p.PromoID))], starting);
    }

    public static bool IsOneTime(Promo promo) => promo.Config is PurchasablePromoConfig { OneTimePurchase: true };

    private static bool WasBoughtOnce(Promo promo, IReadOnlySet<string> oneTimePurchases) => IsOneTime(promo) && oneTimePurchases.Contains(promo.PromoID);
}
