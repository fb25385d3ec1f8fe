namespace Events2.PopupCollectionEvent;

/// <summary>The pictures a pop-up collection names for its button.</summary>
public sealed class ImageSet
{
    public CTAImageSet CTAImageSet = new();
}
