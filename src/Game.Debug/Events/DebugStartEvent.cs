namespace Events2;

/// <summary>Starts a fresh run of one seasonal event now, for <see cref="Days"/> days, with its configuration, and saves the
/// record on the device and in the cloud. Refused, changing nothing, when the remote configuration has none for it.</summary>
public sealed class DebugStartEvent : DebugRunnable
{
    public string EventType = "";
    public int Days = 7;

    public override DebugOutcome Run()
    {
        if (EventsManager.Instance?.GetEvent(EventType) is not { } e)
            return DebugOutcome.Refused("No seasonal event " + EventType);
        var key = e.RunningData?.ConfigKey is { Length: > 0 } running ? running : e.GetDefaultConfigKey();
        if (e.ReadConfigText(key) is not { Length: > 0 })
            return DebugOutcome.Refused("The remote configuration has no \"" + key + "\" for " + EventType + ": nothing changed");
        var now = EventClock.Now;
        e.StartEvent(now, now.AddDays(Days), key, "debug_" + now.ToString("yyyyMMddHHmm", System.Globalization.CultureInfo.InvariantCulture));
        EventsManager.LoadConfig(e);
        e.SaveRunningData(true);
        return e.IsActive()
            ? DebugOutcome.Done(EventType + " runs until " + now.AddDays(Days).ToString("u", System.Globalization.CultureInfo.InvariantCulture))
            : DebugOutcome.Done(EventType + " has a new run but is not active (its level lock or configuration keeps it off)");
    }
}
