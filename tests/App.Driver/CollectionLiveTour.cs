/*
 * Follows one collection event from its start popup through a won level to the milestone reward
 * and the next step. Plan queues steps that mostly end by setting WaitFor, so the script moves on
 * when the game reaches a state and not after a guessed time. The first step prepares the save;
 * the level is then really played to its win dialog, and the progress from it drives the bar's
 * animation on the menu. Bar, Animation and Dialog read the live objects each time they are
 * called.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Events2;
using Match3;
using GemEvent = Events2.CollectionEvent;

namespace App.Driver;

/// <summary>For window tests (--collection-live-tour PREFIX), with the game's collection event scheduled in the data folder's
/// server configuration: its start popup (PREFIX_start.png), the home page's bar (PREFIX_bar.png), the event dialog from the bar
/// (PREFIX_dialog.png); then a won level and, back on the menu, the bar filling (PREFIX_filling.png), the milestone reward
/// presented (PREFIX_reward.png), the bar after the win (PREFIX_after_win.png) and the dialog with the next step active
/// (PREFIX_dialog_after.png).</summary>
public sealed class CollectionLiveTour(string screenshotPrefix) : MenuTour
{
    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.0, () =>
        {
            Engine.Input.InputSystem.Install(Runtime.Current, Pointer);
            // The save is set up before the gift is claimed: one tutorial and two levels done, and
            // the opening story marked as played, so that it does not come up over the event's
            // popup.
            ProgressionHandler.Existing!.SetString(Common.TutorialKit.TutorialManager.ALL_TUTORIALS_COMPLETED, "Level1");
            ProgressionHandler.Existing.SetLevelsCompleted(GameModeMatch3.GAME_MODE, 2);
            Fashion.FashionSaveData.Instance!.MarkChallengeNarrativePlayed_Start();
            WaitFor = ClaimTheGiftUntilThePopupOpens;
        });
        Script.Then(0.5, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_start.png");
            Log.Info("[CollectionLiveTour] start popup steps: " + Dialog().Panels.Count);
        });
        Script.Then(0.2, () =>
        {
            Pointer.Tap(PointerScript.Centre(Dialog().CloseButton!));
            // The bar is tapped later, so it must be showing, and the popup must be gone as it
            // would cover the bar.
            WaitFor = () => TourScenes.FindAny<CollectionEventPopupDialog>() is null && Bar() is { } bar && bar.IsShowing();
        });
        Script.Then(0.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_bar.png");
            Log.Info("[CollectionLiveTour] bar: " + Progress());
        });
        Script.Then(0.2, () =>
        {
            Pointer.Tap(PointerScript.Centre(Bar()!.Button!));
            WaitFor = () => TourScenes.FindAny<CollectionEventPopupDialog>() is { IsReadyForInput: true };
        });
        Script.Then(0.5, () => window.RequestScreenshot(screenshotPrefix + "_dialog.png"));
        Script.Then(0.2, () => Dialog().CloseDialog());
        Script.Then(1.0, () =>
        {
            Pointer.Tap(PointerScript.Centre(TourScenes.Find<MainMenuScene>()!.PlayButton!));
            // The win dialog's own method serves as the condition: the script stays on this step
            // until it reports that the level is won.
            WaitFor = PlayToTheWinDialog;
        });
        Script.Then(1.0, () =>
        {
            Pointer.Tap(PointerScript.Centre(LevelCompleteDialog.Instance!.ContinueButton!));
            // Waits for the animation state and for a value above 0, so the shot shows a bar that
            // has begun to fill. With no bar the comparison is false and the wait goes on.
            WaitFor = () => Animation()?.StateMachine?.CurrentState is Events2.CollectionEventAnimation.IncrementProgressBar && Bar()?.GetCurrentValue() > 0;
        });
        // No delay, because the bar is caught in the middle of filling.
        Script.Then(0.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_filling.png");
            WaitFor = () => TourScenes.FindAny<RewardsListDialog>() is { IsReadyForInput: true };
        });
        Script.Then(0.5, () => window.RequestScreenshot(screenshotPrefix + "_reward.png"));
        Script.Then(0.2, () =>
        {
            Pointer.Tap(PointerScript.Centre(TourScenes.FindAny<RewardsListDialog>()!.CollectButton!));
            // The menu may settle while the bar's animation is still going, so the end of the
            // animation and the closing of the reward dialog are checked as well.
            WaitFor = () => Animation()?.IsDone() == true && TourScenes.FindAny<RewardsListDialog>() is null && TourScenes.MenuSettled;
        });
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_after_win.png");
            // Logs the bar beside the event's own milestone, so that the picture can be checked
            // against the saved progress.
            Log.Info("[CollectionLiveTour] after the win: " + Progress() + ", milestone " + GemEvent.Current!.CurrentProgress.Milestone);
        });
        Script.Then(0.2, () =>
        {
            Pointer.Tap(PointerScript.Centre(Bar()!.Button!));
            WaitFor = () => TourScenes.FindAny<CollectionEventPopupDialog>() is { IsReadyForInput: true };
        });
        Script.Then(0.5, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_dialog_after.png");
            Log.Info("[CollectionLiveTour] done");
            IsDone = true;
        });
    }


    /// <summary>
    /// Throws on first use when no popup is open, so the steps that call it come after a wait for
    /// the popup.
    /// </summary>
    private static CollectionEventPopupDialog Dialog() => TourScenes.FindAny<CollectionEventPopupDialog>()!;

    private static CollectionEventMainMenuProgessBar? Bar() => CollectionEventMainMenuProgessBar.Instance;

    private static Events2.CollectionEventAnimation.CollectionEventAnimation? Animation() => Events2.CollectionEventAnimation.CollectionEventAnimation.Instance;

    /// <summary>
    /// Gives value and maximum as the bar holds them, such as "3/20", or "no bar" when there is
    /// none, so logging cannot fail on a missing bar.
    /// </summary>
    private static string Progress() => Bar() is { } bar ? bar.GetCurrentValue() + "/" + bar.GetMaxValue() : "no bar";
}
