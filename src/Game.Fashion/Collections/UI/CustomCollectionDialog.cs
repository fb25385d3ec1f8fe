namespace Collection;

/// <summary>A collection page that a feature shows its own way for the nested collections it accepts; the manager asks its
/// templates in order and opens the first that accepts.</summary>
public abstract class CustomCollectionDialog : CollectionPageDialog
{
    public abstract void Initialize(Collection collection);

    public abstract bool IsForCollection(Collection collection);
}
