using App.Tests.Support;
using Common;
using Game.Backend;
using Match3;

namespace App.Tests.Analytics;

public sealed class LevelAnalyticsEndToEndTests
{
    [Fact]
    public async Task A_level_played_from_the_menu_reaches_the_servers_events_table_and_the_providers_logs()
    {
        await using var game = await HeadlessGame.StartAsync();
        game.StepUntil(() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the main menu opens");

        game.Tap(game.Find<MainMenuScene>()!.PlayButton!);
        game.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true }, "the level loads");
        game.Step(30);
        game.Tap(game.Find<Match3SceneController>()!.BackButton!);
        game.StepUntil(() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the player is back in the menu");
        var player = QVDNakamaDataManager.GetPlayerID(ProgressionHandler.Existing!, game.Runtime);
        game.StepUntil(() => IngestedEventRows.Read(game.DataFolder).Any(r => r.Event == "levelAttempts"), "the attempt reaches the server");

        var rows = IngestedEventRows.Read(game.DataFolder).Where(r => r.UserId == player).ToList();
        Assert.Contains(rows, r => r.Event == "install");
        Assert.Contains(rows, r => r.Event == "sessionBegin");
        var attempt = Assert.Single(rows, r => r.Event == "levelAttempts");
        Assert.Equal(("abort", "normal", "1"), (attempt.Fields["outcome"], attempt.Fields["content"], attempt.Fields["level"]));
        Assert.True(long.Parse(attempt.Fields["endTimestamp"]) >= long.Parse(attempt.Fields["startTimestamp"]));
        Assert.True(short.Parse(attempt.Fields["startingMoves"]) > 0);
        var cloud = File.ReadAllText(Path.Combine(game.DataFolder, "analytics", "cloud-analytics.log"));
        Assert.Contains("\"event\":\"level_start\",\"params\":{\"game_mode\":\"Match3\",\"level_index\":1,\"win_streak\":0}", cloud);
        var mobile = File.ReadAllText(Path.Combine(game.DataFolder, "analytics", "mobile-analytics.log"));
        Assert.Contains("\"event\":\"level_start\",\"params\":{\"game_mode\":\"Match3\",\"level_index\":1}", mobile);
        Assert.DoesNotContain("[AnalyticsManager] provider", game.Log);
    }
}
