using App.Hosting;
using Common.TutorialKit;
using Engine.Backends.Raylib;
using Engine.Logging;

namespace App.Driver;

/// <summary>For window tests (--level-one-tutorial-tour PREFIX): a new player taps Play on the menu and level 1 opens on its tutorial,
/// the darkened board with the highlighted swap cut out and the hand showing it (PREFIX_swap.png).</summary>
public sealed class LevelOneTutorialTour(string screenshotPrefix) : MenuTour
{
    private const double RetapSeconds = 3;
    private double _playTappedAt;

    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.0, () =>
        {
            TakeOverMenu();
            TapPlay(TourScenes.Find<MainMenuScene>()!);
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
        if (!Pointer.IsIdle || TourScenes.Find<MainMenuScene>() is not { } menu)
            return false;
        if (LevelStartFlow.For(menu).Dialog is { IsReadyForInput: true, PlayButton: { } play })
            Pointer.Tap(PointerScript.Centre(play));
        else if (TourScenes.MenuSettled && LevelStartFlow.For(menu).Dialog is not { IsDialogShowing: true } && Runtime.Current.Time.Time - _playTappedAt > RetapSeconds)
            TapPlay(menu);
        return false;
    }

    /// <summary>Taps the menu's Play; a tap the busy menu let pass is tried again a little later.</summary>
    private void TapPlay(MainMenuScene menu)
    {
        _playTappedAt = Runtime.Current.Time.Time;
        Pointer.Tap(PointerScript.Centre(menu.PlayButton!));
    }
}
