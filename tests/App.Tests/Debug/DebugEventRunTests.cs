/*
 * Takes one configured event through start, end and reset with the debug menu, watching the
 * running data on the device and the stored record on the server. The steps build on each other:
 * the end needs the started run, and the reset needs something to clear. Saved text of the other
 * events is captured first and compared last, to show that they were left alone.
 */
using App.Tests.Events;
using App.Tests.Support;
using Events2;

namespace App.Tests.Debug;

public sealed class DebugEventRunTests() : DataFolderTest("cc-debug-events")
{
    [Fact]
    public async Task A_configured_event_starts_now_ends_and_resets_through_the_menu_on_the_device_and_in_the_cloud()
    {
        RemoteEventConfig.Write(data, SeasonalOfferSchedule.AfternoonGift());
        await using var game = await DebugTools.StartAsync(dataFolder: data);
        var menu = DebugTools.OpenMenu(game);
        var type = VideoAdPopupTypes.Afternoon;
        var gift = EventsManager.Instance!.GetEvent(type)!;
        var others = EventsManager.Instance.Events.Where(e => e.EventType != type).ToDictionary(static e => e.EventType, static e => ProgressionHandler.Existing!.GetString(e.LocalKey, ""));
        Assert.Null(gift.RunningData);

        var started = DebugTools.Press(game, menu, "StartEvent_" + type);

        Assert.True(started.Succeeded, started.Message);
        // The new run lasts seven days, less the time since the press; the lower bound leaves 0.1
        // day, or 2.4 hours, of slack.
        Assert.InRange(gift.RunningData!.Window.End.GetDateTime() - EventClock.Now, TimeSpan.FromDays(6.9), TimeSpan.FromDays(7));
        Assert.Contains("debug_", ProgressionHandler.Existing!.GetString(gift.LocalKey, ""), StringComparison.Ordinal);
        game.StepUntil(() => game.ServerStorage().Any(r => r.Key == type && r.Value.Contains("debug_", StringComparison.Ordinal)), "the new run reaches the event's cloud object");

        var ended = DebugTools.Press(game, menu, "EndEvent_" + type);

        Assert.True(ended.Succeeded, ended.Message);
        Assert.True(gift.RunningData!.IsComplete);
        Assert.False(gift.IsActive());
        // The run is already complete, so ending it again is refused.
        Assert.False(DebugTools.Press(game, menu, "EndEvent_" + type).Succeeded);

        // The pattern is part of a name and not a full event type, so it must reach this event and
        // no other.
        var reset = DebugTools.Press(game, menu, "ResetEventProgress", ("EventResetPattern", "afternoon"));

        Assert.True(reset.Succeeded, reset.Message);
        Assert.Null(gift.RunningData);
        // The fallback "x" differs from the expected text, so a value that merely came from the
        // fallback would fail.
        Assert.Equal("", ProgressionHandler.Existing!.GetString(gift.LocalKey, "x"));
        Assert.Equal(others, EventsManager.Instance.Events.Where(e => e.EventType != type).ToDictionary(static e => e.EventType, static e => ProgressionHandler.Existing!.GetString(e.LocalKey, "")));
    }
}
