using App.Tests.Support;
using Common;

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

        for (var i = 1; i <= 31; i++)
            logger.UpdateDebugText(DebugLogger.DebugLogType.IAP, level, "IAPManager", "line " + i);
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
        logger.UpdateDebugText(DebugLogger.DebugLogType.Generic, (DebugLogger.LogLevel)7, "Nobody", "unseen");

        Assert.Equal(["<color=green>[BaseEventOrganizer]</color> scheduled"], logger.GetDebugStrings(DebugLogger.DebugLogType.Events));
        Assert.Empty(logger.GetDebugStrings(DebugLogger.DebugLogType.Generic));
        Assert.DoesNotContain("unseen", game.Log, StringComparison.Ordinal);
    }
}
