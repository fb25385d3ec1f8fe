/*
 * Runs the challenge box tour in a real window and checks its exit code, its log and its three
 * screenshots. The tour opens the box and logs the summary before the piece info, which the order
 * check relies on.
 */
using App.Tests.Support;

namespace App.Tests;

public sealed class ChallengeBoxWindowTests() : DataFolderTest("cc-app")
{
    [WindowFact]
    public void The_challenge_boxs_opening_summary_and_its_pieces_info_are_drawn()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(The_challenge_boxs_opening_summary_and_its_pieces_info_are_drawn))[..^4];
        string[] shots = [.. new[] { "opening", "summary", "piece_info" }.Select(s => prefix + "_" + s + ".png")];
        foreach (var shot in shots)
            File.Delete(shot);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(240), "--frames", "3000", "--challenge-box-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        LogOrder.AssertInOrder(log, ["[ChallengeBoxTour] summary: ", "[ChallengeBoxTour] piece info: "]);
        // Accepts either name and whatever counts the run produced, so the check covers the form
        // of the line and not the amounts.
        Assert.Matches(@"\[ChallengeBoxTour\] summary: (Lips|Eyes), collected \d+ / \d+", log);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
