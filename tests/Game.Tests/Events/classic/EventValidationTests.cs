/*
 * Exercises the validation of an event definition through a valid base that each case damages in
 * one place. Define reads the base, Overwrite puts the edit on top, and Validate answers with a
 * text and restores bad times. ContentProblems lists the faults that cannot be restored, such as
 * missing keys. The last test goes through the event manager to see that such a definition still
 * loads.
 */
using Common;
using Engine.Hosting;
using Game.Tests.Events.Classic.Support;

namespace Game.Tests.Events.Classic;

/// <summary>The definition check: bad times and cooldowns go back to their last good values with a message each, missing keys and
/// rewardless steps are named, and a definition with no problem answers the report of its current run.</summary>
public sealed class EventValidationTests : IDisposable
{
    /// <summary>
    /// The first of March 2026 is a Sunday. The host clock starts five hours later, inside the
    /// two-day run, which is why the report can say that the event is running.
    /// </summary>
    private static readonly DateTime S = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);

    private readonly HeadlessHost _host = new(startUtc: S.AddHours(5), consoleLevel: null);
    private readonly List<EventFamily> _families = [LevelGoalEventFamily.Create()];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The base has a two-day run and a one-day cooldown and passes validation, so a message in a
    /// test comes from that test's edit.
    /// </summary>
    private BaseEventDataScriptableObject Define() =>
        EventDefinitionReader.Create(Definitions.LevelGoal("check", S, S.AddDays(2), [1], "1.00:00:00", 0), _families, remote: false)!;

    /// <summary>
    /// Dates are read day first: 31/02 does not exist, 28/02 lies before the start, and 01/03 at
    /// 9:00 equals it. A bare "5" must be refused as a cooldown, although TimeSpan.Parse alone
    /// would take it for five days. The third value is "content" where the fault lies in the steps.
    /// </summary>
    public static TheoryData<string, string, string> Edits => new()
    {
        { """{ "_startTimeUTC": "31/02/2026 9:00 AM" }""", "The start time was invalid and has been reset to a previous value.", "" },
        { """{ "_endTimeUTC": "tomorrow" }""", "The end time was invalid and has been reset to a previous value.", "" },
        { """{ "_endTimeUTC": "28/02/2026 9:00 AM" }""", "The end time was before the start time, both times have been reset to a previous value.", "" },
        { """{ "_endTimeUTC": "01/03/2026 9:00 AM" }""", "The start and end times were the same, both times have been reset to a previous value.", "" },
        { """{ "_repeatCooldown": "5" }""", "The repeat timespan was invalid and has been reset to a previous value.", "" },
        { """{ "_eventIconKey": "" }""", "An event icon is required, but none was provided!", "" },
        { """{ "_eventDialogKey": "" }""", "An event dialog is required, but none was provided!", "" },
        { """{ "_eventSteps": [ { "_stepGoal": 1, "_stepRewards": [] } ] }""", "The reward at index [0] has no rewards!", "content" },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void A_bad_edit_is_named_and_bad_times_go_back_to_the_last_good_ones(string edit, string message, string content)
    {
        var definition = Define();
        // Taken before the edit is applied, because these are the last good values that Validate
        // has to bring back.
        var (start, end, cooldown) = (definition.StartTimeUTC, definition.EndTimeUTC, definition.RepeatCooldown);
        // Overwrite succeeds even with a bad value; finding the fault is left to Validate.
        Assert.True(EventDefinitionReader.Overwrite(definition, edit));

        var answer = definition.Validate();

        Assert.Contains(message, answer);
        Assert.DoesNotContain("is valid!", answer);
        // Edits of the icon or dialog key are recognised by "Key" in their text. They and the step
        // edit leave the times alone, so the restore is checked only for the other cases, and for
        // all three values at once.
        if (content.Length == 0 && !edit.Contains("Key", StringComparison.Ordinal))
            Assert.Equal((start, end, cooldown), (definition.StartTimeUTC, definition.EndTimeUTC, definition.RepeatCooldown));
        // Bad times have been put back by now and no longer count as problems, whereas a missing
        // key or reward stays listed.
        Assert.Equal(content.Length > 0 || edit.Contains("Key", StringComparison.Ordinal), definition.ContentProblems().Count > 0);
    }

    [Fact]
    public void A_definition_without_problems_reports_its_current_run()
    {
        var answer = Define().Validate();

        Assert.StartsWith("The event \"check\" is valid!\n\n", answer);
        // The end is the start plus two days, 3 March, which also gives the duration of 2.00:00:00
        // below.
        Assert.Contains("\nCurrent start time: 01/03/2026 9:00 AM\nCurrent end time: 03/03/2026 9:00 AM\nCurrent starting day of week: Sunday", answer);
        Assert.EndsWith("\n\nDuration: 2.00:00:00\nThis event is currently running.", answer);
    }

    [Fact]
    public void The_manager_loads_a_definition_with_a_rewardless_step_and_reports_it_once()
    {
        var broken = Newtonsoft.Json.Linq.JObject.Parse(Definitions.LevelGoal("rewardless", EventsFixture.Start.AddDays(-1), EventsFixture.Start.AddDays(2), [1, 2]));
        // Only the second step loses its rewards, so the warning has to name index 1 and not the
        // first step.
        broken["_eventSteps"]![1]!["_stepRewards"] = new Newtonsoft.Json.Linq.JArray();
        using var fixture = new EventsFixture(broken.ToString());

        fixture.Events.Initialize(true);
        // Initializing a second time must not repeat the warning; the count of 1 below depends on
        // that.
        fixture.Events.Initialize(true);

        Assert.NotNull(fixture.Events.GetEventOrganizerFromAll("rewardless"));
        fixture.LogCount(Engine.Logging.LogLevel.Warning, "The event rewardless has problems: The reward at index [1] has no rewards!", 1);
    }
}
