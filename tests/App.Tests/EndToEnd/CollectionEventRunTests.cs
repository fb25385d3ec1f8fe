/*
 * Takes one scheduled collection event through a real level: the game starts with the event on the
 * server's configuration, a level is won, its red gems move the event, and the first step's coins
 * are paid once. The level's gem count and difficulty are read while the win dialog is up, then
 * compared with the event's record after the update pass. The server must hold the record before
 * the restart, after which neither the reward nor the starting dialog may return.
 */
using System.Globalization;
using App.Tests.Support;
using Match3;

namespace App.Tests.EndToEnd;

public sealed class CollectionEventRunTests() : DataFolderTest("cc-collection-event")
{
    /// <summary>A red-gem collection event on the server's configuration: its first step takes one gem for 300 coins.</summary>
    internal static void ScheduleOnTheServer(string data, DateTime now)
    {
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        // The goals are far apart on purpose of the outcome: a single gem completes the first
        // step, while 100000 is out of reach of one level, so exactly one reward falls due.
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), $$"""
        { "ClassicEvent_RubyRush": {
            "_eventID": "ruby_rush", "_eventDataType": "CollectionEventDataScriptableObject", "_eventTitleText": "Ruby Rush",
            "_requiredLevel": 0, "_startTimeUTC": "{{now.AddDays(-1).ToString(BaseEventDataScriptableObject.DATETIME_FORMAT, CultureInfo.InvariantCulture)}}",
            "_endTimeUTC": "{{now.AddDays(3).ToString(BaseEventDataScriptableObject.DATETIME_FORMAT, CultureInfo.InvariantCulture)}}",
            "_repeatCooldown": "0.00:00:00", "_repeatAmount": 0, "_iconLocation": 1,
            "_eventIconKey": "{{CollectionRadialEventIcon.IconKey}}", "_startingDialogKey": "{{CollectionEventDialogTemplates.StartingDialogKey}}",
            "_eventDialogKey": "{{CollectionEventDialogTemplates.EventDialogKey}}", "_eventGoal": "RedGems", "_gameMode": 2, "_rewardPresentationType": 2,
            "_eventSteps": [ { "_stepGoal": 1, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 300 } ] },
                             { "_stepGoal": 100000, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 5000 } ] } ] } }
        """);
    }

    [Fact]
    public async Task A_won_level_moves_a_scheduled_collection_event_and_its_step_reward_is_paid_once_across_a_restart()
    {
        ScheduleOnTheServer(data, DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        // The second half of the condition acts as well as tests: while the starting dialog is not
        // showing, each poll claims a daily gift if one is up, and that also ends the wait.
        game.StepUntil(() => game.Find<CollectionEventStartingDialog>() is { IsDialogShowing: true } || MenuVisit.ClaimGiftIfShown(game, menu),
            "the new event opens its starting dialog (or the daily gift comes first)");
        game.StepUntil(() => game.Find<CollectionEventStartingDialog>() is { IsReadyForInput: true }, "the event's starting dialog opens by itself");
        var starting = game.Find<CollectionEventStartingDialog>()!;
        Assert.Equal("Collect red gems: reach 1 to win 300 coins!", starting.EventDescription!.Text);
        Assert.NotNull(starting.GrandPrizeIcon);
        game.Tap(starting.CloseButton!);
        // The gift may also come after the starting dialog, so it is looked for again before the
        // coin baseline is read.
        MenuVisit.ClaimGiftIfShown(game, menu);
        var organizer = (CollectionEventOrganizer)EventManager.Instance!.GetEventOrganizer("ruby_rush")!;
        game.StepUntil(() => organizer.CurrentState == BaseEventOrganizer.EventState.Running && organizer.Icon is CollectionRadialEventIcon, "the event runs with its icon");
        Assert.True(EventManager.Instance.LocalEvents.Single(static d => d.EventID == "ruby_collection").IsDormant, "the built-in collection event waits to be scheduled");
        Assert.DoesNotContain(EventManager.Instance.AllOrganizers(), static o => o.EventID == "ruby_collection");
        // Read before the level, so the final balance is this plus the level's own coins plus the
        // step's 300.
        var coins = ProgressionHandler.Existing!.GetNumCoins();

        MenuVisit.EnterLevel(game, menu);
        Assert.True(EventManager.Instance.IsGoalTypeInRunningCollectionEvent(Match3EventGoalTypes.RedGems), "the level counts red gems for the event");
        LevelPlay.PlayToTheEnd(game);
        game.StepUntil(() => LevelCompleteDialog.Instance is { IsReadyForInput: true }, "the level is won");
        // Read before leaving the level; the later check of the event's record needs both the raw
        // gem count and the difficulty key.
        var level = EventManager.Instance.GetLastLevelEventProgress()!;
        var gems = level.GetLastGameGoalCount("RedGems", "");
        var difficulty = level.GetBaseModifierKeyString("RedGems", "");
        Assert.Equal(GameModeBase.Instance!.GetLevelDifficulty().ToString(), difficulty);
        LevelPlay.LeaveThroughTheWinDialog(game);
        var (_, reward, _) = MenuVisit.SettleWatchingCoins(game, visit: 2);
        game.StepUntil(() => game.Find<EventRewardDialog>() is { CanClaim: true }, "the finished step's reward dialog shows");
        game.Tap(game.Find<EventRewardDialog>()!.ClaimButton!);
        // The state alone is not enough, because the organizer can be running with progress still
        // to apply.
        game.StepUntil(() => organizer.CurrentState == BaseEventOrganizer.EventState.Running && !organizer.HasProgressToUpdate, "the update pass ends");

        Assert.True(gems > 0, "the won level collected red gems");
        // Single fails unless exactly one modifier matches the level's difficulty.
        var factor = organizer.CollectionEventData.BaseRewardModifiers.Single(m => m.ModifierKey == difficulty).ModifierValue;
        // In the record, StepGoal holds the progress made, not the configured goal. With 12 gems
        // and a factor of 2, the steps together would hold 24.
        Assert.Equal(gems * factor, organizer.Record.EventGoalProgress.Sum(static s => s.StepGoal));
        Assert.Equal([true, false], organizer.Record.EventGoalProgress.Select(static s => s.StepRewardGiven));
        Assert.Equal(coins + reward + 300, ProgressionHandler.Existing.GetNumCoins());
        // Matches the record's raw text, so it depends on the JSON being written without spaces.
        // Waiting here makes sure that the restart cannot come before the server has the paid
        // step.
        game.StepUntil(() => game.ServerStorage().Any(static r => (r.Collection, r.Key) == ("events", "ruby_rush") && r.Value.Contains("\"StepRewardGiven\":true")),
            "the event's record reaches the server");

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        // Gives a repeated reward or starting dialog 120 frames to appear before its absence is
        // asserted.
        game.Step(120);
        Assert.Null(game.Find<EventRewardDialog>());
        Assert.Null(game.Find<CollectionEventStartingDialog>());
        Assert.Equal(coins + reward + 300, ProgressionHandler.Existing!.GetNumCoins());
        Assert.True(((CollectionEventOrganizer)EventManager.Instance!.GetEventOrganizer("ruby_rush")!).Record.EventGoalProgress[0].StepRewardGiven);
        Assert.True(!game.Log.Contains("\nERROR"), string.Join("\n", game.Log.Split('\n').Where(static l => l.StartsWith("ERROR"))));
    }
}
