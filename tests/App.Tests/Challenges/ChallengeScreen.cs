using App.Hosting;
using App.Tests.EndToEnd;
using App.Tests.Support;
using Common.NarrativeKit;
using Engine.UI;
using Fashion;

namespace App.Tests.Challenges;

/// <summary>Drives the challenge screen of a headless game through its buttons.</summary>
public static class ChallengeScreen
{
    public static ChallengesUIController Screen => ChallengesUIController.Instance!;

    public static FashionChallengeState? Current => ChallengesUIController.Instance?.CurrentState;

    /// <summary>Goes to the Looks page through the bottom bar and taps the challenges entry.</summary>
    public static void Open(HeadlessGame game, MainMenuScene menu)
    {
        game.Tap(menu.Pages!.BottomButtons[1]);
        game.StepUntil(() => MainMenuInputController.Instance!.GetCurrentPageName() == "Looks", "the Looks page shows");
        game.Tap(game.Find<ChallengesButtonController>()!.Button!);
        game.StepUntil(() => Screen.IsDialogShowing, "the challenge screen opens");
    }

    /// <summary>Waits until the state is current with the panel up, still and taking touches.</summary>
    public static T PanelState<T>(HeadlessGame game, string because) where T : FashionChallengeState
    {
        game.StepUntil(() => Current is T && Screen.IsPanelShowing && Screen.View!.Panel!.AnchoredPosition.X == 0
            && Screen.View.Panel.GetComponent<CanvasGroup>()!.Interactable, because);
        return (T)Current!;
    }

    /// <summary>Waits for the step list with its panel up and answers its step buttons.</summary>
    public static List<ChallengesStepButton> Steps(HeadlessGame game)
    {
        PanelState<FashionChallengeState_1_DisplaySteps>(game, "the step list is up");
        return [.. Screen.View!.ItemParent!.GameObject.GetComponentsInChildren<ChallengesStepButton>()];
    }

    /// <summary>Waits for the option buttons of a choice page with its panel up.</summary>
    public static List<ChallengesStepButton_Choose_Option> Options(HeadlessGame game)
    {
        return PanelState<FashionChallengeState_2_DisplayPieceChoices>(game, "the choice page is up").OptionButtons;
    }

    /// <summary>Previews the option, confirms it with Select, and continues from the piece's presentation.</summary>
    public static FashionPieceData ChooseAndPresent(HeadlessGame game, int option)
    {
        var options = Options(game);
        game.Tap(options[option].Button!);
        game.Tap(Screen.View!.SelectButton!);
        game.StepUntil(() => Current is FashionChallengeState_4_PieceUnlock { PieceDisplay.GameObject.ActiveInHierarchy: true }, "the chosen piece is presented");
        var presented = (FashionChallengeState_4_PieceUnlock)Current!;
        var piece = presented.PieceData;
        game.Step(30);
        game.Tap(presented.ContinueButton!);
        return piece;
    }

    /// <summary>Taps through a narrative that has started, by its skip button.</summary>
    public static void SkipNarrative(HeadlessGame game)
    {
        game.StepUntil(() => NarrativeManager.Instance!.ActiveNarrative?.SkipButton is { GameObject.ActiveInHierarchy: true }, "the start narrative plays");
        game.Tap(NarrativeManager.Instance!.ActiveNarrative!.SkipButton!);
        game.StepUntil(() => !NarrativeManager.Instance.IsRunning, "the narrative ends");
    }

    /// <summary>Opens the chest dialog's box and taps its buttons until the dialog has gone.</summary>
    public static void OpenChest(HeadlessGame game, Common.ChestRewardDialog.ChestRewardDialog chest)
    {
        game.StepUntil(() =>
        {
            if (!chest.IsAlive())
                return true;
            if (game.Input.IsIdle && chest.StateMachine!.CurrentState is Common.ChestRewardDialog.BoxClosedState)
                game.Tap(chest.GetComponentInChildren<Button>()!);
            else if (game.Input.IsIdle && chest.GameObject.GetComponentsInChildren<Button>().FirstOrDefault(static b => b.GameObject.Name is "ContinueButton" or "DoneButton" or "CollectButton" or "Done" && b.GameObject.ActiveInHierarchy) is { } next)
                game.Tap(next);
            return false;
        }, "the chest is opened and its prizes seen");
    }

    /// <summary>Wins the next level from the menu (entered by <paramref name="enter"/>, else by Play), returning to its settled menu.</summary>
    public static MainMenuScene WinLevel(HeadlessGame game, MainMenuScene menu, int visit, Action? enter = null)
    {
        if (enter is null)
        {
            game.Tap(menu.Pages!.BottomButtons[2]);
            game.StepUntil(() => MainMenuInputController.Instance!.GetCurrentPageName() == "Home", "the home page shows");
            MenuVisit.EnterLevel(game, menu);
        }
        else
        {
            enter();
            game.StepUntil(() => Match3.GameModeMatch3.Instance is not null, "the level opens from the challenge screen");
        }
        LevelPlay.PlayToTheEnd(game);
        LevelPlay.LeaveThroughTheWinDialog(game);
        return MenuVisit.Settle(game, visit);
    }

    /// <summary>Taps the button that stands in for Play and lets <see cref="ChallengeBot"/> finish the look, the bonus level played
    /// to its end; returns the menu once the next challenge's page has gone and Play is back.</summary>
    public static MainMenuScene FinishLook(HeadlessGame game)
    {
        Assert.True(ChallengeBot.IsCompleteButtonShowing(out var button), "the look's button does not stand in for Play");
        game.Tap(button!.Button!);
        var bot = new ChallengeBot(game.Input);
        while (true)
        {
            game.StepUntil(() =>
            {
                if (game.Input.IsIdle)
                    bot.TryQueueStep();
                return Match3.GameModeMatch3.Instance is { Config: not null } || (LookDone() && !ChallengeBot.IsCompleteButtonShowing(out _));
            }, "the look is finished or its bonus level opens");
            if (Match3.GameModeMatch3.Instance is null)
                return game.Find<MainMenuScene>()!;
            LevelPlay.PlayToTheEnd(game);
            LevelPlay.LeaveThroughTheWinDialog(game);
            game.StepUntil(() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the bonus level returns to the menu");
        }
    }

    private static bool LookDone() =>
        LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false } && MainMenuMetaController.Instance is { CurrentState: UIUpdateState.NONE }
        && Screen is { IsDialogShowing: false, CurrentState: FashionChallengeState_1_DisplaySteps or FashionChallengeState_15_EndOfChallengeContent };

    /// <summary>Completes the first challenge (or, for its box, the second) through the model, plays its bonus level and answers
    /// the chest's dialog once it waits closed over the menu; <paramref name="afterTheGift"/> answers what else the first menu shows.</summary>
    public static Common.ChestRewardDialog.ChestRewardDialog PlayBonusLevelToItsChest(HeadlessGame game, bool box, Action? afterTheGift = null)
    {
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        afterTheGift?.Invoke();
        var save = FashionSaveData.Instance!;
        save.DebugResetChallenge(box ? 1 : 0);
        save.MarkChallengeNarrativePlayed_Start();
        CompleteActiveChallenge();
        ReloadMenu(game);
        menu = MenuVisit.Settle(game, visit: 2);
        Open(game, menu);
        game.StepUntil(() => Current is FashionChallengeState_10_ChallengeComplete { IsPresentingOutfit: true } || Match3.GameModeMatch3.Instance is not null,
            "the finished look is on the runway, or the first bonus level's tutorial goes on to it");
        if (Current is FashionChallengeState_10_ChallengeComplete presenting)
            game.Tap(presenting.NextButton!);
        game.StepUntil(() => Match3.GameModeMatch3.Instance is { Config: not null }, "the bonus level opens");
        LevelPlay.PlayToTheEnd(game);
        LevelPlay.LeaveThroughTheWinDialog(game);
        game.StepUntil(() => Current is FashionChallengeState_14_ChestReward { ChestDialog: Common.ChestRewardDialog.ChestRewardDialog }, "the challenge's chest opens over the menu");
        var chest = (Common.ChestRewardDialog.ChestRewardDialog)((FashionChallengeState_14_ChestReward)Current!).ChestDialog!;
        Assert.Equal(box, chest is Gacha.RewardDialog.GachaRewardDialog);
        game.StepUntil(() => chest.StateMachine!.CurrentState is Common.ChestRewardDialog.BoxClosedState, "the challenge's chest waits closed");
        return chest;
    }

    /// <summary>Loads the main menu again, so that a new challenge screen picks its start state from the save.</summary>
    public static void ReloadMenu(HeadlessGame game)
    {
        var old = ChallengesUIController.Instance;
        LoadingManager.Instance!.LoadScene(GameScenes.MainMenuScene, Engine.Scenes.LoadSceneMode.Single, GameScenes.MainMenuScene, false);
        game.StepUntil(() => ChallengesUIController.Instance is { } fresh && fresh != old && LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false },
            "the menu is loaded again");
    }

    /// <summary>Buys every step of the active challenge through the model, with the stars it costs.</summary>
    public static void CompleteActiveChallenge()
    {
        var challenge = FashionManager.Instance!.GetActiveChallenge()!;
        ProgressionHandler.Existing!.AddStars(challenge.GetTotalStepCost(), "test");
        while (challenge.GetActiveSteps(false).FirstOrDefault() is { } step)
            Assert.True(step.PerformStep(null), "step " + step.Index + " was not bought");
    }
}
