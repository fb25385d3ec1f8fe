namespace Collection;

/// <summary>A top-level collection that names its single collections by remote-configuration key.</summary>
public class NestedCollectionConfig : CollectionConfig
{
    public MarkAsNewBehavior MarkAsNewBehavior = MarkAsNewBehavior.USE_CHILDREN;
    public List<string> CollectionKeys = [];
}
