/*
 * Takes the game from the loading screen to the menu, into a match-3 level and back, and ends on
 * the save-failed dialog. BeforeFrame advances one stage at a time, and only when the scene it
 * needs is there and, for the scene stages, has been settled long enough. Next logs the step, sets
 * the stage and starts a short pause during which nothing is checked.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;

namespace App.Driver;

/// <summary>A scripted walk through the scenes for window tests (--tour PREFIX): title, main menu, the match-3 scene and
/// back, then the save-failed dialog; it saves PREFIX_loading.png mid-way through the loading bar and PREFIX_save_failed.png.</summary>
public sealed class SceneTour(string screenshotPrefix) : IAppDriver
{
    private const int SettleFrames = 20;

    private enum Stage { LoadingMidway, MainMenu, Match3, BackOnMenu, SaveFailed, Done }

    private Stage _stage = Stage.LoadingMidway;
    /// <summary>
    /// Frames still to skip; while above 0 neither the stage nor the settled count is touched.
    /// </summary>
    private int _waitFrames;
    private int _settledFrames;

    /// <summary>
    /// Stays false even in Stage.Done, so reaching the last stage does not end the run through this
    /// property.
    /// </summary>
    public bool IsDone => false;

    public bool OpenFirstScene(Runtime runtime) => false;

    public void BeforeFrame(int frame, RaylibWindow window)
    {
        if (_waitFrames > 0)
        {
            _waitFrames--;
            return;
        }
        var loader = LoadingManager.Instance;
        // Counts consecutive frames with loading over and the screen visible. A single frame that
        // fails starts it again from 0, so a brief gap between two loads does not pass as settled.
        _settledFrames = loader is { IsLoading: false } && ScreenFader.IsApplicationVisible ? _settledFrames + 1 : 0;
        var settled = _settledFrames >= SettleFrames;
        switch (_stage)
        {
            // Both bounds are exclusive: 1 to 99 match, while an empty or full bar does not.
            case Stage.LoadingMidway when LoadingScreenUI.Instance is { CurrentLoadingAmount: > 0 and < 100 }:
                window.RequestScreenshot(screenshotPrefix + "_loading.png");
                Next(Stage.MainMenu, "loading bar mid-way at " + LoadingScreenUI.Instance.CurrentLoadingAmount);
                break;
            // settled can be true only if the loader was non-null in this frame, which is what
            // loader! rests on.
            case Stage.MainMenu when settled && loader!.IsMainMenuSceneActive && Find<MainMenuScene>() is { PlayButton: not null } menu:
                // The stage moves on before Play is invoked, so the press cannot be repeated by a
                // later frame.
                Next(Stage.Match3, "main menu shown; loading bar " + LoadingScreenUI.Instance?.CurrentLoadingAmount + "/100; pressing Play");
                menu.PlayButton!.OnClick.Invoke();
                break;
            case Stage.Match3 when settled && GameModeRuntimeManager.Instance is not null && GameModeRuntimeManager.PeekMode() is Match3.GameModeMatch3 { Config: not null } mode
                && Find<Match3SceneController>() is { Hud: not null } scene:
                Next(Stage.BackOnMenu, "Match3 running " + mode.Config!.LevelName + "; quitting from the settings menu");
                window.RequestScreenshot(screenshotPrefix + "_match3.png");
                scene.Quit();
                break;
            // WasOnGameModeScene tells this return to the menu from the first visit, which
            // satisfies the other two conditions as well.
            case Stage.BackOnMenu when settled && loader!.IsMainMenuSceneActive && loader.WasOnGameModeScene:
                Next(Stage.SaveFailed, "back on the main menu from " + loader.PreviousActiveScene);
                SaveFailedManager.Instance?.OpenSaveFailedDialog();
                // Has to follow Next, which sets the pause to 2; the longer one lets the dialog
                // open before it is captured.
                _waitFrames = 20;
                break;
            case Stage.SaveFailed:
                window.RequestScreenshot(screenshotPrefix + "_save_failed.png");
                Next(Stage.Done, "save-failed dialog shown");
                break;
        }
    }

    private void Next(Stage next, string what)
    {
        Log.Info("[Tour] " + what);
        _stage = next;
        _waitFrames = 2;
    }

    /// <summary>
    /// Looks under each root object of the active scene and gives the first match, or null, which
    /// the stage guards read as not ready yet.
    /// </summary>
    private static T? Find<T>() where T : Component =>
        Runtime.Current.Scenes.ActiveScene.RootObjects.Select(root => root.GetComponentInChildren<T>()).FirstOrDefault(found => found is not null);
}
