/*
 * Runs the app's profile tour in a process of its own, from the player's edit buttons through the
 * standings to a rival's profile, and checks the exit code, the log's order and three screenshots.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;

namespace App.Tests;

public sealed class ProfileViewWindowTests() : DataFolderTest("cc-app")
{
    [WindowFact]
    public void The_profile_shows_its_edit_buttons_and_a_rivals_portrait_on_the_standings_opens_the_rivals_profile()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(The_profile_shows_its_edit_buttons_and_a_rivals_portrait_on_the_standings_opens_the_rivals_profile))[..^4];
        string[] shots = [.. new[] { "edit", "standings", "rival" }.Select(s => prefix + "_" + s + ".png")];
        foreach (var shot in shots)
            File.Delete(shot);
        // Starting yesterday and ending in six days, the leaderboard is running whatever the hour
        // of the test.
        LiveLeaderboardSchedule.Write(data, DateTime.UtcNow.AddDays(-1), DateTime.UtcNow.AddDays(6));

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(300), "--frames", "6000", "--simulated-players", "6", "--profile-view-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // The six portraits expected here go with the six simulated players asked for on the
        // command line.
        LogOrder.AssertInOrder(log, ["[ProfileViewTour] edit: True", "[ProfileViewTour] standings portraits: 6", "[ProfileViewTour] rival: ", "[ProfileViewTour] done"]);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
