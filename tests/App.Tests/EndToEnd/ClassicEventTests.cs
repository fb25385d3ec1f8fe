/*
 * Writes a two-step level-goal event into the server's configuration, starts the game and follows
 * the event through its icon, its reward dialog and the coin counter. One test schedules a window
 * around today and wins a level; the other schedules a future window and checks the empty Events
 * page. The schedule has to be written before the game starts, and both tests read the page
 * through the same two helpers at the end.
 */
using App.Tests.Support;
using Engine.UI;

namespace App.Tests.EndToEnd;

/// <summary>A classic event scheduled on the server's configuration, seen through the running game: its icon stands in its
/// column on the Events page, a won level flies its goal into the icon, and the step's reward is granted and presented.</summary>
public sealed class ClassicEventTests() : DataFolderTest("classic-event")
{
    private const string EventId = "test_wins";
    private const int StepReward = 250;

    /// <summary>
    /// In this raw string only doubled braces insert values; single ones are JSON. One won level
    /// reaches the first step's goal of 1 and leaves the second, with its goal of 3, open. The test
    /// reads reward kinds 1 and 4 back as Coins and Rockets.
    /// </summary>
    private static string Definition(string startUtc, string endUtc) => $$"""
        { "ClassicEvent_TestWins": {
            "_eventID": "{{EventId}}", "_eventDataType": "LevelGoalEventDataScriptableObject", "_eventTitleText": "Runway Race",
            "_requiredLevel": 0, "_startTimeUTC": "{{startUtc}}", "_endTimeUTC": "{{endUtc}}",
            "_repeatCooldown": "0.00:00:00", "_repeatAmount": 0,
            "_iconLocation": 1, "_eventIconKey": "{{EventIconTemplates.LevelGoalRadial}}", "_eventDialogKey": "{{EventDialogTemplates.LevelGoalEventDialogKey}}",
            "_eventGoal": "CompleteLevels", "_eventSubType": "Event1", "_gameMode": "Match3", "_rewardPresentationType": 2,
            "_eventSteps": [
                { "_stepGoal": 1, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": {{StepReward}} }, { "EventReward": 4, "RewardQuantity": 2 } ] },
                { "_stepGoal": 3, "_stepRewards": [ { "EventReward": 3, "RewardQuantity": 30 } ] } ] } }
        """;

    /// <summary>Event windows are read against the game server's clock, which is the wall clock, so they are set around today.</summary>
    private static string Day(double days) => DateTime.UtcNow.Date.AddDays(days).ToString(BaseEventDataScriptableObject.DATETIME_FORMAT, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Replaces the whole remote configuration, so the last call before the game starts decides
    /// which event exists.
    /// </summary>
    private void Schedule(string startUtc, string endUtc)
    {
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), Definition(startUtc, endUtc));
    }

    [Fact]
    public async Task A_scheduled_event_shows_its_icon_a_won_level_moves_it_and_its_step_reward_is_granted_and_shown()
    {
        // Both ends lie at midnight UTC, so between five and six days remain. At 17:00 that is 5
        // days and 7 hours, which is the shape the timer pattern below expects.
        Schedule(Day(-1), Day(6));
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(1);

        var factory = EventDialogFactory.Instance!;
        var icon = Assert.IsType<LevelGoalRadialEventIcon>(Assert.Single(factory.LeftSideIcons));
        Assert.Equal(EventId, icon.EventID);
        Assert.Empty(factory.RightSideIcons);
        Assert.Matches(@"^\d+d \d+h$", icon.TimerText!.Text);
        Assert.Equal("Runway Race", icon.GameObject.GetComponentsInChildren<TextElement>(true).First(static t => t.GameObject.Name == "Title").Text);
        // The last argument is a precision of three decimal places; with no level won since the
        // start the ring stands at its minimum, which need not be zero.
        Assert.Equal(icon.RadialProgressTracker!.MinFillPercent, icon.RadialProgressTracker.Fill, 3);
        Assert.False(NoEventsNoteShown(menu), "the no-events note shows beside a running event");
        Assert.Null(EventsTabBadge(menu)); // a new player's Events tab is still locked, so it counts nothing

        var progression = ProgressionHandler.Existing!;
        var coinsBefore = progression.GetNumCoins();
        MenuVisit.EnterLevel(game, menu);
        LevelPlay.PlayToTheEnd(game);
        LevelPlay.LeaveThroughTheWinDialog(game);
        // Both values are gathered as maxima at each poll, because the stats and the flying item
        // exist only for part of the way from the level to the dialog; a single read at the end
        // could find neither. A missing source counts as 0.
        var levelCoins = 0;
        var flown = 0;
        game.StepUntil(() =>
        {
            levelCoins = Math.Max(levelCoins, InGameStats.Instance?.StatsCache.Get(StatDescriptions.NUM_COINS, 0) ?? 0);
            flown = Math.Max(flown, EventDialogFactory.Instance?.LeftSideIcons.OfType<LevelGoalRadialEventIcon>().FirstOrDefault()?.FlyingItemSystem?.SpawnedCount ?? 0);
            return game.Find<EventRewardDialog>() is { CanClaim: true };
        }, "the event's reward dialog opens with its rewards shown");

        var dialog = game.Find<EventRewardDialog>()!;
        Assert.Equal(1, flown);
        Assert.Equal([EventRewardType.Coins, EventRewardType.Rockets], dialog.RewardIcons.Cast<BaseEventRewardIcon>().Select(static i => i.RewardParameters!.EventReward));
        Assert.Equal("Runway Race", dialog.EventTitleText!.Text);
        Assert.Equal("You won 2 rewards!", dialog.RewardText!.Text);
        // The step's coins are in the balance before Claim is tapped, so the tap only dismisses
        // the presentation. With 500 coins before and 60 from the level the total is 810.
        Assert.Equal(coinsBefore + levelCoins + StepReward, progression.GetNumCoins());
        game.Tap(dialog.ClaimButton!);
        game.StepUntil(() => !dialog.IsAlive(), "the claimed rewards fly home and the dialog goes");

        // Looked up again, because a level was played since the first lookup; the icon below is
        // fetched anew for the same reason.
        menu = game.Find<MainMenuScene>()!;
        game.StepUntil(() => MenuVisit.Coins(menu) == progression.GetNumCoins(), "the coin counter shows the event's coins");
        var organizer = Assert.IsType<LevelGoalEventOrganizer>(EventManager.Instance!.GetEventOrganizer(EventId));
        Assert.True(organizer.Record.EventGoalProgress[0].StepRewardGiven);
        icon = (LevelGoalRadialEventIcon)EventDialogFactory.Instance!.LeftSideIcons.Single();
        // The ring has moved on to the second step, index 1, and is back at its minimum because
        // that step has no visible progress yet.
        Assert.Equal(1, icon.RadialProgressTracker!.CurrentStepIndex);
        Assert.Equal(icon.RadialProgressTracker.MinFillPercent, icon.RadialProgressTracker.Fill, 3);
        Assert.All(icon.NotifierInfos, static n => Assert.False(n.NotifierParentObject!.ActiveSelf, "a badge still counts the given reward"));
        Assert.Equal(MainMenuLayout.PageTitles[2], MainMenuInputController.Instance!.GetCurrentPageName());
        Assert.DoesNotContain("No icon for the reward", game.Log);
        Assert.DoesNotContain("Duplicate Event Icon", game.Log);
        Assert.DoesNotContain("is out of view", game.Log);
    }

    [Fact]
    public async Task Without_a_running_event_the_events_page_says_so_and_its_tab_shows_no_count()
    {
        // The window opens three days from now, so the event is configured but not running.
        Schedule(Day(3), Day(6));
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);

        Assert.Equal(0, EventDialogFactory.Instance!.IconCount);
        Assert.True(NoEventsNoteShown(menu), "the empty Events page does not say why");
        Assert.Null(EventsTabBadge(menu));
    }

    /// <summary>
    /// Passing true includes inactive objects, without which a hidden note would not be found and
    /// Single would throw instead of giving false.
    /// </summary>
    private static bool NoEventsNoteShown(MainMenuScene menu) =>
        menu.Pages!.Pages[3].GameObject.GetComponentsInChildren<TextElement>(true).Single(static t => t.GameObject.Name == "NoEvents").GameObject.ActiveSelf;

    /// <summary>
    /// Null covers a tab without notifiers as well as one whose first badge is inactive; only an
    /// active badge yields its text.
    /// </summary>
    private static string? EventsTabBadge(MainMenuScene menu) =>
        menu.Pages!.BottomButtons![3].Notifiers?.FirstOrDefault() is { GameObject.ActiveSelf: true } badge ? badge.NotifierText?.Text : null;
}
