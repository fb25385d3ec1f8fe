using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Events2;
using Match3;
using SeasonPassEvent = Events2.SeasonPassEvent;

namespace App.Driver;

/// <summary>For window tests (--season-pass-tour PREFIX), with a season pass scheduled in the data folder's server configuration,
/// for a player two levels in: the starting dialog (PREFIX_start.png), the pass's button on the home page (PREFIX_button.png), the
/// pass dialog with its rows (PREFIX_dialog.png), the premium unlock (PREFIX_unlock.png); then a won level and, back on the menu,
/// the pass's animation in flight (PREFIX_flight.png) and counted up (PREFIX_after_win.png), and the dialog with a claim ready
/// (PREFIX_claim.png); a level lost with the continue offers turned to the pass's upsell (PREFIX_continue_upsell.png); last, with
/// the run's end moved into the past, the season's claim dialog (PREFIX_season_end.png). With <paramref name="dialogsOnly"/>
/// (--season-pass-dialogs-tour) it takes the folder's player as it is and ends after the premium unlock.</summary>
public sealed class SeasonPassTour(string screenshotPrefix, bool dialogsOnly = false) : MenuTour
{
    protected override bool ReadyToStart => TourScenes.MenuSettled && SeasonPassCTA.Instance is not null;

    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.0, () =>
        {
            if (dialogsOnly)
                SeasonPassTourSteps.AsPlayerPastTheTutorials(Pointer);
            else
                SeasonPassTourSteps.AsPlayerTwoLevelsIn(Pointer);
            WaitFor = SeasonPassTourSteps.StartingDialogReady;
        });
        Script.Then(0.5, () => window.RequestScreenshot(screenshotPrefix + "_start.png"));
        Script.Then(0.2, () => SeasonPassTourSteps.TapStart(Pointer));
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_button.png");
            Log.Info("[SeasonPassTour] button: " + Ring());
        });
        Script.Then(0.2, () => Pointer.Tap(PointerScript.Centre(SeasonPassCTA.Instance!.OnClickButton!)));
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_dialog.png");
            Log.Info("[SeasonPassTour] dialog rows: " + Dialog().MilestoneUIs.Count);
        });
        Script.Then(0.2, () => Pointer.Tap(PointerScript.Centre(Dialog().ActivateButton!)));
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_unlock.png");
            Log.Info("[SeasonPassTour] unlock price: " + TourScenes.FindAny<SeasonPassPremiumPassUnlockDialog>()!.BuyButton!.PriceText!.Text);
        });
        if (dialogsOnly)
        {
            Script.Then(0.2, () =>
            {
                Log.Info("[SeasonPassTour] done");
                IsDone = true;
            });
            return;
        }
        Script.Then(0.2, () =>
        {
            TourScenes.FindAny<SeasonPassPremiumPassUnlockDialog>()!.HideDialog();
            Dialog().CloseDialog();
            WaitFor = MenuTakesInput;
        });
        Script.Then(1.0, () =>
        {
            Pointer.Tap(PointerScript.Centre(TourScenes.Find<MainMenuScene>()!.PlayButton!));
            WaitFor = PlayToTheWinDialog;
        });
        Script.Then(1.0, () =>
        {
            Log.Info("[SeasonPassTour] level won after " + Moves + " moves");
            Pointer.Tap(PointerScript.Centre(LevelCompleteDialog.Instance!.ContinueButton!));
            WaitFor = () => TourScenes.Find<MainMenuScene>() is not null && TourScenes.FindAny<FlyToTargetUI>() is { GameObject.Name: "FlyingCrown" };
        });
        Script.Then(0.1, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_flight.png");
            WaitFor = () => Events2.SeasonPassAnimation.SeasonPassAnimation.Instance?.IsDone() == true;
        });
        Script.Then(0.1, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_after_win.png");
            Log.Info("[SeasonPassTour] after the win: " + Ring() + ", progress milestone " + SeasonPassEvent.Current!.GetCurrentMilestoneIndex());
            WaitFor = () => ClaimTheGiftUntil(static () => TourScenes.MenuSettled && !PopupManager.Instance!.IsPopupOpen);
        });
        Script.Then(0.5, () => Pointer.Tap(PointerScript.Centre(SeasonPassCTA.Instance!.OnClickButton!)));
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_claim.png");
            Log.Info("[SeasonPassTour] claim ready: " + Dialog().MilestoneUIs[0].FreeClaimButton!.GameObject.ActiveInHierarchy);
        });
        Script.Then(0.3, () =>
        {
            Dialog().CloseDialog();
            ProgressionHandler.Existing!.SetLevelsCompleted(GameModeMatch3.GAME_MODE, 6);
            WaitFor = MenuTakesInput;
        });
        Script.Then(0.2, () =>
        {
            Pointer.Tap(PointerScript.Centre(TourScenes.Find<MainMenuScene>()!.PlayButton!));
            WaitFor = LoseToTheUpsell;
        });
        Script.Then(0.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_continue_upsell.png");
            Log.Info("[SeasonPassTour] continue upsell: " + ((OutOfMoves_ConfigurableIAPItem)Offers()!.OffersCarousel!.Current!).CostText!.Text);
            WaitFor = GiveUpToTheMenu;
        });
        Script.Then(0.5, () =>
        {
            var pass = SeasonPassEvent.Current!;
            pass.RunningData!.Window.End.LoadFromDateTime(EventClock.Now.AddMinutes(-1));
            pass.SaveRunningData(false);
            WaitFor = () => TourScenes.FindAny<SeasonPassRewardClaimDialog>() is { IsReadyForInput: true };
        });
        Script.Then(0.5, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_season_end.png");
            var claim = TourScenes.FindAny<SeasonPassRewardClaimDialog>()!;
            Log.Info("[SeasonPassTour] season end: free " + claim.FreeRewardsPanel!.Icons.Count + ", premium " + claim.PaidRewardsPanel!.Icons.Count);
            Log.Info("[SeasonPassTour] done");
            IsDone = true;
        });
    }

    private static ContinueDialog_ConfigurableOffers? Offers() =>
        EndGameManager.Instance?.Machine?.CurrentState is ShowContinueDialogEndGameState { Dialog: ContinueDialog_ConfigurableOffers offers } ? offers : null;

    /// <summary>Starts the level, spends its moves and turns the offers' carousel to the season pass's page.</summary>
    private bool LoseToTheUpsell()
    {
        if (TourScenes.Find<MainMenuScene>() is { } menu && LevelStartFlow.For(menu).Dialog is { IsReadyForInput: true } start)
            start.Play();
        if (EndGameManager.Instance is null && GameModeMatch3.Instance is { IsLoaded: true } mode && LevelBot.CanMove())
            while (mode.GetMovesRemaining() > 0)
                mode.OnMove();
        if (Offers() is not { IsReadyForInput: true, OffersCarousel: { } carousel })
            return false;
        if (carousel.Current is OutOfMoves_ConfigurableIAPItem { IsSeasonPassUpsell: true })
            return true;
        carousel.Step(1);
        return false;
    }

    /// <summary>Gives the continue up, past its quit panels and the try-again dialog, back to a settled menu (a daily gift that
    /// comes up meanwhile, on a new day, claimed).</summary>
    private bool GiveUpToTheMenu()
    {
        switch (EndGameManager.Instance?.Machine?.CurrentState)
        {
            case ShowContinueDialogEndGameState { Dialog: { IsReadyForInput: true } offer }:
                offer.OnCancel();
                break;
            case ShowTryAgainDialogEndGameState { Dialog: { IsReadyForInput: true } retry }:
                retry.OnCancel();
                break;
        }
        return ClaimTheGiftUntil(static () => TourScenes.MenuSettled && !PopupManager.Instance!.IsPopupOpen);
    }

    private static SeasonPassDialog Dialog() => TourScenes.FindAny<SeasonPassDialog>()!;

    private static string Ring() => SeasonPassCTA.Instance?.ProgressBar is { } bar ? bar.GetCurrentValue() + "/" + bar.GetMaxValue() : "no button";
}
