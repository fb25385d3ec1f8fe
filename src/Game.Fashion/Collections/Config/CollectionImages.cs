namespace Collection;

/// <summary>Icon keys of a collection card, expanded and collapsed.</summary>
public sealed class CollectionImages
{
    public string ExpandedCard = "";
    public string CollapsedCard = "";
}
