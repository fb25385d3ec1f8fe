/*
 * Opens the menu's dialogs with taps, closes them by button, back key or a tap outside, and then
 * proves that the menu listens again. Each test starts its own headless game and settles it as a
 * player with five levels won; Open, Close and SendClose do the work between, and
 * PlayAndGiftTakeTaps is the closing proof. The state at stake is the set of holders in
 * MainMenuInputController: input is to come back when the last one lets go, not the first. Dialogs
 * that lie over another must be closed from the top down. An event has to be scheduled before the
 * game starts.
 */
using System.Numerics;
using App.Tests.Support;

namespace App.Tests.EndToEnd;

/// <summary>However a menu dialog is closed, the menu takes taps again: Play opens the level start and the gift button its dialog.
/// A dialog opened over another is closed by the path under test, then the one beneath by its close button.</summary>
public sealed class MenuDialogClosePathsTests() : DataFolderTest("cc-menu-dialogs")
{
    /// <summary>
    /// Open turns each value into the taps that reach the dialog. Credits and Milestone lie over
    /// another dialog, the settings and the reward road, which has to be closed after them.
    /// </summary>
    public enum MenuDialog { LevelStart, Settings, Profile, Gift, Credits, RewardRoad, Milestone, Event }

    /// <summary>
    /// SendClose turns each value into input. TapOutside is tried on the gift dialog alone.
    /// </summary>
    public enum ClosePath { CloseButton, BackKey, TapOutside }

    /// <summary>Two holders of the menu's input at once: the credits over the settings, or a presentation (as the menu's fly-ins
    /// hold the menu) with the settings, and the order in which they let go; or the menu loaded again while both hold it.</summary>
    public enum Overlap { CreditsClosedByX, CreditsClosedByBackKey, PresentationEndsFirst, SettingsCloseFirst, SceneChange }

    private const int EventsPage = 3;
    private const int ProfilePage = 4;
    /// <summary>
    /// Ties the event that ScheduleEvent writes to the organizer that Open looks up, so both must
    /// use the same id.
    /// </summary>
    private const string EventId = "menu_wins";

    [Theory]
    [InlineData(MenuDialog.LevelStart, ClosePath.CloseButton)]
    [InlineData(MenuDialog.LevelStart, ClosePath.BackKey)]
    [InlineData(MenuDialog.Settings, ClosePath.CloseButton)]
    [InlineData(MenuDialog.Settings, ClosePath.BackKey)]
    [InlineData(MenuDialog.Profile, ClosePath.CloseButton)]
    [InlineData(MenuDialog.Profile, ClosePath.BackKey)]
    [InlineData(MenuDialog.Gift, ClosePath.CloseButton)]
    [InlineData(MenuDialog.Gift, ClosePath.BackKey)]
    [InlineData(MenuDialog.Gift, ClosePath.TapOutside)]
    [InlineData(MenuDialog.Credits, ClosePath.CloseButton)]
    [InlineData(MenuDialog.Credits, ClosePath.BackKey)]
    [InlineData(MenuDialog.RewardRoad, ClosePath.CloseButton)]
    [InlineData(MenuDialog.RewardRoad, ClosePath.BackKey)]
    [InlineData(MenuDialog.Milestone, ClosePath.CloseButton)]
    [InlineData(MenuDialog.Milestone, ClosePath.BackKey)]
    [InlineData(MenuDialog.Event, ClosePath.CloseButton)]
    [InlineData(MenuDialog.Event, ClosePath.BackKey)]
    public async Task After_a_menu_dialog_closes_Play_opens_the_level_start_and_the_gift_button_its_dialog(MenuDialog which, ClosePath path)
    {
        // The schedule goes into the data folder before the start; the other dialogs run without
        // an event.
        if (which == MenuDialog.Event)
            ScheduleEvent();
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = SettleAsPlayerPastTheFirstLevels(game);

        OpenAndClose(game, menu, which, path);

        PlayAndGiftTakeTaps(game, menu);
    }

    /// <summary>The dialogs one after the other in one visit, as a player looking round the menu opens them.</summary>
    [Theory]
    [InlineData(ClosePath.CloseButton)]
    [InlineData(ClosePath.BackKey)]
    public async Task After_the_menu_dialogs_close_one_after_another_Play_opens_the_level_start_and_the_gift_button_its_dialog(ClosePath path)
    {
        ScheduleEvent();
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = SettleAsPlayerPastTheFirstLevels(game);

        // One menu serves the whole round, so a hold left behind by any of these dialogs would
        // still be there at the final check. The level start and the gift dialog are opened by
        // that check itself.
        foreach (var which in new[] { MenuDialog.Profile, MenuDialog.Settings, MenuDialog.Credits, MenuDialog.RewardRoad, MenuDialog.Milestone, MenuDialog.Event })
            OpenAndClose(game, menu, which, path);

        PlayAndGiftTakeTaps(game, menu);
    }

    /// <summary>Between the dialogs the player taps through every tab of the bar. Before the Events page unlocks (the menu reads
    /// the locks as it opens, so on the visit where the levels are won it is still locked) its tap tells when it opens and leaves
    /// the page and the input as they were; on the next visit the tab opens the page and its event's dialog is among the dialogs.</summary>
    [Theory]
    [InlineData(ClosePath.CloseButton, false)]
    [InlineData(ClosePath.BackKey, false)]
    [InlineData(ClosePath.CloseButton, true)]
    [InlineData(ClosePath.BackKey, true)]
    public async Task Tapping_through_the_tab_bar_between_the_menu_dialogs_leaves_Play_opening_the_level_start(ClosePath path, bool eventsUnlocked)
    {
        ScheduleEvent();
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = SettleAsPlayerPastTheFirstLevels(game);
        if (eventsUnlocked)
        {
            // The five levels were won after the menu had read its locks, so a restart is needed
            // to open the Events tab. Visits count from 1 again after it, unlike a menu reload
            // within the same game.
            await game.RestartAsync();
            menu = MenuVisit.Settle(game, visit: 1);
            MenuVisit.ClaimGiftIfShown(game, menu);
        }
        // Checks the setup itself: without the restart the tab must still be locked, with it open,
        // or the cases below would test the wrong state.
        Assert.Equal(!eventsUnlocked, menu.Pages!.GetButton(MainMenuPageType.CENTER_RIGHT)!.IsLocked);

        MenuDialog[] dialogs = [MenuDialog.Profile, MenuDialog.Settings, MenuDialog.Credits, MenuDialog.RewardRoad, MenuDialog.Milestone, MenuDialog.Gift];
        // The event's dialog joins the round only when its page is open, which makes seven dialogs
        // instead of six.
        foreach (var which in eventsUnlocked ? [.. dialogs, MenuDialog.Event] : dialogs)
        {
            OpenAndClose(game, menu, which, path);
            TapThroughTheTabs(game, menu);
        }

        PlayAndGiftTakeTaps(game, menu);
    }

    /// <summary>
    /// Taps each page's tab and then the centre one again, so the next dialog is opened from the
    /// same page every time.
    /// </summary>
    private static void TapThroughTheTabs(HeadlessGame game, MainMenuScene menu)
    {
        foreach (var page in Enum.GetValues<MainMenuPageType>())
            TapTab(game, menu, page);
        TapTab(game, menu, MainMenuPageType.CENTER);
    }

    /// <summary>Taps the page's tab: an open tab brings its page in and settles, a locked one logs when it opens and stays put.</summary>
    private static void TapTab(HeadlessGame game, MainMenuScene menu, MainMenuPageType page)
    {
        var pages = menu.Pages!;
        var tab = pages.GetButton(page)!;
        // The page and the number of lock lines are read before the tap, as the checks below
        // compare against them.
        var before = pages.GetCurrentPageIndex();
        var lockLines = LockLines(game);
        game.Tap(tab);
        if (tab.IsLocked)
        {
            // Earlier taps on the same tab have already logged this line, so a growing count, not
            // the line's presence, shows that this tap was answered.
            game.StepUntil(() => LockLines(game) > lockLines, $"the locked {page} tab says when it opens");
            Assert.Equal(before, pages.GetCurrentPageIndex());
            Assert.True(pages.LockedTabNote!.IsShowing, $"the locked {page} tab shows no note");
            Assert.Equal("Win 5 levels to open " + MainMenuLayout.PageTitles[(int)page], pages.LockedTabNote.Text!.Text);
        }
        else
            game.StepUntil(() => pages.GetCurrentPageIndex() == (int)page && pages.IsSwipeSettled, $"the {page} tab brings its page in");
        // Holds for both outcomes: neither a page change nor a refused tap may leave the input
        // off.
        Assert.True(MainMenuInputController.Instance!.IsInputEnabled, $"the menu's input is off after tapping the {page} tab");
    }

    /// <summary>
    /// Counts over the whole log of the game so far, which makes the number useful only as a
    /// difference between two readings.
    /// </summary>
    private static int LockLines(HeadlessGame game) =>
        System.Text.RegularExpressions.Regex.Matches(game.Log, @"\[Pages\] \w+ opens after").Count;

    /// <summary>The credits, made anew at each opening, play their closing animation before they are destroyed.</summary>
    [Theory]
    [InlineData(ClosePath.CloseButton)]
    [InlineData(ClosePath.BackKey)]
    public async Task The_credits_close_with_their_animation_and_are_destroyed_once_hidden(ClosePath path)
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = SettleAsPlayerPastTheFirstLevels(game);
        var (credits, settings) = Open(game, menu, MenuDialog.Credits);

        // Sends the close without waiting for its end, since Close would step past the animation
        // that has to be observed.
        SendClose(game, credits, path);
        var seenHiding = false;
        game.StepUntil(() =>
        {
            // The flag keeps a single sighting of the animation. The dialog is asked whether it is
            // alive first, so its animation state is not read once it has been destroyed.
            seenHiding |= credits.IsAlive() && credits.IsHidingAnimationInProgress;
            return !credits.IsAlive();
        }, "the credits are destroyed");

        Assert.True(seenHiding, "the credits were destroyed without their closing animation");
        // The settings still lie beneath and hold the menu's input until they are closed too.
        Close(game, settings!, ClosePath.CloseButton);
        PlayAndGiftTakeTaps(game, menu);
    }

    /// <summary>
    /// The two last ways map onto ClosePath; RateButton also brings up the store's rating sheet,
    /// which must be answered before going on.
    /// </summary>
    public enum RateUsClose { RateButton, CloseButton, BackKey }

    /// <summary>Rate us, made anew at each opening, plays its closing animation however it is closed, and once it is gone and the
    /// settings beneath have closed the profile button and the menu take taps at once.</summary>
    [Theory]
    [InlineData(RateUsClose.RateButton)]
    [InlineData(RateUsClose.CloseButton)]
    [InlineData(RateUsClose.BackKey)]
    public async Task Rate_us_closes_with_its_animation_and_leaves_the_profile_button_and_the_menu_taking_taps(RateUsClose way)
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = SettleAsPlayerPastTheFirstLevels(game);
        game.Game.FrameBudget = 600;
        var settings = OpenSettings(game, menu);
        game.Tap(settings.RateUsButton!);
        // Read after the tap, because the dialog is made anew at each opening and an earlier
        // reference could be to another one.
        var rateUs = MenuDialogs.Instance!.RateUs;
        Opened(game, rateUs, "rate-us");

        var review = (Platform.Review.LocalStoreReview)game.Runtime.Singletons.Get<Platform.Review.IStoreReview>()!;
        if (way == RateUsClose.RateButton)
            game.Tap(rateUs.RateButton!);
        else
            SendClose(game, rateUs, way == RateUsClose.CloseButton ? ClosePath.CloseButton : ClosePath.BackKey);
        // Checked straight after the input with no wait between, so the animation must already be
        // running by then.
        Assert.True(rateUs.IsAlive() && rateUs.IsHidingAnimationInProgress, $"rate-us closed by {way} went without its closing animation");
        if (way == RateUsClose.RateButton)
        {
            MessageDialogController? sheet = null;
            game.StepUntil(() => (sheet = MenuVisit.RatingSheet(game)) is { IsReadyForInput: true }, "the store's rating sheet shows");
            // One tap on the rate button must launch the store review exactly once.
            Assert.Equal(1, review.Launches);
            game.Tap(sheet!.ConfirmButton!);
            game.StepUntil(() => !sheet.IsDialogShowing, "the rating sheet closes");
        }
        // Accepts a dialog that is hidden but not yet destroyed; its destruction is checked
        // further down, once the profile is open.
        game.StepUntil(() => !rateUs.IsAlive() || !rateUs.IsDialogShowing, "rate-us has played its closing animation");
        Close(game, settings, ClosePath.BackKey);

        var profile = MenuDialogs.Instance!.Profile;
        // Tapped directly, not through OpenFromProfilePage, whose page change and extra frames
        // would hide a button that is still deaf just after the settings closed.
        game.Tap(menu.Pages!.Pages[ProfilePage].GameObject.GetComponentsInChildren<Engine.UI.Button>(true).First(b => b.GameObject.Name == MenuDialogs.ProfileButtonName));
        Opened(game, profile, "profile (tapped once the settings closed)");
        Assert.False(rateUs.IsAlive(), "rate-us was not destroyed once hidden");
        Close(game, profile, ClosePath.CloseButton);
        PlayAndGiftTakeTaps(game, menu);
    }

    [Theory]
    [InlineData(Overlap.CreditsClosedByX)]
    [InlineData(Overlap.CreditsClosedByBackKey)]
    [InlineData(Overlap.PresentationEndsFirst)]
    [InlineData(Overlap.SettingsCloseFirst)]
    [InlineData(Overlap.SceneChange)]
    public async Task The_first_of_two_holders_letting_go_leaves_the_menu_deaf_until_the_second_does_then_it_takes_taps(Overlap overlap)
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = SettleAsPlayerPastTheFirstLevels(game);
        var settings = OpenSettings(game, menu);
        // A bare object stands as the holder's identity, so the same instance has to be passed
        // when the hold is added and when it is removed.
        var presentation = new object();
        // Replaced by the credits in the two cases that open them; the other cases do not read it.
        BasePopupDialogController first = settings;
        if (overlap is Overlap.CreditsClosedByX or Overlap.CreditsClosedByBackKey)
        {
            game.Tap(settings.CreditsButton!);
            first = Opened(game, MenuDialogs.Instance!.Credits, "credits");
        }
        else
            MainMenuInputController.Instance!.AddInputDisabler(presentation);

        switch (overlap)
        {
            // The credits go first and the settings must keep the menu deaf; closing the settings
            // then frees it.
            case Overlap.CreditsClosedByX or Overlap.CreditsClosedByBackKey:
                Close(game, first, overlap == Overlap.CreditsClosedByX ? ClosePath.CloseButton : ClosePath.BackKey);
                AssertDeaf(game, menu, "the credits closed over the settings");
                Close(game, settings, ClosePath.CloseButton);
                break;
            // The hold added last is dropped first, while the open settings still keep theirs.
            case Overlap.PresentationEndsFirst:
                MainMenuInputController.Instance!.RemoveInputDisabler(presentation);
                AssertDeaf(game, menu, "the presentation ended under the settings");
                Close(game, settings, ClosePath.BackKey);
                break;
            // The reverse order: the settings are gone, yet the presentation alone must keep the
            // input off.
            case Overlap.SettingsCloseFirst:
                Close(game, settings, ClosePath.CloseButton);
                AssertDeaf(game, menu, "the settings closed while the presentation runs");
                MainMenuInputController.Instance!.RemoveInputDisabler(presentation);
                break;
            // Neither holder lets go here: the settings stay open and the presentation is not
            // removed. The final check then passes only if the reloaded menu is free of both
            // holds. It is the second visit of the same game.
            default:
                Challenges.ChallengeScreen.ReloadMenu(game);
                menu = MenuVisit.Settle(game, visit: 2);
                break;
        }

        PlayAndGiftTakeTaps(game, menu);
    }

    /// <summary>The menu's input stays off over some frames: its raycasters and its page swipe with it.</summary>
    private static void AssertDeaf(HeadlessGame game, MainMenuScene menu, string because)
    {
        // Ten frames give a wrongly released hold time to show; a check in the same frame could
        // pass too early.
        game.Step(10);
        var gate = MainMenuInputController.Instance!;
        Assert.False(gate.IsInputEnabled, "the menu took input once " + because + "; still held by: " + gate.Holds);
        // A single raycaster left on would let taps through, so none of them may be enabled.
        Assert.DoesNotContain(gate.MainMenuGraphicRaycasters, static r => r.Enabled);
        Assert.False(menu.Pages!.IsSwipeEnabled, "the pages swipe once " + because);
    }

    private void ScheduleEvent() => ClassicEventSchedule.WriteLevelGoal(data, DateTime.UtcNow, "ClassicEvent_MenuWins", EventId, "Menu Wins", levels: 3, coins: 100);

    /// <summary>
    /// Five won levels are what the locked tab's note asks for, but the menu is already open when
    /// they are granted, so on this visit the Events tab stays locked.
    /// </summary>
    private static MainMenuScene SettleAsPlayerPastTheFirstLevels(HeadlessGame game)
    {
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(5);
        return menu;
    }

    /// <summary>
    /// Closes the dialog on top by the path under test, then the one beneath, if there is one, by
    /// its own button.
    /// </summary>
    private static void OpenAndClose(HeadlessGame game, MainMenuScene menu, MenuDialog which, ClosePath path)
    {
        var (dialog, beneath) = Open(game, menu, which);
        Close(game, dialog, path);
        if (beneath is not null)
            Close(game, beneath, ClosePath.CloseButton);
    }

    /// <summary>
    /// Goes home first, because the dialogs before may have left the menu on another page. The
    /// level start has to be closed before the gift button can be tapped. The gift dialog is left
    /// open, so this belongs at the end of a test.
    /// </summary>
    private static void PlayAndGiftTakeTaps(HeadlessGame game, MainMenuScene menu)
    {
        MainMenuInputController.Instance!.GoToHomePageImmediate();
        game.Step(5);
        var start = WinStreakAndBoostsTests.OpenLevelStart(game, menu);
        Close(game, start, ClosePath.CloseButton);
        game.Tap(MainMenuPages.GiftButton(menu.Pages!));
        game.StepUntil(() => menu.GiftDialog is { IsReadyForInput: true }, "the gift dialog opens from its button");
    }

    /// <summary>Opens the dialog through the menu's buttons; a dialog opened from another comes with the one beneath.</summary>
    private static (BasePopupDialogController Dialog, BasePopupDialogController? Beneath) Open(HeadlessGame game, MainMenuScene menu, MenuDialog which)
    {
        // Each case returns once its dialog is ready for input, so the caller may close it at
        // once. The second value is null unless another dialog lies beneath and is still open.
        switch (which)
        {
            case MenuDialog.LevelStart:
                return (WinStreakAndBoostsTests.OpenLevelStart(game, menu), null);
            case MenuDialog.Gift:
                game.Tap(MainMenuPages.GiftButton(menu.Pages!));
                return (Opened(game, menu.GiftDialog!, which), null);
            case MenuDialog.Settings:
                return (OpenSettings(game, menu), null);
            case MenuDialog.Profile:
                return (OpenFromProfilePage(game, menu, MenuDialogs.ProfileButtonName, () => MenuDialogs.Instance!.Profile), null);
            case MenuDialog.Credits:
                var settings = OpenSettings(game, menu);
                game.Tap(settings.CreditsButton!);
                return (Opened(game, MenuDialogs.Instance!.Credits, which), settings);
            case MenuDialog.RewardRoad:
                return (RewardRoadTests.OpenRoad(game, menu).Dialog, null);
            case MenuDialog.Milestone:
                var road = RewardRoadTests.OpenRoad(game, menu).Dialog;
                var card = road.Track!.Displays[RewardRoadTests.PieceMilestone().Index];
                // The card may lie outside the visible part of the road, so it is swiped into view
                // before its button is tapped.
                RewardRoadTests.SwipeIntoView(game, road, card);
                game.Tap(card.ClaimButton!);
                game.StepUntil(() => game.Find<Collection.FashionPieceCollectionItemInfoDialog>() is { IsReadyForInput: true }, "the milestone's piece opens in its dialog");
                return (game.Find<Collection.FashionPieceCollectionItemInfoDialog>()!, road);
            default:
                var organizer = EventManager.Instance!.GetEventOrganizer(EventId)!;
                // The icon is made some time after the menu opens, and progress still to be shown
                // is waited out before the icon is tapped.
                game.StepUntil(() => organizer.Icon is BaseEventIcon && !organizer.HasProgressToUpdate, "the event's icon is on the Events page");
                MainMenuInputController.Instance!.GoToPageImmediate(EventsPage);
                game.Step(10);
                game.Tap(((BaseEventIcon)organizer.Icon!).IconButton!);
                game.StepUntil(() => game.Find<LevelGoalEventDialog>() is { IsReadyForInput: true }, "the event's dialog opens from its icon");
                return (game.Find<LevelGoalEventDialog>()!, null);
        }
    }

    private static SettingsDialogController OpenSettings(HeadlessGame game, MainMenuScene menu) =>
        OpenFromProfilePage(game, menu, MenuDialogs.SettingsButtonName, () => MenuDialogs.Instance!.Settings);

    /// <summary>
    /// The dialog comes as a function so that it is looked up after the tap, when the opening may
    /// just have created it. A button name that is not on the profile page makes First throw.
    /// </summary>
    private static T OpenFromProfilePage<T>(HeadlessGame game, MainMenuScene menu, string buttonName, Func<T> dialog) where T : BasePopupDialogController
    {
        MainMenuInputController.Instance!.GoToPageImmediate(ProfilePage);
        game.Step(5);
        game.Tap(menu.Pages!.Pages[ProfilePage].GameObject.GetComponentsInChildren<Engine.UI.Button>(true).First(b => b.GameObject.Name == buttonName));
        return Opened(game, dialog(), buttonName);
    }

    /// <summary>
    /// Hands the same dialog back once it takes input, so that opening and waiting fit in one
    /// expression; the last argument serves the failure message alone.
    /// </summary>
    private static T Opened<T>(HeadlessGame game, T dialog, object which) where T : BasePopupDialogController
    {
        game.StepUntil(() => dialog.IsReadyForInput, $"the {which} dialog opens");
        return dialog;
    }

    private static void Close(HeadlessGame game, BasePopupDialogController dialog, ClosePath path)
    {
        // The name is taken before the close, as the dialog may be destroyed by the time the
        // message needs it.
        var name = dialog.GameObject.Name;
        SendClose(game, dialog, path);
        // Closed means destroyed, or alive but neither showing nor still playing its closing
        // animation. For example, a dialog that no longer shows but is still hiding keeps the wait
        // going.
        game.StepUntil(() => !dialog.IsAlive() || !dialog.IsDialogShowing && !dialog.IsHidingAnimationInProgress, $"{name} closes by {path}");
    }

    /// <summary>
    /// Sends the input and does not wait for the dialog to go. The dialog is used for its close
    /// button alone; the back key and the outside tap go to the game as a whole, so the dialog
    /// meant must be the one on top.
    /// </summary>
    private static void SendClose(HeadlessGame game, BasePopupDialogController dialog, ClosePath path)
    {
        switch (path)
        {
            case ClosePath.CloseButton:
                game.Tap(dialog.CloseButton!);
                break;
            case ClosePath.BackKey:
                game.Input.Back();
                game.PlayInput();
                break;
            case ClosePath.TapOutside:
                // A fixed screen point, which has to lie outside the dialog's frame for the tap to
                // count as outside.
                game.Input.Tap(new Vector2(20, 20));
                game.PlayInput();
                break;
        }
    }
}
