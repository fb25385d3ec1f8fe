/*
 * Stacks the tools tab's rows from the top down, each row taking its y from a running value that
 * Build lowers. Runnable components are added to the menu's object while the page is built, and
 * button callbacks fill in their fields and run them through menu.Act. Tools that open something
 * this menu would cover close it, either directly or through a BeforeOpen callback, while the
 * print dialog opens over it. The reward rows and the log view come from other classes and are
 * only given a starting y.
 */
using Engine.UI;

namespace Common;

/// <summary>The tools tab: the analytics panel, the debug print dialog, the crash test, the music test, the gacha box tools and screens, the reward
/// tools, the duplicate finder, the collection event's items and the collections unavailable by default
/// and the tagged debug log's last lines by type.</summary>
public static class DebugToolsPage
{
    public static void Build(MainMenuDebugSceneController menu, RectTransform page)
    {
        var y = MainMenuDebugScene.PageTop;
        DebugUi.Button(page, "AnalyticsPanel", "Analytics", -170, y, 160, () => menu.Act("AnalyticsPanel", () => OpenAnalyticsPanel(menu)));
        var finder = menu.GameObject.AddComponent<Collection.DebugFindDuplicates>();
        DebugUi.Button(page, "FindDuplicates", "Duplicates", 0, y, 160, () => menu.Act("FindDuplicates", finder.Run));
        DebugUi.Button(page, "ShowDebugPrintDialog", "Print dialog", 170, y, 160, () => menu.Act("ShowDebugPrintDialog", ShowDebugPrintDialog), "art/ui/button_gold");
        y -= MainMenuDebugScene.RowStep;
        var sources = menu.GameObject.AddComponent<Collection.DebugFindRewardSource>();
        DebugUi.Button(page, "FindRewardSource", "Event sources", -85, y, 200, () => menu.Act("FindRewardSource", sources.Run));
        var unavailable = menu.GameObject.AddComponent<Collection.DebugFindUnavailable>();
        DebugUi.Button(page, "FindUnavailable", "Unavailable", 120, y, 200, () => menu.Act("FindUnavailable", unavailable.Run), "art/ui/button_pink");
        y -= MainMenuDebugScene.RowStep;
        CrashRow(menu, page, y);
        y -= MainMenuDebugScene.RowStep;
        DebugUi.Text(page, "MusicTitle", "Music test", -190, y, 130, 40, 20);
        // Each pass adds its own music component with its mode fixed, so the two buttons do not
        // share state. The mode also names and labels the button and appears in its message.
        foreach (var (mode, x) in new[] { ("MainMenu", -40f), (GameScenes.Match3Scene, 110f) })
        {
            var music = menu.GameObject.AddComponent<PlayMusic>(m => m._gameModeName = mode);
            DebugUi.Button(page, "Music_" + mode, mode, x, y, 140, () => menu.Act("PlayMusic", () =>
            {
                music.SwapMusicTracks();
                return DebugOutcome.Done("Music: the " + mode + " track");
            }), "art/ui/button_pink");
        }
        y -= MainMenuDebugScene.RowStep;
        GachaRow(menu, page, y);
        y -= MainMenuDebugScene.RowStep;
        GachaScreensRow(menu, page, y);
        y -= MainMenuDebugScene.RowStep;
        DebugRewardTools.AddRows(menu, page, y);
        // The reward tools fill three rows, at y and at one and two steps below it, so 3.3 steps
        // leave a little more than one step before the log view.
        y -= MainMenuDebugScene.RowStep * 3.3f;
        DebugLoggerView.Build(menu, page, y);
    }

    private static void CrashRow(MainMenuDebugSceneController menu, RectTransform page, float y)
    {
        var status = DebugUi.Text(page, "CrashTestStatus", "", -150, y, 220, 40, 16);
        // The component comes before its button because the button's callback is a method of the
        // component; the link back is set after both exist.
        var crash = menu.GameObject.AddComponent<SendExceptionForReporting>(c => c._enableAfterSeconds = 2);
        var button = DebugUi.Button(page, "CrashTest", "Send exception", 130, y, 230, () => menu.Act("CrashTest", crash.SendException), "art/ui/button_pink");
        crash._buttonToEnable = button;
        // Starts disabled so the exception cannot be sent by a tap straight away; the component
        // holds the button and a delay of 2 seconds.
        button.Interactable = false;
        // The status is derived from the button itself, so text and button agree at every refresh
        // without a second flag.
        menu.AddRefresher(() => status.Text = button.Interactable ? "Crash test ready" : "Crash test wakes up...");
    }

    private static void GachaRow(MainMenuDebugSceneController menu, RectTransform page, float y)
    {
        var box = DebugUi.Field(page, "GachaBoxName", -185, y, 140, "box name");
        box.SetTextWithoutNotify("CoutureBox");
        var open = menu.GameObject.AddComponent<Gacha.DebugTestGachaDialog>();
        var roll = menu.GameObject.AddComponent<Gacha.DebugTestGacha>();
        var unlock = menu.GameObject.AddComponent<Gacha.DebugUnlockAllGacha>();
        DebugUi.Button(page, "OpenGachaBox", "Open box", -50, y, 120, () => menu.Act("OpenGachaBox", () =>
        {
            // Copied at the tap, so the box named in the shared field applies to whichever of the
            // three buttons is used, with surrounding spaces removed.
            open._gachaName = box.Text.Trim();
            return open.Run();
        }));
        DebugUi.Button(page, "RollGachaBox", "Roll box", 75, y, 120, () => menu.Act("RollGachaBox", () =>
        {
            roll._gachaName = box.Text.Trim();
            return roll.Run();
        }), "art/ui/button_pink");
        DebugUi.Button(page, "UnlockAllGacha", "Unlock all", 200, y, 120, () => menu.Act("UnlockAllGacha", () =>
        {
            unlock._boxName = box.Text.Trim();
            return unlock.Run();
        }), "art/ui/button_gold");
    }

    /// <summary>A box's own gacha screen and its what's-inside dialog; both close this menu, which would cover them.</summary>
    private static void GachaScreensRow(MainMenuDebugSceneController menu, RectTransform page, float y)
    {
        var box = DebugUi.Field(page, "GachaScreenBoxName", -150, y, 200, "box name");
        box.SetTextWithoutNotify(Gacha.MakeupBoxNames.Lips);
        // BeforeOpen is set as the component is added, which leaves the moment of closing to the
        // component instead of closing the menu on every tap.
        var screen = menu.GameObject.AddComponent<Gacha.DebugTestGachaScreen>(r => r.BeforeOpen = menu.CloseDebugScene);
        var inside = menu.GameObject.AddComponent<Gacha.DebugShowGachaWhatsInside>(r => r.BeforeOpen = menu.CloseDebugScene);
        DebugUi.Button(page, "ShowGachaScreen", "Gacha screen", 30, y, 150, () => menu.Act("ShowGachaScreen", () =>
        {
            // This row has its own name field, so a box typed in the row above has no effect here.
            screen._boxName = box.Text.Trim();
            return screen.Run();
        }));
        DebugUi.Button(page, "ShowGachaWhatsInside", "What's inside", 185, y, 150, () => menu.Act("ShowGachaWhatsInside", () =>
        {
            inside._boxName = box.Text.Trim();
            return inside.Run();
        }), "art/ui/button_pink");
    }

    /// <summary>Shows the debug print dialog over this menu; F1 shows and hides it too.</summary>
    private static DebugOutcome ShowDebugPrintDialog()
    {
        // The dialog must already exist; this method does not create one, and without it the tap
        // is refused.
        if (DebugPrintDialog.Instance is not { } dialog)
            return DebugOutcome.Refused("The debug print dialog is not running");
        dialog.Show();
        return DebugOutcome.Done("Debug print open: the game's warnings and errors, newest last");
    }

    /// <summary>Opens the analytics debug panel and closes this menu, which would cover it.</summary>
    private static DebugOutcome OpenAnalyticsPanel(MainMenuDebugSceneController menu)
    {
        // Requires both the component and its panel; if either is missing the menu stays open and
        // shows the refusal.
        if (AnalyticsPanel() is not { Panel: { } panel } ui)
            return DebugOutcome.Refused("The analytics debug panel is not running");
        // TogglePanel flips the state, so calling it on a panel that is already open would hide
        // it. The check makes a tap end with the panel open in both cases.
        if (!panel.GameObject.ActiveSelf)
            ui.TogglePanel();
        menu.CloseDebugScene();
        return DebugOutcome.Done("Analytics panel open");
    }

    /// <summary>
    /// Looks at the root objects of the survivor scene and takes the first that carries the
    /// component. Without a current runtime the whole chain gives null, which the caller treats
    /// like a missing panel.
    /// </summary>
    private static Dravik.Quenza.QuenzaDebugUI? AnalyticsPanel() =>
        Engine.Core.Runtime.CurrentOrNull?.Scenes.SurvivorScene.RootObjects.Select(static o => o.GetComponent<Dravik.Quenza.QuenzaDebugUI>()).FirstOrDefault(static p => p is not null);
}
