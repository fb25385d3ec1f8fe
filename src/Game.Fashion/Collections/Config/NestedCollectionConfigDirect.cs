namespace Collection;

/// <summary>A top-level collection handed over by the game with its single collections embedded.</summary>
public sealed class NestedCollectionConfigDirect : NestedCollectionConfig
{
    public List<SingleCollectionConfig> ChildCollections = [];
}
