/*
 * Drives the session tracker through focus changes, game time and a restart, and reads the result
 * from the events waiting in the dispatcher. Start builds a client that is not yet initialized,
 * adds the tracker and begins the first session by hand; Sent then turns the queue into short
 * strings to compare.
 */
using Common;
using Game.Tests.Core.Analytics.Support;

namespace Game.Tests.Core.Analytics;

public sealed class AnalyticsSessionTests : StubServiceTest
{

    [Fact]
    public void The_install_is_reported_once_and_sessions_follow_the_focus()
    {
        // Session length comes from stepped time: the eight steps before focus is lost add up to
        // the reported duration of 2.
        using (var first = Start())
        {
            first.Host.Step(8);
            first.Runtime.NotifyFocus(false);
            first.Runtime.NotifyFocus(true);

            Assert.Equal(["install", "sessionBegin", "sessionEnd duration=2", "pushNotification local re-engagement minimize 1", "sessionBegin"], Sent(first));
            // The stored launch date must reach the disk before the second client opens the same
            // data folder, or that run could count as a new install.
            Assert.NotEqual("", ProgressionHandler.Existing!.GetString(FirstStoreVisitAge.FIRST_LAUNCH_DATE_KEY, ""));
            ProgressionHandler.Existing!.SaveImmediately();
        }

        using var second = Start();

        Assert.Equal(["sessionBegin"], Sent(second));
    }

    [Fact]
    public void Leaving_the_game_with_notifications_turned_off_reports_no_notification()
    {
        using var game = Start();
        ApplicationRuntime.SetNotificationsEnableState(false);

        game.Runtime.NotifyFocus(false);

        Assert.Equal(["install", "sessionBegin", "sessionEnd duration=0"], Sent(game));
    }

    [Fact]
    public void The_flush_timer_carries_its_remainder_over()
    {
        using var game = new InHouseClient(DataFolder, Stub.Address, "k");
        game.Handler.DelayTimer = 1f;
        game.Handler.CurrentDelayTime = 0;

        // Three steps of 0.375 gather 1.125 seconds against a delay of 1, so one flush leaves
        // 0.125. A timer reset to zero would lose it.
        for (var i = 0; i < 3; i++)
            game.Runtime.Step(0.375f);

        Assert.Equal(0.125f, game.Handler.CurrentDelayTime, 3);
    }

    /// <summary>
    /// The step before BeginFirstSession shows that frames alone do not create the dispatcher.
    /// </summary>
    private InHouseClient Start()
    {
        var game = new InHouseClient(DataFolder, Stub.Address, "k", initialize: false);
        var tracker = game.Hub.GameObject.AddComponent<AnalyticsSessionTracker>();
        game.Host.Step();
        Assert.True(game.Handler.Dispatcher is null, "nothing starts before the player's data is loaded");
        tracker.BeginFirstSession(game.Progression);
        return game;
    }

    private static List<string> Sent(InHouseClient game) => game.Dispatcher.GetPendingEvents().Select(e => e.GetEventData())
        .Select(d => d["event"] + (d.TryGetValue(SessionEndEvent.SESSION_DURATION_KEY, out var duration) ? " duration=" + duration : "")
            + (d["event"] is "pushNotification" ? $" {d["type"]} {d["name"]} {d["source"]} {d["count"]}" : "")).ToList();
}
