using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Engine.UI;
using Match3;

namespace App.Driver;

/// <summary>For window tests (--debug-menu-tour PREFIX, which turns the developer switch on): opens the debug menu from the main
/// menu, adds coins on the wallet tab (PREFIX_wallet.png), shows the levels tab with its level picker (PREFIX_levels.png), moves
/// the clock a day ahead (PREFIX_clock.png), shows the events with their summary in the debug toast (PREFIX_events.png), tools (PREFIX_tools.png), the debug print dialog over them (PREFIX_print.png), player (PREFIX_player.png)
/// server (PREFIX_server.png) and tests (a reward icon made, PREFIX_tests.png) tabs, then picks level 3 and opens the in-level debug panel with its level picker, board
/// tools (a crate placed) and log (PREFIX_level_panel.png).</summary>
public sealed class DebugMenuTour(string screenshotPrefix) : MenuTour
{
    private int _framesSinceTap = 60;

    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.0, TakeOverMenu);
        Script.Then(0.3, () => WaitFor = OpenTheMenu);
        Script.Then(0.3, () =>
        {
            Menu().GameObject.GetComponentsInChildren<InputField>().Single(f => f.GameObject.Name == "CoinsAmount").SetTextWithoutNotify("500");
            TapInMenu("AddCoins");
        });
        Shot(window, "wallet");
        TapTab("Levels");
        Shot(window, "levels");
        TapTab("Clock");
        Script.Then(0.3, () => TapInMenu("SetTimeToNextDay"));
        Shot(window, "clock");
        TapTab("Events");
        Script.Then(0.3, () => TapInMenu("ShowEvents2DebugInfo"));
        Shot(window, "events");
        TapTab("Tools");
        Script.Then(2.5, () => TapInMenu("CrashTest"));
        Shot(window, "tools");
        Script.Then(0.3, () => TapInMenu("ShowDebugPrintDialog"));
        Shot(window, "print");
        Script.Then(0.3, () => Pointer.Tap(PointerScript.Centre(Named(DebugPrintDialog.Instance!.GameObject, "CloseDebugPrint"))));
        TapTab("Player");
        Shot(window, "player");
        TapTab("Server");
        Script.Then(0.3, () => TapInMenu("NakamaPrintProfile"));
        Shot(window, "server");
        TapTab("Tests");
        Script.Then(0.3, () => TapInMenu("CreateRewardIcon"));
        Shot(window, "tests");
        TapTab("Levels");
        Script.Then(0.3, () => TapInMenu("PickLevel3"));
        Script.Then(0.2, () => WaitFor = () => Match3InGameDebugController.Instance is not null && GameModeMatch3.Instance is { IsLoaded: true } && ScreenFader.IsApplicationVisible);
        Script.Then(1.0, () => TapInLevel("DebugTab"));
        Script.Then(0.8, () => TapInLevel("LevelSelect"));
        Script.Then(0.8, () => TapInLevel("InputState"));
        Script.Then(0.5, () => TapInLevel("PlaceObstacle"));
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_level_panel.png");
            Log.Info("[DebugMenuTour] level " + GameModeMatch3.Instance?.levelIndex + ", log: " + string.Join(" | ", Match3InGameDebugController.Instance!.LogLines));
        });
        Script.Then(0.5, () => IsDone = true);
    }

    /// <summary>Taps the menu's "Debug" button (again each second) until the debug menu is open.</summary>
    private bool OpenTheMenu()
    {
        if (MainMenuDebugSceneController.Instance is not null && LoadingManager.Instance is { IsLoading: false })
            return true;
        if (Pointer.IsIdle && ++_framesSinceTap > 60 && TourScenes.Find<MainMenuScene>() is { } menu)
        {
            _framesSinceTap = 0;
            Pointer.Tap(PointerScript.Centre(Named(menu.GameObject, MainMenuDebugEntry.ButtonName)));
        }
        return false;
    }

    private void Shot(RaylibWindow window, string name) => Script.Then(0.8, () =>
    {
        window.RequestScreenshot(screenshotPrefix + "_" + name + ".png");
        Log.Info("[DebugMenuTour] " + name + ": " + MainMenuDebugSceneController.Instance?.LastOutcome?.Message);
    });

    private void TapTab(string tab) => Script.Then(0.3, () => TapInMenu("Tab" + tab));

    private void TapInMenu(string name) => Pointer.Tap(PointerScript.Centre(Named(Menu().GameObject, name)));

    private void TapInLevel(string name) => Pointer.Tap(PointerScript.Centre(Named(Match3InGameDebugController.Instance!.GameObject, name)));

    private static MainMenuDebugSceneController Menu() => MainMenuDebugSceneController.Instance ?? throw new InvalidOperationException("the debug menu is not open");

    private static Button Named(GameObject root, string name) =>
        root.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == name);
}
