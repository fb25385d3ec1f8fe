/*
 * Wins the first level, makes the game lose and regain focus, and checks the tutorial,
 * notification and sync id rows this leaves for the player. Rows are read only after the
 * notification event has arrived, since it is the last one the test triggers.
 */
using App.Tests.Support;

namespace App.Tests.Analytics;

public sealed class TutorialAndPushEndToEndTests
{
    [Fact]
    public async Task The_first_sign_ins_sync_id_the_first_levels_tutorial_steps_and_the_re_engagement_notification_on_leaving_reach_the_servers_events_table()
    {
        await using var game = await HeadlessGame.StartAsync();
        FirstLevel.WinFromTheMenu(game);

        // Losing focus stands for leaving the game; the push row must name "minimize" as its
        // source.
        game.Runtime.NotifyFocus(false);
        game.Runtime.NotifyFocus(true);
        game.StepUntil(() => IngestedEventRows.Read(game.DataFolder).Any(r => r.Event == "pushNotification"), "the notification event reaches the server");

        var player = DevicePlayerId.Get(ProgressionHandler.Existing!, game.Runtime);
        var rows = IngestedEventRows.Read(game.DataFolder).Where(r => r.UserId == player).ToList();
        var push = Assert.Single(rows, r => r.Event == "pushNotification");
        Assert.Equal(("local", "re-engagement", "minimize", "1"), (push.Fields["type"], push.Fields["name"], push.Fields["source"], push.Fields["count"]));
        // Level1 steps are recorded in two shapes: these rows carry the level in "name" with an
        // empty "detailedName", while the one checked below has "tutorial_step" in "name" and the
        // level in "detailedName".
        var listened = rows.Where(r => r is { Event: "tutorial" } && r.Fields["name"] == "Level1" && r.Fields["detailedName"] == "").ToList();
        Assert.Contains(listened, r => r.Fields is { } f && f["step"] == "1" && f["direction"] == "1");
        Assert.Contains(listened, r => r.Fields["direction"] == "0");
        Assert.Contains(rows, r => r is { Event: "tutorial" } && r.Fields["name"] == "tutorial_step" && r.Fields["detailedName"] == "Level1");
        var sync = Assert.Single(rows, r => r is { Event: "action" } && r.Fields["name"] == "SyncId");
        Assert.Equal("new_game", sync.Fields["source"]);
        // Needs at least one character before an underscore; the part after it may be empty.
        Assert.Matches("^.+_.*$", sync.Fields["subsource"]);
    }
}
