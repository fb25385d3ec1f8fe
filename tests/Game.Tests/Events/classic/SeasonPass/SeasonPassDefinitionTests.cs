/*
 * Checks how a season pass definition is read and what is derived from it: the monthly window, the
 * steps at which a purchase reminder is due, and the reasons for refusing a text. Tests pass JSON
 * through the event definition reader with the season pass as the only known family, then question
 * the resulting object directly, without running a game. A refused text gives null and an error in
 * the host's log sink.
 */
using System.Globalization;
using Common;
using Engine.Hosting;
using Engine.Logging;

namespace Game.Tests.Events.Classic.SeasonPass;

public sealed class SeasonPassDefinitionTests : IDisposable
{
    /// <summary>
    /// xUnit creates the test class anew for each test case, so the error counts taken from this
    /// host's log sink start at zero.
    /// </summary>
    private readonly HeadlessHost _host = new(startUtc: new DateTime(2026, 2, 20, 10, 30, 0, DateTimeKind.Utc), consoleLevel: null);
    private readonly List<EventFamily> _families = [SeasonPassEventFamily.Create()];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Reads the text as a remote definition and returns null when the reader refuses it, so tests
    /// that expect a valid pass use ! on the result.
    /// </summary>
    private SeasonPassEventScriptableObject? Define(string json) => (SeasonPassEventScriptableObject?)EventDefinitionReader.Create(json, _families, remote: true);

    /// <summary>
    /// Both styles are needed to get a UTC time: the text carries no zone, and without them the
    /// result would have an unspecified kind.
    /// </summary>
    private static DateTime At(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);

    /// <summary>
    /// The "u" format appends Z without converting, so the output is right only for times that are
    /// already UTC.
    /// </summary>
    private static string U(DateTime time) => time.ToString("u", CultureInfo.InvariantCulture);

    /// <summary>Starting month and time, monthly repeat, the server time: the window from the 1st at the starting time to one second
    /// before the same moment a calendar month later.</summary>
    public static TheoryData<string, string, bool, string, string, string> Windows => new()
    {
        { "03/2025", "9:00 AM", false, "2026-02-20 10:30", "2025-03-01 09:00:00Z", "2025-04-01 08:59:59Z" },
        { "03/2025", "9:00 AM", false, "2025-01-10 00:00", "2025-03-01 09:00:00Z", "2025-04-01 08:59:59Z" },
        { "03/2025", "9:00 AM", true, "2025-07-15 12:00", "2025-07-01 09:00:00Z", "2025-08-01 08:59:59Z" },
        { "03/2025", "9:00 AM", true, "2025-08-01 05:00", "2025-08-01 09:00:00Z", "2025-09-01 08:59:59Z" },
        { "03/2025", "9:00 AM", true, "2025-08-01 00:30", "2025-08-01 09:00:00Z", "2025-09-01 08:59:59Z" },
        { "03/2025", "9:00 AM", true, "2025-01-10 00:00", "2025-03-01 09:00:00Z", "2025-04-01 08:59:59Z" },
        { "02/2025", "12:00 AM", false, "2025-02-10 00:00", "2025-02-01 00:00:00Z", "2025-02-28 23:59:59Z" },
        { "12/2025", "11:30 PM", true, "2025-12-31 23:45", "2025-12-01 23:30:00Z", "2026-01-01 23:29:59Z" },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_monthly_window_runs_from_the_first_at_the_starting_time_to_a_second_before_the_next_month(string month, string time, bool repeat, string now,
        string start, string end)
    {
        var pass = Define(SeasonPassDefinitions.Json([1], [1], month, time, repeat))!;

        // A repeating pass picks its window by the calendar month of the server time, not by which
        // window contains it: at 05:00 on 1 August the August window is returned, though it opens
        // at 9:00. Before the starting month the first window is returned, and without repetition
        // the server time makes no difference.
        Assert.Equal(start, U(pass.GetCurrentStartTime(At(now))));
        Assert.Equal(end, U(pass.GetCurrentEndTime(At(now))));
    }

    [Fact]
    public void A_pass_without_a_starting_month_keeps_the_base_window()
    {
        var text = SeasonPassDefinitions.Text([1], [1], startingDate: "");
        // Dates are read day first: 05/03/2026 is 5 March, as the expected start shows.
        text["_startTimeUTC"] = "05/03/2026 8:00 AM";
        text["_endTimeUTC"] = "07/03/2026 8:00 AM";
        var pass = Define(text.ToString())!;

        Assert.Equal("2026-03-05 08:00:00Z", U(pass.GetCurrentStartTime(At("2026-03-01 00:00"))));
        Assert.Equal("2026-03-07 08:00:00Z", U(pass.GetCurrentEndTime(At("2026-03-01 00:00"))));
    }

    /// <summary>Reminder milestones: the first two steps whose premium prize is an idle skin, then the last step.</summary>
    public static TheoryData<int[], int[]> Milestones => new()
    {
        { [2, 5, 8], [2, 5, 9] },
        { [3], [3, 9] },
        { [], [9] },
        { [5, 9], [5, 9, 9] },
    };

    [Theory]
    [MemberData(nameof(Milestones))]
    public void Premium_reminders_fall_on_the_first_two_idle_skin_steps_and_the_last_step(int[] idleSkinSteps, int[] expected)
    {
        // Ten steps make index 9 the last. With skins at 2, 5 and 8 the third is ignored, giving
        // 2, 5, 9; with skins at 5 and 9 the last step is still appended, so 9 appears twice.
        var pass = Define(SeasonPassDefinitions.Json([.. Enumerable.Repeat(1, 10)], [1], idleSkinSteps: idleSkinSteps))!;

        Assert.Equal(expected, pass.PurchaseVipReminderMilestones());
    }

    /// <summary>Remote texts a pass cannot run with: each is refused with one error naming the field.</summary>
    public static TheoryData<string, string, string> Refused => new()
    {
        { "_startingDate", "13/2025", "its starting month \"13/2025\" does not read as MM/yyyy" },
        { "_startingDate", "2025-03", "its starting month \"2025-03\" does not read as MM/yyyy" },
        { "_startingTimeUTC", "25:00", "its starting time \"25:00\" does not read as h:mm tt" },
        { "_autoExpireTime", "five days", "its auto-expire time \"five days\" is not a time span" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_remote_pass_whose_month_time_or_grace_does_not_read_is_refused_with_a_message(string field, string value, string reason)
    {
        var text = SeasonPassDefinitions.Text([1], [1]);
        // Overwrites one field of an otherwise valid text, so the refusal can only come from that
        // field.
        text[field] = value;

        Assert.Null(Define(text.ToString()));
        Assert.Equal(1, _host.LogSink.Count(LogLevel.Error, "The event pass is refused: " + reason));
    }

    [Fact]
    public void A_pass_without_a_looping_step_or_without_its_premium_dialog_is_refused()
    {
        // The missing looping step is caught while the text is read, whereas the missing dialog
        // below passes the reader and fails only in RemoteConfigIsValid.
        Assert.Null(Define(SeasonPassDefinitions.Json([1], [])));
        Assert.Equal(1, _host.LogSink.Count(LogLevel.Error, "The event pass is refused: it has no looping step"));

        var pass = Define(SeasonPassDefinitions.Json([1], [1]))!;
        // The reward and reminder dialogs named by the definition are left out here, and the pass
        // still counts as valid: the check does not insist on them.
        var keys = new Keys(["SeasonPassIcon"], ["SeasonPassEventDialog", "PremiumPassUnlockDialog"]);
        Assert.True(pass.RemoteConfigIsValid(keys));
        Assert.False(pass.RemoteConfigIsValid(new Keys(["SeasonPassIcon"], ["SeasonPassEventDialog"])));
    }

    /// <summary>
    /// Stands in for the game's icon and dialog lists; names match exactly, including case.
    /// </summary>
    private sealed class Keys(string[] icons, string[] dialogs) : IEventPresentationKeys
    {
        public bool HasIcon(string iconKey) => icons.Contains(iconKey);

        public bool HasDialog(string dialogKey) => dialogs.Contains(dialogKey);
    }
}
