/*
 * Finds promotions in the cache and opens their dialogs. A promotion counts as live when a source
 * has given it running data and its definition accepts the player's record. Some queries walk the
 * cache in its own order, others follow the order of a source or a list of ids, so "first" depends
 * on which is asked. Opening goes from the promotion's type to a dialog template, which is then
 * initialized and shown.
 */
using Engine.Logging;

namespace Common;

public sealed partial class PromoManager
{
    /// <summary>
    /// Lies in the past, so comparing it with the current time reads as already over.
    /// </summary>
    public static readonly DateTime NoEndTime = DateTime.UnixEpoch;

    /// <summary>
    /// Null has three causes: an unknown id, a promotion that is not live unless allowUnavailable
    /// is set, or a type other than the one asked for. The type restriction holds even when
    /// unavailable promotions are allowed.
    /// </summary>
    public Promo? GetPromo(string promoID, PromoType? typeRestriction = null, bool allowUnavailable = false)
    {
        if (!_promoCache.TryGetValue(promoID, out var promo))
            return null;
        if (!allowUnavailable && !promo.IsAvailable())
            return null;
        return typeRestriction is { } type && type != promo.Config.Type ? null : promo;
    }

    public bool IsPromoAvailable(string promoID) => _promoCache.TryGetValue(promoID, out var promo) && promo.IsAvailable();

    public bool HasAvailablePromo(PromoType? type = null) => GetAvailablePromos(type).Any();

    /// <summary>
    /// Runs lazily: each promotion is tested when the caller reaches it, so HasAvailablePromo stops
    /// at the first hit.
    /// </summary>
    public IEnumerable<Promo> GetAvailablePromos(PromoType? type = null)
    {
        foreach (var promo in _promoCache.Values)
        {
            // The type is compared first, so availability is worked out only for promotions of the
            // wanted type; a null type lets all through.
            if ((type is not { } wanted || promo.Config.Type == wanted) && promo.IsAvailable())
                yield return promo;
        }
    }

    /// <summary>The first of <see cref="GetAvailablePromos(PromoType?)"/> for the type, found without an iterator.</summary>
    public Promo? GetFirstAvailablePromo(PromoType type)
    {
        foreach (var promo in _promoCache.Values)
            if (promo.Config.Type == type && promo.IsAvailable())
                return promo;
        return null;
    }

    /// <summary>
    /// Keeps the source's order of preference. Ids missing from the cache are skipped, and a null
    /// list counts as empty.
    /// </summary>
    public IEnumerable<Promo> GetAvailablePromos(IPromoSource source, bool includeAssociatedPromos)
    {
        foreach (var id in source.GetAvailablePromos(includeAssociatedPromos) ?? [])
        {
            if (_promoCache.TryGetValue(id, out var promo) && promo.IsAvailable())
                yield return promo;
        }
    }

    /// <summary>
    /// Looks at the first id alone and does not ask whether it is live. For a source listing A (not
    /// live) and B (live) this gives A, while GetFirstAvailablePromoFromSource gives B.
    /// </summary>
    public Promo? GetFirstPromo(IPromoSource source, bool includeAssociatedPromos) =>
        source.GetAvailablePromos(includeAssociatedPromos)?.FirstOrDefault() is { } first ? _promoCache.GetValueOrDefault(first) : null;

    /// <summary>The source's first live promotion; the menu asks every frame, so a listed source is walked without an enumerator.</summary>
    public Promo? GetFirstAvailablePromoFromSource(IPromoSource source, bool includeAssociatedPromos)
    {
        switch (source.GetAvailablePromos(includeAssociatedPromos))
        {
            // Must come before the general case, which would match a list too; indexing avoids the
            // enumerator that foreach would request through the interface.
            case IReadOnlyList<string> ids:
                for (var i = 0; i < ids.Count; i++)
                    if (AvailableCached(ids[i]) is { } promo)
                        return promo;
                return null;
            case { } ids:
                foreach (var id in ids)
                    if (AvailableCached(id) is { } promo)
                        return promo;
                return null;
            default:
                return null;
        }
    }

    private Promo? AvailableCached(string id) => _promoCache.TryGetValue(id, out var promo) && promo.IsAvailable() ? promo : null;

    /// <summary>
    /// The lookups run one at a time and stop at the first live promotion, so the order of the ids
    /// is their priority.
    /// </summary>
    public Promo? FirstAvailablePromo(IEnumerable<string> promoIDs) => promoIDs.Select(id => GetPromo(id)).FirstOrDefault(static p => p is not null);

    public Promo? GetAvailablePurchaseablePromoWithReward(Reward reward) =>
        GetAvailablePromos().FirstOrDefault(p => p.Config is PurchasablePromoConfig purchasable && Reward.Contains(purchasable.Rewards, reward));

    /// <summary>The end of a live promotion; 1970-01-01 UTC for an unknown one or one no source runs; the largest date-time for one
    /// without an end.</summary>
    public DateTime GetPromoEndTime(string promoID) => GetPromo(promoID, allowUnavailable: true)?.RunningData switch
    {
        null => NoEndTime,
        { EndTime: { } end } => end,
        _ => DateTime.MaxValue,
    };

    /// <summary>
    /// Accepts null so that a failed lookup can be passed straight in. Availability is not checked
    /// here, which is what lets DebugOpenPromoPopup show a promotion that is not live.
    /// </summary>
    public PromoPopupDialogController? OpenPromoPopup(Promo? promo, string? analyticsLocationOverride = null)
    {
        if (promo is null)
            return null;
        if (!_promoPopupPrefabDict.TryGetValue(promo.Config.Type, out var template))
        {
            Log.Warning(Tag + "No dialog for promos of type " + promo.Config.Type + "; " + promo.PromoID + " does not open");
            return null;
        }
        var dialog = template(Runtime);
        // The dialog receives its promotion before it opens, so it is not shown without its data.
        dialog.Initialize(promo, analyticsLocationOverride);
        dialog.OpenDialog();
        return dialog;
    }

    /// <summary>
    /// The lookup uses the default restrictions, so an id that is unknown or not live opens nothing
    /// and gives null.
    /// </summary>
    public PromoPopupDialogController? OpenPromoPopup(string promoID, string? analyticsLocationOverride = null) =>
        OpenPromoPopup(GetPromo(promoID), analyticsLocationOverride);

    public PromoPopupDialogController? OpenFirstAvailablePromoPopup(IEnumerable<string> promoIDs) => OpenPromoPopup(FirstAvailablePromo(promoIDs));

    /// <summary>Opens a promotion's dialog even when no source runs it, with the given running data when it has none.</summary>
    public PromoPopupDialogController? DebugOpenPromoPopup(string promoID, PromoRunningData runningData)
    {
        if (GetPromo(promoID, allowUnavailable: true) is not { } promo)
            return null;
        // Running data from a source is kept. Otherwise the given data stays on the cached
        // promotion after this call, and later queries may then count it as live.
        promo.RunningData ??= runningData;
        return OpenPromoPopup(promo);
    }
}
