using Engine.Logging;

namespace Events2;

/// <summary>Reads each seasonal event's schedule from remote configuration ("EventSchedule_" + its type) and, at every start-up
/// run, keeps, moves or clears the event's current window, or starts a run in the window that holds the present moment.</summary>
public sealed class EventScheduleManager : Component
{
    public const string SCHEDULE_KEY = "EventSchedule_{0}";

    public static EventScheduleManager? Instance => Runtime.CurrentOrNull?.Singletons.Get<EventScheduleManager>();

    /// <summary>The zone of the device's local clock, for schedules in <see cref="TimeZoneType.LOCAL"/>.</summary>
    public TimeZoneInfo LocalZone { get; set; } = TimeZoneInfo.Local;

    protected override void Awake()
    {
        if (Instance is null)
            Runtime.Singletons.Register(this);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Runtime.Singletons.Unregister(this);
    }

    /// <summary>The seasonal events whose schedules are read; handed in before the manager wakes.</summary>
    public EventsManager Manager { get; set; } = null!;

    private IReadOnlyList<Event> Events => Manager.Events;

    /// <summary>Reads every event's schedule. A schedule that is missing, does not read or cannot be evaluated is refused with one
    /// warning naming the event, and the event keeps the schedule it had (none before the first one read).</summary>
    public void LoadSchedulesFromRemote()
    {
        foreach (var e in Events)
        {
            var key = string.Format(SCHEDULE_KEY, e.EventType);
            var text = RemoteConfigStrings.GetString(key, null);
            var keeping = e.Schedule is null ? "; it starts no run until one is configured" : "; it keeps its last known schedule";
            if (string.IsNullOrWhiteSpace(text))
            {
                Log.Warning("[Events2] Missing schedule for event: " + e.EventType + " (" + key + ")" + keeping);
                continue;
            }
            if (!EventJsonProbe.TryReadPlain<EventScheduleData>(text, out var schedule))
            {
                Log.Warning("[Events2] Invalid schedule for event: " + e.EventType + ": " + key + " does not read as a schedule" + keeping);
                continue;
            }
            if (EventScheduleCheck.TextProblems(text).Concat(SeasonScheduleCheck.Refusals(key, text, ConfigText)).ToList() is { Count: > 0 } problems)
            {
                Log.Warning("[Events2] Invalid schedule for event: " + e.EventType + ": " + string.Join("; ", problems) + keeping);
                continue;
            }
            foreach (var warning in EventScheduleCheck.SkippedFields(text).Concat(SeasonScheduleCheck.Warnings(key, text, ConfigText)))
                Log.Warning("[Events2] " + key + ": " + warning);
            ABTesting_Base.SendABAnalyticsIfChanged(e.Schedule?.ABTestInfo, schedule!.ABTestInfo);
            e.Schedule = schedule;
        }
    }

    private static string? ConfigText(string key) => RemoteConfigHandler.GetJson(key, null);

    /// <summary>Keeps or adjusts each event's running window, or starts one; an event whose window cannot be computed is logged and
    /// the others go on.</summary>
    public void StartScheduledEvents()
    {
        foreach (var e in Events)
        {
            try
            {
                if (IsInActiveWindow(e))
                    AdjustSchedule(e);
                else
                    StartEvent(e);
            }
            catch (Exception exception) when (exception is FormatException or ArgumentException)
            {
                Log.Error("[Events2] The schedule of " + e.EventType + " cannot be evaluated: " + exception.Message);
            }
        }
    }

    public static bool IsInActiveWindow(Event e)
    {
        if (e.RunningData is not { } running || !running.Window.HasStarted())
            return false;
        return e.EndsManually() ? !running.IsComplete : running.Window.IsRunning();
    }

    /// <summary>A manual window is re-synchronised; an explicit <see cref="EventScheduleType.NONE"/> schedule stops the run; an event
    /// with no known schedule, or any other kind, keeps its window.</summary>
    public static void AdjustSchedule(Event e)
    {
        switch (e.Schedule?.Schedule)
        {
            case EventScheduleType.MANUAL:
                AdjustScheduleManual(e);
                break;
            case EventScheduleType.NONE:
                Log.Info("[Events2] The schedule of " + e.EventType + " is NONE; its run stops");
                e.ClearRunningData();
                break;
        }
    }

    /// <summary>Moves the run to its window's new dates (kept on the device, so it moves once) or stops it when its window left the
    /// schedule; either way the event is told.</summary>
    public static void AdjustScheduleManual(Event e)
    {
        if (e.Schedule?.ManualSchedules is null || e.RunningData is not { WindowID.Length: > 0 } running)
            return;
        if (GetMatchingSchedule(e) is { Window: { } window })
        {
            if (window.Start.SameAs(running.Window.Start) && window.End.SameAs(running.Window.End))
                return;
            running.Window.Start = window.Start;
            running.Window.End = window.End;
            e.SaveRunningData(false);
            Log.Info("[Events2] The window " + running.WindowID + " of " + e.EventType + " moved to " + running.Window);
        }
        else
        {
            Log.Info("[Events2] The window " + running.WindowID + " of " + e.EventType + " left the schedule; its run stops");
            e.ClearRunningData();
        }
        e.OnScheduleUpdated();
    }

    public static ManualSchedule? GetMatchingSchedule(Event runningEvent) =>
        runningEvent.Schedule?.ManualSchedules?.Windows?.FirstOrDefault(w => w.WindowID == runningEvent.RunningData?.WindowID);

    /// <summary>Starts a run in the window of the event's schedule that holds now; when none does, any old record stays.</summary>
    public void StartEvent(Event e)
    {
        switch (e.Schedule?.Schedule)
        {
            case EventScheduleType.DAILY:
                StartDailyEvent(e);
                break;
            case EventScheduleType.WEEKLY:
                StartWeeklyEvent(e);
                break;
            case EventScheduleType.MONTHLY:
                StartMonthlyEvent(e);
                break;
            case EventScheduleType.MANUAL:
                StartManualEvent(e);
                break;
            case EventScheduleType.XHOURLY:
                StartXHourlyEvent(e);
                break;
            case EventScheduleType.SPLIT_WEEKLY:
                StartSplitWeeklyEvent(e);
                break;
        }
    }

    public void StartDailyEvent(Event e) => StartInZone(e, now => ScheduleWindows.Daily(e.Schedule!.DailySchedule!, now));

    public void StartMonthlyEvent(Event e) => StartInZone(e, now => ScheduleWindows.Monthly(e.Schedule!.MonthlySchedule!, now));

    public void StartXHourlyEvent(Event e) => StartInZone(e, now => ScheduleWindows.XHourly(e.Schedule!.XHourlySchedule!, now));

    public static void StartWeeklyEvent(Event e)
    {
        if (ScheduleWindows.Weekly(e.Schedule!.WeeklySchedule!, EventClock.Now) is { } window)
            e.StartEvent(window.Start, window.End);
    }

    public static void StartSplitWeeklyEvent(Event e)
    {
        foreach (var window in ScheduleWindows.SplitWeekly(e.Schedule!.SplitWeeklySchedule!, EventClock.Now))
            e.StartEvent(window.Start, window.End);
    }

    /// <summary>The first manual window in list order that is running starts, with its configuration key and window id.</summary>
    public static void StartManualEvent(Event e)
    {
        if (e.Schedule!.ManualSchedules!.Windows!.FirstOrDefault(static w => w.Window!.IsRunning()) is { } entry)
            e.StartEvent(entry.Window!.Start.GetDateTime(), entry.Window.End.GetDateTime(), entry.ConfigKey ?? "", entry.WindowID ?? "");
    }

    /// <summary>Computes the window on the clock of the schedule's zone and starts the run in UTC.</summary>
    private void StartInZone(Event e, Func<DateTime, EventWindow?> window)
    {
        var local = e.Schedule!.TimeZone == TimeZoneType.LOCAL;
        var utcNow = EventClock.Now;
        var now = local ? DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utcNow, DateTimeKind.Utc), LocalZone), DateTimeKind.Unspecified) : utcNow;
        if (window(now) is not { } found)
            return;
        if (local)
            found = new EventWindow(TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(found.Start, DateTimeKind.Unspecified), LocalZone),
                TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(found.End, DateTimeKind.Unspecified), LocalZone));
        e.StartEvent(found.Start, found.End);
    }
}
