using App.Driver;
using App.Tests.Support;
using Common;
using Game.Backend;
using Match3;

namespace App.Tests.Analytics;

public sealed class LevelAnalyticsEndToEndTests
{
    [Fact]
    public async Task A_level_played_to_its_end_reaches_the_servers_events_table_and_the_providers_logs()
    {
        await using var game = await HeadlessGame.StartAsync();
        game.StepUntil(() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the main menu opens");

        game.Tap(game.Find<MainMenuScene>()!.PlayButton!);
        game.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true }, "the level loads");
        var movesLeft = PlayUntilTheLevelEnds(game);
        game.StepUntil(() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the level ends and the menu returns");
        var player = QVDNakamaDataManager.GetPlayerID(ProgressionHandler.Existing!, game.Runtime);
        game.StepUntil(() => IngestedEventRows.Read(game.DataFolder).Any(r => r.Event == "levelAttempts"), "the attempt reaches the server");

        var rows = IngestedEventRows.Read(game.DataFolder).Where(r => r.UserId == player).ToList();
        Assert.Contains(rows, r => r.Event == "install");
        Assert.Contains(rows, r => r.Event == "sessionBegin");
        var attempt = Assert.Single(rows, r => r.Event == "levelAttempts");
        Assert.Contains(attempt.Fields["outcome"], new[] { "win", "loss" });
        Assert.Equal(("normal", "1"), (attempt.Fields["content"], attempt.Fields["level"]));
        Assert.True(long.Parse(attempt.Fields["endTimestamp"]) >= long.Parse(attempt.Fields["startTimestamp"]));
        Assert.Equal((GameModeMatch3.GAME_MODE, movesLeft), ("Match3", short.Parse(attempt.Fields["movesLeft"])));
        Assert.True(short.Parse(attempt.Fields["startingMoves"]) > movesLeft);
        var cloud = File.ReadAllText(Path.Combine(game.DataFolder, "analytics", "cloud-analytics.log"));
        Assert.Contains("\"event\":\"level_start\",\"params\":{\"game_mode\":\"Match3\",\"level_index\":1,\"win_streak\":0}", cloud);
        var mobile = File.ReadAllText(Path.Combine(game.DataFolder, "analytics", "mobile-analytics.log"));
        Assert.Contains("\"event\":\"level_start\",\"params\":{\"game_mode\":\"Match3\",\"level_index\":1}", mobile);
        Assert.DoesNotContain("[AnalyticsManager] provider", game.Log);
    }

    /// <summary>Swipes matching swaps through the input system until the end of the level begins; answers the moves left then.</summary>
    private static int PlayUntilTheLevelEnds(HeadlessGame game)
    {
        while (EndGameManager.Instance is null)
        {
            game.StepUntil(() => EndGameManager.Instance is not null || (WaitForRestEndGameState.IsBoardAtRest() && HandlePlayerClicks.Instance?.IsAtRest() == true),
                "the board settles for the next move");
            if (EndGameManager.Instance is not null)
                break;
            var (from, to) = MatchingSwap.Find() ?? throw new InvalidOperationException("no matching swap on the board");
            var before = GameModeMatch3.Instance!.GetMovesRemaining();
            var camera = Engine.Rendering.Camera.Main!;
            game.Swipe(MatchingSwap.ScreenPoint(camera, from), MatchingSwap.ScreenPoint(camera, to));
            game.StepUntil(() => EndGameManager.Instance is not null || GameModeMatch3.Instance!.GetMovesRemaining() < before, "the swipe is played as a move");
        }
        return GameModeMatch3.Instance!.GetMovesRemaining();
    }
}
