namespace Collection;

/// <summary>The availability of a whole collection.</summary>
public abstract class CollectionSource
{
    public abstract bool IsAvailable(Collection collection);

    public abstract CollectionImages GetCollectionImages();
}
