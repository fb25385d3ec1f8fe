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
        if (DebugRefreshLimitedTimeStore.RunningStore() is not { } store)
            return DebugOutcome.Refused("No limited-time store runs: nothing changed");
        store.MaxWindows = int.MaxValue;
        store.Config!.RefreshTime = new SerializableTimeSpan { Second = _seconds };
        store.RefreshItems(saveToRemote: true);
        return DebugOutcome.Done("The limited-time store refreshes every " + _seconds + " s; " + DebugRefreshLimitedTimeStore.DescribeChoice(store));
    }
}
