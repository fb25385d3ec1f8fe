/*
 * Checks CronSchedule in two ways: valid expressions go through Parse and then Next, with the
 * result compared to a known instant, while invalid ones must already fail in Parse. No server or
 * clock is involved, since the starting time is an argument.
 */
using GameServer.Leaderboards;

namespace GameServer.Tests.Leaderboards;

public sealed class CronScheduleTests
{
    /// <summary>
    /// Next is strictly later than its argument: Monday 10 March at midnight gives 17 March for "0
    /// 0 * * 1". When both day fields are restricted, one match is enough, so "0 0 1 * 5" gives
    /// Friday 7 March after 1 March, but 1 April after Friday 28 March. A range may wrap: 58-1
    /// covers minutes 58, 59, 0 and 1. Schedules run in UTC, so 23:59:59+02:00 counts as 21:59:59.
    /// </summary>
    [Theory]
    [InlineData("0 * * * *", "2025-03-10T10:15:00Z", "2025-03-10T11:00:00Z")]
    [InlineData("0 0 * * 1", "2025-03-10T00:00:00Z", "2025-03-17T00:00:00Z")]
    [InlineData("0 0 * * 7", "2025-03-10T00:00:00Z", "2025-03-16T00:00:00Z")]
    [InlineData("*/15 * * * *", "2025-03-10T10:15:30Z", "2025-03-10T10:30:00Z")]
    [InlineData("30 9 1 */2 *", "2025-02-01T10:00:00Z", "2025-03-01T09:30:00Z")]
    [InlineData("0 0 29 2 *", "2025-03-01T00:00:00Z", "2028-02-29T00:00:00Z")]
    [InlineData("0 12 1-3,15 * *", "2025-03-03T12:00:00Z", "2025-03-15T12:00:00Z")]
    [InlineData("0 0 1 * 5", "2025-03-01T00:00:00Z", "2025-03-07T00:00:00Z")]
    [InlineData("0 0 1 * 5", "2025-03-28T00:00:00Z", "2025-04-01T00:00:00Z")]
    [InlineData("0 0 1-7 * MON", "2025-03-03T00:00:00Z", "2025-03-04T00:00:00Z")]
    [InlineData("58-1 * * * *", "2025-03-10T10:05:00Z", "2025-03-10T10:58:00Z")]
    [InlineData("58-1 * * * *", "2025-03-10T10:59:00Z", "2025-03-10T11:00:00Z")]
    [InlineData("0 0 * * MON", "2025-03-10T00:00:00Z", "2025-03-17T00:00:00Z")]
    [InlineData("0 0 * * SUN", "2025-03-10T00:00:00Z", "2025-03-16T00:00:00Z")]
    [InlineData("30 6 * * MON-FRI", "2025-03-07T06:30:00Z", "2025-03-10T06:30:00Z")]
    [InlineData("0 0 1 JAN,JUL *", "2025-03-10T00:00:00Z", "2025-07-01T00:00:00Z")]
    [InlineData("@daily", "2025-03-10T10:15:00Z", "2025-03-11T00:00:00Z")]
    [InlineData("@hourly", "2025-03-10T10:15:00Z", "2025-03-10T11:00:00Z")]
    [InlineData("@weekly", "2025-03-10T10:15:00Z", "2025-03-16T00:00:00Z")]
    [InlineData("@monthly", "2025-03-10T10:15:00Z", "2025-04-01T00:00:00Z")]
    [InlineData("0 0 * * *", "2025-03-10T23:59:59+02:00", "2025-03-11T00:00:00Z")]
    public void Next_is_the_first_scheduled_minute_after_the_given_time(string expression, string after, string expected)
    {
        var next = CronSchedule.Parse(expression).Next(DateTimeOffset.Parse(after));

        Assert.Equal(DateTimeOffset.Parse(expected), next);
    }

    /// <summary>
    /// "0 0 30 2 *" has valid fields but names a day that never comes, and it is refused at parsing
    /// too.
    /// </summary>
    [Theory]
    [InlineData("* * * *")]
    [InlineData("60 * * * *")]
    [InlineData("a * * * *")]
    [InlineData("0 0 * * FUN")]
    [InlineData("@fortnightly")]
    [InlineData("0 0 30 2 *")]
    [InlineData("0 0 0 0 * *")]
    public void Malformed_expressions_are_refused_naming_them(string expression)
    {
        var error = Assert.Throws<FormatException>(() => CronSchedule.Parse(expression));

        Assert.Contains($"'{expression}'", error.Message);
    }
}
