/*
 * Runs the challenge tour in a real window, from a new challenge to the end of the content, and
 * checks the states it passed through and a picture of each stop. Shots names the pictures; the
 * test turns each name into a path, deletes old files, runs the tour once and then reads the log
 * and the images.
 */
using App.Tests.Support;

namespace App.Tests;

public sealed class ChallengeWindowTests() : DataFolderTest("cc-app")
{
    /// <summary>
    /// Each name is the suffix of a picture the tour has to write; some, such as "flag" and
    /// "bonus_level", have no line in the log check and are covered by their picture alone.
    /// </summary>
    private static readonly string[] Shots =
        ["looks", "new", "steps", "step_complete", "choose", "choice", "piece", "piece_six_levels", "outfit_complete", "complete_button", "complete", "bonus_level", "bonus_win", "after_bonus", "after_bonus_open", "after_bonus_coins", "flag", "next", "end"];

    [WindowFact]
    public void The_challenge_screen_shows_a_new_challenge_its_steps_a_choice_the_completed_look_the_bonus_level_its_chest_and_the_end_of_content()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(The_challenge_screen_shows_a_new_challenge_its_steps_a_choice_the_completed_look_the_bonus_level_its_chest_and_the_end_of_content))[..^4];
        string[] shots = [.. Shots.Select(s => prefix + "_" + s + ".png")];
        foreach (var shot in shots)
            File.Delete(shot);

        // The fixed seed keeps random outcomes the same from run to run, which the exact state
        // order and final challenge number below depend on.
        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(300), "--frames", "9000", "--seed", "7", "--challenge-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // State 10 is expected twice, first with its button and then completed, and state 0
        // returns after the chest, when the next challenge is offered. Since the entries are
        // matched in order, a new one has to go at its place in the flow.
        LogOrder.AssertInOrder(log,
        [
            "[ChallengeTour] new: FashionChallengeState_0_NewChallenge",
            "[ChallengeTour] steps: FashionChallengeState_1_DisplaySteps",
            "[ChallengeTour] choice: FashionChallengeState_2_DisplayPieceChoices",
            "[ChallengeTour] piece: FashionChallengeState_4_PieceUnlock",
            "[ChallengeTour] outfit_complete: FashionChallengeState_9_OutfitComplete",
            "[Challenges] Starting State ChallengeComplete",
            "[ChallengeTour] complete_button: FashionChallengeState_10_ChallengeComplete",
            "[ChallengeTour] complete: FashionChallengeState_10_ChallengeComplete",
            "[Challenges] Returning from bonus level",
            "[ChallengeTour] after_bonus: FashionChallengeState_14_ChestReward",
            "[ChallengeTour] next: FashionChallengeState_0_NewChallenge",
            "[Challenges] reached end of challenge content",
            "[ChallengeTour] end: FashionChallengeState_15_EndOfChallengeContent",
            "[ChallengeTour] done; challenge 6",
        ]);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
