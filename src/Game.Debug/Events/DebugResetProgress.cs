using Engine.Threading;

namespace Events2;

/// <summary>Drops the running record of every seasonal event whose type contains the pattern (ignoring case; empty: every
/// event), on the device and in its cloud object; the next start-up starts fresh windows.</summary>
public sealed class DebugResetProgress : DebugRunnable
{
    public string Pattern = "";

    public override DebugOutcome Run()
    {
        if (EventsManager.Instance is not { } events)
            return DebugOutcome.Refused("The seasonal events are not running");
        var matching = events.Events.Where(e => e.EventType.Contains(Pattern, StringComparison.OrdinalIgnoreCase)).ToList();
        if (matching.Count == 0)
            return DebugOutcome.Refused("No event type contains \"" + Pattern + "\": nothing changed");
        foreach (var e in matching)
            e.ClearRunningData();
        CloudServiceHandler.CurrentCloudIO?.SaveDataAsync([.. matching.Select(static e => e.GetProgressDataForSave(true))], true, false).Forget("the debug reset's event saves");
        return DebugOutcome.Done("Resetting progress for events matching matching pattern: " + Pattern + " (" + string.Join(", ", matching.Select(static e => e.EventType)) + ")");
    }
}
