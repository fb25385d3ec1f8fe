namespace Collection;

/// <summary>Something a feature adds to a collection's card: kept up to date by itself, shown only while it has something to say.</summary>
public abstract class CollectionSectionExtension : Component
{
    public abstract void Initialize(CollectionCard card, Collection collection);

    public abstract float GetHeight();

    public abstract void Hide();

    public abstract void Show();

    public abstract bool IsActive();
}
