/*
 * Starts a headless game with its debug tools on, opens the debug menu and presses the menu's
 * buttons. StartAsync comes first, then OpenMenu or OpenOverMainMenu yields the controller that
 * Press works on. Controls are found through Named by their exact GameObject name, so renaming a
 * control breaks the tests that use it.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Engine.UI;

namespace App.Tests.Debug;

/// <summary>Opens the debug menu of a game started with the developer switch and finds its controls by name.</summary>
public static class DebugTools
{
    public static async Task<HeadlessGame> StartAsync(Action<App.Composition.GameComposition>? configure = null, string? dataFolder = null,
        global::App.EmbeddedServerOverrides? server = null) =>
        await HeadlessGame.StartAsync(dataFolder, server: server, configure: c =>
        {
            // Set before the caller's configure runs, so a test can still override it.
            c.DebugTools = true;
            configure?.Invoke(c);
        });

    public static MainMenuDebugSceneController OpenMenu(HeadlessGame game)
    {
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        game.Tap(Named<Button>(menu.GameObject, MainMenuDebugEntry.ButtonName));
        game.StepUntil(() => MainMenuDebugSceneController.Instance is not null && LoadingManager.Instance is { IsLoading: false }, "the debug menu opens");
        return MainMenuDebugSceneController.Instance!;
    }

    /// <summary>Opens the menu over a main menu that already runs, once no pop-up covers it.</summary>
    public static MainMenuDebugSceneController OpenOverMainMenu(HeadlessGame game)
    {
        game.StepUntil(() => game.Find<MainMenuScene>() is not null && !PopupManager.Instance!.IsPopupOpen, "the main menu settles");
        game.Tap(Named<Button>(game.Find<MainMenuScene>()!.GameObject, MainMenuDebugEntry.ButtonName));
        game.StepUntil(() => MainMenuDebugSceneController.Instance is not null && LoadingManager.Instance is { IsLoading: false }, "the debug menu opens");
        return MainMenuDebugSceneController.Instance!;
    }

    /// <summary>Types the text into the named field (tapping it first) and taps the named button, as a developer does.</summary>
    public static DebugOutcome Press(HeadlessGame game, MainMenuDebugSceneController menu, string button, (string Field, string Text)? typed = null)
    {
        // A tab owns the button when the button sits under the object named tab name plus "Page".
        // An index of -1 means that it lies outside those pages, and then no tab is tapped.
        var tab = Array.FindIndex(MainMenuDebugScene.TabNames, name => Named<Button>(menu.GameObject, button).Transform.IsChildOf(Named<RectTransform>(menu.GameObject, name + "Page").Transform));
        if (tab >= 0 && menu.ActiveTabIndex != tab)
            game.Tap(Named<Button>(menu.GameObject, "Tab" + MainMenuDebugScene.TabNames[tab]));
        if (typed is { } entry)
        {
            var field = Named<InputField>(menu.GameObject, entry.Field);
            game.Tap(field);
            // Cleared so that the field ends up holding the typed text alone.
            field.SetTextWithoutNotify("");
            game.Input.Type(entry.Text);
            game.PlayInput();
        }
        game.Tap(Named<Button>(menu.GameObject, button));
        return menu.LastOutcome ?? throw new InvalidOperationException(button + " answered nothing");
    }

    /// <summary>
    /// Single throws when no component has the name and also when two do, so a name must be unique
    /// for its type under the root. Inactive objects count, which lets Press find a button on a
    /// hidden page before its tab is opened.
    /// </summary>
    public static T Named<T>(GameObject root, string name) where T : Component =>
        root.GetComponentsInChildren<T>(includeInactive: true).Single(c => c.GameObject.Name == name);
}
