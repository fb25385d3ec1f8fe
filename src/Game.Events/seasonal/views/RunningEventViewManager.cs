namespace Events2;

/// <summary>The main-menu views of one kind of seasonal event, holding that kind's running event
/// once the events are set up (kept while it stays active, looked up again otherwise).</summary>
public abstract class RunningEventViewManager<TSelf, TEvent> : RegisteredEventViewManager<TSelf>
    where TSelf : RunningEventViewManager<TSelf, TEvent>
    where TEvent : Event
{
    protected TEvent? _runningEvent;

    public TEvent? RunningEvent => _runningEvent;

    public void RefreshRunningEvent()
    {
        if (EventInitialization.Instance is not { IsInitialized: true })
        {
            _runningEvent = null;
            return;
        }
        if (_runningEvent is { } held && held.IsActive())
            return;
        _runningEvent = EventsManager.Instance?.GetActiveEvent<TEvent>();
    }
}
