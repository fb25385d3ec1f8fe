namespace Events2;

/// <summary>Where a manual window lies relative to the run of the event of class <c>T</c>.</summary>
public static class EventUtils
{
    /// <summary>The window has not started and is not the run of the event of class <typeparamref name="T"/>.</summary>
    public static bool IsInFuture<T>(ManualSchedule schedule) where T : Event =>
        schedule.Window?.GetActiveStatus() == RunningEventWindow.ActiveStatus.NOT_STARTED && !IsRunningWindow<T>(schedule);

    /// <summary>The window has ended and is not the run of the event of class <typeparamref name="T"/>.</summary>
    public static bool IsInPast<T>(ManualSchedule schedule) where T : Event =>
        schedule.Window?.GetActiveStatus() == RunningEventWindow.ActiveStatus.EXPIRED && !IsRunningWindow<T>(schedule);

    private static bool IsRunningWindow<T>(ManualSchedule schedule) where T : Event =>
        EventsManager.Instance?.GetEvent<T>() is { } e && e.IsActive() && e.RunningData!.ConfigKey == schedule.ConfigKey;
}
