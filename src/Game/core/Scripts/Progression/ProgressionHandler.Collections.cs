namespace Common;

public abstract partial class ProgressionHandler
{
    /// <summary>Top-level collections the game adds to the configured tree; none in the framework.</summary>
    public virtual IReadOnlyList<Collection.CollectionConfig> GetAdditionalCollectionConfigs() => [];
}
