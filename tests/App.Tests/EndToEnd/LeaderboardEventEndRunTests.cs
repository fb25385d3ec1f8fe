/*
 * Plays one leaderboard race from its window opening to after its end, in a headless game whose
 * server reads a clock the test holds. ScheduleTheRace writes the server's files before the game
 * starts, one won level puts the player on the board, and ReadTheInstructions walks through the
 * standings while the race still runs. Advancing the clock and calling TakeServerTime then end the
 * race, and ClaimPresentedPrize follows the prize from the chest to the coin counter. Balances are
 * read just before Claim and compared after it, after further frames and after a restart, so a
 * second payment would show.
 */
using System.Globalization;
using App.Tests.Support;
using Game.Tests.Core.Backend.Support;
using Match3;

namespace App.Tests.EndToEnd;

/// <summary>The end of a leaderboard race inside the running game: the server's clock moves past the window, the menu shows the
/// final standings with the player's place and prize, Claim pays the prize of that place once, and the race is over for good.</summary>
public sealed class LeaderboardEventEndRunTests() : DataFolderTest("cc-leaderboard-end")
{
    /// <summary>
    /// Carries minutes but no seconds, so 15:07:42 is written as "3:07 PM"; times that must survive
    /// the round trip have to fall on a whole minute.
    /// </summary>
    private const string Format = "dd/MM/yyyy h:mm tt";
    private const string EventId = "catwalk_cup";

    /// <summary>
    /// Answers null while there is no event manager or no such race, which lets the waits poll it
    /// at any moment, even while the menu loads.
    /// </summary>
    private static LeaderboardEventOrganizer? Race() => EventManager.Instance?.GetEventOrganizerFromAll(EventId) as LeaderboardEventOrganizer;

    /// <summary>
    /// Writes the same window twice: in Format for the event's configuration and in round-trip form
    /// for the board that takes the scores. The raw strings open with two dollar signs, so single
    /// braces are JSON and only double braces are filled in.
    /// </summary>
    private void ScheduleTheRace(DateTime start, DateTime end)
    {
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), $$"""
        { "ClassicEvent_Race": { "_eventID": "{{EventId}}", "_isDormant": false, "_requiredLevel": 0,
            "_startTimeUTC": "{{start.ToString(Format, CultureInfo.InvariantCulture)}}", "_endTimeUTC": "{{end.ToString(Format, CultureInfo.InvariantCulture)}}" } }
        """);
        File.WriteAllText(Path.Combine(data, "gameserver", GameServer.EventLeaderboards.EventLeaderboardFile.FileName), $$"""
        [ { "id": "{{EventId}}down", "maxCohortSize": 20, "startTime": "{{start:O}}", "endTime": "{{end:O}}" } ]
        """);
    }

    /// <summary>
    /// Asks for the server's time again, since moving the server's clock alone tells the game
    /// nothing. The task is polled between frames instead of awaited, so the game keeps running
    /// while the answer is on its way.
    /// </summary>
    private static void TakeServerTime(HeadlessGame game)
    {
        var synced = TimeSync.Instance!.GetServerTime();
        game.StepUntil(() => synced.IsCompleted, "the game reads the server's time");
    }

    /// <summary>The server's clock starts behind the device's by the row's minutes, so the device sees its session expire no later
    /// than the server does; after the jump past the window the server runs 25 hours less that lead ahead of the device.</summary>
    [Theory]
    [InlineData(12 * 60)]
    [InlineData(1)]
    public async Task After_the_window_the_menu_shows_the_final_place_and_claim_pays_its_prize_once(int serverBehindMinutes)
    {
        var device = DateTime.UtcNow;
        // Seconds are dropped because Format can't carry them, so the clock and both files agree
        // on the window. With the device at 15:07:42, the row of 1 starts the server at 15:06:00.
        var now = new DateTime(device.Year, device.Month, device.Day, device.Hour, device.Minute, 0, DateTimeKind.Utc).AddMinutes(-serverBehindMinutes);
        ScheduleTheRace(now.AddDays(-1), now.AddDays(1));
        var clock = new ServerClock(new DateTimeOffset(now, TimeSpan.Zero));
        await using var game = await HeadlessGame.StartAsync(data, server: new global::App.EmbeddedServerOverrides(clock));
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(0);
        game.StepUntil(() => Race() is { Icon: not null, CurrentState: BaseEventOrganizer.EventState.Running }, "the race runs with its icon on the menu");
        MenuVisit.EnterLevel(game, menu);
        game.StepUntil(() => Board.Instance is not null, "the level opens");
        LevelPlay.PlayToTheEnd(game);
        LevelPlay.LeaveThroughTheWinDialog(game);
        menu = MenuVisit.Settle(game, visit: 2);
        // The win has to be on the board before the clock moves past the window, because the final
        // place and its prize rest on it.
        game.StepUntil(() => Race()!.LeaderboardMode!.GetUserInfo(CloudServiceHandler.Existing!.GetUserId()) is { Score: "1" }, "the win is on the board");

        ReadTheInstructions(game);

        // The window ends 24 hours after the clock's start, so 25 hours lands one hour past it.
        // The row of 720 minutes goes from 12 hours behind the device to 13 hours ahead, the row
        // of 1 from a minute behind to 24 hours 59 minutes ahead.
        clock.Advance(TimeSpan.FromDays(1) + TimeSpan.FromHours(1));
        TakeServerTime(game);
        game.StepUntil(() => game.Find<EventLeaderboardResultsDialog>() is { IsReadyForInput: true, IsRefreshed: true, PlaceText.Text: "You placed 1st!" },
            "the final standings show the player's place");
        var results = game.Find<EventLeaderboardResultsDialog>()!;
        // The player raced alone, which is why one win is enough for first place and the gold
        // chest.
        Assert.Single(results.List!.Rows);
        var chest = Assert.IsType<ChestEventRewardIcon>(results.PrizeParent!.GameObject.GetComponentInChildren<BaseEventRewardIcon>());
        Assert.Equal(ChestRewardType.Gold, chest.ChestType);
        Assert.False(chest.Description!.GameObject.ActiveSelf, "the chest's contents show before the chest is tapped");
        game.Tap(chest.ShowContentsButton!);
        Assert.True(chest.Description.IsShowing, "tapping the chest does not show what it holds");
        Assert.Equal(2, chest.Description.TotalItemCount);
        IngestedEventRows.Await(game, static r => r.IsAction("gacha", EventLeaderboardResultsDialog.ChestAnalyticSource, EventId, "1"), "the opened chest reaches the events table");
        game.Tap(chest.ShowContentsButton!);
        Assert.False(chest.Description.IsShowing, "a second tap on the chest leaves its contents open");
        // Read after the chest has been opened and shut but before Claim, so the differences below
        // measure the claim alone.
        var coins = ProgressionHandler.Existing!.GetNumCoins();
        var bombs = ProgressionHandler.Existing!.GetBoostCount(GiveReward.BOMB_INDEX);
        game.Tap(results.ClaimButton!);

        game.StepUntil(() => game.Find<IEventRewardDialog>() is not null, "the prize is presented");
        // The balances already hold the prize when its dialog appears: the grant comes first and
        // the presentation only shows it.
        Assert.Equal(coins + 2000, ProgressionHandler.Existing!.GetNumCoins());
        Assert.Equal(bombs + 3, ProgressionHandler.Existing!.GetBoostCount(GiveReward.BOMB_INDEX));
        ClaimPresentedPrize(game);
        // A race that has gone from the manager counts as over too, hence the null.
        game.StepUntil(() => Race() is null or { CurrentState: BaseEventOrganizer.EventState.Completed or BaseEventOrganizer.EventState.Ended or BaseEventOrganizer.EventState.Inactive },
            "the race is over");
        // These frames give the results dialog time to come up again, which would offer a second
        // claim.
        game.Step(120);
        Assert.Null(game.Find<EventLeaderboardResultsDialog>());
        Assert.Equal(coins + 2000, ProgressionHandler.Existing!.GetNumCoins());

        // After the restart the visits count from 1 again, and the balance must still hold exactly
        // one prize.
        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        game.Step(240);
        Assert.Null(game.Find<EventLeaderboardResultsDialog>());
        Assert.Equal(coins + 2000, ProgressionHandler.Existing!.GetNumCoins());
    }

    /// <summary>The standings' "?" tells how the race works with the player's score and place; "Got it" returns to the standings.</summary>
    private static void ReadTheInstructions(HeadlessGame game)
    {
        // A win still waiting on the icon would leave it mid-update, so the tap waits until the
        // icon has taken it.
        game.StepUntil(() => Race() is { CurrentState: BaseEventOrganizer.EventState.Running, HasProgressToUpdate: false }, "the race's icon has shown the win");
        MainMenuInputController.Instance!.GoToPageImmediate(3);
        game.Step(2);
        game.Tap((LeaderboardEventIcon)Race()!.Icon!);
        game.StepUntil(() => game.Find<EventLeaderboardStartingDialog>() is { IsReadyForInput: true }, "the race's invitation opens");
        game.Tap(game.Find<EventLeaderboardStartingDialog>()!.OperatingButton!);
        game.StepUntil(() => game.Find<EventLeaderboardDialog>() is { IsReadyForInput: true }, "the standings open");
        var standings = game.Find<EventLeaderboardDialog>()!;
        game.Tap(standings.InfoButton!);
        game.StepUntil(() => game.Find<LeaderboardInstructionsDialog>() is { IsReadyForInput: true }, "the instructions open over the standings");
        var instructions = game.Find<LeaderboardInstructionsDialog>()!;
        Assert.Equal(("1", "Rank 1"), (instructions.CountText!.Text, instructions.RankText!.Text));
        game.Tap(instructions.ContinueButton!);
        // Asks the instance held since it opened, so the wait ends only when that very dialog is
        // gone and the standings beneath take input again.
        game.StepUntil(() => !instructions.IsAlive() && standings.IsReadyForInput, "the instructions close back to the standings");
        game.Tap(standings.CloseButton!);
        game.StepUntil(() => game.Find<EventLeaderboardDialog>() is null, "the standings close");
        MainMenuInputController.Instance!.GoToHomePageImmediate();
    }

    /// <summary>The first place's gold chest drops in closed; the tap opens it on the prize, coins first, counting up from 0; the
    /// next tap hides the chest and flies the prize home, the coins landing in the menu's coin counter.</summary>
    private static void ClaimPresentedPrize(HeadlessGame game)
    {
        var dialog = Assert.IsType<Common.Rewards.EventChestRewardDialog>(game.Find<IEventRewardDialog>());
        Assert.Equal(ChestRewardType.Gold, dialog.ChestType);
        Assert.Equal(ChestRewardIcons.Tint(ChestRewardType.Gold), dialog.ActiveChestVisuals!.VisualSwapTargets[0].Image!.Color);
        game.StepUntil(() => dialog.IsAwaitingTap, "the chest lands closed and waits for the tap");
        Assert.False(dialog.ActiveChestVisuals.IsOpen);
        Assert.Empty(dialog.RewardIcons);
        game.Tap(dialog.TapButton!);
        // The shake is measured straight after the tap, and the chest is open once the measurement
        // returns. The extra 0.01 leaves room for float rounding at the upper bound of 12.
        Assert.InRange(Events.ChestOpening.WidestShake(game, dialog), 10, 12.01f);
        Assert.True(dialog.ActiveChestVisuals.IsOpen);
        Assert.Equal([EventRewardType.Coins, EventRewardType.Bombs], dialog.RewardIcons.Select(static i => i.RewardParameters!.EventReward));
        var coins = Assert.Single(dialog.RewardCurrencies);
        // The first value is taken before any further frame is stepped, so the start of the count
        // is on record.
        var shown = new List<int> { coins.DisplayedQuantity };
        // At 80 coins a frame, 2000 takes 25 frames; the limit of 60 ends the loop if the count
        // stalls, and the last-value check below then fails.
        for (var frame = 0; frame < 60 && coins.DisplayedQuantity < 2000; frame++)
        {
            game.Step(1);
            shown.Add(coins.DisplayedQuantity);
        }
        Assert.True(shown[0] <= 80, "the coins start from 0, shown " + shown[0]);
        // Pairs each value with the next: every frame must add exactly 80, capped at 2000, as in
        // 0, 80, 160 and so on to 1920 and 2000.
        Assert.All(shown.Zip(shown.Skip(1)), static step => Assert.Equal(Math.Min(2000, step.First + 80), step.Second));
        Assert.Equal(2000, shown[^1]);
        // The counter still leaves out the prize here although the balance has it, so it must rise
        // by 2000 during the flight and end equal to the balance.
        var hud = MainMenuMetaController.Instance!.CoinsHUDView!;
        var before = hud.GetNumCoinsShown();
        game.Tap(dialog.TapButton!);
        game.StepUntil(() => !dialog.IsAlive(), "the prize flies home and the dialog goes");
        Assert.Equal(before + 2000, hud.GetNumCoinsShown());
        Assert.Equal(ProgressionHandler.Existing!.GetNumCoins(), hud.GetNumCoinsShown());
    }
}
