namespace Events2.PopupCollectionEvent;

/// <summary>The background and banner picture names of a pop-up collection's button.</summary>
public sealed class CTAImageSet
{
    public string Background = "";
    public string Banner = "";
}
