namespace Events2;

/// <summary>Ends the running seasonal event now (its run is marked complete) and saves the record on the device and in the cloud.</summary>
public sealed class DebugEndEvent : DebugRunnable
{
    public string EventType = "";

    public override DebugOutcome Run()
    {
        if (EventsManager.Instance?.GetEvent(EventType) is not { } e)
            return DebugOutcome.Refused("No seasonal event " + EventType);
        if (e.RunningData is not { IsComplete: false })
            return DebugOutcome.Refused(EventType + " has no open run: nothing changed");
        e.MarkCompleted();
        e.SaveRunningData(true);
        return DebugOutcome.Done(EventType + " ended");
    }
}
