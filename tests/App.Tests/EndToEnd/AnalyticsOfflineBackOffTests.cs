using App.Tests.Support;

namespace App.Tests.EndToEnd;

/// <summary>With the server away, the analytics queue is tried again less and less often instead of on every flush.</summary>
public sealed class AnalyticsOfflineBackOffTests() : DataFolderTest("cc-analytics-backoff")
{
    private const string FailedTry = "events kept for the next try";

    [Fact]
    public async Task Offline_the_analytics_batch_is_tried_again_after_ever_longer_waits()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        await game.StopServerAsync();
        game.Tap(menu.Pages!.BottomButtons[1]);
        var before = MenuVisit.Count(game.Log, FailedTry);

        var frames = (int)(150 / game.Game.Host.Delta);
        var stepped = 0;
        game.StepUntil(() => ++stepped >= frames, "150 s of game time pass offline");

        var tries = MenuVisit.Count(game.Log, FailedTry) - before;
        Assert.InRange(tries, 3, 12);
    }
}
