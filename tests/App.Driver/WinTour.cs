using App.Hosting;
using Common;
using Engine;
using Engine.Backends.Raylib;
using Engine.Input;
using Engine.Logging;
using Engine.UI;
using Match3;

namespace App.Driver;

/// <summary>For window tests (--win-tour PREFIX): on the settled main menu it shoots PREFIX_menu.png, taps Play, lets the level
/// bot swipe level 1 to a win (PREFIX_level.png mid-level), shoots the level-complete dialog (PREFIX_win_dialog.png) and taps its
/// Continue, and shoots PREFIX_after_win.png once the rewards have landed.
/// Logs "[WinTour] done" with the totals.</summary>
public sealed class WinTour(string screenshotPrefix) : IAppDriver
{
    private const int SettleFrames = 30;
    private const int LevelShotAfterMoves = 3;

    private readonly PointerScript input = new();
    private Stage stage = Stage.Menu;
    private int settled;
    private int moves;

    private enum Stage { Menu, Level, WinDialog, AfterWin, Done }

    public bool IsDone => stage == Stage.Done;

    public bool OpenFirstScene(Runtime runtime) => false;

    public void BeforeFrame(int frame, RaylibWindow window)
    {
        var menuSettled = LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false } && ScreenFader.IsApplicationVisible
            && MainMenuMetaController.Instance is { CurrentState: UIUpdateState.NONE };
        settled = menuSettled ? settled + 1 : 0;
        switch (stage)
        {
            case Stage.Menu when settled >= SettleFrames && Menu() is { PlayButton: { } play }:
                window.RequestScreenshot(screenshotPrefix + "_menu.png");
                Log.Info($"[WinTour] menu: {Totals()}; tapping Play");
                InputSystem.Install(Runtime.Current, input);
                input.Tap(Centre(play));
                stage = Stage.Level;
                break;
            case Stage.Level when EndGameManager.Instance is null && input.IsIdle && LevelBot.CanMove() && LevelBot.TryQueueMove(input):
                if (++moves == LevelShotAfterMoves)
                    window.RequestScreenshot(screenshotPrefix + "_level.png");
                break;
            case Stage.Level when EndGameManager.Instance is not null:
                Log.Info($"[WinTour] level over after {moves} moves");
                stage = Stage.WinDialog;
                break;
            case Stage.WinDialog when input.IsIdle && LevelCompleteDialog.Instance is { IsReadyForInput: true, ContinueButton: { } next }:
                window.RequestScreenshot(screenshotPrefix + "_win_dialog.png");
                Log.Info("[WinTour] level-complete dialog shown; tapping Continue");
                input.Tap(Centre(next));
                stage = Stage.AfterWin;
                break;
            case Stage.AfterWin when settled >= SettleFrames && LoadingManager.Instance!.WasOnGameModeScene:
                window.RequestScreenshot(screenshotPrefix + "_after_win.png");
                Log.Info($"[WinTour] done: {Totals()}");
                stage = Stage.Done;
                break;
        }
    }

    private static string Totals() =>
        ProgressionHandler.Existing is { } p ? $"coins {p.GetNumCoins()}, stars {p.GetNumStars()}, lives {p.GetNumLives()}, levels {p.GetLevelsCompleted("Match3")}" : "no store";

    private static System.Numerics.Vector2 Centre(Component element)
    {
        var rect = element.GameObject.GetComponent<RectTransform>()!;
        var area = rect.CanvasRect;
        return new System.Numerics.Vector2(area.X + area.Width / 2, area.Y + area.Height / 2) * (rect.Canvas?.ScaleFactor ?? 1f);
    }

    private static MainMenuScene? Menu() =>
        Runtime.Current.Scenes.ActiveScene.RootObjects.Select(root => root.GetComponentInChildren<MainMenuScene>()).FirstOrDefault(found => found is not null);
}
