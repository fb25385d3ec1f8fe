/*
 * Plays a player through the dress-up tutorial by tapping what each stage asks for and waiting for
 * the next stage to show. Most steps end by setting WaitFor, which holds back the following step
 * until its condition is true, so the script follows the tutorial's own progress and the delays
 * only let the picture settle. Stage supplies most of these conditions, with indexes 0 to 4 in
 * order, and the last wait is for the tutorial to stop running. The first step writes the progress
 * the tutorial starts from, so it must run before anything is tapped.
 */
using App.Hosting;
using Common.TutorialKit;
using Engine.Backends.Raylib;
using Engine.Logging;
using Fashion;

namespace App.Driver;

/// <summary>For window tests (--dressup-tutorial-tour PREFIX): a player on the second challenge opens it from the Looks page and is
/// led by the dress-up tutorial: the stylist's card over the step list (PREFIX_card.png), the tip to close the challenge (PREFIX_close.png), the dressing room's card on the Looks page
/// after the challenge closes (PREFIX_dress_up.png), the hair tab in the opened room (PREFIX_hair.png) and the wardrobe (PREFIX_wardrobe.png).</summary>
public sealed class DressUpTutorialTour(string screenshotPrefix) : MenuTour
{
    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.0, () =>
        {
            TakeOverMenu();
            // Saved progress is written straight into the handlers: the finished tutorial, four
            // completed levels, and one challenge marked complete so that the second becomes
            // current.
            ProgressionHandler.Existing!.SetString(TutorialManager.ALL_TUTORIALS_COMPLETED, "Level1");
            ProgressionHandler.Existing.SetLevelsCompleted(Match3.GameModeMatch3.GAME_MODE, 4);
            FashionSaveData.Instance!.MarkChallengeComplete();
            FashionSaveData.Instance.MarkChallengeNarrativePlayed_Start();
            // Puts the challenge screen directly into its step list, without passing through the
            // states before it.
            ChallengesUIController.Instance!.StateMachine!.SetStateImmediately<FashionChallengeState_1_DisplaySteps>();
        });
        Script.Then(1.0, () =>
        {
            Pointer.Tap(PointerScript.Centre(TourScenes.Find<MainMenuScene>()!.Pages!.BottomButtons[1]));
            // The button must exist, be interactable and be active in the hierarchy, since the
            // next step taps its centre.
            WaitFor = () => TourScenes.Find<ChallengesButtonController>() is { Button: { Interactable: true } button } && button.GameObject.ActiveInHierarchy;
        });
        Script.Then(1.0, () =>
        {
            Log.Info("[DressUpTutorialTour] on the Looks page, challenge " + FashionSaveData.Instance!.CurrentChallenge);
            Pointer.Tap(PointerScript.Centre(TourScenes.Find<ChallengesButtonController>()!.Button!));
            WaitFor = () => ChallengesUIController.Instance is { IsPanelShowing: true };
        });
        Script.Then(0.5, () =>
        {
            Log.Info("[DressUpTutorialTour] challenge screen in " + ChallengesUIController.Instance!.CurrentState?.GetType().Name);
            // Stage 0 is the first card, which appears some time after the panel itself.
            WaitFor = () => Stage(0);
        });
        Script.Then(0.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_card.png");
            Log.Info("[DressUpTutorialTour] tutorial: " + TutorialManager.Instance!.GetCurrTutorialName());
        });
        Script.Then(0.2, () =>
        {
            // A tap on the middle of the panel moves the tutorial from the card to the tip about
            // closing.
            Pointer.Tap(PointerScript.Centre(ChallengesUIController.Instance!.View!.Panel!));
            WaitFor = () => Stage(1);
        });
        Script.Then(0.8, () => window.RequestScreenshot(screenshotPrefix + "_close.png"));
        Script.Then(0.2, () =>
        {
            Pointer.Tap(PointerScript.Centre(ChallengesUIController.Instance!.View!.CloseButton!));
            WaitFor = () => Stage(2);
        });
        Script.Then(1.0, () => window.RequestScreenshot(screenshotPrefix + "_dress_up.png"));
        Script.Then(0.2, () =>
        {
            TapNamed(DressUpRoomBuilder.DressUpButtonName);
            // Both are needed: the tutorial must have moved on and the room must be open, because
            // the next shot shows the two together.
            WaitFor = () => Stage(3) && DressUpUIController.Instance is { IsOpen: true };
        });
        Script.Then(1.0, () => window.RequestScreenshot(screenshotPrefix + "_hair.png"));
        Script.Then(0.2, () =>
        {
            TapNamed(DressUpType.WIG + "Tab");
            WaitFor = () => Stage(4);
        });
        Script.Then(1.0, () => window.RequestScreenshot(screenshotPrefix + "_wardrobe.png"));
        Script.Then(0.2, () =>
        {
            TapNamed(DressUpRoomBuilder.GridName);
            // No further stage follows the wardrobe tap, so the end is recognised by the tutorial
            // no longer running.
            WaitFor = () => !TutorialManager.Instance!.IsTutorialRunning;
        });
        Script.Then(0.5, () =>
        {
            // Not running does not prove completion, so the stored completion is logged
            // separately.
            Log.Info("[DressUpTutorialTour] done, recorded: " + TutorialManager.Instance!.IsTutorialCompleted(ChallengesUIController.DRESS_UP_TUTORIAL_NAME));
            IsDone = true;
        });
    }

    /// <summary>
    /// True only while the current stage has exactly one popup, that popup is switched on and the
    /// index matches. With no popup, or with two, the list pattern fails and the wait goes on.
    /// </summary>
    private static bool Stage(int index) =>
        TutorialManager.Instance is { IsTutorialRunning: true, CurrentStage: { Popups: [{ GameObject.ActiveSelf: true }] } stage } && stage.StageIndex == index;

    /// <summary>
    /// Finds the object by name when called. If it is missing or has no RectTransform, nothing is
    /// tapped and only a warning is logged; the caller still sets its WaitFor, so that warning
    /// explains a tour that stays at this step.
    /// </summary>
    private void TapNamed(string name)
    {
        if (Runtime.Current.Find(name)?.GetComponent<Engine.UI.RectTransform>() is { } rect)
            Pointer.Tap(PointerScript.Centre(rect));
        else
            Log.Warning("[DressUpTutorialTour] nothing named " + name + " to tap");
    }
}
