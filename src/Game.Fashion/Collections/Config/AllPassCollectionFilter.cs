namespace Collection;

/// <summary>Every item of the collection.</summary>
public sealed class AllPassCollectionFilter : CollectionFilter
{
    public override List<CollectionItem> GetItems(Collection collection) => collection.GetItems();
}
