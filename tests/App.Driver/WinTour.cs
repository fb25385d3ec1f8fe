/*
 * Drives the game frame by frame through a stage machine. BeforeFrame first updates a count of
 * settled menu frames, then runs at most one switch case, which may tap, request a screenshot or
 * move _stage on. Stages only go forward, from Gift to Done, and a stage whose guards fail is
 * tried again on the next frame. Taps and swipes go through the one PointerScript, which the Gift
 * stage installs before a later stage needs it.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Input;
using Engine.Logging;
using Match3;

namespace App.Driver;

/// <summary>For window tests (--win-tour PREFIX): on the settled main menu it claims the daily gift when it pops up, shoots PREFIX_menu.png, taps Play, lets the level
/// bot swipe level 1 to a win (PREFIX_level.png once the board shows), shoots the level-complete dialog (PREFIX_win_dialog.png) and
/// taps its Continue, and shoots PREFIX_after_win.png once the rewards have landed.
/// Logs "[WinTour] done" with the totals.</summary>
public sealed class WinTour(string screenshotPrefix) : IAppDriver
{
    private const int SettleFrames = 30;
    private const int LevelShotAfterFrames = 45;

    private readonly PointerScript _input = new();
    private Stage _stage = Stage.Gift;
    private int _settled;
    private int _moves;
    private int _levelFrames;

    private const int GiftWaitFrames = 120;
    private const int CoinsLandFrames = 150;

    /// <summary>
    /// Counts settled frames since the Gift stage ended, not all frames, because the Menu guard
    /// increments it only after its _settled test has passed.
    /// </summary>
    private int _sinceGift;

    private const int ShotFrames = 30;

    private int _shotFrame;

    private enum Stage { Gift, Menu, Level, WinDialog, WinDialogShot, AfterWin, Done }

    public bool IsDone => _stage == Stage.Done;

    public bool OpenFirstScene(Runtime runtime) => false;

    public void BeforeFrame(int frame, RaylibWindow window)
    {
        var menuSettled = LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false } && ScreenFader.IsApplicationVisible
            && MainMenuMetaController.Instance is { CurrentState: UIUpdateState.NONE };
        // One unsettled frame puts the count back to zero, so the thresholds mean consecutive
        // frames. A count above zero also proves that LoadingManager.Instance was non-null on this
        // frame, which the AfterWin guard relies on.
        _settled = menuSettled ? _settled + 1 : 0;
        switch (_stage)
        {
            case Stage.Gift when _settled >= GiftWaitFrames && Menu() is { GiftDialog: { } gift }:
                // Installed before the dialog test because the Play tap needs it even when no gift
                // is showing.
                InputSystem.Install(Runtime.Current, _input);
                if (gift.IsDialogShowing)
                {
                    Log.Info("[WinTour] claiming the daily gift");
                    _input.Tap(PointerScript.Centre(gift.ClaimButton!));
                }
                _stage = Stage.Menu;
                break;
            case Stage.Menu when _settled >= SettleFrames && ++_sinceGift >= CoinsLandFrames && Menu() is { PlayButton: { } play }:
                window.RequestScreenshot(screenshotPrefix + "_menu.png");
                Log.Info($"[WinTour] menu: {Totals()}; tapping Play");
                _input.Tap(PointerScript.Centre(play));
                _stage = Stage.Level;
                break;
            // The guard itself counts the frames on which the board is visible. On the 45th this
            // case wins and requests the shot, so no move is queued; from the 46th the equality
            // fails and the next case gets its turn.
            case Stage.Level when EndGameManager.Instance is null && Board.Instance is not null && ScreenFader.IsApplicationVisible && ++_levelFrames == LevelShotAfterFrames:
                window.RequestScreenshot(screenshotPrefix + "_level.png");
                break;
            // TryQueueMove stands last because it queues a swipe as a side effect, and the idle
            // test keeps a new swipe from being queued before the last one has played out.
            case Stage.Level when EndGameManager.Instance is null && _levelFrames > LevelShotAfterFrames && _input.IsIdle && LevelBot.CanMove() && LevelBot.TryQueueMove(_input):
                _moves++;
                break;
            case Stage.Level when EndGameManager.Instance is not null:
                Log.Info($"[WinTour] level over after {_moves} moves");
                _stage = Stage.WinDialog;
                break;
            case Stage.WinDialog when _input.IsIdle && LevelCompleteDialog.Instance is { IsReadyForInput: true }:
                _shotFrame = frame;
                _stage = Stage.WinDialogShot;
                break;
            case Stage.WinDialogShot when frame - _shotFrame == ShotFrames:
                window.RequestScreenshot(screenshotPrefix + "_win_dialog.png");
                break;
            // With the dialog ready at frame 1000, the shot is requested at 1030 and the tap comes
            // from 1036 on, so the dialog's reaction to the tap stays out of the picture.
            case Stage.WinDialogShot when frame - _shotFrame > ShotFrames + 5 && LevelCompleteDialog.Instance is { ContinueButton: { } next }:
                Log.Info("[WinTour] level-complete dialog shown; tapping Continue");
                _input.Tap(PointerScript.Centre(next));
                _stage = Stage.AfterWin;
                break;
            case Stage.AfterWin when _settled >= SettleFrames && LoadingManager.Instance!.WasOnGameModeScene:
                window.RequestScreenshot(screenshotPrefix + "_after_win.png");
                Log.Info($"[WinTour] done: {Totals()}");
                _stage = Stage.Done;
                break;
        }
    }

    private static string Totals() =>
        ProgressionHandler.Existing is { } p ? $"coins {p.GetNumCoins()}, stars {p.GetNumStars()}, lives {p.GetNumLives()}, levels {p.GetLevelsCompleted("Match3")}" : "no store";

    /// <summary>
    /// Gives null while no root of the active scene holds a MainMenuScene; the property patterns in
    /// the guards then fail instead of throwing.
    /// </summary>
    private static MainMenuScene? Menu() =>
        Runtime.Current.Scenes.ActiveScene.RootObjects.Select(root => root.GetComponentInChildren<MainMenuScene>()).FirstOrDefault(found => found is not null);
}
