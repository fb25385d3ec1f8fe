/*
 * Runs a level-goal event from its schedule on the server to its stored record: the config is
 * written, the game starts, one level is won and the reward dialog is claimed. The coin balance
 * read before the level is the base for the total checked after the claim and again after a
 * restart. The restart comes last, once the server is seen to hold the record.
 */
using App.Tests.Support;
using Match3;

namespace App.Tests.EndToEnd;

public sealed class ClassicEventRunTests() : DataFolderTest("cc-classic-event")
{
    [Fact]
    public async Task An_event_scheduled_on_the_server_runs_in_the_game_a_won_level_completes_it_and_its_record_reaches_the_server()
    {
        ClassicEventSchedule.WriteFirstWin(data, DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        game.StepUntil(() => EventManager.Instance?.GetEventOrganizer("first_win") is { CurrentState: BaseEventOrganizer.EventState.Running },
            "the scheduled event starts on the menu");
        var organizer = (LevelGoalEventOrganizer)EventManager.Instance!.GetEventOrganizer("first_win")!;
        // The built-in event is still listed among the local events but is dormant, and the next
        // check shows that it gets no organizer.
        Assert.True(EventManager.Instance.LocalEvents.Single(static d => d.EventID == "weekly_wins").IsDormant, "the built-in event waits to be scheduled");
        Assert.DoesNotContain(EventManager.Instance.AllOrganizers(), static o => o.EventID == "weekly_wins");
        var coins = ProgressionHandler.Existing!.GetNumCoins();

        game.Tap(menu.PlayButton!);
        game.StepUntil(() => Board.Instance is not null, "the level opens");
        LevelPlay.PlayToTheEnd(game);
        LevelPlay.LeaveThroughTheWinDialog(game);
        // Yields what the level itself paid, so the event's 250 can be told apart: 1000 coins
        // before and a level reward of 40 must give 1290.
        var (_, reward, _) = MenuVisit.SettleWatchingCoins(game, visit: 2);
        game.StepUntil(() => game.Find<EventRewardDialog>() is { CanClaim: true }, "the event's reward dialog shows the step's reward");
        game.Tap(game.Find<EventRewardDialog>()!.ClaimButton!);
        game.StepUntil(() => organizer.CurrentState == BaseEventOrganizer.EventState.Completed, "the won level completes the event");

        Assert.Equal(1, organizer.Record.EventGoalProgress[0].StepProgress);
        Assert.Equal(coins + reward + 250, ProgressionHandler.Existing.GetNumCoins());
        // Polled, because the record arrives at the server some time after the claim; the restart
        // must not come before it.
        game.StepUntil(() => game.ServerStorage().Any(static r => (r.Collection, r.Key) == ("events", "first_win") && r.Value.Contains("\"StepRewardGiven\":true")),
            "the event's record reaches the server");
        IngestedEventRows.Await(game, static r => r.IsAction("eventMilestoneComplete", "first_win", "1"), "the step's milestone reaches the events table");
        IngestedEventRows.Await(game, static r => r.IsAction("eventComplete", "first_win"), "the event's completion reaches the events table");
        // Only a line that starts with ERROR fails the test, not the word inside a line; the
        // message lists those lines.
        Assert.True(!game.Log.Contains("\nERROR"), string.Join("\n", game.Log.Split('\n').Where(static l => l.StartsWith("ERROR"))));

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        Assert.Equal(BaseEventOrganizer.EventState.Completed, EventManager.Instance!.GetEventOrganizerFromAll("first_win")!.CurrentState);
        // The same total as before the restart shows that loading the completed record does not
        // pay the step again.
        Assert.Equal(coins + reward + 250, ProgressionHandler.Existing!.GetNumCoins());
    }
}
