/*
 * Follows a scheduled event through its life: starting in a window, moving with it, ending,
 * restarting, and surviving schedules or records that cannot be used. Most tests build a
 * SeasonalFixture with its clock at Monday, configure it with JSON holding a schedule and a
 * configuration per event, and call RunStartup, which applies both; a new configuration or a
 * passed window end starts nothing until that call is made again. They then compare the running
 * data, the stored record and the logged messages. The last two tests cover separate helpers: the
 * requirement on the level played and the ordering of track positions.
 */
using Engine.Logging;
using Events2;
using Game.Tests.Events.Seasonal.Support;
using Game.Tests.Support;

namespace Game.Tests.Events.Seasonal;

public sealed class SeasonalLifecycleTests
{
    /// <summary>
    /// The windows below are offsets from this instant. It must stay early in March, since the
    /// zero-month row finds its dates by the text "Month": 3.
    /// </summary>
    private static readonly DateTime Monday = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Only the hour is written, so a window's start and end have to fall on whole hours to compare
    /// equal after they are read back.
    /// </summary>
    private static string Date(DateTime d) => $$"""{ "Year": {{d.Year}}, "Month": {{d.Month}}, "Day": {{d.Day}}, "Hour": {{d.Hour}} }""";

    private static string Manual(params (string Id, DateTime Start, DateTime End)[] windows) =>
        $$"""{ "Schedule": "MANUAL", "ManualSchedules": { "Windows": [ {{string.Join(", ", windows.Select(static w =>
            $$"""{ "WindowID": "{{w.Id}}", "Window": { "Start": {{Date(w.Start)}}, "End": {{Date(w.End)}} } }"""))}} ] } }""";

    /// <summary>
    /// The schedule and the configuration travel under separate keys that end in the event's name,
    /// so a test can leave out or spoil one and keep the other.
    /// </summary>
    private static string Remote(string schedule, string config = """{ "Goal": 3 }""") => $$"""{ "EventSchedule_Wins": {{schedule}}, "EventConfig_Wins": {{config}} }""";

    /// <summary>
    /// Gives a game whose event is already active, so a later inactive state is the effect of what
    /// the test did. The caller disposes it.
    /// </summary>
    private static SeasonalFixture Running(string schedule)
    {
        var game = new SeasonalFixture(Monday);
        game.Configure(Remote(schedule));
        game.RunStartup();
        Assert.True(game.Event().IsActive(), "the event runs");
        return game;
    }

    [Fact]
    public void A_moved_manual_window_moves_the_run_and_keeps_its_progress_a_removed_one_stops_it()
    {
        using var game = Running(Manual(("spring", Monday.AddDays(-1), Monday.AddDays(3))));
        game.Events.OnLevelResult(DecidedLevel.Won());

        // The window keeps the ID "spring" with other dates. The ID is what ties it to the run, so
        // the run takes the new dates and keeps its one win.
        game.Configure(Remote(Manual(("spring", Monday.AddDays(-2), Monday.AddDays(9)))));
        game.RunStartup();

        var e = game.Event();
        Assert.Equal((1, 1), (e.ScheduleUpdates, e.Data!.Wins));
        Assert.Equal((Monday.AddDays(-2), Monday.AddDays(9)), (e.RunningData!.Window.Start.GetDateTime(), e.RunningData.Window.End.GetDateTime()));

        game.Restart();
        game.RunStartup();
        e = game.Event();
        // The event is fetched again because a restart replaces it. Its update count is 0: the
        // stored run already has the moved window, so the same schedule changes nothing.
        Assert.Equal((0, Monday.AddDays(9)), (e.ScheduleUpdates, e.RunningData!.Window.End.GetDateTime()));

        // Spring is gone and summer opens only in 30 days, so the run stops and no other takes its
        // place. The stop counts as one schedule update.
        game.Configure(Remote(Manual(("summer", Monday.AddDays(30), Monday.AddDays(40)))));
        game.RunStartup();
        Assert.Equal(1, e.ScheduleUpdates);
        Assert.Null(e.RunningData);
        Assert.False(e.IsActive());
        Assert.Equal("", game.Progression.GetString("RUNNING_EVENT_Wins", null));
    }

    /// <summary>
    /// Each row has a name, the remote JSON and the start of the expected warning. A manual
    /// schedule reports both bad dates in one warning, while the monthly row, with both days at
    /// zero, expects only the start to be named.
    /// </summary>
    public static TheoryData<string, string, string> KeptSchedules => new()
    {
        { "missing", """{ "EventConfig_Wins": { "Goal": 3 } }""", "Missing schedule for event: Wins (EventSchedule_Wins)" },
        { "unreadable", """{ "EventSchedule_Wins": "{ not json", "EventConfig_Wins": { "Goal": 3 } }""", "Invalid schedule for event: Wins: EventSchedule_Wins does not read as a schedule" },
        { "zero month", Remote(Manual(("spring", Monday, Monday.AddDays(1))).Replace("\"Month\": 3", "\"Month\": 0", StringComparison.Ordinal)),
            "Invalid schedule for event: Wins: ManualSchedules.Windows[0].Window.Start: Month is 1-indexed, it cannot be zero; "
            + "ManualSchedules.Windows[0].Window.End: Month is 1-indexed, it cannot be zero" },
        { "zero day", Remote("""{ "Schedule": "MONTHLY", "MonthlySchedule": { "Start": { "Day": 0 }, "End": { "Day": 0 } } }"""),
            "Invalid schedule for event: Wins: MonthlySchedule.Start.Day is 1-indexed, it cannot be zero" },
        { "its sub-record absent", Remote("""{ "Schedule": "DAILY" }"""), "Invalid schedule for event: Wins: DailySchedule is missing" },
        { "a weekday out of range", Remote("""{ "Schedule": "WEEKLY", "WeeklySchedule": { "Start": { "DayOfWeek": 7 }, "End": { "DayOfWeek": 1 } } }"""),
            "Invalid schedule for event: Wins: WeeklySchedule.Start.DayOfWeek 7 is outside 0 (Sunday) to 6 (Saturday)" },
        { "an hour span not offered", Remote("""{ "Schedule": "XHOURLY", "XHourlySchedule": { "HourDuration": 5 } }"""),
            "Invalid schedule for event: Wins: XHourlySchedule.HourDuration 5 is not one of 1, 2, 3, 4, 6, 8, 12, 24" },
    };

    [Theory]
    [MemberData(nameof(KeptSchedules))]
    public void A_schedule_that_is_missing_or_cannot_be_evaluated_keeps_the_last_known_one_and_the_run_with_its_progress(string name, string remote, string warning)
    {
        using var game = Running(Manual(("spring", Monday.AddDays(-1), Monday.AddDays(3))));
        game.Events.OnLevelResult(DecidedLevel.Won());
        // The schedule object is held so that the check below can require the very same instance,
        // not merely an equal one read again.
        var known = game.Event().Schedule;

        game.Configure(remote);
        game.RunStartup();

        var e = game.Event();
        Assert.True(e.IsActive(), name);
        Assert.Same(known, e.Schedule);
        Assert.Equal(("spring", 1), (e.RunningData!.WindowID, e.Data!.Wins));
        Assert.Equal(1, game.LogCount(LogLevel.Warning, warning + "; it keeps its last known schedule"));
    }

    [Fact]
    public void A_schedule_switched_to_NONE_stops_the_run_and_a_first_schedule_that_does_not_read_starts_none()
    {
        using (var game = Running(Manual(("spring", Monday.AddDays(-1), Monday.AddDays(3)))))
        {
            // NONE is a schedule that reads well, so it is obeyed and ends the run, unlike the
            // missing and unreadable ones that leave it going.
            game.Configure(Remote("""{ "Schedule": "NONE" }"""));
            game.RunStartup();
            Assert.Null(game.Event().RunningData);
        }
        // This game has never had a schedule, so there is none to fall back on, and the warning
        // ends differently: no run starts until one is configured.
        using var fresh = new SeasonalFixture(Monday);
        fresh.Configure(Remote("""{ "Schedule": "MANUAL" }"""));
        fresh.RunStartup();
        Assert.Null(fresh.Event().RunningData);
        Assert.Equal(1, fresh.LogCount(LogLevel.Warning, "Invalid schedule for event: Wins: ManualSchedules.Windows is missing; it starts no run until one is configured"));
        Assert.True(fresh.Startup.IsInitialized, "the other steps of the run go on");
    }

    [Fact]
    public void The_record_survives_a_restart_under_its_key_with_the_progress_as_text_and_an_unreadable_one_is_kept_aside()
    {
        using var game = Running(Manual(("spring", Monday.AddDays(-1), Monday.AddDays(3))));
        game.Events.OnLevelResult(DecidedLevel.Won());
        game.Events.HandleLoss();
        var stored = game.Progression.GetString("RUNNING_EVENT_Wins", null)!;
        // The progress is text inside the record, so its quotes are stored escaped. Line endings
        // are removed first because the dot in the pattern does not match a newline.
        Assert.Matches("\"ProgressData\": \"\\{.*\\\\\"Wins\\\\\": 1", stored.ReplaceLineEndings(""));

        // Five hours later the window, which closes in three days, is still open, so the stored
        // run is taken up again instead of a new one.
        game.Restart(TimeSpan.FromHours(5));
        game.RunStartup();
        Assert.Equal(("spring", 1, 1), (game.Event().RunningData!.WindowID, game.Event().Data!.Wins, game.Event().Data!.Losses));
        Assert.True(game.Event().IsActive());

        // Only the stored text is spoilt, without a restart. The start-up cannot read -4 wins, so
        // the event keeps the 1 win it has in memory and the bad text moves to a key ending in
        // _UNREADABLE.
        game.Progression.SetString("RUNNING_EVENT_Wins", stored.Replace("\"Wins\\\": 1", "\"Wins\\\": -4", StringComparison.Ordinal));
        game.RunStartup();
        Assert.Equal(1, game.Event().Data!.Wins);
        Assert.Contains("-4", game.Progression.GetString("RUNNING_EVENT_Wins_UNREADABLE", null), StringComparison.Ordinal);
        Assert.Equal(1, game.LogCount(LogLevel.Error, "The running record of Wins on this device does not read"));
    }

    [Fact]
    public void Without_a_configuration_the_event_is_not_active_but_keeps_its_record_and_a_window_key_names_the_configuration()
    {
        using var game = Running(Manual(("spring", Monday.AddDays(-1), Monday.AddDays(3))));
        game.Events.OnLevelResult(DecidedLevel.Won());

        // The schedule stays the same and only the configuration is missing, so the run and its
        // win remain while the event turns inactive.
        game.Configure($$"""{ "EventSchedule_Wins": {{Manual(("spring", Monday.AddDays(-1), Monday.AddDays(3)))}} }""");
        game.RunStartup();

        Assert.False(game.Event().IsActive());
        Assert.Equal(1, game.Event().Data!.Wins);
        Assert.Equal(1, game.LogCount(LogLevel.Warning, "Missing config for event: Wins (EventConfig_Wins)"));
        // An inactive event does not count a won level, so the total stays at 1.
        game.Events.OnLevelResult(DecidedLevel.Won());
        Assert.Equal(1, game.Event().Data!.Wins);
    }

    [Fact]
    public void A_won_level_moves_every_active_event_on_even_when_one_of_them_fails()
    {
        using var game = new SeasonalFixture(Monday, "First", "Second");
        var window = Manual(("spring", Monday.AddDays(-1), Monday.AddDays(3)));
        game.Configure($$"""{ "EventSchedule_First": {{window}}, "EventSchedule_Second": {{window}}, "EventConfig_First": {}, "EventConfig_Second": {} }""");
        game.RunStartup();
        // The next progress update of First throws. The error is logged under its name, it keeps 0
        // wins, and Second still counts the level and stores it.
        game.Event("First").FailNextUpdate = true;

        game.Events.OnLevelResult(DecidedLevel.Won());

        Assert.Equal((0, 1), (game.Event("First").Data!.Wins, game.Event("Second").Data!.Wins));
        Assert.Equal(1, game.LogCount(LogLevel.Error, "UpdateProgress error: First: System.InvalidOperationException: the event's progress cannot be updated"));
        Assert.Contains("\\\"Wins\\\": 1", game.Progression.GetString("RUNNING_EVENT_Second", null), StringComparison.Ordinal);
    }

    [Fact]
    public void An_ended_window_leaves_the_event_inactive_until_the_next_start_up_run_starts_the_next_window()
    {
        // Spring ends at the same instant summer starts, so there is no gap in which no window is
        // open.
        using var game = Running(Manual(("spring", Monday.AddDays(-1), Monday.AddDays(1)), ("summer", Monday.AddDays(1), Monday.AddDays(5))));

        // The clock lands exactly on spring's end. The window already counts as expired with zero
        // time left, so the end does not belong to it.
        game.Advance(TimeSpan.FromDays(1));
        Assert.False(game.Event().IsActive());
        Assert.Equal(RunningEventWindow.ActiveStatus.EXPIRED, game.Event().RunningData!.Window.GetActiveStatus());
        Assert.Equal(TimeSpan.Zero, game.Event().RunningData!.Window.GetTimeRemaining());

        // The same instant belongs to summer, since its start is included. The new run begins with
        // no wins.
        game.RunStartup();
        Assert.Equal("summer", game.Event().RunningData!.WindowID);
        Assert.Equal(0, game.Event().Data!.Wins);
    }

    [Fact]
    public void An_event_that_ends_by_hand_stays_active_past_its_window_until_completed_then_the_next_run_starts_a_window_again()
    {
        using var game = new SeasonalFixture(Monday);
        // Set before the start-up, this makes the event wait for MarkCompleted instead of ending
        // with its window.
        game.Event().EndsByHand = true;
        game.Configure(Remote(Manual(("spring", Monday.AddDays(-1), Monday.AddDays(1)))));
        game.RunStartup();
        game.Events.OnLevelResult(DecidedLevel.Won());

        // The clock is now a day past spring's end. Even a start-up run leaves the event active
        // with its win, because it has not been completed.
        game.Advance(TimeSpan.FromDays(2));
        game.RunStartup();
        Assert.True(game.Event().IsActive());
        Assert.Equal(1, game.Event().Data!.Wins);

        game.Event().MarkCompleted();
        Assert.False(game.Event().IsActive());
        // Completing alone starts nothing. Two days after Monday summer is open, so the next
        // start-up begins it with a fresh record: no wins and not complete.
        game.Configure(Remote(Manual(("spring", Monday.AddDays(-1), Monday.AddDays(1)), ("summer", Monday.AddDays(1), Monday.AddDays(5)))));
        game.RunStartup();
        Assert.Equal(("summer", 0, false), (game.Event().RunningData!.WindowID, game.Event().Data!.Wins, game.Event().RunningData!.IsComplete));
    }

    /// <summary>Whether a level was entered since launch, the requirement, and whether it is met (the test store's last game is never won).</summary>
    public static TheoryData<bool, LevelPlayedStatus, bool> LevelRequirements => new()
    {
        { false, LevelPlayedStatus.None, true },
        { false, LevelPlayedStatus.Played, false },
        { false, LevelPlayedStatus.Lost, false },
        { true, LevelPlayedStatus.Played, true },
        { true, LevelPlayedStatus.Won, false },
        { true, LevelPlayedStatus.Lost, true },
    };

    [Theory]
    [MemberData(nameof(LevelRequirements))]
    public void Only_a_level_entered_since_launch_meets_a_played_won_or_lost_requirement(bool entered, LevelPlayedStatus requirement, bool met)
    {
        using var game = new SeasonalFixture(Monday);
        // Entering a level is what separates the two groups of rows: without it Played and Lost
        // both fail, and only None is met.
        if (entered)
            game.Progression.PrepareToEnterLevel("Match3", "test");
        Assert.Equal(met, LevelPlayedCheck.IsRequirementMet(requirement));
    }

    /// <summary>
    /// Each row gives amount and milestone of a, then of b, then whether a is greater and whether
    /// it is less. In the first, 5 at milestone 1 is below 0 at milestone 2; in the last, equal
    /// positions are neither.
    /// </summary>
    public static TheoryData<int, int, int, int, bool, bool> Positions => new()
    {
        { 5, 1, 0, 2, false, true },
        { 0, 2, 9, 1, true, false },
        { 3, 2, 4, 2, false, true },
        { 4, 2, 4, 2, false, false },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void Track_positions_order_by_milestone_then_amount_and_the_smaller_of_equals_is_the_second(int amountA, int milestoneA, int amountB, int milestoneB, bool greater, bool less)
    {
        var a = new EventProgress { Amount = amountA, Milestone = milestoneA };
        var b = new EventProgress { Amount = amountB, Milestone = milestoneB };
        Assert.Equal((greater, less), (a > b, a < b));
        // Min returns one of its two arguments, not a copy. For equal positions that is b, which a
        // comparison by value could not show.
        Assert.Same(less ? a : b, EventProgress.Min(a, b));
        Assert.True(a.Clone().SameAs(a) && !ReferenceEquals(a.Clone(), a));
    }
}
