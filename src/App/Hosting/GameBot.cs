using Engine.Logging;
using Match3;

namespace App.Hosting;

/// <summary>"--bot": plays the real game through the input system: it answers the first-run prompts, follows tutorials, answers reward dialogs with
/// <see cref="RewardDialogBot"/>; on a settled main menu it claims the daily gift, leaves offers, waits while the menu presents something and taps Play (or
/// finishes the look with <see cref="ChallengeBot"/> when the stars pay for it), in a level it swipes matching moves with <see cref="LevelBot"/>, leaves a
/// won level through its dialog's Continue and tries a lost one again; ads it watches to the end.</summary>
public sealed class GameBot(PointerScript input)
{
    private const int SettleFrames = 45;

    private readonly ChallengeBot _challenges = new(input);

    private int _settled;

    public int LevelsStarted { get; private set; }

    /// <summary>Watches a placeholder ad to its end and closes it; declines a no-ads offer that opened by itself. True while an
    /// ad screen is up, so that nothing else is tapped under it.</summary>
    public static bool AnswerAdScreens(PointerScript input)
    {
        if (Runtime.Current.Singletons.Get<PlaceholderAdScreen>() is { IsShowing: true } ad)
        {
            if (ad.Remaining <= 0 && ad.CloseButton is { } close)
            {
                Log.Info("[Bot] closing the ad");
                input.Tap(PointerScript.Centre(close));
            }
            return true;
        }
        if (AdbreakHandler.Existing is QVDAdbreakHandler { NoAdsPromoController.Dialog: { IsReadyForInput: true, CloseButton: { } decline } })
        {
            Log.Info("[Bot] declining the no-ads offer");
            input.Tap(PointerScript.Centre(decline));
            return true;
        }
        return AdbreakHandler.Existing is { IsShowingPopup: true };
    }

    /// <summary>A lost level (the bot does not win every board) is given up past its quit panels and tried again; true while the
    /// out-of-moves or try-again dialog is up, so that nothing else is tapped under it.</summary>
    public static bool TryTheLostLevelAgain(PointerScript input)
    {
        switch (EndGameManager.Instance?.Machine?.CurrentState)
        {
            case ShowContinueDialogEndGameState { Dialog: { } offer }:
                if (offer is { IsReadyForInput: true, CancelButton: { } giveUp })
                {
                    Log.Info("[Bot] level lost; giving up to try again");
                    input.Tap(PointerScript.Centre(giveUp));
                }
                return true;
            case ShowTryAgainDialogEndGameState { Dialog: { } retry }:
                if (retry is { IsReadyForInput: true, TryAgainButton: { } again })
                    input.Tap(PointerScript.Centre(again));
                return true;
            default:
                return false;
        }
    }

    public void BeforeFrame()
    {
        if (!input.IsIdle)
            return;
        if (EndGameManager.Instance is null && LevelBot.CanMove())
        {
            LevelBot.TryQueueMove(input);
            return;
        }
        if (LevelCompleteDialog.Instance is { IsReadyForInput: true, ContinueButton: { } next })
        {
            Log.Info("[Bot] level won; tapping Continue");
            input.Tap(PointerScript.Centre(next));
            return;
        }
        if (AnswerAdScreens(input) || TryTheLostLevelAgain(input) || FirstRunBot.AnswerFirstRunScreens(input))
            return;
        if (Common.TutorialKit.TutorialManager.Instance is { IsTutorialRunning: true } && TutorialBot.TryQueueStep(input))
            return;
        if (_challenges.TryQueueStep() || RewardDialogBot.TryQueueStep(input))
            return;
        // A dialog the menu's start-up opened holds the meta controller's state until it is answered.
        var menuSettled = LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false } && ScreenFader.IsApplicationVisible
            && (MainMenuMetaController.Instance is { CurrentState: UIUpdateState.NONE } || TopDialog() is { IsReadyForInput: true });
        _settled = menuSettled ? _settled + 1 : 0;
        if (_settled < SettleFrames || Menu() is not { PlayButton: { } play } menu)
            return;
        _settled = 0;
        if (menu.GiftDialog is { IsDialogShowing: true } gift)
        {
            Log.Info("[Bot] claiming the daily gift");
            input.Tap(PointerScript.Centre(gift.ClaimButton!));
            return;
        }
        if (LevelStartFlow.For(menu).Dialog is { IsReadyForInput: true, PlayButton: { } start })
        {
            Log.Info("[Bot] starting the level from its level-start dialog");
            input.Tap(PointerScript.Centre(start));
            return;
        }
        if (Common.NarrativeKit.NarrativeManager.Instance is { IsRunning: true })
        {
            // The story covers the menu: the tap only moves it on and starts no level.
            input.Tap(PointerScript.Centre(play));
            return;
        }
        if (TopDialog() is { } other)
        {
            // Any other dialog (an offer, an event's start) covers Play: the back key leaves it once it takes input.
            if (other.IsReadyForInput)
            {
                Log.Info("[Bot] leaving " + other.GameObject.Name + " with the back key");
                input.Back();
            }
            return;
        }
        // The menu holds its input off while it presents something (an event's progress): a player waits for it.
        if (MainMenuInputController.Instance is { IsInputEnabled: false })
            return;
        if (ChallengeBot.IsCompleteButtonShowing(out var finish))
        {
            Log.Info("[Bot] the stars finish the look; opening the challenge");
            input.Tap(PointerScript.Centre(finish!));
            return;
        }
        if (MainMenuInputController.Instance?.MainMenuScrollView is { IsOnStartingPage: false } pages
            && pages.BottomButtons.FirstOrDefault(static b => b.NextPage == MainMenuPageType.CENTER) is { } home)
        {
            // An event's progress may have turned the menu to its page; Play is on the home page.
            Log.Info("[Bot] going back to the home page");
            input.Tap(PointerScript.Centre(home));
            return;
        }
        LevelsStarted++;
        Log.Info($"[Bot] playing level {ProgressionHandler.Existing?.GetLevelsCompleted("Match3") + 1}");
        input.Tap(PointerScript.Centre(play));
    }

    private static BasePopupDialogController? TopDialog() =>
        NavigationStack.Instance?.Peek() is DialogNavigationNode { Dialog: { IsDialogShowing: true } dialog } ? dialog : null;

    private static MainMenuScene? Menu() =>
        Runtime.Current.Scenes.ActiveScene.RootObjects.Select(static root => root.GetComponentInChildren<MainMenuScene>()).FirstOrDefault(static found => found is not null);
}
