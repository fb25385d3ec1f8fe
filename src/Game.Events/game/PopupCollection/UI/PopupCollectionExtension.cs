using Collection;
using Engine.Rendering;
using Engine.UI;

namespace Events2.PopupCollectionEvent;

/// <summary>The time left on the card of a collection a pop-up collection sells, while it sells it.</summary>
public sealed class PopupCollectionExtension : CollectionSectionExtension
{
    private Collection.Collection? _collection;
    private PopupCollectionEvent? _event;

    public GameObject? Content { get; set; }
    public TimerView? _timerView { get; set; }

    /// <summary>A timer pill at the card header's top right, hidden until a pop-up collection sells the card's collection.</summary>
    public static CollectionSectionExtension Create(RectTransform header, CollectionCard card, SingleCollection collection)
    {
        var pill = UiParts.Rect("PopupTimer", header, 128, -26, 90, 26);
        UiParts.Art(pill, "art/ui/button_blue").RaycastTarget = false;
        var hours = UiParts.Label(UiParts.Rect("Hours", pill, 0, 2, 84, 22), "", 16, colour: Color.White);
        var days = UiParts.Label(UiParts.Rect("Days", pill, 0, 2, 84, 22), "", 16, colour: Color.White);
        var timer = pill.GameObject.AddComponent<TimerView>(t => (t.HoursTimerText, t.DaysTimerText) = (hours, days));
        var extension = header.GameObject.AddComponent<PopupCollectionExtension>(e => (e.Content, e._timerView) = (pill.GameObject, timer));
        extension.Initialize(card, collection);
        extension.Show();
        return extension;
    }

    public override void Initialize(CollectionCard card, Collection.Collection collection)
    {
        _collection = collection;
        if (IsActive())
            _timerView?.UpdateTimerText(_event!.GetTimeRemaining());
    }

    /// <summary>The first pop-up collection event that sells this collection, and whether it is active.</summary>
    public override bool IsActive()
    {
        _event = _collection is null ? null : EventsManager.Instance?.GetEvents<PopupCollectionEvent>().FirstOrDefault(e => ReferenceEquals(e.GetCollection(), _collection));
        return _event?.IsActive() == true;
    }

    public override float GetHeight() => 0;

    public override void Hide() => Content?.SetActive(false);

    public override void Show() => Content?.SetActive(IsActive());

    protected override void Update()
    {
        var active = IsActive();
        Content?.SetActive(active);
        if (active)
            _timerView?.UpdateTimerText(_event!.GetTimeRemaining());
    }
}
