namespace GameServer.Leaderboards;

/// <summary>A five-field CRON schedule (minute hour day-of-month month day-of-week) evaluated in UTC.</summary>
public sealed class CronSchedule
{
    private const int SearchYears = 5;

    private readonly CronField _minutes;
    private readonly CronField _hours;
    private readonly CronField _daysOfMonth;
    private readonly CronField _months;
    private readonly CronField _daysOfWeek;

    private CronSchedule(string[] fields)
    {
        _minutes = CronField.Parse(fields[0], 0, 59);
        _hours = CronField.Parse(fields[1], 0, 23);
        _daysOfMonth = CronField.Parse(fields[2], 1, 31);
        _months = CronField.Parse(fields[3], 1, 12);
        _daysOfWeek = CronField.Parse(fields[4], 0, 7);
    }

    public static CronSchedule Parse(string expression)
    {
        var fields = expression.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return fields.Length == 5 ? new CronSchedule(fields) : throw new FormatException($"CRON expression '{expression}' needs five fields.");
    }

    /// <summary>The first scheduled minute strictly after <paramref name="after"/>.</summary>
    public DateTimeOffset Next(DateTimeOffset after)
    {
        var utc = after.ToUniversalTime();
        var time = new DateTimeOffset(utc.Year, utc.Month, utc.Day, utc.Hour, utc.Minute, 0, TimeSpan.Zero).AddMinutes(1);
        var limit = time.AddYears(SearchYears);
        while (time < limit)
        {
            if (!_months.Allows(time.Month))
            {
                time = new DateTimeOffset(time.Year, time.Month, 1, 0, 0, 0, TimeSpan.Zero).AddMonths(1);
            }
            else if (!AllowsDay(time))
            {
                time = new DateTimeOffset(time.Year, time.Month, time.Day, 0, 0, 0, TimeSpan.Zero).AddDays(1);
            }
            else if (!_hours.Allows(time.Hour))
            {
                time = new DateTimeOffset(time.Year, time.Month, time.Day, time.Hour, 0, 0, TimeSpan.Zero).AddHours(1);
            }
            else if (!_minutes.Allows(time.Minute))
            {
                time = time.AddMinutes(1);
            }
            else
            {
                return time;
            }
        }

        throw new InvalidOperationException("The CRON schedule never fires.");
    }

    private bool AllowsDay(DateTimeOffset time)
    {
        var dayOfMonth = _daysOfMonth.Allows(time.Day);
        var weekday = (int)time.DayOfWeek;
        var dayOfWeek = _daysOfWeek.Allows(weekday) || (weekday == 0 && _daysOfWeek.Allows(7));
        return _daysOfMonth.IsRestricted && _daysOfWeek.IsRestricted ? dayOfMonth || dayOfWeek : dayOfMonth && dayOfWeek;
    }
}
