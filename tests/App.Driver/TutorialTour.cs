using System.Numerics;
using App.Hosting;
using Common;
using Common.NarrativeKit;
using Common.TutorialKit;
using Engine;
using Engine.Backends.Raylib;
using Engine.Input;
using Engine.Logging;

namespace App.Driver;

/// <summary>For window tests (--tutorial-tour PREFIX): on the settled menu it runs the menu's first-win tutorial (PREFIX_menu.png,
/// then PREFIX_menu_lives.png after a tap), taps it away, then plays the challenge start narrative (PREFIX_narrative.png, and
/// PREFIX_narrative_2.png after a tap).</summary>
public sealed class TutorialTour(string screenshotPrefix) : IAppDriver
{
    private static readonly Vector2 TapPoint = new(270, 700);
    private readonly ScriptedInputSource _input = new();
    private readonly TourScript _script = new();
    private bool _started;

    public bool IsDone => false;

    public bool OpenFirstScene(Runtime runtime) => false;

    public void BeforeFrame(int frame, RaylibWindow window)
    {
        if (!_started)
        {
            if (!TourScenes.MenuSettled)
                return;
            _started = true;
            Plan(window);
            return;
        }
        _script.Advance();
    }

    private void Plan(RaylibWindow window)
    {
        _script.Then(1.0, () =>
        {
            if (TourScenes.Find<MainMenuScene>()?.GiftDialog is { IsDialogShowing: true } gift)
                gift.Claim();
            InputSystem.Install(Runtime.Current, _input);
        });
        _script.Then(1.5, () =>
        {
            var manager = TutorialManager.Instance!;
            manager.Initialize(MainMenuMetaController.MAIN_MENU_TUTORIAL_PATH);
            Log.Info("[TutorialTour] menu tutorial " + (manager.Load("MainMenu_FirstWin", true) ? "started" : "did not start"));
        });
        _script.Then(0.8, () => window.RequestScreenshot(screenshotPrefix + "_menu.png"));
        Tap();
        _script.Then(0.8, () => window.RequestScreenshot(screenshotPrefix + "_menu_lives.png"));
        Tap();
        _script.Then(0.8, () =>
        {
            Log.Info("[TutorialTour] menu tutorial running: " + TutorialManager.Instance!.IsTutorialRunning);
            Log.Info("[TutorialTour] narrative " + (NarrativeManager.Instance!.Load(ChallengeNarrativeTrigger.StartNarrativeName, null, null) ? "started" : "did not start"));
        });
        _script.Then(1.5, () => window.RequestScreenshot(screenshotPrefix + "_narrative.png"));
        Tap();
        _script.Then(1.5, () => window.RequestScreenshot(screenshotPrefix + "_narrative_2.png"));
    }

    private void Tap()
    {
        _script.Then(0.3, () => _input.Press(TapPoint));
        _script.Then(0.1, () => _input.Release());
    }
}
