using Collection;
using Events2.LimitedTimeStore;

namespace Events2.PopupCollectionEvent;

/// <summary>A pop-up collection's store: the collection's items sold through the pop-up store, at their price, while the event's
/// time runs.</summary>
public sealed class PopupCollectionDialog : CollectionStoreDialog
{
    private PopupCollectionEvent? _event;

    public PopupCollectionEvent? Event => _event;

    protected override string SourceType => PopupCollectionRewardSource.SOURCE;

    protected override bool HasStore => _event is not null;

    protected override bool IsOpen => _event?.IsTimeCompete() == false;

    protected override TimeSpan TimeLeft => _event?.GetTimeRemaining() ?? TimeSpan.Zero;

    /// <summary>Shows the event's collection; a nested collection has no single collection to list, so the dialog says so.</summary>
    public void Initialize(PopupCollectionEvent e)
    {
        _event = e;
        var collection = e.GetCollection();
        Show(collection?.GetDisplayName() ?? "", (collection as SingleCollection)?.GetItems().Where(static i => i.GetSource<PopupCollectionRewardSource>() is not null) ?? []);
    }

    protected override PurchaseableRewardSource? SourceOf(CollectionItem item) => item.GetSource<PopupCollectionRewardSource>();

    public override bool Buy(CollectionItem item)
    {
        if (_event is null || item.Reward is not { } reward || item.GetSource<PopupCollectionRewardSource>() is not { } source || !source.IsAvailable(item)
            || source.GetCurrencyReward(reward) is not { } price
            || !CollectionPurchase.TakePrice(item, price, source.GetAnalyticsSource(item), source.GetAnalyticsSubSource(item)))
            return false;
        var bought = item.Purchase(source.GetAnalyticsSource(item), source.GetAnalyticsSubSource(item), PopupCollectionRewardSource.SOURCE);
        RefreshRows();
        return bought;
    }
}
