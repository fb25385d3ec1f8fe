/*
 * Plays two tutorials and a narrative on the main menu by scripted touches, with screenshots
 * between them. Once the menu has settled, BeforeFrame calls Plan a single time; Plan and its
 * helpers only queue steps, which Advance then runs one by one on later frames. The first step
 * installs the scripted input that the later presses go through, so it must stay ahead of them.
 * Tutorials and narrative share one queue, and each part starts from the state the previous one
 * left.
 */
using System.Numerics;
using App.Hosting;
using Common.NarrativeKit;
using Common.TutorialKit;
using Engine.Backends.Raylib;
using Engine.Input;
using Engine.Logging;

namespace App.Driver;

/// <summary>For window tests (--tutorial-tour PREFIX): on the settled menu it runs the menu's first-win tutorial (PREFIX_menu.png,
/// then PREFIX_menu_lives.png after a tap), taps it away, then plays the challenge start narrative (PREFIX_narrative.png, and
/// PREFIX_narrative_2.png after a tap), then runs the unspent-stars tutorial of the challenge (PREFIX_stars, _looks_tab, _steps).</summary>
public sealed class TutorialTour(string screenshotPrefix) : IAppDriver
{
    /// <summary>
    /// The fixed spot for taps that only move a tutorial or narrative on; taps that must hit a
    /// certain control go through TapObject.
    /// </summary>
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
            // No step is queued before the menu settles, so the first delay does not run during
            // loading.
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
            // From here on the game reads _input, whose presses and releases come from the queued
            // steps.
            InputSystem.Install(Runtime.Current, _input);
        });
        _script.Then(1.5, () =>
        {
            var manager = TutorialManager.Instance!;
            // The tutorials at the menu's path are initialized before one is loaded by name. A
            // refused load is only logged, and the tour carries on with its taps and screenshots.
            manager.Initialize(MainMenuMetaController.MAIN_MENU_TUTORIAL_PATH);
            Log.Info("[TutorialTour] menu tutorial " + (manager.Load("MainMenu_FirstWin", true) ? "started" : "did not start"));
        });
        _script.Then(0.8, () => window.RequestScreenshot(screenshotPrefix + "_menu.png"));
        Tap();
        _script.Then(0.8, () => window.RequestScreenshot(screenshotPrefix + "_menu_lives.png"));
        Tap();
        _script.Then(0.8, () =>
        {
            // Logged after both taps and before the narrative is loaded, so it tells whether the
            // taps ended the tutorial.
            Log.Info("[TutorialTour] menu tutorial running: " + TutorialManager.Instance!.IsTutorialRunning);
            Log.Info("[TutorialTour] narrative " + (NarrativeManager.Instance!.Load(Game.App.ChallengeNarrativeTrigger.StartNarrativeName, null, null) ? "started" : "did not start"));
        });
        _script.Then(1.5, () => window.RequestScreenshot(screenshotPrefix + "_narrative.png"));
        Tap();
        _script.Then(1.5, () => window.RequestScreenshot(screenshotPrefix + "_narrative_2.png"));
        // Called while planning, so it merely appends its steps behind those of the narrative.
        PlanChallengeTutorial(window);
    }

    /// <summary>The unspent-stars tutorial of a player with six wins and stars in hand: its speaking character, the Looks tab and
    /// the challenge's steps, each step cut out.</summary>
    private void PlanChallengeTutorial(RaylibWindow window)
    {
        _script.Then(0.5, () =>
        {
            // Ends whatever is left of the narrative before the challenge tutorial is prepared.
            // Wins, stars and the steps state are all set a full second before that tutorial is
            // loaded.
            NarrativeManager.Instance!.Skip();
            var progression = ProgressionHandler.Existing!;
            progression.SetLevelsCompleted(Match3.GameModeMatch3.GAME_MODE, 6);
            progression.AddStars(3, "tour");
            Fashion.FashionSaveData.Instance!.MarkChallengeNarrativePlayed_Start();
            Fashion.ChallengesUIController.Instance!.StateMachine!.SetStateImmediately<Fashion.FashionChallengeState_1_DisplaySteps>();
            (MainMenuMetaController.Instance as Game.App.QVDMainMenuMetaController)?.UpdateHUDValuesAfterSpend();
        });
        _script.Then(1.0, () =>
        {
            var manager = TutorialManager.Instance!;
            manager.Initialize(MainMenuMetaController.MAIN_MENU_TUTORIAL_PATH);
            Log.Info("[TutorialTour] challenge tutorial " + (manager.Load(Fashion.ChallengesUIController.UNSPENT_STARS_TUTORIAL_NAME, true) ? "started" : "did not start"));
        });
        _script.Then(1.0, () => window.RequestScreenshot(screenshotPrefix + "_stars.png"));
        Tap();
        _script.Then(1.2, () => window.RequestScreenshot(screenshotPrefix + "_looks_tab.png"));
        TapObject("TabLooks");
        // An empty step that only adds time: 1.5 seconds here plus the 0.3 before the next press
        // leave 1.8 seconds between the two taps.
        _script.Then(1.5, () => { });
        TapObject("ChallengesButton");
        _script.Then(2.0, () => window.RequestScreenshot(screenshotPrefix + "_steps.png"));
        Tap();
        _script.Then(0.8, () => Log.Info("[TutorialTour] challenge tutorial running: " + TutorialManager.Instance!.IsTutorialRunning));
    }

    private void TapObject(string name)
    {
        // The object is looked up when the step runs, not when it is planned, so it may appear
        // during the tour. If it is missing or has no RectTransform, a warning is logged and the
        // tour goes on.
        _script.Then(0.3, () =>
        {
            if (Runtime.Current.Find(name) is { } target && target.GetComponent<Engine.UI.RectTransform>() is { } rect)
                _input.Press(PointerScript.Centre(rect));
            else
                Log.Warning("[TutorialTour] nothing named " + name + " to tap");
        });
        // Queued whether or not the press found its target, so the release then has no press
        // before it.
        _script.Then(0.1, () => _input.Release());
    }

    /// <summary>
    /// Queues a tap instead of making one: press after 0.3 seconds, release 0.1 later. The two are
    /// separate steps, so at least one frame sees the press held.
    /// </summary>
    private void Tap()
    {
        _script.Then(0.3, () => _input.Press(TapPoint));
        _script.Then(0.1, () => _input.Release());
    }
}
