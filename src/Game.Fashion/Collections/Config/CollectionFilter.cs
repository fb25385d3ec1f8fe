namespace Collection;

/// <summary>Chooses which items of a collection a prize pool may draw.</summary>
public abstract class CollectionFilter
{
    public abstract List<CollectionItem> GetItems(Collection collection);
}
