/*
 * Checks the synced clock and the text form of debug times. The first test takes one clock through
 * three stages in order: no server source, a failed request, then a fixed server time, with frames
 * stepped to show that it keeps running.
 */
using Common;
using Engine.Hosting;
using Engine.Logging;

namespace Game.Tests.Core.TimeSync;

public sealed class TimeSyncTests
{
    private sealed class FixedServerTime(Func<DateTime> now) : IServerTimeSource
    {
        public Task<DateTime> GetServerUtcNowAsync(CancellationToken cancellation) => Task.FromResult(now());
    }

    [Fact]
    public async Task The_clock_runs_on_real_time_only_until_the_server_sets_its_offset()
    {
        using var host = new HeadlessHost(delta: 0.5f);
        var start = host.Clock.UtcNow;
        var clock = new GameObject("Clock").AddComponent<Common.TimeSync>();
        host.Clock.Advance(TimeSpan.FromDays(1));
        // Four frames of 0.5 s add 2 s; the day added to the host's clock must not show.
        host.Step(4);
        Assert.Equal(start.AddSeconds(2), clock.ServerSyncedTime);

        // No time source is registered yet, so the request logs an error and the offset stays
        // zero.
        await clock.GetServerTime();
        Assert.Equal(TimeSpan.Zero, clock.ServerTimeOffset);
        Assert.Equal(1, host.LogSink.Count(LogLevel.Error, "Failed to get server time"));

        var server = new DateTime(2025, 3, 5, 14, 30, 0, DateTimeKind.Utc);
        host.Runtime.Singletons.Register<IServerTimeSource>(new FixedServerTime(() => server));
        await clock.GetServerTime();
        Assert.Equal(server, clock.ServerSyncedTime);
        host.Step(2);
        Assert.Equal(server.AddSeconds(1), clock.ServerSyncedTime);
    }

    /// <summary>
    /// Empty text counts as valid. 31/12 can only be read day first, as there is no month 31.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("31/12/2024 7:05 PM", true)]
    [InlineData("2024-12-31 19:05", false)]
    public void Debug_times_read_only_in_the_day_first_form(string text, bool valid)
    {
        using var host = new HeadlessHost();
        var clock = new GameObject("Clock").AddComponent<Common.TimeSync>();
        Assert.Equal(valid, clock.IsValidTime(text));
        Assert.Equal("05/03/2025 2:30 PM", clock.FormatTime(new DateTime(2025, 3, 5, 14, 30, 0)));
    }
}
