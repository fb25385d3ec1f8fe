using Events2;

namespace Collection;

/// <summary>A collection available while a pop-up collection event sells it.</summary>
public sealed class PopupCollectionSource : CollectionSource
{
    public override bool IsAvailable(Collection collection) =>
        Events2.PopupCollectionEvent.PopupCollectionEvent.SellerOf(collection) is not null;

    public override CollectionImages GetCollectionImages() => new();
}
