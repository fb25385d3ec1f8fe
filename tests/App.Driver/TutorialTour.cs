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
    private readonly ScriptedInputSource input = new();
    private readonly TourScript script = new();
    private bool started;

    public bool IsDone => false;

    public bool OpenFirstScene(Runtime runtime) => false;

    public void BeforeFrame(int frame, RaylibWindow window)
    {
        if (!started)
        {
            if (!TourScenes.MenuSettled)
                return;
            started = true;
            Plan(window);
            return;
        }
        script.Advance();
    }

    private void Plan(RaylibWindow window)
    {
        script.Then(1.0, () =>
        {
            if (TourScenes.Find<MainMenuScene>()?.GiftDialog is { IsDialogShowing: true } gift)
                gift.Claim();
            InputSystem.Install(Runtime.Current, input);
        });
        script.Then(1.5, () =>
        {
            var manager = TutorialManager.Instance!;
            manager.Initialize(MainMenuMetaController.MAIN_MENU_TUTORIAL_PATH);
            Log.Info("[TutorialTour] menu tutorial " + (manager.Load("MainMenu_FirstWin", true) ? "started" : "did not start"));
        });
        script.Then(0.8, () => window.RequestScreenshot(screenshotPrefix + "_menu.png"));
        Tap();
        script.Then(0.8, () => window.RequestScreenshot(screenshotPrefix + "_menu_lives.png"));
        Tap();
        script.Then(0.8, () =>
        {
            Log.Info("[TutorialTour] menu tutorial running: " + TutorialManager.Instance!.IsTutorialRunning);
            Log.Info("[TutorialTour] narrative " + (NarrativeManager.Instance!.Load(ChallengeNarrativeTrigger.StartNarrativeName, null, null) ? "started" : "did not start"));
        });
        script.Then(1.5, () => window.RequestScreenshot(screenshotPrefix + "_narrative.png"));
        Tap();
        script.Then(1.5, () => window.RequestScreenshot(screenshotPrefix + "_narrative_2.png"));
    }

    private void Tap()
    {
        script.Then(0.3, () => input.Press(TapPoint));
        script.Then(0.1, () => input.Release());
    }
}
