namespace Events2;

/// <summary>Puts a new choice on the limited-time store now, saved to the cloud as a refresh in play is.</summary>
public sealed class DebugRefreshLimitedTimeStore : DebugRunnable
{
    public override DebugOutcome Run()
    {
        if (RunningStore() is not { } store)
            return DebugOutcome.Refused("No limited-time store runs: nothing refreshed");
        store.RefreshItems(saveToRemote: true);
        return DebugOutcome.Done("The limited-time store was refreshed: " + DescribeChoice(store));
    }

    /// <summary>The limited-time store with a configuration and a running window, if any.</summary>
    public static LimitedTimeStoreEvent2? RunningStore() =>
        EventsManager.Instance?.GetEvent<LimitedTimeStoreEvent2>() is { Config: not null, RunningData: not null } store && store.IsActive() ? store : null;

    /// <summary>"N items on sale for S s".</summary>
    public static string DescribeChoice(LimitedTimeStoreEvent2 store) =>
        store.GetItems().Count + " items on sale for " + Math.Max(0, (int)Math.Ceiling(store.GetTimeUntilRefresh().TotalSeconds)) + " s";
}
