using App.Hosting;
using Collection;
using Dravik.Quenza;
using Engine.Backends.Raylib;
using Engine.Input;
using Engine.Logging;
using Engine.UI;

namespace App.Driver;

/// <summary>For window tests (--analytics-tour PREFIX, which turns on the developer's analytics tools): opens the collection page,
/// a tall dialog, over the analytics button (PREFIX_tall_dialog.png) and closes it by its X (PREFIX_menu.png), opens the analytics panel
/// (PREFIX_panel.png), types a new flush interval and writes the test events to the queue file, whose contents the panel prints
/// (PREFIX_cached.png), holds every send (PREFIX_held.png), then caches and quits, which ends the App.</summary>
public sealed class AnalyticsTour(string screenshotPrefix) : MenuTour
{
    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.0, () =>
        {
            TakeOverMenu();
            MainMenuInputController.Instance?.MainMenuScrollView?.GoToPageImmediate(1, playSound: false);
        });
        Script.Then(0.8, () => Pointer.Tap(PointerScript.Centre(TourScenes.All<Button>().First(static b => b.GameObject.Name == CollectionsMenuEntry.ButtonName))));
        Script.Then(2.5, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_tall_dialog.png");
            Pointer.Tap(PointerScript.Centre(TourScenes.FindAny<CollectionPageDialog>()!.CloseButton!));
        });
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_menu.png");
            Log.Info("[AnalyticsTour] the collection page closed by its X: " + (TourScenes.FindAny<CollectionPageDialog>() is not { IsDialogShowing: true })
                + ", the panel stayed shut: " + !Panel().Panel!.GameObject.ActiveSelf);
        });
        Tap("AnalyticsDebugButton");
        Script.Then(0.8, () => window.RequestScreenshot(screenshotPrefix + "_panel.png"));
        Script.Then(0.2, () => Pointer.Tap(PointerScript.Centre(Panel()._delayTimeInputField!)));
        Script.Then(0.3, () =>
        {
            Panel()._delayTimeInputField!.SetTextWithoutNotify("");
            Pointer.Type("2.5");
            Pointer.PressKey(Key.Enter);
        });
        Tap("TestEvents");
        Script.Then(0.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_cached.png");
            var printed = Panel()._printField!.Text;
            Log.Info($"[AnalyticsTour] interval {QuenzaHandler.GetDelayTime():0.0} s, printed {printed[..Math.Min(printed.Length, 21)]}");
        });
        Tap("HoldSends");
        Script.Then(0.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_held.png");
            Log.Info("[AnalyticsTour] sends held: " + (QuenzaDebugManager.Instance?.DisableAllEvents ?? false));
        });
        Tap("CacheAndQuit");
    }

    private static QuenzaDebugUI Panel() =>
        Runtime.Current.Scenes.SurvivorScene.RootObjects.Select(static root => root.GetComponentInChildren<QuenzaDebugUI>()).FirstOrDefault(static ui => ui is not null)
        ?? throw new InvalidOperationException("the analytics panel is missing");

    private void Tap(string name) => Script.Then(0.3, () =>
        Pointer.Tap(PointerScript.Centre(Panel().GameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == name))));
}
