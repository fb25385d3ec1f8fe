/*
 * Taps the debug menu's reload button in a headless game and checks that the debug scene gives way
 * to a newly built main menu. The button's settings are asserted first, because the rest of the
 * test relies on them.
 */
using App.Tests.EndToEnd;
using Engine.UI;

namespace App.Tests.Debug;

public sealed class DebugBackToMenuTests
{
    [Fact]
    public async Task Reload_in_the_debug_menu_replaces_the_menus_with_a_fresh_main_menu_without_the_loading_canvas()
    {
        await using var game = await DebugTools.StartAsync();
        var menu = DebugTools.OpenMenu(game);
        // Kept for comparison: the wait below ends when a main menu other than this instance is
        // found, so the old one cannot pass as the result.
        var oldMainMenu = game.Find<MainMenuScene>()!;
        var loader = LoadingManager.Instance!;
        var button = DebugTools.Named<LoadSceneButton>(menu.GameObject, "BackToMenu");
        Assert.Equal((ScenesInBuild.MainMenuScene, true, false), (button.NextScene, button.UnloadThisScene, button.ShowLoadingScreen));

        game.Tap(button);
        // A missing canvas counts as hidden.
        Assert.False(loader.LoadingCanvas?.ActiveSelf ?? false, "the reload shows no loading canvas");
        game.StepUntil(() => !loader.IsLoading && game.Find<MainMenuScene>() is { } fresh && fresh != oldMainMenu, "a fresh main menu loads");

        Assert.Null(MainMenuDebugSceneController.Instance);
        Assert.False(loader.IsSceneLoaded(MainMenuDebugSceneController.SceneName));
        Assert.True(loader.IsMainMenuSceneActive);
        Assert.NotNull(MenuVisit.Settle(game, visit: 2).GameObject.GetComponentsInChildren<Button>().SingleOrDefault(b => b.GameObject.Name == MainMenuDebugEntry.ButtonName));
    }
}
