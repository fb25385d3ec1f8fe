using Cronos;

namespace GameServer.Leaderboards;

/// <summary>A five-field CRON schedule (minute hour day-of-month month day-of-week, with names such as MON and JAN, macros such
/// as @daily, and wrapping ranges such as 22-2) evaluated in UTC. When both day fields are restricted, a day matching either one
/// is scheduled, as cron has it.</summary>
public sealed class CronSchedule
{
    private readonly IReadOnlyList<CronExpression> _expressions;
    private readonly string _text;

    private CronSchedule(IReadOnlyList<CronExpression> expressions, string text)
    {
        _expressions = expressions;
        _text = text;
    }

    /// <summary>Throws <see cref="FormatException"/> naming the expression when it is malformed or names no time that exists.</summary>
    public static CronSchedule Parse(string expression)
    {
        var schedule = new CronSchedule([.. EitherDay(expression).Select(text => Expression(text, expression))], expression);
        return schedule.NextOrNone(DateTimeOffset.UnixEpoch) is null
            ? throw new FormatException($"CRON expression '{expression}' never fires.")
            : schedule;
    }

    /// <summary>The first scheduled minute strictly after <paramref name="after"/>.</summary>
    public DateTimeOffset Next(DateTimeOffset after) =>
        NextOrNone(after) ?? throw new InvalidOperationException($"The CRON schedule '{_text}' has no time after {after:O}.");

    private DateTimeOffset? NextOrNone(DateTimeOffset after) =>
        _expressions.Select(expression => expression.GetNextOccurrence(after.ToUniversalTime(), TimeZoneInfo.Utc)).Min();

    /// <summary>The expression, or with both day fields restricted one expression for each of them.</summary>
    private static string[] EitherDay(string expression)
    {
        var fields = expression.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return fields is [var minute, var hour, var day, var month, var weekday] && Restricted(day) && Restricted(weekday)
            ? [$"{minute} {hour} {day} {month} *", $"{minute} {hour} * {month} {weekday}"]
            : [expression];
    }

    private static bool Restricted(string field) => field is not ("*" or "?");

    private static CronExpression Expression(string text, string expression)
    {
        try
        {
            return CronExpression.Parse(text, CronFormat.Standard);
        }
        catch (CronFormatException exception)
        {
            throw new FormatException($"CRON expression '{expression}' is not valid: {exception.Message}", exception);
        }
    }
}
