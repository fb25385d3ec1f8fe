/*
 * Walks through a first start as a small state machine, for a window test. BeforeFrame looks at
 * the current stage once a frame, but only while the pointer is idle, so a tap is finished before
 * anything else is judged. In the consent stages Shown counts how long a popup has been up, the
 * picture is taken at a fixed count, and Next taps the button and moves on. The frame count is
 * shared by the stages, so it must be zero when a new one begins.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Input;
using Engine.Logging;
using Game.App;

namespace App.Driver;

/// <summary>For window tests (--first-run-tour PREFIX): a new device's first start. Shoots the notification prompt
/// (PREFIX_permission.png) and allows it, then the privacy popup (PREFIX_privacy.png) and the download consent
/// (PREFIX_download.png), accepting each, walks the avatar creation as the bot does and shoots the first level it leads to
/// (PREFIX_level.png). Logs "[FirstRunTour] done".</summary>
public sealed class FirstRunTour(string screenshotPrefix) : IAppDriver
{
    private const int ShowFrames = 20;
    private const int LevelSettleFrames = 90;

    private readonly PointerScript _input = new();
    private Stage _stage = Stage.Permission;
    /// <summary>
    /// Consecutive frames for which the awaited thing has been showing. Creation doesn't touch it,
    /// so Level starts from the zero that Next left.
    /// </summary>
    private int _frames;

    private enum Stage { Permission, Privacy, Download, Creation, Level, Done }

    public bool IsDone => _stage == Stage.Done;

    public bool OpenFirstScene(Runtime runtime)
    {
        InputSystem.Install(runtime, _input);
        return false;
    }

    public void BeforeFrame(int frame, RaylibWindow window)
    {
        if (!_input.IsIdle)
            return;
        switch (_stage)
        {
            // The guard itself does the counting, so it must be evaluated exactly once a frame and
            // stay ahead of the next case, which reads the new count. The picture is requested at
            // frame 20 and the button tapped at frame 21.
            case Stage.Permission when Shown(Sheet() is { IsShowing: true }) is var shown && shown == ShowFrames:
                window.RequestScreenshot(screenshotPrefix + "_permission.png");
                break;
            case Stage.Permission when _frames > ShowFrames && Sheet() is { AllowButton: { } allow }:
                Log.Info("[FirstRunTour] allowing notifications");
                Next(Stage.Privacy, allow);
                break;
            case Stage.Privacy:
                Consent<PrivacyPolicyPopupHandler>(window, "_privacy.png", Stage.Download);
                break;
            case Stage.Download:
                Consent<DownloadAgreementPopup>(window, "_download.png", Stage.Creation);
                break;
            // TryStep acts as well as answers: while it finds something to do the stage goes on,
            // and the saved tutorial is read only when it returns false.
            case Stage.Creation when !AvatarCreationBot.TryStep(_input) && Fashion.AvatarCreationTutorialSaveData.Read(ProgressionHandler.Existing!).Complete:
                Log.Info("[FirstRunTour] avatar created");
                _stage = Stage.Level;
                break;
            case Stage.Level when Shown(LoadingManager.Instance is { IsGameModeSceneActive: true, IsLoading: false } && ScreenFader.IsApplicationVisible) == LevelSettleFrames:
                window.RequestScreenshot(screenshotPrefix + "_level.png");
                break;
            // The case above has already raised the count. The picture is requested at 90 and the
            // tour ends at 96, which leaves a few frames between them.
            case Stage.Level when _frames > LevelSettleFrames + 5:
                Log.Info("[FirstRunTour] done");
                _stage = Stage.Done;
                break;
        }
    }

    private void Consent<T>(RaylibWindow window, string shot, Stage next) where T : ConsentPopup
    {
        var popup = Runtime.Current.Scenes.LoadedScenes.SelectMany(static s => s.RootObjects).Select(static o => o.GetComponent<T>()).FirstOrDefault(static p => p is not null);
        var shown = Shown(popup is { IsShowing: true });
        if (shown == ShowFrames)
            window.RequestScreenshot(screenshotPrefix + shot);
        else if (shown > ShowFrames && popup is { AgreeButton: { } agree })
        {
            Log.Info($"[FirstRunTour] accepting {popup.GameObject.Name}");
            Next(next, agree);
        }
    }

    /// <summary>
    /// One frame without the thing showing puts the count back to zero, so a popup that flickers
    /// has to start over.
    /// </summary>
    private int Shown(bool showing) => _frames = showing ? _frames + 1 : 0;

    private void Next(Stage stage, Component button)
    {
        _input.Tap(PointerScript.Centre(button));
        _frames = 0;
        _stage = stage;
    }

    private static PermissionSheet? Sheet() =>
        Runtime.Current.Scenes.SurvivorScene.RootObjects.Select(static o => o.GetComponent<PermissionSheet>()).FirstOrDefault(static s => s is not null);
}
