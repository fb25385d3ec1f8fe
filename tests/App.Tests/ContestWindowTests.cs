/*
 * Drives the app through two scripted contest tours in a separate process and checks exit code,
 * log order and screenshots. One test writes a contest schedule and asks for six simulated
 * contestants; the other removes the prepared server configuration and meets the contest a default
 * install has. Both prepare the data folder before the process starts, since the process is given
 * that same folder.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;

namespace App.Tests;

public sealed class ContestWindowTests() : DataFolderTest("cc-app")
{
    /// <summary>
    /// Each name serves twice, as a screenshot suffix and as a marker in the log, so the order here
    /// must be the order in which the tour logs its steps.
    /// </summary>
    private static readonly string[] Shots =
    [
        "home", "locked", "can_enter", "crowns_toast", "dress_up", "preview", "wait_vote", "can_vote", "voting", "favourite", "profile", "profile_piece", "voted", "calculating", "results_ready",
        "results", "breakdown", "special", "special_collect", "entries_closed", "notice",
    ];

    [WindowFact]
    public void The_contest_page_shows_each_state_an_entry_from_the_dressing_room_votes_results_with_breakdown_and_the_special_results()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(The_contest_page_shows_each_state_an_entry_from_the_dressing_room_votes_results_with_breakdown_and_the_special_results))[..^4];
        string[] shots = [.. Shots.Select(s => prefix + "_" + s + ".png")];
        foreach (var shot in shots)
            File.Delete(shot);
        ContestScreensSchedule.Write(data, DateTime.UtcNow);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(420), "--frames", "30000", "--simulated-contestants", "6", "--contest-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // The colon closes each marker: without it, "[ContestTour] results" would also match the
        // "results_ready" line that comes earlier.
        LogOrder.AssertInOrder(log, [.. Shots.Select(s => "[ContestTour] " + s + ":"), "[ContestTour] done"]);
        Assert.Contains(", refused 0", log);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }

    [WindowFact]
    public void A_default_install_meets_the_shipped_weekly_contest_and_votes_on_the_bots_looks_after_entering()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(A_default_install_meets_the_shipped_weekly_contest_and_votes_on_the_bots_looks_after_entering))[..^4];
        string[] steps = ["home", "panel", "preview", "can_vote", "voting", "voted"];
        foreach (var step in steps)
            File.Delete(prefix + "_" + step + ".png");
        // Must happen before the launch, so that the process does not find this configuration in
        // its data folder.
        File.Delete(EmptyServerConfiguration.PathIn(data));

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(300), "--frames", "12000", "--shipped-contest-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // The tour can end early when the contest takes no more entries, so the outcome depends on
        // when the test runs. In that case just "home" and "panel" are expected; otherwise all six
        // steps and one counted vote are.
        var entriesClosed = log.Contains("[ShippedContestTour] done; entries closed", StringComparison.Ordinal);
        string[] shown = entriesClosed ? steps[..2] : steps;
        LogOrder.AssertInOrder(log, [.. shown.Select(s => "[ShippedContestTour] " + s + ":"), "[ShippedContestTour] done"]);
        if (!entriesClosed)
            Assert.Contains("votes counted 1, refused 0", log);
        // Checks the steps in `shown` rather than `steps`, because an early end is not expected to
        // leave the later images.
        foreach (var step in shown)
            Assert.True(PngImage.Read(prefix + "_" + step + ".png").DistinctColours() > 50, step + " looks blank");
    }
}
