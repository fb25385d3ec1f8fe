using Collection;
using Common.Skinning;

namespace Events2.PopupCollectionEvent;

/// <summary>A pop-up collection's remote record: the path of the collection it sells, its pictures, the button's skin and the
/// number of won levels it waits for.</summary>
public sealed class PopupCollectionEventConfig : EventConfig
{
    public string DisplayName = "Popup Collection";
    public CollectionDescription CollectionDescription = new();
    public ImageSet ImageSet = new();
    public bool HighlightWithCTA;
    public SkinningConfig SkinningConfig = new();
    public int UnlockAfterLevel = 20;

    /// <summary>The collection the path names in the catalogue, or none when it does not resolve.</summary>
    public Collection.Collection? FindCollection() => AllCollectionsManager.Existing?.GetCollection(CollectionDescription);
}
