namespace Events2.PopupCollectionEvent;

/// <summary>A pop-up collection keeps nothing beyond its running record.</summary>
public sealed class PopupCollectionEventData : EventData
{
}
