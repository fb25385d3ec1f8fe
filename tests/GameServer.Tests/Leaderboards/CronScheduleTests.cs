using GameServer.Leaderboards;

namespace GameServer.Tests.Leaderboards;

public sealed class CronScheduleTests
{
    [Theory]
    [InlineData("0 * * * *", "2025-03-10T10:15:00Z", "2025-03-10T11:00:00Z")]
    [InlineData("0 0 * * 1", "2025-03-10T00:00:00Z", "2025-03-17T00:00:00Z")]
    [InlineData("0 0 * * 7", "2025-03-10T00:00:00Z", "2025-03-16T00:00:00Z")]
    [InlineData("*/15 * * * *", "2025-03-10T10:15:30Z", "2025-03-10T10:30:00Z")]
    [InlineData("30 9 1 */2 *", "2025-02-01T10:00:00Z", "2025-03-01T09:30:00Z")]
    [InlineData("0 0 29 2 *", "2025-03-01T00:00:00Z", "2028-02-29T00:00:00Z")]
    [InlineData("0 12 1-3,15 * *", "2025-03-03T12:00:00Z", "2025-03-15T12:00:00Z")]
    public void Next_is_the_first_scheduled_minute_after_the_given_time(string expression, string after, string expected)
    {
        var next = CronSchedule.Parse(expression).Next(DateTimeOffset.Parse(after));

        Assert.Equal(DateTimeOffset.Parse(expected), next);
    }

    [Theory]
    [InlineData("* * * *")]
    [InlineData("60 * * * *")]
    [InlineData("5-1 * * * *")]
    [InlineData("a * * * *")]
    public void Malformed_expressions_are_refused(string expression)
    {
        Assert.Throws<FormatException>(() => CronSchedule.Parse(expression));
    }
}
