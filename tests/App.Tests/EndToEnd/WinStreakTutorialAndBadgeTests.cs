/*
 * Opens the level start dialog in a headless game and reads what its streak bar shows for a chosen
 * level, streak and event state. Both tests go through PlayerAt, which writes the progress
 * straight into the save instead of playing levels, so it has to run after the game starts and
 * before WinStreakAndBoostsTests.OpenLevelStart builds the dialog. An event schedule must already
 * lie in the data folder when the game starts, because PlayerAt only closes the popup that the
 * event brings.
 */
using App.Tests.Support;
using Common.TutorialKit;
using Match3;

namespace App.Tests.EndToEnd;

/// <summary>The streak bar of the level start: before level 32 a tutorial points at it and its end opens the streak's
/// description; while the game's collection event runs, a badge shows the gem the streak can double.</summary>
public sealed class WinStreakTutorialAndBadgeTests() : DataFolderTest("cc-streak-badge")
{
    /// <summary>
    /// Leaves the menu clear of the popups that this progress can raise, so that the caller's next
    /// tap reaches the menu itself.
    /// </summary>
    internal static MainMenuScene PlayerAt(HeadlessGame game, int levelsCompleted, int streak, bool withEvent)
    {
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var progression = ProgressionHandler.Existing!;
        // Only Level1 counts as completed, which leaves the streak's own tutorial still to run.
        progression.SetString(TutorialManager.ALL_TUTORIALS_COMPLETED, "Level1");
        Fashion.FashionSaveData.Instance!.MarkChallengeNarrativePlayed_Start();
        progression.SetLevelsCompleted(GameModeMatch3.GAME_MODE, levelsCompleted);
        progression.SetInt(Common.StatDescriptions.BONUS_WIN_STREAK, streak);
        if (withEvent)
            LiveCollectionSchedule.CloseTheStartPopup(game);
        if (levelsCompleted >= 12)
            MenuVisit.CloseInitialOfferIfShown(game);
        // The rating sheet is looked for only after these frames, since it can come up late; a
        // sheet left open would cover the menu.
        game.Step(60);
        if (MenuVisit.RatingSheet(game) is { IsReadyForInput: true, ConfirmButton: { } rate } sheet)
        {
            game.Tap(rate);
            game.StepUntil(() => !sheet.IsAlive() || !sheet.IsDialogShowing, "the rating sheet closes");
        }
        return menu;
    }

    /// <summary>
    /// The next level is one above the completed count: 31 completed leads to level 32 and the
    /// tutorial, 30 leads to level 31 and none.
    /// </summary>
    [Theory]
    [InlineData(31, true)]
    [InlineData(30, false)]
    public async Task The_level_start_before_level_32_points_at_the_streak_and_its_end_opens_the_description(int levelsCompleted, bool tutorial)
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = PlayerAt(game, levelsCompleted, streak: 2, withEvent: false);
        var start = WinStreakAndBoostsTests.OpenLevelStart(game, menu);
        // A fixed wait serves both cases: an absent tutorial can't be waited for, only given
        // enough time to appear.
        game.Step(120);
        Assert.Equal(tutorial, TutorialManager.IsTutorialWithNameRunning(LevelStartDialogController.WinStreakTutorial));
        if (!tutorial)
        {
            Assert.Null(start.StreakBar!.DescriptionDialog);
            return;
        }

        // While the tutorial runs, this tap on Play must only end it; the null
        // GameModeMatch3.Instance below shows that no level began.
        game.Tap(start.PlayButton!);
        game.StepUntil(() => start.StreakBar!.DescriptionDialog is { IsReadyForInput: true }, "the tutorial's end opens the description");
        var description = start.StreakBar!.DescriptionDialog!;
        Assert.False(TutorialManager.Instance!.IsTutorialRunning);
        Assert.Equal([false, true, false], description.ActiveBanners.Select(b => b.ActiveSelf));
        Assert.True(start.IsDialogShowing, "the tap that ended the tutorial did not start the level");
        Assert.Null(GameModeMatch3.Instance);

        game.Tap(description.CloseButtons[0]);
        game.StepUntil(() => !description.IsDialogShowing, "the description closes");
        Assert.True(TutorialManager.Instance.IsTutorialCompleted(LevelStartDialogController.WinStreakTutorial), "the tutorial is done for good");
        // The level start behind the description has to be fully visible and usable again, or the
        // player would be stuck there.
        Assert.Equal((1f, true), (start.StreakBar.PriorDialogCanvasGroup!.Alpha, start.StreakBar.PriorDialogCanvasGroup.Interactable));
    }

    [Theory]
    [InlineData(true, 2, true)]
    [InlineData(true, 5, false)]
    [InlineData(false, 2, false)]
    public async Task The_streak_bar_shows_the_gem_the_streak_doubles_while_the_collection_event_runs(bool withEvent, int streak, bool badgeShown)
    {
        // The window runs from yesterday to six days ahead, so the event is running whenever the
        // test is.
        if (withEvent)
            LiveCollectionSchedule.Write(data, DateTime.UtcNow.AddDays(-1), DateTime.UtcNow.AddDays(6));
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = PlayerAt(game, levelsCompleted: 5, streak, withEvent);
        var start = WinStreakAndBoostsTests.OpenLevelStart(game, menu);
        game.Step(10);
        var badge = start.StreakBar!.pulsingEventRewardIcon!;

        Assert.Equal(badgeShown, badge.GameObject.ActiveInHierarchy && badge.GoalImage!.GameObject.ActiveInHierarchy);
        Assert.Equal(streak >= WinStreakProgressBarUI.streakMax, start.StreakBar.MaxStreakOverlay!.IsAnimating);
        if (badgeShown)
        {
            Assert.Equal("art/gems/gem_red", badge.GoalImage!.Sprite!.Name);
            // A streak of 2 shows the gem with its doubling still inactive.
            Assert.Equal((false, true), (badge.X2ActiveText!.GameObject.ActiveSelf, badge.X2InactiveText!.GameObject.ActiveSelf));
        }
    }
}
