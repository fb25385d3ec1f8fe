/*
 * Checks how an event definition is read from JSON and how it answers questions about its run
 * window. Define builds a level goal event with a chosen cooldown and repeat count, and the window
 * tests ask it about moments before, inside, between and after its runs. The other tests pass raw
 * JSON to EventDefinitionReader to check defaults, refusals and skipped text. A headless host
 * supplies the clock that the defaults are taken from and the log that the refusals are counted
 * in.
 */
using Common;
using Engine.Hosting;
using Engine.Logging;
using Game.Tests.Events.Classic.Support;

namespace Game.Tests.Events.Classic;

public sealed class EventDefinitionTests : IDisposable
{
    /// <summary>
    /// Midnight UTC at which the first run starts; the window tests express moments and expected
    /// bounds as offsets from it.
    /// </summary>
    private static readonly DateTime S = new(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The clock starts at 10:30 on 20 February, which is where the default start time of a
    /// definition without times comes from. The time is not midnight, so a default that dropped the
    /// hours would be noticed.
    /// </summary>
    private readonly HeadlessHost _host = new(startUtc: new DateTime(2026, 2, 20, 10, 30, 0, DateTimeKind.Utc), consoleLevel: null);
    private readonly List<EventFamily> _families = [LevelGoalEventFamily.Create(), TestEventDefinition.Family()];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A first run of two days from S with a single step. The repeat count is the number of runs
    /// after the first: 0 gives one run, 2 gives three, and -1 repeats without end.
    /// </summary>
    private BaseEventDataScriptableObject Define(string cooldown, int repeat) =>
        EventDefinitionReader.Create(Definitions.LevelGoal("window", S, S.AddDays(2), [1], cooldown, repeat), _families, remote: false)!;

    /// <summary>Runs of 2 days with a 5-day cooldown (a period of 7 days), from 1 March: hours after the first start, the repeats,
    /// and the window the definition reports as current, in days after the first start.</summary>
    public static TheoryData<string, double, int, bool, bool, double, double> Windows => new()
    {
        { "before the first start", -24, 2, false, true, 0, 2 },
        { "in the last period before the first start", -72, 2, false, true, 0, 2 },
        { "inside the first run", 24, 2, true, false, 0, 2 },
        { "at the first run's end, which counts", 48, 2, true, false, 0, 2 },
        { "in the cooldown after the first run: the next run", 72, 2, false, true, 7, 9 },
        { "inside the second run", 192, 2, true, false, 7, 9 },
        { "at a later run's end, which counts", 216, 2, true, false, 7, 9 },
        { "inside the last run", 360, 2, true, false, 14, 16 },
        { "after the last run: stays the last run", 408, 2, false, false, 14, 16 },
        { "inside a run past the repeats: not running", 528, 2, false, false, 14, 16 },
        { "single run, before it", -24, 0, false, true, 0, 2 },
        { "single run, inside it", 24, 0, true, false, 0, 2 },
        { "single run, after it", 72, 0, false, false, 0, 2 },
        { "single run, a period later", 192, 0, false, false, 0, 2 },
        { "endless repeats, the eleventh run", 1704, -1, true, false, 70, 72 },
        { "endless repeats, a cooldown: the next run", 1800, -1, false, true, 77, 79 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_current_window_follows_the_first_run_the_cooldown_and_the_repeats(string moment, double hours, int repeat, bool running, bool pending,
        double startDays, double endDays)
    {
        // With a period of 7 days, 528 hours is day 22, inside what would be a run from day 21 to
        // 23. Two repeats allow starts on days 0, 7 and 14 only, so nothing runs and the window
        // stays at 14 to 16. Without a limit, 1704 hours is day 71, inside the run from day 70 to
        // 72.
        var definition = Define("5.00:00:00", repeat);
        var now = S.AddHours(hours);

        // Both flags are compared as one pair so that the row's description can be passed as the
        // failure message.
        Assert.True((running, pending) == (definition.IsEventRunning(now), definition.IsEventPending(now)), moment);
        Assert.Equal(S.AddDays(startDays), definition.GetCurrentStartTime(now));
        Assert.Equal(S.AddDays(endDays), definition.GetCurrentEndTime(now));
    }

    [Fact]
    public void A_cooldown_in_a_general_time_span_form_still_drives_the_window()
    {
        // A bare "5" reads as five days, the same cooldown as "5.00:00:00". Day 8 therefore falls
        // in the second run, from day 7 to 9, and day 12 falls in the cooldown after it, so the
        // reported start is the next one, day 14.
        var definition = Define("5", 2);

        Assert.True(definition.IsEventRunning(S.AddDays(8)));
        Assert.Equal(S.AddDays(14), definition.GetCurrentStartTime(S.AddDays(12)));
    }

    [Fact]
    public void A_definition_without_times_runs_a_day_from_its_load_with_a_day_of_cooldown_and_falls_back_to_its_id()
    {
        // Only the id, the kind and one rewarded step are given. The run then starts at the host's
        // clock, lasts one day and cools down for one day, and both the analytics and purchase ids
        // take the event id.
        var definition = EventDefinitionReader.Create("""{"_eventID":"bare","_eventDataType":"TestEventDefinition","_eventSteps":[{"_stepRewards":[{"EventReward":1}]}]}""",
            _families, remote: false)!;

        Assert.Equal(("20/02/2026 10:30 AM", "21/02/2026 10:30 AM", "1.00:00:00"), (definition.StartTimeUTC, definition.EndTimeUTC, definition.RepeatCooldown));
        Assert.Equal(("bare", "bare"), (definition.AnalyticsID, definition.IapID));
        Assert.Equal("TestEventDefinition", definition.EventDataType);
    }

    /// <summary>
    /// Each row has a label, the JSON and a part of the expected error. Times must be in
    /// day/month/year form with a 12-hour clock, and a run needs an end later than its start: an
    /// equal end is refused like an earlier one.
    /// </summary>
    public static TheoryData<string, string, string> Refused => new()
    {
        { "no steps", """{"_eventID":"x","_eventDataType":"TestEventDefinition","_eventSteps":[]}""", "it has no steps" },
        { "a start in another format", """{"_eventID":"x","_eventDataType":"TestEventDefinition","_startTimeUTC":"2026-03-01","_endTimeUTC":"02/03/2026 12:00 AM","_eventSteps":[{}]}""",
            "its start time \"2026-03-01\" does not read" },
        { "an empty run", """{"_eventID":"x","_eventDataType":"TestEventDefinition","_startTimeUTC":"01/03/2026 12:00 AM","_endTimeUTC":"01/03/2026 12:00 AM","_eventSteps":[{}]}""",
            "its run is empty" },
        { "an end before the start", """{"_eventID":"x","_eventDataType":"TestEventDefinition","_startTimeUTC":"02/03/2026 12:00 AM","_endTimeUTC":"01/03/2026 12:00 AM","_eventSteps":[{}]}""",
            "its run is empty" },
        { "a kind the game does not run", """{"_eventID":"x","_eventDataType":"LeaderboardEventDataScriptableObject","_eventSteps":[{}]}""",
            "has an invalid data type: LeaderboardEventDataScriptableObject" },
        { "text that is not JSON", """{"_eventID": """, "does not read as JSON" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_definition_that_cannot_run_is_refused_with_one_error_naming_why(string why, string json, string message)
    {
        Assert.True(EventDefinitionReader.Create(json, _families, remote: false) is null, why);
        // Exactly one matching error is required, so a refusal that is silent or logged twice
        // fails as well as one with the wrong reason.
        Assert.Equal(1, _host.LogSink.Count(LogLevel.Error, message));
    }

    [Fact]
    public void An_empty_text_is_skipped_without_a_message()
    {
        // An object without any fields gives null, just as a refused definition does.
        Assert.Null(EventDefinitionReader.Create("{}", _families, remote: true));
        Assert.Equal(0, _host.LogSink.Count(LogLevel.Error, ""));
    }
}
