/*
 * Sends the app, in its own process, through the crown board, the friends tab, the profile and a
 * rename. The test then reads the game log and the screenshots written under `prefix`. Success
 * needs a zero exit code, the expected lines in order and images with more than 50 distinct
 * colours.
 */
using App.Tests.Support;

namespace App.Tests;

/// <summary>
/// xUnit does not run test classes of the same collection in parallel with each other, which keeps
/// this window test apart from the others in the group.
/// </summary>
[Collection("PresentationWindows")]
public sealed class CrownBoardWindowTests() : DataFolderTest("cc-app")
{
    [WindowFact]
    public void The_crown_board_with_other_players_and_the_profile_from_the_hud_show_in_the_window()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(The_crown_board_with_other_players_and_the_profile_from_the_hud_show_in_the_window))[..^4];
        string[] shots = [prefix + "_board.png", prefix + "_board_scrolled.png", prefix + "_friends.png", prefix + "_profile.png", prefix + "_random_name.png", prefix + "_profile_rewards.png", prefix + "_after_rename.png"];
        foreach (var shot in shots)
            File.Delete(shot);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(180), "--frames", "2100", "--crown-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        string[] expected =
        [
            "[CrownBoardTour] 20 players posted their crowns", "[CrownBoardTour] board shown: 13 rows, player row ",
            "[CrownBoardTour] board scrolled: pinned row hidden", "[CrownBoardTour] friends shown: 3 rows",
            "[CrownBoardTour] profile shown: open", "[CrownBoardTour] random name: VALID", "[CrownBoardTour] rewards tab: shown", "[CrownBoardTour] global tab tapped: friends False, 13 rows", "[CrownBoardTour] after the rename: 13 rows, pinned row ",
        ];
        // Each search begins where the previous match ended, so a line logged too early counts as
        // missing. The two "13 rows" board lines therefore cannot stand in for each other.
        var at = 0;
        foreach (var line in expected)
        {
            var found = log.IndexOf(line, at, StringComparison.Ordinal);
            Assert.True(found >= 0, $"'{line}' missing after position {at} in:\n{log}");
            at = found + line.Length;
        }
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
