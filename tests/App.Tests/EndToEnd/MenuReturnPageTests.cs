using App.Tests.Support;

namespace App.Tests.EndToEnd;

/// <summary>The menu a won level returns to shows the page the level was started from, whatever pages were visited before
/// and whichever event icons show progress on the way back.</summary>
public sealed class MenuReturnPageTests() : DataFolderTest("cc-menu-return-page")
{
    private const int HomePage = 2;
    private const int EventsPage = 3;
    private const string TurnedToEvents = "[EventDialogFactory] Turned to the events page";

    public static TheoryData<string, int> Goals => new()
    {
        { "a goal the win moves on", 3 },
        { "a goal the win completes", 1 },
    };

    [Theory]
    [MemberData(nameof(Goals))]
    public async Task A_level_won_from_home_after_a_visit_to_the_events_page_returns_to_home(string events, int levels)
    {
        ClassicEventSchedule.WriteLevelGoal(data, DateTime.UtcNow, "ClassicEvent_FirstWin", "level_goal", events, levels, coins: 250);
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = await MenuOfAPlayerPastFiveLevelsAsync(game);

        GoTo(game, menu, EventsPage);
        GoTo(game, menu, HomePage);
        menu = WinFromHome(game, menu, visit: 2);

        Assert.Contains(TurnedToEvents, game.Log);
        Assert.Equal(HomePage, menu.Pages!.GetCurrentPageIndex());
    }

    [Fact]
    public async Task A_tab_tapped_while_an_icon_shows_its_progress_leaves_the_next_level_won_from_home_returning_to_home()
    {
        ClassicEventSchedule.WriteLevelGoal(data, DateTime.UtcNow, "ClassicEvent_FirstWin", "level_goal", "Three wins", 3, coins: 250);
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = await MenuOfAPlayerPastFiveLevelsAsync(game);
        MenuVisit.EnterLevel(game, menu);
        LevelPlay.PlayToTheEnd(game);
        LevelPlay.LeaveThroughTheWinDialog(game);
        game.StepUntil(() => game.Log.Contains(TurnedToEvents, StringComparison.Ordinal), "the menu turns to the events page for the icon's progress");
        menu = game.Find<MainMenuScene>()!;
        // the player turns to the Looks page while the icon still counts
        game.Tap(menu.Pages!.BottomButtons[1]);
        menu = Settled(game, visit: 2);
        GoTo(game, menu, HomePage);

        menu = WinFromHome(game, menu, visit: 3);

        Assert.Equal(HomePage, menu.Pages!.GetCurrentPageIndex());
    }

    /// <summary>The first menu after a restart of a player who has won five levels (the events page opens after five), past the
    /// tutorial that leads a player with stars to spend to the Looks page, with an event's icon on the events page.</summary>
    private static async Task<MainMenuScene> MenuOfAPlayerPastFiveLevelsAsync(HeadlessGame game)
    {
        LevelPlay.FirstMenuOfAPlayerWith(game, levelsWon: 5);
        Common.TutorialKit.TutorialManager.Instance!.SetAllTutorialsCompleted("Level1,UnspentStars");
        ProgressionHandler.Existing!.SaveImmediately();
        await game.RestartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        game.StepUntil(() => EventManager.Instance?.RunningEventOrganizers.Any(static o => o.Icon is not null) == true, "an event's icon is on the events page");
        return menu;
    }

    private static MainMenuScene WinFromHome(HeadlessGame game, MainMenuScene menu, int visit)
    {
        MenuVisit.EnterLevel(game, menu);
        LevelPlay.PlayToTheEnd(game);
        LevelPlay.LeaveThroughTheWinDialog(game);
        return Settled(game, visit);
    }

    /// <summary>Settles the visit and waits until the events' icons have shown the win, claiming what they pay as a player taps
    /// each reward dialog's button.</summary>
    private static MainMenuScene Settled(HeadlessGame game, int visit)
    {
        void ClaimRewards()
        {
            if (game.Input.IsIdle)
                App.Hosting.RewardDialogBot.TryQueueStep(game.Input);
        }
        var menu = MenuVisit.Settle(game, visit, ClaimRewards);
        game.StepUntil(() =>
        {
            ClaimRewards();
            return EventManager.Instance!.RunningEventOrganizers.All(static o => !o.HasProgressToUpdate) && game.Find<EventRewardDialog>() is null;
        }, "the events' icons have shown the win and their rewards are claimed");
        game.Step(30);
        return menu;
    }

    private static void GoTo(HeadlessGame game, MainMenuScene menu, int page)
    {
        game.Tap(menu.Pages!.BottomButtons[page]);
        game.StepUntil(() => menu.Pages.GetCurrentPageIndex() == page && menu.Pages.IsSwipeSettled, "the tab bar turns to page " + page);
    }
}
