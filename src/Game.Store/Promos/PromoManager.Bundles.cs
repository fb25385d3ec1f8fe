/*
 * Translates between promotions and the plain ids, titles and reward lists that IPromoBundles
 * deals in. The lookups delegate to the manager's queries. A purchase listener is wrapped in an
 * adapter, and the adapter is what joins the manager's purchase listeners.
 */
using Collection;

namespace Common;

/// <summary>The promo manager answers the collections and the wardrobe about the bundles that sell their items.</summary>
public sealed partial class PromoManager : IPromoBundles
{
    /// <summary>
    /// Maps a caller's listener to the adapter registered for it, since deregistering needs that
    /// same adapter instance.
    /// </summary>
    private readonly Dictionary<Action<IReadOnlyList<Reward>>, Action<Promo>> _bundlePurchasedListeners = [];

    string? IPromoBundles.GetFirstAvailablePromo(IEnumerable<string> promoIDs) => FirstAvailablePromo(promoIDs)?.PromoID;

    string? IPromoBundles.GetAvailablePromoWithReward(Reward reward) => GetAvailablePurchaseablePromoWithReward(reward)?.PromoID;

    string? IPromoBundles.GetBundleTitle(string promoID) =>
        GetPromo(promoID, allowUnavailable: true)?.Config is PurchasablePromoConfig bundle ? bundle.Title : null;

    void IPromoBundles.RegisterBundlePurchasedListener(Action<IReadOnlyList<Reward>> listener)
    {
        // A second registration would add another adapter and overwrite the first one's entry,
        // leaving the first impossible to deregister.
        if (_bundlePurchasedListeners.ContainsKey(listener))
            return;
        Action<Promo> forward = promo =>
        {
            if (promo.Config is PurchasablePromoConfig bundle)
                listener(bundle.Rewards);
        };
        _bundlePurchasedListeners[listener] = forward;
        RegisterPromoPurchasedListener(forward);
    }

    void IPromoBundles.DeregisterBundlePurchasedListener(Action<IReadOnlyList<Reward>> listener)
    {
        if (_bundlePurchasedListeners.Remove(listener, out var forward))
            DeregisterPromoPurchasedListener(forward);
    }
}
