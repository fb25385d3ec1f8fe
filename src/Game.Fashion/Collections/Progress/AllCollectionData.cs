namespace Collection;

/// <summary>Every progress record in memory.</summary>
public sealed class AllCollectionData
{
    public List<CollectionData> AllData = [];
}
