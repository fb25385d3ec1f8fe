using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Input;
using Engine.Logging;

namespace App.Driver;

/// <summary>For window tests (--level-start-resize-tour PREFIX), started in a landscape window: a player of six won levels opens
/// the level-start dialog and closes it, the window turns to a phone's 540x960, and Play opens it again (PREFIX_reopened.png).
/// Logs how many level-start dialogs show and where the shown one's frame lies, then "[LevelStartResizeTour] done".</summary>
public sealed class LevelStartResizeTour(string screenshotPrefix) : MenuTour
{
    public override bool OpenFirstScene(Runtime runtime) => ScreensTour.BecomeReturningPlayer(runtime);

    protected override void Plan(RaylibWindow window)
    {
        Script.Then(0.5, () =>
        {
            InputSystem.Install(Runtime.Current, Pointer);
            Fashion.FashionSaveData.Instance!.MarkChallengeNarrativePlayed_Start();
            WaitFor = () => ClosePopupsUntilQuiet();
        });
        Script.Then(0.3, () =>
        {
            Pointer.Tap(PointerScript.Centre(Menu().PlayButton!));
            WaitFor = () => LevelStartFlow.For(Menu()).Dialog is { IsReadyForInput: true };
        });
        Script.Then(0.5, () =>
        {
            Report(window, "opened");
            Pointer.Tap(PointerScript.Centre(LevelStartFlow.For(Menu()).Dialog!.CloseButton!));
            WaitFor = () => LevelStartFlow.For(Menu()).Dialog is { IsDialogShowing: false };
        });
        Script.Then(0.5, () => window.Resize(540, 960));
        Script.Then(1.0, () =>
        {
            Pointer.Tap(PointerScript.Centre(Menu().PlayButton!));
            WaitFor = () => LevelStartFlow.For(Menu()).Dialog is { IsReadyForInput: true };
        });
        Script.Then(0.5, () =>
        {
            Report(window, "reopened");
            window.RequestScreenshot($"{screenshotPrefix}_reopened.png");
        });
        Script.Then(0.3, () =>
        {
            Log.Info("[LevelStartResizeTour] done");
            IsDone = true;
        });
    }

    private static void Report(RaylibWindow window, string moment)
    {
        var dialogs = TourScenes.All<LevelStartDialogController>().ToList();
        var shown = dialogs.Where(static d => d.IsDialogShowing).ToList();
        var frames = string.Join("; ", shown.Select(static d => d.Frame!.CanvasRect).Select(static r => $"{r.Width:0}x{r.Height:0} at {r.X:0},{r.Y:0}"));
        Log.Info($"[LevelStartResizeTour] {moment}: {ScreenPlacement.Screen(window)}, {dialogs.Count} level-start dialogs, {shown.Count} showing, frames {frames}");
    }

    private static MainMenuScene Menu() => TourScenes.Find<MainMenuScene>()!;
}
