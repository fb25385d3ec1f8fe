using Collection;

namespace Events2.PopupCollectionEvent;

/// <summary>An item's way of being bought in a pop-up collection's store: available while a pop-up collection event sells the
/// item's collection, as often as its count allows.</summary>
public sealed class PopupCollectionRewardSource : PurchaseableRewardSource
{
    public const string SOURCE = "PopupCollectionRewardSource";

    public string DisplayName = "Pop Up Store";

    public override string GetSourceType() => SOURCE;

    /// <summary>Keeps the enabled setting and the count only: the copy is priced by the collection manager's default source.</summary>
    public override RewardSource Clone() => CloneBase(new PopupCollectionRewardSource());

    public override string GetName(CollectionItem item) => DisplayName;

    public override string GetWhereToFindText(CollectionItem item) =>
        CountAvailable.ToString(System.Globalization.CultureInfo.InvariantCulture) + " for purchase in " + item.Collection.GetDisplayName() + " Pop Up Store";

    public override bool IsAvailable(CollectionItem item)
    {
        if ((!IsInfiniteItem && CollectionManager.PurchaseCountOf(item, SOURCE) >= CountAvailable) || EventInitialization.Instance is not { IsInitialized: true })
            return false;
        return Events2.PopupCollectionEvent.PopupCollectionEvent.SellerOf(item.Collection) is not null;
    }

    public override bool IsPopUpStore() => true;

    public override string GetAnalyticsSource(CollectionItem item) => "popup";

    public override string GetAnalyticsSubSource(CollectionItem item) => SourceOfTruthCollectionId(item, "unknown popup collection");
}
