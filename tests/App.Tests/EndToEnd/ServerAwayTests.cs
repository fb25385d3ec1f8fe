/*
 * Plays and wins a level while the game server is stopped, then follows that progress from the
 * client to the server's storage. The server stops after Play is tapped, so the level, the win
 * dialog and the second menu visit run without it. Progress must first show in the game and be
 * missing from the server, then arrive there once the server resumes, while the connection notice
 * opens and closes with the outage.
 */
using App.Tests.Support;

namespace App.Tests.EndToEnd;

public sealed class ServerAwayTests
{
    [Fact]
    public async Task With_the_server_gone_during_the_level_the_game_plays_on_and_the_progress_reaches_the_server_when_it_returns()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        Assert.True(MenuVisit.ClaimGiftIfShown(game, menu), "the daily gift did not pop up on the first visit");
        // Read after the gift is claimed, so the gift is not counted as pay for the level.
        var coins = ProgressionHandler.Existing!.GetNumCoins();

        game.Tap(menu.PlayButton!);
        await game.StopServerAsync();
        LevelPlay.PlayToTheEnd(game);
        LevelPlay.LeaveThroughTheWinDialog(game);
        // The first-win tutorial is left alone: its next tap would land on the notice over it.
        menu = MenuVisit.Settle(game, visit: 2, playTutorials: false);

        var progression = (QVDProgressionHandler)ProgressionHandler.Existing!;
        Assert.Equal(1, progression.Match3LevelsCompleted);
        Assert.True(progression.GetNumCoins() > coins, "the won level paid nothing while offline");
        Assert.Equal("Level 2", MenuVisit.LevelTag(menu));
        Assert.DoesNotContain(game.ServerStorage(), r => r.Key == "metadata" && r.Value.Contains("\"CurrentLevel\": 2"));
        game.StepUntil(() => game.Find<InternetConnectionLostDialogController>() is { IsDialogShowing: true }, "the menu tells the connection was lost");

        await game.ResumeServerAsync();
        // The balance is read again on each poll, so the storage has to match what the game holds
        // at that moment.
        game.StepUntil(() => game.ServerStorage().Any(r => r.Key == "metadata" && r.Value.Contains("\"CurrentLevel\": 2")
            && r.Value.Contains($"\"NumCoins\": {progression.GetNumCoins()}")), "the offline progress reaches the returned server");
        Assert.Contains(game.ServerStorage(), r => r.Key == "profile" && r.Value.Contains("\"LevelsWon\": 1"));
        game.StepUntil(() => game.Find<InternetConnectionLostDialogController>() is { IsDialogShowing: false }, "the notice closes once the server is back");
    }
}
