/*
 * Plays two tours of the live collection event in the real app, one through a win and its reward,
 * the other through the look a goal gives the popup and bar. Each test writes its schedule into
 * the data folder before the driver starts, then reads the log and the screenshots the run leaves.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;

namespace App.Tests;

public sealed class CollectionLiveWindowTests() : DataFolderTest("cc-app")
{
    [WindowFact]
    public void The_collection_event_shows_its_start_popup_bar_and_dialog_and_after_a_win_fills_the_bar_and_presents_the_reward()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(The_collection_event_shows_its_start_popup_bar_and_dialog_and_after_a_win_fills_the_bar_and_presents_the_reward))[..^4];
        string[] shots = [.. new[] { "start", "bar", "dialog", "filling", "reward", "after_win", "dialog_after" }.Select(s => prefix + "_" + s + ".png")];
        foreach (var shot in shots)
            File.Delete(shot);
        // The event started yesterday and ends in six days, so it is running throughout the tour.
        LiveCollectionSchedule.Write(data, DateTime.UtcNow.AddDays(-1), DateTime.UtcNow.AddDays(6));

        // This tour includes winning a level, hence its larger limits of 360 seconds and 9600
        // frames.
        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(360), "--frames", "9600", "--collection-live-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // The line after the win is given without its count, which the pattern below checks.
        LogOrder.AssertInOrder(log, ["[CollectionLiveTour] start popup steps: 4", "[CollectionLiveTour] bar: 0/1", "[CollectionLiveTour] after the win: ", "[CollectionLiveTour] done"]);
        // The number collected may vary, but the bar must have moved on from its first goal of 1
        // to the next goal of 200, at milestone 1.
        Assert.Matches(@"\[CollectionLiveTour\] after the win: \d+/200, milestone 1", log);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }

    [WindowFact]
    public void The_helicopter_goal_themes_the_collection_events_popup_and_bar_and_the_popup_opens_the_following_leaderboards_prizes()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(The_helicopter_goal_themes_the_collection_events_popup_and_bar_and_the_popup_opens_the_following_leaderboards_prizes))[..^4];
        string[] shots = [.. new[] { "popup", "prizes", "bar" }.Select(s => prefix + "_" + s + ".png")];
        foreach (var shot in shots)
            File.Delete(shot);
        // Key index 2 has to yield the helicopter goal named in the log below, and the leaderboard
        // is needed for the prizes picture.
        LiveCollectionThemeSchedule.Write(data, DateTime.UtcNow.AddDays(-1), DateTime.UtcNow.AddDays(6), keyIndex: 2, withLeaderboard: true);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(240), "--frames", "3000", "--collection-themes-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        LogOrder.AssertInOrder(log, ["[CollectionThemesTour] goal POWERUP_CREATED_HELICOPTER", "[CollectionThemesTour] done"]);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
