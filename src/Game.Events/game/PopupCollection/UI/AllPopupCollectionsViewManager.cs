namespace Events2.PopupCollectionEvent;

/// <summary>The pop-up collections on the main menu: one single-event view manager per pop-up collection event, in the events
/// manager's order, made once when the menu starts.</summary>
public sealed class AllPopupCollectionsViewManager : EventViewManager
{
    public List<SinglePopupEventViewManager> Managers { get; } = [];

    protected override void Start()
    {
        foreach (var e in EventsManager.Instance?.GetEvents<PopupCollectionEvent>() ?? [])
            Managers.Add(new GameObject(Runtime, "Popup_" + e.EventType, Transform).AddComponent<SinglePopupEventViewManager>(v => v.Event = e));
    }
}
