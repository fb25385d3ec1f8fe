namespace Collection;

/// <summary>The promotion bundles that sell collection items, named by their promotion ids, as the item sources and the wardrobe
/// ask about them; the promo manager answers.</summary>
public interface IPromoBundles
{
    /// <summary>Whether the library holds the promotion and it is live.</summary>
    bool IsPromoAvailable(string promoID);

    /// <summary>The first of the ids whose promotion the library holds and reports live; none when none is.</summary>
    string? GetFirstAvailablePromo(IEnumerable<string> promoIDs);

    /// <summary>The first live bundle whose rewards hold the reward; none without one.</summary>
    string? GetAvailablePromoWithReward(Reward reward);

    /// <summary>A bundle's title, live or not; none for an unknown promotion or one that is not a bundle.</summary>
    string? GetBundleTitle(string promoID);

    /// <summary>Calls the listener with a bundle's rewards each time one is bought, until it is deregistered; registering it again
    /// changes nothing.</summary>
    void RegisterBundlePurchasedListener(Action<IReadOnlyList<Reward>> listener);

    void DeregisterBundlePurchasedListener(Action<IReadOnlyList<Reward>> listener);
}
