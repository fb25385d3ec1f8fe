/*
 * Checks the debug toast end to end: a button pressed in the debug menu must put its message on
 * the toast, and the toast must empty and deactivate itself after DebugText.SHOW_TIME.
 */
namespace App.Tests.Debug;

public sealed class DebugTextTests
{
    [Fact]
    public async Task The_events_info_shows_in_the_debug_toast_for_three_seconds_of_game_time_and_a_reset_names_its_pattern_there()
    {
        await using var game = await DebugTools.StartAsync();
        var menu = DebugTools.OpenMenu(game);
        var toast = DebugText.Instance!;
        Assert.Equal("", toast.Shown);

        var info = DebugTools.Press(game, menu, "ShowEvents2DebugInfo");

        var events = Events2.EventsManager.Instance!.Events;
        Assert.True(info.Succeeded, info.Message);
        Assert.StartsWith(events.Count + " events, " + events.Count(static e => e.IsActive()) + " active", info.Message, StringComparison.Ordinal);
        Assert.Equal(info.Message, toast.Shown);
        var shownAt = game.Runtime.Time.Time;
        game.StepUntil(() => toast.Shown == "", "the debug toast hides");
        // The span is measured on the game clock, so the speed of the machine does not matter; 0.1
        // below and 0.5 above leave room for stepping.
        Assert.InRange(game.Runtime.Time.Time - shownAt, DebugText.SHOW_TIME - 0.1, DebugText.SHOW_TIME + 0.5);
        Assert.False(toast.GameObject.ActiveSelf);

        DebugTools.Press(game, menu, "ResetEventProgress", ("EventResetPattern", "NoEventIsCalledThis"));
        Assert.Equal("Resetting progress for events matching matching pattern: NoEventIsCalledThis", toast.Shown);
    }
}
