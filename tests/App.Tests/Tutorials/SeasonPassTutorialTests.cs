/*
 * Leads a new player from the season pass's starting dialog through its three-stage tutorial, on a
 * schedule written before the game starts. The Start button begins it on the home page, opening
 * the pass moves it to the track, and two taps on the title finish it. The milestone index must
 * stay 0 until the last tap and then become 1, with the close button locked meanwhile. A restart
 * checks that both the progress and the completion last.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Common.TutorialKit;
using Events2;
using SeasonPassEvent = Events2.SeasonPassEvent;

namespace App.Tests.Tutorials;

public sealed class SeasonPassTutorialTests() : DataFolderTest("cc-pass-tutorial")
{
    [Fact]
    public async Task Start_leads_a_new_pass_player_to_the_pass_whose_tutorial_gives_the_first_step_and_holds_the_close_button_once()
    {
        SeasonPassSchedule.Write(data, DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        MenuVisit.AsPlayerWithLevelsWon(2);
        var pass = SeasonPassVisit.StartedPass(game);
        game.StepUntil(() => game.Find<SeasonPassStartingDialog>() is { IsReadyForInput: true }, "the starting dialog pops up");
        // Finds the button by its object's name; Single fails if the dialog holds none or more
        // than one, so renaming that object breaks the test here.
        game.Tap(game.Find<SeasonPassStartingDialog>()!.GameObject.GetComponentsInChildren<Engine.UI.Button>().Single(static b => b.GameObject.Name == "StartButton"));

        var manager = TutorialManager.Instance!;
        game.StepUntil(() => manager is { IsTutorialRunning: true, CurrentStage.Popups: [{ GameObject.ActiveSelf: true }] }, "Start begins the pass's tutorial");
        Assert.Equal((SeasonPassEvent.DefaultTutorialID, "SeasonPassButton"), (manager.GetCurrTutorialName(), manager.CurrentStage!.Highlights.Single().TargetName));
        game.Tap(SeasonPassCTA.Instance!.OnClickButton!);
        game.StepUntil(() => manager.CurrentStage is { StageIndex: 1, Popups: [{ GameObject.ActiveSelf: true }] }, "the opened pass moves the tutorial on to its track");
        var dialog = game.Find<SeasonPassDialog>()!;
        Assert.False(dialog.CloseButton!.Interactable, "the pass can be closed in the middle of its tutorial");
        Assert.Equal(0, pass.GetCurrentMilestoneIndex());

        game.Tap(dialog.TitleText!);
        game.StepUntil(() => manager.CurrentStage is { StageIndex: 2, Popups: [{ GameObject.ActiveSelf: true }] }, "a tap moves on to the head start");
        // Read again at the last stage, so a step granted on entering it, and not on finishing it,
        // would fail.
        Assert.Equal(0, pass.GetCurrentMilestoneIndex());
        game.Tap(dialog.TitleText!);
        game.StepUntil(() => !manager.IsTutorialRunning, "the last tap ends the tutorial");

        Assert.Equal(1, pass.GetCurrentMilestoneIndex());
        // Index 1 means that the first milestone, entry 0 of the list, is reached and its free
        // prize can be claimed.
        Assert.True(dialog.MilestoneUIs[0].FreeClaimButton!.GameObject.ActiveInHierarchy, "the head start's prize cannot be claimed");
        Assert.True(dialog.CloseButton.Interactable);
        Assert.Contains(SeasonPassEvent.DefaultTutorialID, manager.GetAllTutorialsCompleted().Split(','));

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1, playTutorials: false);
        game.Step(60);
        // The index must still be 1: a 0 would mean the step was lost in the save, a 2 that it was
        // given again.
        Assert.Equal((false, 1), (TutorialManager.Instance!.IsTutorialRunning, SeasonPassEvent.Current!.GetCurrentMilestoneIndex()));
    }
}
