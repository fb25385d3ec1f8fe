using Engine;

namespace Collection;

/// <summary>One section of the where-to-get dialog, chosen by the item's legacy source.</summary>
public abstract class CollectionItemWhereToGetSection : Component
{
    protected CollectionItem? _item;

    public abstract bool ShouldShow(CollectionItem item);

    public virtual void Show(CollectionItem item) => _item = item;
}
