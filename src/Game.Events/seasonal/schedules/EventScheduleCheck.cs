/*
 * Turns a schedule, or its JSON text, into readable problem messages. Problems looks only at the
 * sub-record that the schedule's kind selects, so a broken record of another kind goes unreported.
 * The helpers answer null for a sound field, and the closing OfType drops those nulls, which
 * leaves an empty sequence for a schedule that can be evaluated. Weekly and split-weekly schedules
 * share one helper, with the name passed in to tell the windows apart.
 */
using Engine.Data;

namespace Events2;

/// <summary>What keeps a schedule from being evaluated: an absent sub-record of its kind, a field outside its range, or a date
/// that is not one (a zero month or day included). None for a schedule that can be evaluated.</summary>
public static class EventScheduleCheck
{
    /// <summary>Each problem of a schedule's text: a text that does not read, or each problem of the schedule it reads as.</summary>
    public static IEnumerable<string> TextProblems(string text) =>
        EventJsonProbe.TryReadPlain<EventScheduleData>(text, out var schedule) ? Problems(schedule!) : ["it does not read as a schedule"];

    /// <summary>Each field a schedule's text names that a schedule does not have: the game skips it.</summary>
    public static IEnumerable<string> SkippedFields(string text) =>
        JsonFieldCheck.UnknownFields(text, typeof(EventScheduleData)).Select(static f => f + " is not a field of a schedule, so it is skipped");

    /// <summary>Each problem of the schedule, one for each field at fault.</summary>
    public static IEnumerable<string> Problems(EventScheduleData schedule) => (schedule.Schedule switch
    {
        EventScheduleType.NONE => [],
        EventScheduleType.ONE_SHOT => schedule.OneShotSchedule is { } oneShot
            ? [DateProblem("OneShotSchedule.Start", oneShot.Start), DateProblem("OneShotSchedule.End", oneShot.End)]
            : [Missing(nameof(EventScheduleData.OneShotSchedule))],
        EventScheduleType.DAILY => schedule.DailySchedule is { } daily
            ? [TimeProblem("DailySchedule.Start", daily.Start), daily.Duration.GetTimeSpan() < TimeSpan.Zero ? "DailySchedule.Duration is negative" : null]
            : [Missing(nameof(EventScheduleData.DailySchedule))],
        EventScheduleType.WEEKLY => schedule.WeeklySchedule is { } weekly ? WeeklyProblems("WeeklySchedule", weekly) : [Missing(nameof(EventScheduleData.WeeklySchedule))],
        EventScheduleType.SPLIT_WEEKLY => schedule.SplitWeeklySchedule is { Windows: { } windows }
            ? windows.SelectMany((w, i) => w is null ? [$"SplitWeeklySchedule.Windows[{i}] is missing"] : WeeklyProblems($"SplitWeeklySchedule.Windows[{i}]", w))
            : [Missing("SplitWeeklySchedule.Windows")],
        EventScheduleType.MONTHLY => schedule.MonthlySchedule is { } monthly ? MonthlyProblems(monthly) : [Missing(nameof(EventScheduleData.MonthlySchedule))],
        EventScheduleType.XHOURLY => schedule.XHourlySchedule is { } hourly
            ? [TimeProblem("XHourlySchedule.PivotTime", hourly.PivotTime),
                Enum.IsDefined(hourly.HourDuration) ? null : $"XHourlySchedule.HourDuration {(int)hourly.HourDuration} is not one of 1, 2, 3, 4, 6, 8, 12, 24"]
            : [Missing(nameof(EventScheduleData.XHourlySchedule))],
        EventScheduleType.MANUAL => schedule.ManualSchedules is { Windows: { } entries } ? entries.SelectMany(ManualProblems) : [Missing("ManualSchedules.Windows")],
        _ => [$"the schedule kind {(int)schedule.Schedule} is not known"],
    }).OfType<string>();

    private static string Missing(string member) => member + " is missing";

    /// <summary>
    /// The index is the entry's zero-based place in the list, supplied by SelectMany, so the second
    /// entry is reported as ManualSchedules.Windows[1].
    /// </summary>
    private static IEnumerable<string?> ManualProblems(ManualSchedule? entry, int index)
    {
        var name = $"ManualSchedules.Windows[{index}]";
        // A null entry and an entry without a window give the same message, and the return keeps
        // the date checks from reading a null window.
        if (entry?.Window is not { } window)
            return [name + ".Window is missing"];
        return [DateProblem(name + ".Window.Start", window.Start), DateProblem(name + ".Window.End", window.End)];
    }

    /// <summary>
    /// Problem stops at the first bad field, so a date adds at most one message: 2023-02-30 gives
    /// only "Day 30 is outside 1 to 28".
    /// </summary>
    private static string? DateProblem(string name, SerializableDateTime? date) =>
        date is null ? name + " is missing" : date.Problem() is { } problem ? name + ": " + problem : null;

    /// <summary>
    /// Accepts 0:0:0 to 23:59:59, so 24:0:0 is reported. A daily Duration does not come through
    /// here, as it is a length and is tested only for being negative.
    /// </summary>
    private static string? TimeProblem(string name, SerializableTimeOfDay? time) =>
        time is null ? name + " is missing"
        : time.Hour is < 0 or > 23 || time.Minute is < 0 or > 59 || time.Second is < 0 or > 59 ? $"{name} {time.Hour}:{time.Minute}:{time.Second} is not a time of day" : null;

    private static IEnumerable<string?> WeeklyProblems(string name, WeeklySchedule weekly) =>
        [WeekdayProblem(name + ".Start", weekly.Start), WeekdayProblem(name + ".End", weekly.End)];

    /// <summary>
    /// The tests run in order and the first failure wins: day 7 with hour 24 reports only the day.
    /// Zero is a valid day here, unlike in dates and monthly starts.
    /// </summary>
    private static string? WeekdayProblem(string name, ScheduledTimeWeekly? time) =>
        time is null ? name + " is missing"
        : time.DayOfWeek is < 0 or > 6 ? $"{name}.DayOfWeek {time.DayOfWeek} is outside 0 (Sunday) to 6 (Saturday)"
        : time.Hour is < 0 or > 23 ? $"{name}.Hour {time.Hour} is outside 0 to 23" : null;

    private static IEnumerable<string?> MonthlyProblems(MontlySchedule monthly)
    {
        // Leaves early because the checks below read both ends; one message covers either or both
        // being absent.
        if (monthly.Start is not { } start || monthly.End is not { } end)
            return ["MonthlySchedule.Start and End are both needed"];
        // Each element is judged on its own, so up to three messages can result. The two days
        // follow different rules: a start needs 1 to 31, whatever the month's length, while an end
        // is refused only below zero, so 0 passes. The four hour and minute fields share one
        // message, which does not say which of them failed.
        return
        [
            start.Day == 0 ? "MonthlySchedule.Start.Day is 1-indexed, it cannot be zero" : start.Day is < 1 or > 31 ? $"MonthlySchedule.Start.Day {start.Day} is outside 1 to 31" : null,
            end.Day < 0 ? $"MonthlySchedule.End.Day {end.Day} is negative" : null,
            start.Hour is < 0 or > 23 || end.Hour is < 0 or > 23 || start.Minute is < 0 or > 59 || end.Minute is < 0 or > 59
                ? "MonthlySchedule hours are 0 to 23 and minutes 0 to 59" : null,
        ];
    }
}
