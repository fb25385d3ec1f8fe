/*
 * Steers the running game through a series of menu dialogs and one level, taking screenshots and
 * logging along the way. BeforeFrame waits for the main menu to settle and calls Plan once, which
 * only queues steps in a TourScript; from the next frame on they run one at a time as their delays
 * pass. A step can leave a condition in _waitFor, and the script then stands still until it holds.
 * Order matters, because steps build on the save data, open dialogs and level state that earlier
 * ones left behind.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Match3;

namespace App.Driver;

/// <summary>The win streak and the boosts in a window (--streak-tour PREFIX), as a player with a streak of three at level 8:
/// the out-of-lives dialog with its timer, the win-streak overview, the level-start dialog with a boost chosen and the streak maxed, and the
/// level's start with the boost landed and the streak's gifts in flight, then the level lost and a boost chosen for the
/// retry. Saves PREFIX_out_of_lives, _overview, _description, _level_start, _booster_drop, _gifts, _gift_spin and _try_again.</summary>
public sealed class StreakTour(string screenshotPrefix) : IAppDriver
{
    private readonly TourScript _script = new();
    /// <summary>
    /// Set by a step and polled once a frame. While it is set the script is not advanced, so the
    /// next step's delay starts counting only in the frame where the condition holds.
    /// </summary>
    private Func<bool>? _waitFor;
    private bool _started;

    /// <summary>
    /// Stays false even after the last step: the script is empty by then, Advance returns at once
    /// and the frames simply go on.
    /// </summary>
    public bool IsDone => false;

    public bool OpenFirstScene(Runtime runtime) => false;

    public void BeforeFrame(int frame, RaylibWindow window)
    {
        // Frames spent loading, fading or in another menu state end here with nothing planned, so
        // they do not use up the first step's delay.
        if (!_started)
        {
            if (Menu() is null || LoadingManager.Instance is not { IsLoading: false } || !ScreenFader.IsApplicationVisible
                || MainMenuMetaController.Instance is not { CurrentState: UIUpdateState.NONE })
                return;
            _started = true;
            Plan(window);
            return;
        }
        // A met condition is cleared and the script advances in the same frame. A following step
        // with a delay of 0 thus runs in the very frame that met it, which the shots of moving
        // pieces depend on.
        if (_waitFor is not null)
        {
            if (!_waitFor())
                return;
            _waitFor = null;
        }
        _script.Advance();
    }

    private void Plan(RaylibWindow window)
    {
        Then(1.0, () =>
        {
            if (Menu()!.GiftDialog is { IsDialogShowing: true } gift)
                gift.Claim();
            var progression = ProgressionHandler.Existing!;
            Fashion.FashionSaveData.Instance?.MarkChallengeNarrativePlayed_Start();
            // A returning player has met the first level's and the unspent stars' tutorials and every powerup's introduction.
            progression.SetString(Common.TutorialKit.TutorialManager.ALL_TUTORIALS_COMPLETED,
                string.Join(Common.TutorialKit.TutorialManager.SAVE_STRING_DELIMITER, new[] { "Level1", Fashion.ChallengesUIController.UNSPENT_STARS_TUTORIAL_NAME }.Concat(
                    new[] { "ROCKET", "BOMB", "HELICOPTER", "DISCO" }.Select(p => PowerupTutorials.NamePrefix + p))));
            // Seven completed levels put the player at level 8.
            progression.SetLevelsCompleted(GameModeMatch3.GAME_MODE, 7);
            progression.SetInt(Common.StatDescriptions.BONUS_WIN_STREAK, 3);
            progression.SetInt(Common.StatDescriptions.TOTAL_WIN_STREAK, 3);
            // With no lives left, the Play call of the next step leads to the out-of-lives dialog.
            // The regeneration start lies 11.5 minutes back, so the timer is already under way,
            // and both values are written before UpdateState is called.
            progression.SetInt(Common.StatDescriptions.NUM_LIVES, 0);
            progression.SetLivesRegenerationStartTime(Runtime.Current.Clock.UtcNow.AddMinutes(-11.5));
            NewLivesTimerManager.Instance?.UpdateState();
            Log.Info("[StreakTour] a player at level 8 with a streak of 3 and no lives");
        });
        Then(1.5, () => Menu()!.Play());
        Then(0.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_out_of_lives.png");
            Log.Info("[StreakTour] out of lives: " + Menu()!.HudButtons!.OutOfLives.TimerText!.Text);
        });
        Then(0.4, () =>
        {
            Menu()!.HudButtons!.OutOfLives.CloseDialog();
            // Lives are given back here because the later Play calls must reach the level-start
            // dialog instead of this one.
            ProgressionHandler.Existing!.SetInt(Common.StatDescriptions.NUM_LIVES, 5);
            NewLivesTimerManager.Instance?.UpdateState();
        });
        // The overview has to be open before the description steps, which use its Dialog without a
        // null check.
        Then(0.8, () => Menu()!.GetComponentInChildren<WinStreakMenuButton>()!.OpenOverview());
        Then(0.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_overview.png");
            Log.Info("[StreakTour] win-streak overview shown");
        });
        Then(0.2, () => Description(open: true));
        Then(0.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_description.png");
            Log.Info("[StreakTour] streak description shown");
        });
        Then(0.4, () => Description(open: false));
        Then(0.4, () => Menu()!.GetComponentInChildren<WinStreakMenuButton>()!.Dialog!.CloseDialog());
        Then(0.8, () =>
        {
            // Raised from 3 to 5 before Play, so that the level-start dialog opens on the new
            // value.
            ProgressionHandler.Existing!.SetInt(Common.StatDescriptions.BONUS_WIN_STREAK, 5);
            Log.Info("[StreakTour] the streak is maxed at 5");
            Menu()!.Play();
        });
        // The delay gives Play time to bring up the dialog; a missing one would throw here. The
        // toggle at index 1 is the second boost, and it has to be chosen before the dialog's own
        // Play starts the level.
        Then(0.6, () => LevelStartFlow.For(Menu()!).Dialog!.Toggles[1].Toggle());
        Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_level_start.png");
            var start = LevelStartFlow.For(Menu()!).Dialog!;
            Log.Info("[StreakTour] level-start dialog: boosts chosen " + string.Join(",", start.ChosenBoosts));
            Log.Info("[StreakTour] level-start streak bar: " + (start.AlternateStreakBar is { GameObject.ActiveSelf: true } steps ? "steps " + steps.ProgressText!.Text : "character"));
        });
        Then(0.4, () => LevelStartFlow.For(Menu()!).Dialog!.Play());
        // Waits on the animation itself, not on a time: the shot falls in the first polled frame
        // where a dropping piece is scaled above 1.4.
        Then(0, () => _waitFor = () => Forming(PowerupFormAnimator.BoosterDrop, look => look.LocalScale.X > 1.4f));
        Then(0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_booster_drop.png");
            Log.Info("[StreakTour] a boost drops onto the board");
        });
        Then(0, () => _waitFor = () => Match3WinStreakManager.Instance is { State: Match3WinStreakManager.AnimationState.SPAWNING });
        Then(0.3, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_gifts.png");
            Log.Info("[StreakTour] gifts in flight: " + string.Join(",", Match3WinStreakManager.Instance!.CurrentGifts));
        });
        // The same wait for a spinning gift, met once its rotation has passed 120. It must be
        // polled while the gifts are still arriving, hence the 0 delays around it.
        Then(0, () => _waitFor = () => Forming(PowerupFormAnimator.WinStreakSpin, look => look.LocalRotation > 120));
        Then(0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_gift_spin.png");
            Log.Info("[StreakTour] a streak gift spins in");
        });
        // State NONE alone would not show that any gift arrived, so at least one landed gift is
        // required as well.
        Then(0, () => _waitFor = () => Match3WinStreakManager.Instance is { State: Match3WinStreakManager.AnimationState.NONE, Landed.Count: > 0 });
        Then(0.2, () => Log.Info("[StreakTour] gifts landed: " + string.Join(",", Match3WinStreakManager.Instance!.Landed)));
        Then(0.2, () =>
        {
            var mode = GameModeMatch3.Instance!;
            // Uses up the remaining moves within a single frame to lose the level. The loop ends
            // only because OnMove lowers the count that GetMovesRemaining returns.
            while (mode.GetMovesRemaining() > 0)
                mode.OnMove();
        });
        // Polled each frame, so this wait also does the declining: it cancels the continue offer
        // until the try-again dialog is ready, and only then may the next step use TryAgain
        // without a null check.
        Then(0, () => _waitFor = GiveUpToTryAgain);
        Then(0.8, () => TryAgain()!.BoosterToggles[0].Toggle());
        Then(0.6, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_try_again.png");
            Log.Info("[StreakTour] try-again dialog: boosts chosen " + string.Join(",", TryAgain()!.ChosenBoosts));
        });
    }

    /// <summary>True while a piece on the board plays the given form and its look matches.</summary>
    private static bool Forming(PowerupFormAnimator.FormShape form, Func<Transform, bool> look) =>
        Board.Instance?.GetAllTiles().Any(t => t.Piece is { } piece
            && piece.GetComponentInChildren<PowerupFormAnimator>() is { IsPlaying: true } forming && forming.Form == form
            && piece.GetCurrentPieceVariant() is { } variant && look(variant.Transform)) == true;

    /// <summary>Opens or closes the description of the overview's bar in use, the character's or the alternate one.</summary>
    private static void Description(bool open)
    {
        // Requires the overview to be open. The alternate bar is used only if it exists and its
        // object is active; otherwise the call goes to the character's bar.
        var overview = Menu()!.GetComponentInChildren<WinStreakMenuButton>()!.Dialog!;
        if (overview.AlternateProgressBar is { GameObject.ActiveSelf: true } alternate)
        {
            if (open)
                alternate.OnOpenDescription();
            else
                alternate.OnCloseDescription();
        }
        else if (open)
        {
            overview.WinStreakProgressBar!.OnOpenDescription();
        }
        else
        {
            overview.WinStreakProgressBar!.OnCloseDescription();
        }
    }

    /// <summary>
    /// Null unless the end-of-game machine is in its try-again state and that state already has a
    /// dialog, so it can be polled at any time, even before the level has ended.
    /// </summary>
    private static TryAgainDialog? TryAgain() =>
        EndGameManager.Instance?.Machine?.CurrentState is ShowTryAgainDialogEndGameState { Dialog: { } dialog } ? dialog : null;

    /// <summary>Declines the continue offer (past its quit panels) until the try-again dialog takes input.</summary>
    private static bool GiveUpToTryAgain()
    {
        // Cancels again in each frame where the offer accepts input, since one cancel may only
        // lead to a quit panel. Once the machine has left this state the pattern no longer matches
        // and nothing is cancelled.
        if (EndGameManager.Instance?.Machine?.CurrentState is ShowContinueDialogEndGameState { Dialog: { IsReadyForInput: true } offer })
            offer.OnCancel();
        return TryAgain() is { IsReadyForInput: true };
    }

    private void Then(double seconds, Action step) => _script.Then(seconds, step);

    /// <summary>
    /// Looks only in the active scene and gives null if no main menu is there. BeforeFrame uses
    /// that as its first readiness check; steps after the level starts avoid this lookup.
    /// </summary>
    private static MainMenuScene? Menu() =>
        Runtime.Current.Scenes.ActiveScene.RootObjects.Select(root => root.GetComponentInChildren<MainMenuScene>()).FirstOrDefault(found => found is not null);
}
