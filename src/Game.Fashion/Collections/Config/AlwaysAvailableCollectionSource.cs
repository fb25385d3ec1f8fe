namespace Collection;

/// <summary>The default collection source: always available, without images of its own.</summary>
public sealed class AlwaysAvailableCollectionSource : CollectionSource
{
    public override bool IsAvailable(Collection collection) => true;

    public override CollectionImages GetCollectionImages() =>
        throw new InvalidOperationException("An always-available collection source has no card images");
}
