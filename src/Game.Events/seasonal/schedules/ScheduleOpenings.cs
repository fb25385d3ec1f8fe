namespace Events2;

/// <summary>When a schedule's next window opens after a moment, in UTC: the start the event's run would take then. One-shot schedules
/// start no run, and a schedule without a later window has none.</summary>
public static class ScheduleOpenings
{
    public static DateTime? Next(EventScheduleData schedule, DateTime utcNow, TimeZoneInfo localZone) => schedule.Schedule switch
    {
        EventScheduleType.MANUAL => schedule.ManualSchedules?.Windows?.Select(static w => w.Window?.Start)
            .Where(static s => s is not null && s.Problem() is null).Select(static s => s!.GetDateTime()).Where(s => s > utcNow).Order().Cast<DateTime?>().FirstOrDefault(),
        EventScheduleType.WEEKLY => schedule.WeeklySchedule is { } weekly ? Weekly(weekly, utcNow) : null,
        EventScheduleType.SPLIT_WEEKLY => schedule.SplitWeeklySchedule?.Windows?.OfType<WeeklySchedule>().Select(w => Weekly(w, utcNow)).Order().Cast<DateTime?>().FirstOrDefault(),
        EventScheduleType.DAILY when schedule.DailySchedule is { } daily => InZone(schedule, utcNow, localZone, now => Daily(daily, now)),
        EventScheduleType.MONTHLY when schedule.MonthlySchedule is { } monthly => InZone(schedule, utcNow, localZone, now => Monthly(monthly, now)),
        EventScheduleType.XHOURLY when schedule.XHourlySchedule is { } hourly => InZone(schedule, utcNow, localZone, now => ScheduleWindows.XHourly(hourly, now).End),
        _ => null,
    };

    private static DateTime Weekly(WeeklySchedule schedule, DateTime now)
    {
        var start = now.Date.AddHours(schedule.Start.Hour);
        while ((int)start.DayOfWeek != schedule.Start.DayOfWeek || start <= now)
            start = start.AddDays(1);
        return start;
    }

    private static DateTime Daily(DailySchedule schedule, DateTime now)
    {
        var start = now.Date + schedule.Start.GetTimeSpan();
        return start > now ? start : start.AddDays(1);
    }

    /// <summary>The first month from this one whose start is later (a month without the start's day is passed over).</summary>
    private static DateTime? Monthly(MontlySchedule schedule, DateTime now)
    {
        for (var month = 0; month <= 12; month++)
        {
            var first = new DateTime(now.Year, now.Month, 1, 0, 0, 0, now.Kind).AddMonths(month);
            if (schedule.Start.Day > DateTime.DaysInMonth(first.Year, first.Month))
                continue;
            if (ScheduleWindows.Monthly(schedule, first.Year, first.Month).Start is var start && start > now)
                return start;
        }
        return null;
    }

    /// <summary>Computes on the clock of the schedule's zone and answers in UTC.</summary>
    private static DateTime? InZone(EventScheduleData schedule, DateTime utcNow, TimeZoneInfo localZone, Func<DateTime, DateTime?> next)
    {
        if (schedule.TimeZone != TimeZoneType.LOCAL)
            return next(utcNow);
        var local = DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utcNow, DateTimeKind.Utc), localZone), DateTimeKind.Unspecified);
        return next(local) is { } found ? DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(found, DateTimeKind.Unspecified), localZone), DateTimeKind.Utc) : null;
    }
}
