/*
 * Plays the first challenge from the Looks page to the next challenge, then resets the last one to
 * show the end of content. Plan queues steps that run in order: Then spaces them by time, and
 * HoldUntil stops the script until a condition is met, as for scene loads. The steps share the
 * player's save and the scripted Pointer, so each depends on the taps before it having landed.
 * Most look up a button on a state of the challenge screen at the moment they run, take a shot,
 * then tap.
 */
using App.Hosting;
using Common.NarrativeKit;
using Engine.Backends.Raylib;
using Engine.Logging;
using Engine.UI;
using Fashion;
using Match3;

namespace App.Driver;

/// <summary>For window tests (--challenge-tour PREFIX): the challenge screen in each of its start states and on its way
/// through the first challenge: the Looks page entry (PREFIX_looks), a new challenge (PREFIX_new), its steps (PREFIX_steps),
/// a step done (PREFIX_step_complete), a choice between tops (PREFIX_choice), the chosen piece (PREFIX_piece), the page with a
/// piece of six levels (PREFIX_piece_six_levels), the look
/// complete (PREFIX_outfit_complete), the home page's button that stands in for Play (PREFIX_complete_button), the completed
/// look it opens (PREFIX_complete), the bonus level
/// (PREFIX_bonus_level) won at once (PREFIX_bonus_win), the chest after it (PREFIX_after_bonus, PREFIX_after_bonus_open) and its coins counted up on the screen's counter (PREFIX_after_bonus_coins), the flag that sweeps in the next
/// challenge (PREFIX_flag), the next challenge (PREFIX_next)
/// and the end of content (PREFIX_end).</summary>
public sealed class ChallengeTour(string screenshotPrefix) : MenuTour
{
    private static ChallengesUIController Screen => ChallengesUIController.Instance!;

    /// <summary>
    /// Logs the screen's current state beside the shot's name, so a picture of the wrong page can
    /// be traced. The state is left blank when the challenge screen does not exist, as on the home
    /// page or in the level.
    /// </summary>
    private void Shoot(RaylibWindow window, string name)
    {
        window.RequestScreenshot(screenshotPrefix + "_" + name + ".png");
        Log.Info("[ChallengeTour] " + name + ": " + ChallengesUIController.Instance?.CurrentState?.GetType().Name);
    }

    /// <summary>
    /// A missing element is passed over without a log entry, and the script goes on; the sign of it
    /// is a later shot or state name that does not fit.
    /// </summary>
    private void Tap(Component? element)
    {
        if (element is not null)
            Pointer.Tap(PointerScript.Centre(element));
    }

    private void Then(double seconds, Action step) => Script.Then(seconds, step);

    /// <summary>
    /// WaitFor is set inside a queued step because Plan runs through at once: set directly, each
    /// condition would overwrite the one before it and none would wait for its turn.
    /// </summary>
    private void HoldUntil(Func<bool> condition) => Script.Then(0, () => WaitFor = condition);

    /// <summary>
    /// Counts the step buttons now under the item parent and gives null past the end, which Tap
    /// accepts.
    /// </summary>
    private static ChallengesStepButton? Step(int index) =>
        Screen.View!.ItemParent!.GameObject.GetComponentsInChildren<ChallengesStepButton>().ElementAtOrDefault(index);

    protected override void Plan(RaylibWindow window)
    {
        Then(1.5, () =>
        {
            TakeOverMenu();
            ProgressionHandler.Existing!.AddStars(10, "tour");
            // The tour walks to the runway itself, without the tutorial that leads a player back to a look left complete.
            var tutorials = Common.TutorialKit.TutorialManager.Instance!;
            // The completed tutorials are one comma-separated string, so the new name is joined on
            // and the whole is written back. "A,B" becomes "A,B,NAME"; with nothing completed the
            // join starts with a comma, which TrimStart removes.
            tutorials.SetAllTutorialsCompleted(string.Join(',', tutorials.GetAllTutorialsCompleted(), ChallengesUIController.COMPLETE_CHALLENGE_TUTORIAL_NAME).TrimStart(','));
            MainMenuInputController.Instance?.MainMenuScrollView?.GoToPageImmediate(1, playSound: false);
        });
        Then(1.5, () =>
        {
            Shoot(window, "looks");
            Tap(TourScenes.Find<ChallengesButtonController>()?.Button);
        });
        Then(3.0, () =>
        {
            Shoot(window, "new");
            Tap(Screen.StateMachine!.GetState<FashionChallengeState_0_NewChallenge>()!.StartButton);
        });
        // Skips the story that follows the start button, so the steps can be shown; without a
        // narrative manager nothing happens.
        Then(1.5, () => NarrativeManager.Instance?.Skip());
        Then(2.0, () =>
        {
            Shoot(window, "steps");
            Tap(Step(0)?.Button);
        });
        Then(1.5, () =>
        {
            Shoot(window, "step_complete");
            Tap(Screen.StateMachine!.GetState<FashionChallengeState_8_StepComplete>()!.NextButton);
        });
        Then(1.5, () =>
        {
            Shoot(window, "choose");
            // Index 0 is used for each step of the challenge in turn, which relies on a finished
            // step no longer standing first in the list.
            Tap(Step(0)?.Button);
        });
        // Takes the second option here, while the later choice takes the first. Options is empty
        // unless the choices are on screen, so a late screen means no tap.
        Then(1.5, () => Tap(Options().ElementAtOrDefault(1)?.Button));
        Then(2.0, () =>
        {
            Shoot(window, "choice");
            Tap(Screen.View!.SelectButton);
        });
        Then(2.0, () =>
        {
            Shoot(window, "piece");
            // Puts another piece on the page without leaving the piece state, so the next step can
            // still use that state's ContinueButton.
            ShowASixLevelPiece();
        });
        Then(0.5, () =>
        {
            Shoot(window, "piece_six_levels");
            Tap(Screen.StateMachine!.GetState<FashionChallengeState_4_PieceUnlock>()!.ContinueButton);
        });
        Then(1.5, () => Tap(Screen.StateMachine!.GetState<FashionChallengeState_8_StepComplete>()!.NextButton));
        Then(1.5, () => Tap(Step(0)?.Button));
        Then(1.5, () => Tap(Options().ElementAtOrDefault(0)?.Button));
        Then(1.0, () => Tap(Screen.View!.SelectButton));
        Then(2.0, () => Tap(Screen.StateMachine!.GetState<FashionChallengeState_4_PieceUnlock>()!.ContinueButton));
        Then(2.0, () =>
        {
            Shoot(window, "outfit_complete");
            Tap(Screen.StateMachine!.GetState<FashionChallengeState_9_OutfitComplete>()!.ReturnToMenuButton);
        });
        Then(1.5, ReloadMenu);
        // A scene load has no fixed length, so the delays that follow start counting only once the
        // menu has settled.
        HoldUntil(() => TourScenes.MenuSettled);
        Then(2.5, () => TourScenes.Find<MainMenuScene>()?.GiftDialog?.CloseDialog());
        Then(1.5, () =>
        {
            // Closed again just before the shot, since a gift dialog that opened after the first
            // close would cover the button.
            TourScenes.Find<MainMenuScene>()?.GiftDialog?.CloseDialog();
            Shoot(window, "complete_button");
        });
        Then(1.0, () => Tap(TourScenes.Find<ChallengeCompleteButtonController>()?.Button));
        Then(2.5, () =>
        {
            Shoot(window, "complete");
            Tap(Screen.StateMachine!.GetState<FashionChallengeState_10_ChallengeComplete>()!.NextButton);
        });
        HoldUntil(() => Board.Instance is not null && GameModeMatch3.Instance is { Config: not null });
        Then(2.5, () =>
        {
            Shoot(window, "bonus_level");
            // Ends the running level as won without a move being played. With no mode to peek at,
            // nothing ends and the next hold keeps waiting for the win dialog.
            CoreKit.GameModeRuntimeManager.PeekMode()?.EndGame(true);
        });
        HoldUntil(() => LevelCompleteDialog.Instance is { IsReadyForInput: true });
        Then(1.5, () =>
        {
            Shoot(window, "bonus_win");
            Tap(LevelCompleteDialog.Instance?.ContinueButton);
        });
        // Waits for the chest as well as the menu, because the load can be over before the chest
        // dialog shows.
        HoldUntil(() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false } && Chest() is { IsDialogShowing: true });
        Then(2.5, () =>
        {
            Shoot(window, "after_bonus");
            Tap(Chest()?.GetComponentInChildren<Button>());
        });
        Then(2.5, () => Shoot(window, "after_bonus_open"));
        // This condition also does work: each time it is checked, it may tap the chest on by one
        // view. It lets the script go on only when Chest gives null, so the number of rewards in
        // the chest need not be known.
        HoldUntil(() =>
        {
            if (Chest() is not { } chest)
                return true;
            // The idle check keeps a new tap from being started while the last is still being
            // played. The active check applies to all three names, since the "or" patterns bind
            // before "&&"; a hidden button is never tapped.
            if (Pointer.IsIdle && chest.GameObject.GetComponentsInChildren<Button>().FirstOrDefault(static b => b.GameObject.Name is "ContinueButton" or "DoneButton" or "Done" && b.GameObject.ActiveInHierarchy) is { } next)
                Tap(next);
            return false;
        });
        Then(1.2, () => Shoot(window, "after_bonus_coins"));
        // Catches the flag in motion: at X -300 the hold goes on, at -200 it ends. The shot then
        // follows with no delay, as the flag would have moved on. Single throws unless the pose
        // has exactly one entry.
        HoldUntil(static () => Screen.View!.TransitionFlag is { GameObject.ActiveInHierarchy: true } flag && flag.Player.Pose().Single().Position.X > -240);
        Then(0, () => Shoot(window, "flag"));
        HoldUntil(() => ChallengesUIController.Instance?.CurrentState is FashionChallengeState_0_NewChallenge { IsShowingUpcomingChallenge: true });
        Then(2.5, () =>
        {
            Shoot(window, "next");
            // Challenges are counted from 0, so with 12 of them this resets number 11, the last.
            // The menu is loaded again afterwards so that the screen is opened afresh on the
            // changed save.
            FashionSaveData.Instance!.DebugResetChallenge(FashionManager.Instance!.GetChallengeCount() - 1);
            ReloadMenu();
        });
        HoldUntil(() => TourScenes.MenuSettled);
        Then(1.5, ShowLooks);
        Then(1.0, () => Tap(TourScenes.Find<ChallengesButtonController>()?.Button));
        Then(2.5, () => Shoot(window, "end"));
        Then(0.5, () =>
        {
            Log.Info("[ChallengeTour] done; challenge " + FashionSaveData.Instance!.CurrentChallenge);
            IsDone = true;
        });
    }

    /// <summary>The piece page as it shows a piece with six levels, the longest row of level circles.</summary>
    private static void ShowASixLevelPiece()
    {
        var page = Screen.StateMachine!.GetState<FashionChallengeState_4_PieceUnlock>()!;
        var fashion = FashionManager.Instance!;
        // First throws if no defined piece has exactly six levels, so this shot depends on the
        // game's data.
        var piece = fashion.GetAllFashionPiecesWithDefinition().First(p => fashion.GetFashionPieceDefinition(p)!.GetLevelMax() == 6);
        page.PieceDisplay?.Show(piece, FashionPieceReward.ForPiece(piece), null);
        page.DetailView?.Open(piece, null, false, null, null, true);
    }

    /// <summary>
    /// Reads the current state, not the state machine's stored one, so options left from an earlier
    /// choice are not returned once that state is over.
    /// </summary>
    private static List<ChallengesStepButton_Choose_Option> Options() =>
        (ChallengesUIController.Instance?.CurrentState as FashionChallengeState_2_DisplayPieceChoices)?.OptionButtons ?? [];

    /// <summary>
    /// The state can still refer to a dialog that has been destroyed; IsAlive turns that into null.
    /// The hold that taps through the chest ends on this null.
    /// </summary>
    private static Common.ChestRewardDialog.ChestRewardDialog? Chest() =>
        (ChallengesUIController.Instance?.StateMachine?.GetState<FashionChallengeState_14_ChestReward>()?.ChestDialog as Common.ChestRewardDialog.ChestRewardDialog) is { } chest && chest.IsAlive() ? chest : null;

    private static void ShowLooks()
    {
        TourScenes.Find<MainMenuScene>()?.GiftDialog?.CloseDialog();
        MainMenuInputController.Instance?.MainMenuScrollView?.GoToPageImmediate(1, playSound: false);
    }

    private static void ReloadMenu() =>
        LoadingManager.Instance?.LoadScene(GameScenes.MainMenuScene, LoadSceneMode.Single, GameScenes.MainMenuScene, false);
}
