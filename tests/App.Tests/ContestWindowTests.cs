using App.Tests.EndToEnd;
using App.Tests.Support;

namespace App.Tests;

public sealed class ContestWindowTests() : DataFolderTest("cc-app")
{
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
        LogOrder.AssertInOrder(log, [.. Shots.Select(s => "[ContestTour] " + s + ":"), "[ContestTour] done"]);
        Assert.Contains(", refused 0", log);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
