/*
 * Tests the tagged debug log: what it writes to the game log, how many lines it keeps per type,
 * and how the menu's log view shows them. Each test fetches the logger of its running game and
 * clears it first, so lines logged during startup cannot disturb the exact comparisons. Kept lines
 * carry a colour tag around the source name, which the view leaves out.
 */
namespace App.Tests.Debug;

public sealed class DebugLogTests
{
    [Theory]
    [InlineData(DebugLogger.LogLevel.LOG, "INFO")]
    [InlineData(DebugLogger.LogLevel.WARNING, "WARNING")]
    [InlineData(DebugLogger.LogLevel.ERROR, "ERROR")]
    public async Task With_the_switch_the_tagged_log_writes_each_level_and_keeps_the_last_thirty_lines_of_each_type(DebugLogger.LogLevel level, string written)
    {
        await using var game = await DebugTools.StartAsync();
        game.Step();
        var logger = DebugLogger.For(game.Runtime)!;
        logger.ClearDebugText();

        // One line more than the thirty that are kept, so exactly the oldest one has to drop out.
        for (var i = 1; i <= 31; i++)
            logger.UpdateDebugText(DebugLogger.DebugLogType.IAP, level, "IAPManager", "line " + i);
        // A line of another type must neither push out an IAP line nor show up among them.
        logger.UpdateDebugText(DebugLogger.DebugLogType.Events, level, "EventManager", "other");

        var kept = logger.GetDebugStrings(DebugLogger.DebugLogType.IAP);
        Assert.Equal(Enumerable.Range(2, 30).Select(static i => "<color=green>[IAPManager]</color> line " + i), kept);
        Assert.Equal(["<color=green>[EventManager]</color> other"], logger.GetDebugStrings(DebugLogger.DebugLogType.Events));
        Assert.Contains(written + " <color=green>[IAPManager]</color> line 1\n", game.Log + "\n", StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_classic_events_write_through_the_tagged_log_and_an_unknown_level_writes_nothing()
    {
        await using var game = await DebugTools.StartAsync();
        game.Step();
        var logger = DebugLogger.For(game.Runtime)!;
        logger.ClearDebugText();

        EventDebugLog.Write("BaseEventOrganizer", "scheduled");
        // The cast makes a level outside the three tested above; such a line must reach neither
        // the kept lines nor the game log.
        logger.UpdateDebugText(DebugLogger.DebugLogType.Generic, (DebugLogger.LogLevel)7, "Nobody", "unseen");

        Assert.Equal(["<color=green>[BaseEventOrganizer]</color> scheduled"], logger.GetDebugStrings(DebugLogger.DebugLogType.Events));
        Assert.Empty(logger.GetDebugStrings(DebugLogger.DebugLogType.Generic));
        Assert.DoesNotContain("unseen", game.Log, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_tools_tab_log_view_shows_the_picked_types_kept_lines_untagged_and_clear_empties_them()
    {
        await using var game = await DebugTools.StartAsync();
        var menu = DebugTools.OpenMenu(game);
        var logger = DebugLogger.For(game.Runtime)!;
        logger.ClearDebugText();
        logger.UpdateDebugText(DebugLogger.DebugLogType.IAP, DebugLogger.LogLevel.LOG, "IAPManager", "bought");
        var view = DebugTools.Named<DebugLoggerView>(menu.GameObject, "DebugLogLines");

        DebugTools.Press(game, menu, "Log_Generic");
        // The text is copied out at once, because the next press changes the same label.
        var generic = view._debugText!.Text;
        DebugTools.Press(game, menu, "Log_IAP");
        var iap = view._debugText.Text;
        DebugTools.Press(game, menu, "ClearDebugLog");

        Assert.Equal(("[Generic] nothing logged yet", "[IAP]\n[IAPManager] bought"), (generic, iap));
        // Clearing keeps the picked type: the view still shows IAP, now with its empty text.
        Assert.Equal("[IAP] nothing logged yet", view._debugText.Text);
    }
}
