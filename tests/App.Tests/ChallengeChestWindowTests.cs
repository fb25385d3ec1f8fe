/*
 * Runs the challenge chest tour in a real window and checks that its rewards appear one after
 * another, through the log and four screenshots. The closed chest and the coins have pictures of
 * their own, while the crowns and the piece are also checked by their logged text.
 */
using App.Tests.Support;

namespace App.Tests;

public sealed class ChallengeChestWindowTests() : DataFolderTest("cc-challenge-chest-window")
{
    [WindowFact]
    public void A_challenge_chest_shows_its_crowns_and_new_dress_in_their_own_views_then_its_coins_in_the_window()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(A_challenge_chest_shows_its_crowns_and_new_dress_in_their_own_views_then_its_coins_in_the_window))[..^4];
        string[] shots = [.. new[] { "_closed", "_crowns", "_piece", "_coins" }.Select(s => prefix + s + ".png")];
        foreach (var shot in shots)
            File.Delete(shot);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(300), "--frames", "1800", "--challenge-chest-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // Pins the order and the contents: 5 crowns, then the named new piece, then the chest's
        // own state.
        LogLines.InOrder(log, ["[ChallengeChestTour] crowns +5", "[ChallengeChestTour] piece NEW PIECE! Daisy Sundress Common", "[ChallengeChestTour] chest state"]);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
