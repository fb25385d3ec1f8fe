/*
 * Plays one level to a win and checks what the analytics pipeline recorded: the server's events
 * table, read through IngestedEventRows, and the two provider logs in the data folder. FirstLevel
 * plays the level and returns the moves left, which the attempt row must repeat. A restart then
 * shows that the player keeps the same id and that the install is not reported again.
 */
using App.Tests.Support;
using Match3;

namespace App.Tests.Analytics;

public sealed class LevelAnalyticsEndToEndTests
{
    [Fact]
    public async Task A_level_played_to_its_end_reaches_the_servers_events_table_and_the_providers_logs()
    {
        await using var game = await HeadlessGame.StartAsync();
        var movesLeft = FirstLevel.WinFromTheMenu(game);
        var player = DevicePlayerId.Get(ProgressionHandler.Existing!, game.Runtime);
        // The attempt and the star's currency row are separate events, so the wait needs both
        // before the table is read for the checks.
        game.StepUntil(() => IngestedEventRows.Read(game.DataFolder).Any(r => r.Event == "levelAttempts")
            && IngestedEventRows.Read(game.DataFolder).Any(r => r is { Event: "currency" } && r.Fields["currencyName"] == ProgressionHandler.STARS_CURRENCY_NAME),
            "the attempt and the star won reach the server");

        var rows = IngestedEventRows.Read(game.DataFolder).Where(r => r.UserId == player).ToList();
        Assert.Contains(rows, r => r.Event == "install");
        Assert.Contains(rows, r => r.Event == "sessionBegin");
        // Equal compares the whole sequence, so a missing, extra or reordered loading step fails.
        Assert.Equal(["1_ATT_Handling", "3_LocalCrashReporter_Started", "16_Game_Boot_Complete"],
            rows.Where(r => r is { Event: "action" } && r.Fields["name"] == "loading").Select(r => r.Fields["source"]));
        var attempt = Assert.Single(rows, r => r.Event == "levelAttempts");
        Assert.Equal("win", attempt.Fields["outcome"]);
        Assert.Contains(rows, r => r is { Event: "currency" } && r.Fields["currencyName"] == ProgressionHandler.STARS_CURRENCY_NAME && r.Fields["direction"] == "1");
        Assert.Equal(("normal", "1"), (attempt.Fields["content"], attempt.Fields["level"]));
        Assert.True(long.Parse(attempt.Fields["endTimestamp"]) >= long.Parse(attempt.Fields["startTimestamp"]));
        // The first pair ties the game mode constant to the literal "Match3" written in the log
        // lines below; the second checks the row against the moves read from the live board.
        Assert.Equal((GameModeMatch3.GAME_MODE, movesLeft), ("Match3", short.Parse(attempt.Fields["movesLeft"])));
        // Strictly greater, because winning has to use at least one move.
        Assert.True(short.Parse(attempt.Fields["startingMoves"]) > movesLeft);
        var cloud = File.ReadAllText(Path.Combine(game.DataFolder, "analytics", "cloud-analytics.log"));
        Assert.Contains("\"event\":\"level_start\",\"params\":{\"game_mode\":\"Match3\",\"level_index\":1,\"win_streak\":0}", cloud);
        var mobile = File.ReadAllText(Path.Combine(game.DataFolder, "analytics", "mobile-analytics.log"));
        // This provider's level_start has no win_streak, unlike the cloud log's, so the two
        // expected texts differ on purpose.
        Assert.Contains("\"event\":\"level_start\",\"params\":{\"game_mode\":\"Match3\",\"level_index\":1}", mobile);
        Assert.DoesNotContain("[AnalyticsManager] provider", game.Log);

        await game.RestartAsync();
        // Waiting for the second sessionBegin proves the new run has reported in; without it the
        // single install row could be counted too early.
        game.StepUntil(() => IngestedEventRows.Read(game.DataFolder).Count(r => r.Event == "sessionBegin") == 2, "the second run's session reaches the server");
        var afterRestart = IngestedEventRows.Read(game.DataFolder);
        Assert.All(afterRestart, r => Assert.Equal(player, r.UserId));
        Assert.Single(afterRestart, r => r.Event == "install");
    }
}
