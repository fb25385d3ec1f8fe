using Collection;

namespace Events2.PopupCollectionEvent;

/// <summary>The pop-up collection events, answering how long the one that sells a collection still runs.</summary>
public sealed class PopupCollectionSales : IPopupCollectionSales
{
    public TimeSpan? SaleTimeRemaining(Collection.Collection collection) => PopupCollectionEvent.SellerOf(collection)?.GetTimeRemaining();
}
