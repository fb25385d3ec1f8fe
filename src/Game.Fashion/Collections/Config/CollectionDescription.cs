namespace Collection;

/// <summary>A collection named by its path of ids from a top-level collection down.</summary>
public sealed class CollectionDescription
{
    public List<string> Collection = [];
}
