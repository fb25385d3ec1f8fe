/*
 * Checks that the level start dialog covers the whole menu, both in what it dims and in what it
 * lets through. The test opens the dialog over a menu with five levels completed and compares the
 * canvas rectangles of backdrop and menu. A tap on a bottom button must then change neither the
 * page nor the dialog.
 */
using App.Tests.Support;
using Engine.UI;

namespace App.Tests.EndToEnd;

public sealed class LevelStartCoverTests
{
    [Fact]
    public async Task The_level_start_dialog_dims_the_whole_menu_and_a_tap_on_a_tab_under_it_leaves_the_home_page_behind_it()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var progression = ProgressionHandler.Existing!;
        progression.SetString(Common.TutorialKit.TutorialManager.ALL_TUTORIALS_COMPLETED, "Level1");
        Fashion.FashionSaveData.Instance!.MarkChallengeNarrativePlayed_Start();
        progression.SetLevelsCompleted(Match3.GameModeMatch3.GAME_MODE, 5);
        var dialog = WinStreakAndBoostsTests.OpenLevelStart(game, menu);
        var pages = menu.Pages!;
        var home = pages.GetCurrentPageIndex();
        game.Step(30);

        var backdrop = dialog.GameObject.GetComponentsInChildren<RectTransform>().Single(static r => r.GameObject.Name == "Backdrop").CanvasRect;
        var screen = menu.GetComponent<RectTransform>()!.CanvasRect;
        Assert.True(backdrop.Contains(screen), $"the backdrop at {backdrop} leaves part of the menu at {screen} undimmed");

        game.Tap(pages.BottomButtons![0]);
        // The 30 steps give a page change time to show, if the tap had started one.
        game.Step(30);
        Assert.Equal(home, pages.GetCurrentPageIndex());
        Assert.True(dialog.IsDialogShowing, "a tap under the dialog closed it");
    }
}
