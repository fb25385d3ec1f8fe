/*
 * Runs the app in a real window with the analytics tour and judges the run from outside, by its
 * exit code, game log, cached queue file and screenshots. The tour in the child process does the
 * tapping; this test only supplies the screenshot prefix and the data folder.
 */
using App.Tests.Support;

namespace App.Tests;

/// <summary>
/// Classes that share an xUnit collection name do not run in parallel with each other.
/// </summary>
[Collection("PresentationWindows")]
public sealed class AnalyticsWindowTests() : DataFolderTest("cc-app")
{
    [WindowFact]
    public void The_developers_analytics_panel_shows_takes_an_interval_prints_the_cached_test_events_and_its_cache_and_quit_ends_the_App()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(The_developers_analytics_panel_shows_takes_an_interval_prints_the_cached_test_events_and_its_cache_and_quit_ends_the_App))[..^4];
        string[] shots = [prefix + "_tall_dialog.png", prefix + "_menu.png", prefix + "_panel.png", prefix + "_cached.png", prefix + "_held.png"];
        // Old pictures go first, so one left by an earlier run cannot pass for this run's.
        foreach (var shot in shots)
            File.Delete(shot);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(180), "--frames", "100000", "--analytics-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        Assert.Contains("[AnalyticsTour] the collection page closed by its X: True, the panel stayed shut: True", log);
        Assert.Contains("[AnalyticsTour] interval 2.5 s, printed CACHED FILE CONTENTS:", log);
        Assert.Contains("[AnalyticsTour] sends held: True", log);
        // With sends held, the test events must still be in the queue file after the app has
        // ended.
        Assert.Contains("test psuh notification event", File.ReadAllText(Path.Combine(data, "analytics", QuenzaQueueFile.CACHED_EVENTS_FILE_NAME)));
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
