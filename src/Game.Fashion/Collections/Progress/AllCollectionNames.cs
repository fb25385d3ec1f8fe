namespace Collection;

/// <summary>The ids of the collections that have a stored record, stored under "ALL_COLLECTION_NAMES".</summary>
public sealed class AllCollectionNames
{
    public List<string> Names = [];

    public bool SameNames(AllCollectionNames other) => Names.SequenceEqual(other.Names);
}
