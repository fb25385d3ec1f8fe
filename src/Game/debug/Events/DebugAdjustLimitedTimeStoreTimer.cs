using Common;

namespace Events2;

/// <summary>Makes the limited-time store refresh every <see cref="_seconds"/> seconds with no limit on its periods, and puts a
/// new choice on sale at once, saved to the cloud as a refresh in play is.</summary>
public sealed class DebugAdjustLimitedTimeStoreTimer : DebugRunnable
{
    public int _seconds = 60;

    public override DebugOutcome Run()
    {
        if (_seconds <= 0)
            return DebugOutcome.Refused("The refresh period must be a positive number of seconds: nothing changed");
        if (EventsManager.Instance?.GetEvent<LimitedTimeStoreEvent2>() is not { Config: { } config } store)
            return DebugOutcome.Refused("No limited-time store with a configuration is running: nothing changed");
        if (store.RunningData is null || !store.IsActive())
            return DebugOutcome.Refused("The limited-time store has no running window: nothing changed");
        store.MaxWindows = int.MaxValue;
        config.RefreshTime = new SerializableTimeSpan { Second = _seconds };
        store.RefreshItems(saveToRemote: true);
        var left = store.GetTimeUntilRefresh();
        return DebugOutcome.Done("The limited-time store refreshes every " + _seconds + " s; " + store.GetItems().Count + " items on sale for "
            + Math.Max(0, (int)Math.Ceiling(left.TotalSeconds)) + " s");
    }
}
