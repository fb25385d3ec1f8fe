/*
 * Checks which time window a schedule yields for a given moment, both the one a start-up run
 * starts and the next one to open. The schedules are JSON constants placed into the remote
 * configuration of a fixture whose clock stands at the row's moment. After RunStartup the first
 * theory reads the event's running window, and the second passes the loaded schedule to
 * ScheduleOpenings.Next. Expected times are in UTC, also for schedules kept on a local clock.
 */
using Game.Tests.Events.Seasonal.Support;

namespace Game.Tests.Events.Seasonal;

public sealed class ScheduleWindowTests
{
    /// <summary>
    /// The year is fixed at 2026, in which 2 March is a Monday; the weekday rows count from that.
    /// </summary>
    private static DateTime At(int month, int day, int hour, int minute = 0) => new(2026, month, day, hour, minute, 0, DateTimeKind.Utc);

    /// <summary>
    /// Start plus duration crosses midnight, so at 01:00 the window that holds now began the day
    /// before: 1 March 22:00 to 2 March 02:00.
    /// </summary>
    private const string Daily = """{ "Schedule": "DAILY", "DailySchedule": { "Start": { "Hour": 22 }, "Duration": { "Hour": 4 } } }""";
    /// <summary>
    /// With a zone two hours ahead, 21:00 UTC is 23:00 local; the window opened at 22:00 local and
    /// is stored as 20:00 UTC.
    /// </summary>
    private const string DailyLocal = """{ "Schedule": "DAILY", "TimeZone": "LOCAL", "DailySchedule": { "Start": { "Hour": 22 }, "Duration": { "Hour": 4 } } }""";
    /// <summary>
    /// The end day has a lower number than the start day, so the window runs over the end of the
    /// week: on Sunday 8 March it spans Friday the 6th to Monday the 9th.
    /// </summary>
    private const string FridayToMonday = """{ "Schedule": "WEEKLY", "WeeklySchedule": { "Start": { "DayOfWeek": 5, "Hour": 0 }, "End": { "DayOfWeek": 1, "Hour": 0 } } }""";
    /// <summary>
    /// Equal start and end mean a full week, not an empty window. At 09:00 on Monday 2 March the
    /// window from 23 February 10:00 still has an hour left. The schedule kind is given as a number
    /// here, by name elsewhere.
    /// </summary>
    private const string MondayToMonday = """{ "Schedule": 3, "WeeklySchedule": { "Start": { "DayOfWeek": 1, "Hour": 10 }, "End": { "DayOfWeek": 1, "Hour": 10 } } }""";
    /// <summary>
    /// The end day is counted from the first of the month after the start, so 0 is that first day
    /// itself: 1 April 10:00.
    /// </summary>
    private const string MonthEndDay0 = """{ "Schedule": "MONTHLY", "MonthlySchedule": { "Start": { "Day": 1, "Hour": 10 }, "End": { "Day": 0, "Hour": 10 } } }""";
    /// <summary>
    /// Two days past 1 April is 3 April 10:00, so consecutive windows overlap. On 2 April the newer
    /// one is chosen, but on 1 April at 09:00, before it opens, the March window still runs.
    /// </summary>
    private const string MonthEndDay2 = """{ "Schedule": "MONTHLY", "MonthlySchedule": { "Start": { "Day": 1, "Hour": 10 }, "End": { "Day": 2, "Hour": 10 } } }""";
    /// <summary>
    /// The window covers the 20th to the first of the next month, leaving a gap in which 10 March
    /// falls. Omitted hours count as 0.
    /// </summary>
    private const string MonthFromThe20th = """{ "Schedule": "MONTHLY", "MonthlySchedule": { "Start": { "Day": 20 }, "End": { "Day": 0 } } }""";
    /// <summary>
    /// Windows are laid out from the pivot in both directions in steps of eight hours, so they meet
    /// at 04:00, 12:00 and 20:00; the one from 20:00 reaches over midnight.
    /// </summary>
    private const string EightHourly = """{ "Schedule": "XHOURLY", "XHourlySchedule": { "PivotTime": { "Hour": 12 }, "HourDuration": "EIGHT" } }""";
    /// <summary>
    /// Three hours behind UTC, 16:00 is 13:00 local, inside 12:00 to 20:00 local, which is stored
    /// as 15:00 to 23:00 UTC. The zone and the span are given as numbers here.
    /// </summary>
    private const string EightHourlyLocal = """{ "Schedule": "XHOURLY", "TimeZone": 1, "XHourlySchedule": { "PivotTime": { "Hour": 12 }, "HourDuration": 8 } }""";
    /// <summary>
    /// The two windows overlap on Tuesday, where the later entry in the list wins; on Monday only
    /// the first holds.
    /// </summary>
    private const string SplitWeekly = """
        { "Schedule": "SPLIT_WEEKLY", "SplitWeeklySchedule": { "Windows": [
            { "Start": { "DayOfWeek": 1, "Hour": 0 }, "End": { "DayOfWeek": 3, "Hour": 0 } },
            { "Start": { "DayOfWeek": 2, "Hour": 0 }, "End": { "DayOfWeek": 4, "Hour": 0 } } ] } }
        """;

    /// <summary>Schedule, the moment of the start-up run, the local zone's offset, and the window that starts (none: no run).</summary>
    public static TheoryData<string, string, DateTime, int, DateTime?, DateTime?> Windows => new()
    {
        { "daily 22:00 + 4 h at 01:00 runs yesterday's window", Daily, At(3, 2, 1), 0, At(3, 1, 22), At(3, 2, 2) },
        { "daily 22:00 + 4 h at 03:00 starts nothing", Daily, At(3, 2, 3), 0, null, null },
        { "daily 22:00 + 4 h at 22:00 exactly starts today's", Daily, At(3, 2, 22), 0, At(3, 2, 22), At(3, 3, 2) },
        { "daily on a local clock two hours ahead is stored in UTC", DailyLocal, At(3, 2, 21), 2, At(3, 2, 20), At(3, 3, 0) },
        { "weekly Friday 00 to Monday 00 on a Sunday wraps the week end", FridayToMonday, At(3, 8, 12), 0, At(3, 6, 0), At(3, 9, 0) },
        { "weekly Friday to Monday on a Tuesday starts nothing", FridayToMonday, At(3, 3, 12), 0, null, null },
        { "weekly Monday 10 to Monday 10 runs a full week", MondayToMonday, At(3, 2, 9), 0, At(2, 23, 10), At(3, 2, 10) },
        { "weekly on a local clock ignores the zone", """{ "Schedule": "WEEKLY", "TimeZone": "LOCAL", "WeeklySchedule": { "Start": { "DayOfWeek": 5 }, "End": { "DayOfWeek": 1 } } }""", At(3, 8, 12), 5, At(3, 6, 0), At(3, 9, 0) },
        { "monthly end day 0 ends on the first of the next month", MonthEndDay0, At(3, 15, 12), 0, At(3, 1, 10), At(4, 1, 10) },
        { "monthly end day 2 ends two days into the next month", MonthEndDay2, At(3, 15, 12), 0, At(3, 1, 10), At(4, 3, 10) },
        { "monthly end day 2: on the 2nd the new month's window has begun", MonthEndDay2, At(4, 2, 12), 0, At(4, 1, 10), At(5, 3, 10) },
        { "monthly end day 2: before the new month's start the old one still runs", MonthEndDay2, At(4, 1, 9), 0, At(3, 1, 10), At(4, 3, 10) },
        { "monthly from the 20th on the 10th falls between two windows", MonthFromThe20th, At(3, 10, 12), 0, null, null },
        { "x-hourly pivot 12:00 span 8 at 15:00", EightHourly, At(3, 2, 15), 0, At(3, 2, 12), At(3, 2, 20) },
        { "x-hourly pivot 12:00 span 8 at 09:00", EightHourly, At(3, 2, 9), 0, At(3, 2, 4), At(3, 2, 12) },
        { "x-hourly pivot 12:00 span 8 at 12:00 exactly ends now", EightHourly, At(3, 2, 12), 0, At(3, 2, 4), At(3, 2, 12) },
        { "x-hourly after midnight reaches back over it", EightHourly, At(3, 2, 1), 0, At(3, 1, 20), At(3, 2, 4) },
        { "x-hourly on a local clock three hours behind", EightHourlyLocal, At(3, 2, 16), -3, At(3, 2, 15), At(3, 2, 23) },
        { "split weekly: of two windows holding now the last stays", SplitWeekly, At(3, 3, 12), 0, At(3, 3, 0), At(3, 5, 0) },
        { "split weekly: only the first holds now", SplitWeekly, At(3, 2, 12), 0, At(3, 2, 0), At(3, 4, 0) },
        { "one-shot schedules start no run", """{ "Schedule": "ONE_SHOT", "OneShotSchedule": { "Start": { "Year": 2026, "Month": 3, "Day": 1 }, "End": { "Year": 2026, "Month": 3, "Day": 9 } } }""", At(3, 2, 12), 0, null, null },
    };

    /// <summary>
    /// A moment exactly on a boundary depends on the schedule kind: daily at 22:00 starts the new
    /// window, while x-hourly at 12:00 picks the one from 04:00 that is just ending.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void The_start_up_run_starts_the_window_that_holds_the_present_moment(string name, string schedule, DateTime now, int zoneHours, DateTime? start, DateTime? end)
    {
        using var game = new SeasonalFixture(now);
        // Set before the start-up run, so that the result depends on the row's fixed offset and
        // not on the time zone of the machine.
        game.Schedules.LocalZone = TimeZoneInfo.CreateCustomTimeZone("test" + zoneHours, TimeSpan.FromHours(zoneHours), "test", "test");
        game.Configure($$"""{ "EventSchedule_Wins": {{schedule}}, "EventConfig_Wins": { "Goal": 3 } }""");

        game.RunStartup();

        var running = game.Event().RunningData;
        // RunningData is null when no window started, and both sides then compare as a pair of
        // nulls.
        Assert.True((start, end) == (running?.Window.Start.GetDateTime(), running?.Window.End.GetDateTime()), $"{name}: {running?.Window}");
        // The start belongs to the window and the end does not. The x-hourly row at 12:00
        // therefore has a recorded run that is already inactive.
        Assert.Equal(start is not null && start <= now && now < end, game.Event().IsActive());
        Assert.Equal(0, game.LogCount(Engine.Logging.LogLevel.Error, ""));
    }

    /// <summary>Schedule, the moment, the local zone's offset, and when its next window opens, in UTC (none: no later window).</summary>
    public static TheoryData<string, string, DateTime, int, DateTime?> Openings => new()
    {
        { "daily 22:00 at 03:00 opens tonight", Daily, At(3, 2, 3), 0, At(3, 2, 22) },
        { "daily 22:00 on a local clock two hours ahead, while its window runs, opens tomorrow", DailyLocal, At(3, 2, 21), 2, At(3, 3, 20) },
        { "weekly Friday to Monday on a Tuesday opens on Friday", FridayToMonday, At(3, 3, 12), 0, At(3, 6, 0) },
        { "weekly Monday 10 to Monday 10 at Monday 10 exactly opens next week", MondayToMonday, At(3, 2, 10), 0, At(3, 9, 10) },
        { "monthly from the 20th on the 10th opens on the 20th", MonthFromThe20th, At(3, 10, 12), 0, At(3, 20, 0) },
        { "monthly from the 1st in mid-month opens next month", MonthEndDay0, At(3, 15, 12), 0, At(4, 1, 10) },
        { "x-hourly pivot 12:00 span 8 at 15:00 opens at 20:00", EightHourly, At(3, 2, 15), 0, At(3, 2, 20) },
        { "split weekly on a Sunday opens with its earliest window", SplitWeekly, At(3, 8, 12), 0, At(3, 9, 0) },
        { "one-shot schedules open nothing", """{ "Schedule": "ONE_SHOT", "OneShotSchedule": { "Start": { "Year": 2026, "Month": 4, "Day": 1 }, "End": { "Year": 2026, "Month": 4, "Day": 9 } } }""", At(3, 2, 12), 0, null },
    };

    /// <summary>
    /// The opening must lie after the present moment: Monday 10:00 exactly gives the Monday after,
    /// 9 March. A running window does not count either, so the local daily row gives the next day's
    /// 20:00 UTC. Of split windows the earliest opening is taken.
    /// </summary>
    [Theory]
    [MemberData(nameof(Openings))]
    public void The_next_window_of_a_schedule_opens_where_the_start_up_run_would_start_it(string name, string schedule, DateTime now, int zoneHours, DateTime? opens)
    {
        using var game = new SeasonalFixture(now);
        // The zone goes to Next as an argument, so the fixture's LocalZone is not set here.
        var zone = TimeZoneInfo.CreateCustomTimeZone("test" + zoneHours, TimeSpan.FromHours(zoneHours), "test", "test");
        game.Configure($$"""{ "EventSchedule_Wins": {{schedule}}, "EventConfig_Wins": { "Goal": 3 } }""");

        // The run is needed only to load the event's Schedule from the configuration; whether it
        // also starts a window does not matter to the result.
        game.RunStartup();

        Assert.True(opens == Events2.ScheduleOpenings.Next(game.Event().Schedule!, now, zone), $"{name}: {Events2.ScheduleOpenings.Next(game.Event().Schedule!, now, zone)}");
    }

    /// <summary>
    /// On 2 March the first entry has ended and the other two hold. The last one began earlier and
    /// ends later, so only list order can explain why the middle one is chosen. This is the reverse
    /// of split weekly, where the last stays.
    /// </summary>
    private const string TwoRunning = """
        { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [
            { "WindowID": "ended", "ConfigKey": "Cfg_Ended", "Window": { "Start": { "Year": 2026, "Month": 2, "Day": 1 }, "End": { "Year": 2026, "Month": 3, "Day": 1 } } },
            { "WindowID": "first", "ConfigKey": "Cfg_First", "Window": { "Start": { "Year": 2026, "Month": 3, "Day": 1 }, "End": { "Year": 2026, "Month": 3, "Day": 8 } } },
            { "WindowID": "second", "ConfigKey": "Cfg_Second", "Window": { "Start": { "Year": 2026, "Month": 2, "Day": 20 }, "End": { "Year": 2026, "Month": 3, "Day": 20 } } } ] } }
        """;

    [Fact]
    public void Of_two_running_manual_windows_the_first_in_the_list_starts_with_its_window_id_and_configuration()
    {
        using var game = new SeasonalFixture(At(3, 2, 9));
        game.Configure($$"""{ "EventSchedule_Wins": {{TwoRunning}}, "Cfg_First": { "Goal": 4 }, "Cfg_Second": { "Goal": 9 }, "EventConfig_Wins": { "Goal": 1 } }""");

        game.RunStartup();

        var e = game.Event();
        // The goal of 4 comes from the configuration the window names; the event's general one
        // would have given 1.
        Assert.Equal(("first", "Cfg_First", 4), (e.RunningData!.WindowID, e.RunningData.ConfigKey, e.Config!.Goal));
        Assert.Equal((At(3, 1, 0), At(3, 8, 0)), (e.RunningData.Window.Start.GetDateTime(), e.RunningData.Window.End.GetDateTime()));
    }
}
