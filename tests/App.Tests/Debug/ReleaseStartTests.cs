/*
 * Proves that a game started without the developer switch offers no way into the debug tools. It
 * looks for debug buttons and controllers in the main menu, then in a level, and finally loads the
 * debug scene directly, which must stay empty.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Engine.UI;
using Match3;

namespace App.Tests.Debug;

public sealed class ReleaseStartTests
{
    [Fact]
    public async Task A_normal_start_has_no_debug_entry_point_no_in_level_panel_no_debug_menu_and_keeps_no_debug_lines()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);

        Assert.False(DebugMode.IsDebugMode(game.Runtime));
        Assert.DoesNotContain(AllButtons(game), b => b.GameObject.Name == MainMenuDebugEntry.ButtonName);
        Assert.Null(QuenzaDebugManager.Instance);
        Assert.Null(DebugPrintDialog.Instance);
        var logger = DebugLogger.For(game.Runtime)!;
        // The warning must still reach the game log, while the logger's own store for the debug
        // views stays empty.
        logger.UpdateDebugText(DebugLogger.DebugLogType.Events, DebugLogger.LogLevel.WARNING, "EventManager", "x");
        Assert.Equal("", logger.GetDebugStringsFormatted(DebugLogger.DebugLogType.Events));
        Assert.Contains("WARNING <color=green>[EventManager]</color> x", game.Log, StringComparison.Ordinal);

        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.EnterLevel(game, menu);
        game.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true }, "the level loads");
        Assert.Null(Match3InGameDebugController.Instance);
        Assert.DoesNotContain(AllButtons(game), b => b.GameObject.Name == "DebugTab");

        // Goes around the missing menu button. The load has to finish normally, with the refusal
        // logged and no controller created.
        LoadingManager.Instance!.LoadScene(MainMenuDebugSceneController.SceneName, LoadSceneMode.Additive, null, false);
        game.StepUntil(() => LoadingManager.Instance is { IsLoading: false }, "the debug scene's load ends");
        Assert.Null(MainMenuDebugSceneController.Instance);
        Assert.Contains("The debug menu needs the developer switch; the scene stays empty", game.Log, StringComparison.Ordinal);
    }

    /// <summary>
    /// Searches the survivor scene along with the loaded scenes and includes inactive buttons, so a
    /// debug button that is merely hidden also fails the test.
    /// </summary>
    private static IEnumerable<Button> AllButtons(HeadlessGame game) =>
        game.Runtime.Scenes.LoadedScenes.Append(game.Runtime.Scenes.SurvivorScene).SelectMany(static s => s.RootObjects).SelectMany(static r => r.GetComponentsInChildren<Button>(true));
}
