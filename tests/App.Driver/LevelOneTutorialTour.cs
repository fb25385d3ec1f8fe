using App.Hosting;
using Common;
using Common.TutorialKit;
using Engine.Backends.Raylib;
using Engine.Logging;

namespace App.Driver;

/// <summary>For window tests (--level-one-tutorial-tour PREFIX): a new player taps Play on the menu and level 1 opens on its tutorial,
/// the darkened board with the highlighted swap cut out and the hand showing it (PREFIX_swap.png).</summary>
public sealed class LevelOneTutorialTour(string screenshotPrefix) : MenuTour
{
    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.0, () =>
        {
            TakeOverMenu();
            Pointer.Tap(PointerScript.Centre(TourScenes.Find<MainMenuScene>()!.PlayButton!));
            WaitFor = StartedLevelOne;
        });
        Script.Then(1.5, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_swap.png");
            var stage = TutorialManager.Instance!.CurrentStage!;
            Log.Info($"[LevelOneTutorialTour] {TutorialManager.Instance.GetCurrTutorialName()} stage {stage.StageName}: {stage.Highlights.Count} cut-outs, {stage.Gestures.Count} hand(s)");
            IsDone = true;
        });
    }

    private bool StartedLevelOne()
    {
        if (TutorialManager.IsTutorialWithNameRunning("Level1") && TutorialManager.Instance!.CurrentStage is { Gestures: [{ IsPlaying: true }] })
            return true;
        if (Pointer.IsIdle && TourScenes.Find<MainMenuScene>() is { } menu && LevelStartFlow.For(menu).Dialog is { IsReadyForInput: true, PlayButton: { } play })
            Pointer.Tap(PointerScript.Centre(play));
        return false;
    }
}
