namespace Events2.LimitedTimeStore;

/// <summary>The limited-time store's main-menu button: the time to the next restock, and a mark while an unseen choice waits.</summary>
public sealed class LimitedTimeStoreCTA : CTAButton
{
    public LimitedTimeStoreEvent2? Event { get; set; }
    public TimerView? Timer { get; set; }
    public GameObject? NewMark { get; set; }

    protected override void Update()
    {
        if (Event is null)
            return;
        Timer?.UpdateTimerText(Event.GetTimeUntilRefresh());
        NewMark?.SetActive(Event.Data is { } data && !data.DidViewRestock() && data.CurrentlySelectedItems.Count > 0);
    }
}
