/*
 * Turns a recurring schedule and a moment into concrete dates by arithmetic alone, with no stored
 * state. Daily, weekly and monthly settle on a start near the moment and then test the end, so
 * they can answer null, while x-hourly windows tile time around a pivot and one is found for any
 * moment. The monthly search builds its candidates through the year-and-month overload, whose
 * FormatException also ends the search.
 */
namespace Events2;

/// <summary>The window of each computed schedule kind that holds <c>now</c>, in the clock <c>now</c> is given in; none when no window
/// holds it. Bounds are inclusive at both ends here; the run started from them is half-open.</summary>
public static class ScheduleWindows
{
    public static EventWindow? Daily(DailySchedule schedule, DateTime now)
    {
        var duration = schedule.Duration.GetTimeSpan();
        var start = now.Date + schedule.Start.GetTimeSpan();
        if (now > start + duration)
            return null;
        if (now < start)
        {
            // Yesterday's window may reach past midnight: with a start of 22:00 and four hours,
            // 01:00 falls in the one ending at 02:00.
            start = start.AddDays(-1);
            if (now > start + duration)
                return null;
        }
        return new EventWindow(start, start + duration);
    }

    public static EventWindow? Weekly(WeeklySchedule schedule, DateTime now)
    {
        var start = now.Date.AddHours(schedule.Start.Hour);
        while ((int)start.DayOfWeek != schedule.Start.DayOfWeek || start > now)
            start = start.AddDays(-1);
        // An end weekday not after the start's lies in the next week: Friday (5) to Monday (1)
        // gives 1 - 5 + 7 = 3 days, and equal weekdays give 7.
        var days = schedule.End.DayOfWeek - schedule.Start.DayOfWeek + (schedule.Start.DayOfWeek >= schedule.End.DayOfWeek ? 7 : 0);
        var end = start.Date.AddHours(schedule.End.Hour).AddDays(days);
        return start <= now && now <= end ? new EventWindow(start, end) : null;
    }

    /// <summary>Every weekly entry that holds now, in list order.</summary>
    public static IEnumerable<EventWindow> SplitWeekly(SplitWeeklySchedule schedule, DateTime now) =>
        (schedule.Windows ?? []).Select(w => Weekly(w, now)).OfType<EventWindow>();

    public static EventWindow Monthly(MontlySchedule schedule, int year, int month)
    {
        var first = new DateTime(year, month, 1, 0, 0, 0, DateTimeKind.Unspecified);
        if (schedule.Start.Day > DateTime.DaysInMonth(year, month))
            throw new FormatException($"MonthlySchedule.Start.Day {schedule.Start.Day} does not exist in {year}-{month:D2}");
        var start = first.AddDays(schedule.Start.Day - 1).AddHours(schedule.Start.Hour).AddMinutes(schedule.Start.Minute);
        // End.Day is added to the first of the next month, so a January window with End.Day 2
        // closes on 3 February.
        var end = first.AddMonths(1).AddDays(schedule.End.Day).AddHours(schedule.End.Hour).AddMinutes(schedule.End.Minute);
        return new EventWindow(start, end);
    }

    /// <summary>
    /// Steps back while now precedes the start, then forward while it is past the end; landing
    /// before a start again means now lies in a gap. With start day 25 and End.Day 2, 10 February
    /// goes to January's window, returns to February's and answers null.
    /// </summary>
    public static EventWindow? Monthly(MontlySchedule schedule, DateTime now)
    {
        var cursor = new DateTime(now.Year, now.Month, 1);
        var window = Monthly(schedule, cursor.Year, cursor.Month);
        while (now < window.Start)
        {
            cursor = cursor.AddMonths(-1);
            window = Monthly(schedule, cursor.Year, cursor.Month);
        }
        while (now > window.End)
        {
            cursor = cursor.AddMonths(1);
            window = Monthly(schedule, cursor.Year, cursor.Month);
        }
        return now < window.Start ? null : window;
    }

    public static EventWindow XHourly(XHourlySchedule schedule, DateTime now)
    {
        var pivot = now.Date + schedule.PivotTime.GetTimeSpan();
        var span = TimeSpan.FromHours((int)schedule.HourDuration);
        if (now > pivot)
        {
            // Rounding up finds the end: pivot 06:00, four-hour spans and 13:00 give two spans, so
            // 10:00 to 14:00.
            var end = pivot + span * Math.Max(1, Spans(now - pivot, span));
            return new EventWindow(end - span, end);
        }
        // At the pivot itself the distance is zero, and the minimum of one span picks the window
        // ending there.
        var start = pivot - span * Math.Max(1, Spans(pivot - now, span));
        return new EventWindow(start, start + span);
    }

    /// <summary>Whole spans needed to cover the distance, rounded up.</summary>
    private static long Spans(TimeSpan distance, TimeSpan span) => (distance.Ticks + span.Ticks - 1) / span.Ticks;
}
