namespace Collection;

/// <summary>The remote-configuration record "AllCollectionKeys": the keys of the top-level collections and two screen switches.</summary>
public sealed class AllCollectionConfigs
{
    public bool ShowGoButtons;
    public bool ShowWhereToFind;
    public List<string>? CollectionKeys = [];
}
