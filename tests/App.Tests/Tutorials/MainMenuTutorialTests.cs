/*
 * Drives one headless game through the menu tutorial that follows a first win, across two
 * restarts. The first session prepares the save: no tutorial may run yet, then one won level is
 * recorded with the narrative unplayed. After the first restart, two taps on Play walk the
 * tutorial from stars to lives to its end, and the start narrative follows. The second restart
 * checks that the completed tutorial stays away.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Common.TutorialKit;
using Match3;

namespace App.Tests.Tutorials;

public sealed class MainMenuTutorialTests
{
    [Fact]
    public async Task After_the_first_win_the_menu_holds_its_sequence_on_the_counters_tutorial_whose_taps_start_nothing_and_it_is_not_shown_again()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        Assert.False(TutorialManager.Instance!.IsTutorialRunning, "a main-menu tutorial before any win");
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(1, narrativePlayed: false);
        game.Step(5);

        await game.RestartAsync();
        // Waits for a current stage as well as the running flag, because the checks below read the
        // stage's highlight and popup.
        game.StepUntil(() => TutorialManager.Instance is { IsTutorialRunning: true, CurrentStage: not null }, "the menu starts its tutorial");
        var manager = TutorialManager.Instance!;
        Assert.Equal(("MainMenu_FirstWin", "Stars"), (manager.GetCurrTutorialName(), manager.CurrentStage!.Highlights.Single().TargetName));
        Assert.True(manager.TutorialRunner!.DarkBackground.GameObject.ActiveInHierarchy, "the menu is not darkened");
        Assert.Equal(UIUpdateState.TUTORIAL, MainMenuMetaController.Instance!.CurrentState);
        Assert.False(Common.NarrativeKit.NarrativeManager.Instance!.IsRunning, "the start narrative plays over the menu's tutorial");
        var darkening = manager.TutorialRunner.DarkBackground.Color;
        // The slice keeps "#" and six colour digits, so the darkening's alpha is not compared; the
        // popup label below is compared with its alpha.
        Assert.Equal("#2A0F36", darkening.ToHex()[..7]);
        Assert.Equal("#5B2A4AFF", manager.CurrentStage.Popups.Single().Label!.Color.ToHex());
        Assert.Equal(manager.Skin, Common.Skinning.RemoteSkinningManager.Existing!.GetSkinningConfig("SkinningLibrary_Tutorials", "MainMenuTutorialDescriptions"));

        menu = game.Find<MainMenuScene>()!;
        // Aims at Play itself, so a tap that leaked through the tutorial would show up as a level
        // loading within the 30 frames below.
        game.Tap(menu.PlayButton!);
        game.StepUntil(() => manager.CurrentStage is { StageIndex: 1 }, "a tap moves the tutorial to the lives");
        Assert.Equal("Lives", manager.CurrentStage!.Highlights.Single().TargetName);
        game.Step(30);
        Assert.False(LoadingManager.Instance!.IsLoading, "a tap through the tutorial started a level");

        game.Tap(menu.PlayButton!);
        game.StepUntil(() => !manager.IsTutorialRunning, "the second tap ends the tutorial");
        // The completed names come as one comma-separated string; splitting it demands a whole
        // name, not a substring of a longer one.
        Assert.Contains("MainMenu_FirstWin", manager.GetAllTutorialsCompleted().Split(','));
        menu = MenuVisit.Settle(game, visit: 1, playTutorials: false);
        game.StepUntil(() => Common.NarrativeKit.NarrativeManager.Instance!.IsRunning, "the start narrative follows the tutorial");
        Common.NarrativeKit.NarrativeManager.Instance!.Skip();
        game.Step(2);
        game.Tap(menu.PlayButton!);
        game.StepUntil(() => Board.Instance is not null, "Play opens the level once the tutorial is over");

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1, playTutorials: false);
        game.Step(30);
        Assert.False(TutorialManager.Instance!.IsTutorialRunning, "the menu tutorial ran again: " + TutorialManager.Instance.GetCurrTutorialName());
        // Shows that the tutorial was asked for and refused as completed, so the check above
        // cannot pass merely because nothing tried to start it.
        Assert.Contains("Tutorial MainMenu_FirstWin is already completed", game.Log);
    }
}
