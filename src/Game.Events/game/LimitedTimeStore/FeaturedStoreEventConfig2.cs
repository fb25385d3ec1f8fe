using Collection;

namespace Events2;

/// <summary>The featured store's remote record: the collection it features, its name and the tint of its screens.</summary>
public sealed class FeaturedStoreEventConfig2 : EventConfig
{
    public string DisplayName = "Featured Decoration Items";
    public CollectionDescription CollectionDescription = new();
    public FeaturedStoreTint UITint = FeaturedStoreTint.NONE;
    public bool HighlightWithCTA;
}
