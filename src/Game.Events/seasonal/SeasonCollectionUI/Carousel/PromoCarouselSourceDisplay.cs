using Collection;

namespace Common;

/// <summary>Shows while some piece of the look comes in a live promotion bundle: the bundle's countdown and a button that opens it.
/// It remembers the last look it answered yes for; its timer and button refer to that look.</summary>
public sealed class PromoCarouselSourceDisplay : CarouselSourceDisplay
{
    private Collection.Collection? _collection;

    public TimerView? TimerView { get; set; }

    public override bool ShouldShow(Collection.Collection collection)
    {
        if (ActivePromo(collection) is null)
            return false;
        _collection = collection;
        return true;
    }

    /// <summary>The id of the first live promotion among the enabled bundle sources of the look's items, in order.</summary>
    public static string? ActivePromo(Collection.Collection? collection) =>
        collection?.GetItems()
            .SelectMany(static item => item.GetSources<PurchasablePromoRewardSource>())
            .Select(static source => source.GetFirstAvailablePromo())
            .FirstOrDefault(static promo => promo is not null);

    public static bool IsInActivePromo(CollectionItem item) =>
        item.GetSources<PurchasablePromoRewardSource>().Any(static source => source.GetFirstAvailablePromo() is not null);

    public void OpenActivePromo()
    {
        if (ActivePromo(_collection) is { } promoID)
            PromoManager.Existing?.OpenPromoPopup(promoID);
    }

    public override void Show()
    {
        base.Show();
        UpdateTimer();
    }

    protected override void Update()
    {
        if (Parent?.ActiveSelf == true)
            UpdateTimer();
    }

    private void UpdateTimer()
    {
        var promo = ActivePromo(_collection) is { } active ? PromoManager.Existing?.GetPromo(active, allowUnavailable: true) : null;
        TimerView?.UpdateTimerText(promo?.TimeRemaining ?? TimeSpan.Zero);
    }
}
