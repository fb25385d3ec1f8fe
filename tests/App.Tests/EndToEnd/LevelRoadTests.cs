/*
 * Drives the main menu in a headless game and reads the level road, the page tabs and the dialogs
 * that open over them. The tests share a pattern: prepare the data folder where needed, start the
 * game, settle the menu, put the first-day popups behind the player, then act through taps and the
 * back key. Progress is often set directly in the progression store, which saves playing many
 * levels, and views already drawn are then refreshed or the game restarted. The game's log serves
 * as evidence for steps that leave nothing on screen.
 */
using App.Tests.Support;
using Engine.UI;
using Game.App.Config;
using Match3;

namespace App.Tests.EndToEnd;

public sealed class LevelRoadTests() : DataFolderTest("cc-road")
{
    /// <summary>
    /// Counting this log line shows how often the active dialog was queued in a run, even after the
    /// dialog has closed.
    /// </summary>
    private const string QueuedActive = "[SuperDisco] The ball is active; queuing its dialog";

    /// <summary>The Super Disco Ball unlocked from the first level on, so a short run reaches it.</summary>
    private void UnlockSuperDiscoFromTheStart()
    {
        // The config has to be on disk before the game starts, so tests call this ahead of
        // StartAsync.
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"),
            """{ "SuperDiscoBallConfig": { "featureAvailable": true, "levelFeatureUnlocked": 0, "numWinsNeededToActivate": 10, "winsMustBeConsecutive": true } }""");
    }

    private static LevelRoad Road(HeadlessGame game) => game.Find<LevelRoad>()!;

    /// <summary>The next level, the levels won shown on its left and the coming ones on its right.</summary>
    private static string RoadText(LevelRoad road) =>
        $"{road.NextLevel} | {string.Join(",", road.DoneLevels)} | {string.Join(",", road.ComingLevels)}";

    /// <summary>
    /// Inactive buttons are searched too, and the first match is taken; a name that is missing
    /// throws.
    /// </summary>
    private static Button ButtonNamed(Component dialog, string name) =>
        dialog.GameObject.GetComponentsInChildren<Button>(true).First(b => b.GameObject.Name == name);

    /// <summary>The first visit of a day pops the daily gift up over the road; it is claimed, and the player made a returning one, so the road takes taps.</summary>
    private static void SettleAsReturningPlayer(HeadlessGame game, MainMenuScene menu)
    {
        // Waits for the gift before claiming it, since a claim tried too early would find nothing
        // to claim and the gift would then cover the road.
        game.StepUntil(() => menu.GiftDialog is { IsDialogShowing: true }, "the daily gift pops up");
        Assert.True(MenuVisit.ClaimGiftIfShown(game, menu), "the daily gift was not claimed");
        // A returning player: the first level's tutorial and the first challenge's story, which hold the screen, are behind them.
        ProgressionHandler.Existing!.SetString(Common.TutorialKit.TutorialManager.ALL_TUTORIALS_COMPLETED, "Level1");
        Fashion.FashionSaveData.Instance!.MarkChallengeNarrativePlayed_Start();
    }

    /// <summary>The first visit with the Super Disco Ball unlocked shows its information dialog with the instructions on top;
    /// Escape closes the top one, then the other.</summary>
    private static void CloseTheSuperDiscoIntroduction(HeadlessGame game)
    {
        // Both dialogs must be ready before the first press; otherwise the press could land before
        // the instructions are on top and close the wrong one.
        var superDisco = SuperDiscoController.Instance!;
        game.StepUntil(() => superDisco.Dialog is { IsReadyForInput: true } && superDisco.Dialog.Instructions is { IsReadyForInput: true },
            "the Super Disco Ball's first information dialog pops up with its instructions");
        Back(game);
        Assert.False(superDisco.Dialog!.Instructions!.IsDialogShowing, "Escape did not close the instructions on top");
        Assert.True(superDisco.Dialog.IsDialogShowing, "Escape closed more than the top dialog");
        Back(game);
        Assert.False(superDisco.Dialog.IsDialogShowing, "Escape did not close the information dialog");
        Assert.True(ProgressionHandler.Existing!.GetSuperDiscoBallIsTutorialShown(), "the instructions were not marked seen");
    }

    /// <summary>
    /// Presses back and lets 40 steps pass, so that callers can assert at once that a dialog has
    /// closed.
    /// </summary>
    private static void Back(HeadlessGame game)
    {
        game.Input.Back();
        game.PlayInput();
        game.Step(40);
    }

    [Fact]
    public async Task The_road_leads_to_the_next_level_advances_after_a_win_counting_the_reward_up_and_the_tenth_win_activates_the_Super_Disco_Ball_once()
    {
        UnlockSuperDiscoFromTheStart();
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        SettleAsReturningPlayer(game, menu);
        var superDisco = SuperDiscoController.Instance!;
        CloseTheSuperDiscoIntroduction(game);

        var road = Road(game);
        // Level 1 is next, nothing stands on the left because no level is won, and levels 2 and 3
        // are coming.
        Assert.Equal("1 |  | 2,3", RoadText(road));
        Assert.Equal("Level 1", MenuVisit.LevelTag(menu));
        var store = ProgressionHandler.Existing!;
        Assert.True(superDisco.CtaButton is { } cta && cta.GameObject.ActiveInHierarchy, "no Super Disco Ball button on the menu");
        // The config asks for 10 wins, so starting from 9 makes the single win below the
        // activating one.
        store.SetSuperDiscoBallNumWinsTowardActive(9);
        var coins = store.GetNumCoins();

        game.Tap(menu.PlayButton!);
        LevelPlay.PlayToTheEnd(game);
        LevelPlay.LeaveThroughTheWinDialog(game);
        (menu, var reward, var shownCoins) = MenuVisit.SettleWatchingCoins(game, visit: 2);

        Assert.True(reward > 0, "the won level paid no coins");
        // The counter must start at the old balance and end at the new one: with 500 coins and a
        // reward of 50 it runs from 500 to 550.
        Assert.Equal((coins, coins + reward), (shownCoins[0], shownCoins[^1]));
        // The store already holds the reward when the menu starts counting, so the first number
        // shown is the balance less the reward.
        Assert.Equal(store.GetNumCoins() - reward, shownCoins[0]);
        road = Road(game);
        Assert.Equal("2 | 1 | 3,4", RoadText(road));
        Assert.Equal("Level 2", MenuVisit.LevelTag(menu));
        Assert.Equal((10, true), (store.GetSuperDiscoBallNumWinsTowardActive(), store.IsSuperDiscoBallActive));
        Assert.True(Match3Services.Find<IProgressionFlags>() is { IsSuperDiscoBallActive: true }, "the board would not make super disco balls");
        game.StepUntil(() => superDisco.ActiveDialog is { IsReadyForInput: true }, "the Super Disco Ball's active dialog opens");
        Assert.Equal(SuperDiscoCTA.ActiveText, superDisco.CtaButton!.NumWinsProgressText!.Text);
        Back(game);
        Assert.False(superDisco.ActiveDialog!.IsDialogShowing, "Escape did not close the active dialog");
        // Read before the restart, because the count after it is expected to start again from
        // zero.
        Assert.Equal(1, MenuVisit.Count(game.Log, QueuedActive));

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        // A dialog shown a second time would open some time after the menu settles, so the run
        // goes on for 120 steps before the checks.
        game.Step(120);
        Assert.True(ProgressionHandler.Existing!.IsSuperDiscoBallActive, "the active ball was not restored after a restart");
        Assert.Equal(0, MenuVisit.Count(game.Log, QueuedActive));
        Assert.True(SuperDiscoController.Instance!.ActiveDialog is not { IsDialogShowing: true }, "the active dialog showed twice");
    }

    [Fact]
    public async Task With_no_lives_Play_opens_the_out_of_lives_dialog_and_closing_it_or_Escape_returns_to_the_road()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        SettleAsReturningPlayer(game, menu);
        var store = ProgressionHandler.Existing!;
        // Taking away exactly the number held brings the lives to zero whatever the player started
        // with.
        store.UpdateLives(-store.GetNumLives(), "test", "", "");
        var popups = BaseInstantiatedPopupDialogController.Instance!;

        // The two ways of closing run one after the other on the same menu, so the second round
        // also proves that the first left Play usable.
        foreach (var close in new Action<InGameOutOfLivesDialogController>[] { d => game.Tap(ButtonNamed(d, "CloseButton")), _ => Back(game) })
        {
            game.Tap(menu.PlayButton!);
            game.StepUntil(() => popups.OutOfLivesDialog is { IsReadyForInput: true }, "the out-of-lives dialog opens");
            close(popups.OutOfLivesDialog!);
            game.Step(40);
            Assert.False(popups.OutOfLivesDialog!.IsDialogShowing, "the out-of-lives dialog stayed open");
            Assert.True(LoadingManager.Instance!.IsMainMenuSceneActive, "the menu was left with no lives");
            Assert.Equal(0, store.GetNumLives());
            Assert.Equal((1, "Level 1"), (Road(game).NextLevel, MenuVisit.LevelTag(menu)));
            // An entry left on the navigation stack or input left disabled would block the menu
            // although the dialog looks closed.
            Assert.Equal((0, true), (NavigationStack.Instance!.Count, MainMenuInputController.Instance!.IsInputEnabled));
        }
    }

    [Fact]
    public async Task When_the_level_set_names_a_level_that_is_not_shipped_the_road_says_more_levels_are_coming_and_Play_starts_nothing()
    {
        int last;
        // The first game is disposed at the end of this block, before the second starts on the
        // same data folder and picks up the progress made here.
        await using (var first = await HeadlessGame.StartAsync(data))
        {
            MenuVisit.Settle(first, visit: 1);
            last = 1;
            // Probes upwards from level 1 to the last one that has a file, so the test does not
            // depend on how many levels are shipped.
            while (LoadLevelConfig.HasLevel("Match3", last + 1))
                last++;
            ProgressionHandler.Existing!.SetLevelsCompleted("Match3", last);
            Fashion.FashionSaveData.Instance!.MarkChallengeNarrativePlayed_Start();
            first.Step(2);
        }
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        SettleAsReturningPlayer(game, menu);
        MenuVisit.CloseInitialOfferIfShown(game);
        // Past its last level the level set is replayed at random; a level set that names a level beyond the shipped files ends there.
        ProgressionHandler.Existing!.GameLevelsConfig.MaxLevel = last + 1;
        // Taken before Play is tapped, to show afterwards that no life was spent on a level that
        // cannot start.
        var lives = ProgressionHandler.Existing!.GetNumLives();
        var road = Road(game);
        // The road and its text were drawn before the maximum level was changed, so both are
        // redrawn by hand.
        road.Refresh();
        road.NextLevelText!.SetLevelText();
        // No next or coming level remains, just the last two won: if 40 were the last shipped
        // level, the text would be " | 39,40 | ".
        Assert.Equal($" | {last - 1},{last} | ", RoadText(road));
        Assert.Equal("More soon!", road.NextLevelText!.LevelNumber!.Text);

        game.Tap(menu.PlayButton!);
        var popups = BaseInstantiatedPopupDialogController.Instance!;
        game.StepUntil(() => popups.EndOfContentDialog is { IsReadyForInput: true }, "the end-of-content dialog opens");
        Assert.Contains("More levels are coming soon", popups.EndOfContentDialog!.MessageText);
        game.Step(30);
        Assert.Equal(lives, ProgressionHandler.Existing!.GetNumLives());
        Assert.True(LoadingManager.Instance!.IsMainMenuSceneActive, "Play left the menu with no level to play");
        // Mentions of the missing level's config file are removed first, as they are allowed; any
        // other mention of that level in the log fails the test.
        Assert.DoesNotContain($"Level{last + 1}", game.Log.Replace($"Level{last + 1}.ovconfig", ""));
        Assert.DoesNotContain("No level file", game.Log);
    }

    [Fact]
    public async Task A_locked_page_button_does_nothing_until_its_levels_are_won_and_Escape_goes_back_a_page()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        SettleAsReturningPlayer(game, menu);
        var pages = (QVDHorizontalPageSwipingScrollRect)menu.Pages!;
        var events = pages.GetButton(MainMenuPageType.CENTER_RIGHT)!;
        Assert.Equal(MainMenuPageButton.State.LOCKED, events.LockState);
        Assert.True(events.LockedVisuals!.ActiveInHierarchy, "the locked tab shows no lock");

        game.Tap(events);
        game.Step(30);
        // Page 2 is the home page, so the tap on the locked tab has not moved the menu. The tab's
        // own page is 3.
        Assert.Equal(2, pages.GetCurrentPageIndex());

        var store = (QVDProgressionHandler)ProgressionHandler.Existing!;
        // The needed number of wins comes from the game's unlock table, so the test follows a
        // change to it.
        store.SetLevelsCompleted("Match3", store.UnlockDescriptions.GetUnlockLevel(UnlockableDefinitions.TEAMS));
        // The store was changed behind the menu's back; the tabs have to reread their locks before
        // the next tap.
        pages.RefreshMainMenuButtonUnlocks();
        game.Tap(events);
        game.StepUntil(() => pages.GetCurrentPageIndex() == 3 && pages.IsSwipeSettled, "the unlocked tab goes to its page");
        Assert.False(events.LockedVisuals.ActiveInHierarchy, "the unlocked tab still shows its lock");

        Back(game);
        game.StepUntil(() => pages.GetCurrentPageIndex() == 2 && pages.IsSwipeSettled, "Escape goes back to the home page");
    }

    [Fact]
    public async Task A_locked_Events_tab_shows_no_badge_for_a_running_event_and_shows_it_once_its_levels_are_won()
    {
        // The event starts from the current time and is written before the game starts, so it is
        // running when the menu loads.
        ClassicEventSchedule.WriteLevelGoal(data, DateTime.UtcNow, "ClassicEvent_Badge", "badge_wins", "Badge Wins", levels: 3, coins: 100);
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        // Once the icon exists the event is known to the page, so a missing badge must come from
        // the lock and not from an event still loading.
        game.StepUntil(() => game.Find<EventDialogFactory>() is { IconCount: > 0 }, "the running event puts its icon on the Events page");
        game.Step(5);
        var tab = ((QVDHorizontalPageSwipingScrollRect)game.Find<MainMenuScene>()!.Pages!).GetButton(MainMenuPageType.CENTER_RIGHT)!;
        Assert.True(tab.IsLocked, "a new player's Events tab is open");
        Assert.False(tab.Notifiers![0].GameObject.ActiveSelf, "the locked Events tab shows a badge");

        var store = (QVDProgressionHandler)ProgressionHandler.Existing!;
        store.SetLevelsCompleted("Match3", store.UnlockDescriptions.GetUnlockLevel(UnlockableDefinitions.TEAMS));
        // Saves before the restart, so that the new run reads the wins and opens the tab from the
        // saved record.
        store.SaveImmediately();
        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        game.StepUntil(() => game.Find<EventDialogFactory>() is { IconCount: > 0 }, "the event's icon is back after the restart");
        // The tab is looked up again because the one held before belongs to the menu of the
        // earlier run.
        tab = ((QVDHorizontalPageSwipingScrollRect)game.Find<MainMenuScene>()!.Pages!).GetButton(MainMenuPageType.CENTER_RIGHT)!;
        game.StepUntil(() => !tab.IsLocked && tab.Notifiers![0].GameObject.ActiveSelf, "the unlocked Events tab counts the running event");
    }

    /// <summary>
    /// Names of root objects in the survivor scene; the test destroys the one named and fails at
    /// the lookup if there is not exactly one.
    /// </summary>
    public static TheoryData<string> Managers => new() { "SuperDiscoController", "SuperDiscoBallConfig" };

    [Theory]
    [MemberData(nameof(Managers))]
    public async Task A_missing_manager_skips_its_step_and_the_menu_sequence_still_reaches_its_end(string manager)
    {
        UnlockSuperDiscoFromTheStart();
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        SettleAsReturningPlayer(game, menu);
        CloseTheSuperDiscoIntroduction(game);
        // The manager is removed after the first menu visit has finished with it, so it is the
        // second visit's sequence that has to cope with its absence.
        game.Runtime.RunAsFrameWork(() => Component.Destroy(game.Runtime.Scenes.SurvivorScene.RootObjects.Single(o => o.Name == manager)));
        game.Step();

        // Entering a level and quitting it is a quick way to a second menu visit, which runs the
        // menu sequence again.
        game.Tap(menu.PlayButton!);
        LevelPlay.QuitThroughTheSettings(game);
        MenuVisit.Settle(game, visit: 2);

        Assert.Contains("[MetaController] Update state is POSTEVENTS2", game.Log);
        Assert.DoesNotContain("Gave up waiting", game.Log);
        // One CLEANUP is expected for each of the two menu visits. A road without a next level
        // turns the count into 0, so that fails here as well.
        Assert.Equal(2, Road(game).NextLevel is null ? 0 : MenuVisit.Count(game.Log, "[MetaController] Update state is CLEANUP"));
    }
}
