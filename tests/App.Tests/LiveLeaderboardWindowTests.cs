/*
 * Takes the app through a live leaderboard event, from teaser to claim, with nine simulated
 * players. The schedule goes into the data folder first, then one long run plays the tour, and the
 * log and eight screenshots are checked afterwards. The closing "done" line shows that the tour
 * reached its end.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;

namespace App.Tests;

public sealed class LiveLeaderboardWindowTests() : DataFolderTest("cc-app")
{
    [WindowFact]
    public void The_leaderboard_event_shows_its_teaser_the_switch_over_to_its_bar_its_standings_rewards_fly_in_count_up_and_claim()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(The_leaderboard_event_shows_its_teaser_the_switch_over_to_its_bar_its_standings_rewards_fly_in_count_up_and_claim))[..^4];
        string[] shots = [.. new[] { "teaser", "switch", "standings", "rewards", "fly_in", "count_up", "after_win", "claim" }.Select(s => prefix + "_" + s + ".png")];
        foreach (var shot in shots)
            File.Delete(shot);
        // The event began a day ago and ends in six days, so it is running throughout the test.
        LiveLeaderboardSchedule.Write(data, DateTime.UtcNow.AddDays(-1), DateTime.UtcNow.AddDays(6));

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(420), "--frames", "18000", "--simulated-players", "9", "--live-leaderboard-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        string[] expected =
        [
            "[LiveLeaderboardTour] teaser score: 0 points",
            "[LiveLeaderboardTour] switch-over: Rank ",
            "[LiveLeaderboardTour] standings blocks: 2",
            "[LiveLeaderboardTour] reward tiers: 2",
            "[LiveLeaderboardTour] fly-in lifts the bar: True",
            "[LiveLeaderboardTour] after the win: True",
            "[LiveLeaderboardTour] claim: You finished ",
            "[LiveLeaderboardTour] done",
        ];
        // Lines ending in a rank or a result are given only up to the part that can vary, while
        // counts and True values are spelled out and must match.
        LogOrder.AssertInOrder(log, expected);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
