/*
 * Sends the app through the reward road tour in a separate process: profile, claim, piece and
 * chest. Nothing is scheduled beforehand; the test only reads the results afterwards, from the
 * exit code, the log and the screenshots in turn.
 */
using App.Tests.Support;

namespace App.Tests;

public sealed class RewardRoadWindowTests() : DataFolderTest("cc-app")
{
    [WindowFact]
    public void The_profile_opens_the_reward_road_whose_claim_shows_its_coins_and_a_chest_drops_in_opens_and_shows_its_rewards()
    {
        // Four characters, the length of ".png", come off the end so the names below can be
        // appended, as in "_road.png".
        var prefix = RepositoryPaths.Screenshot(nameof(The_profile_opens_the_reward_road_whose_claim_shows_its_coins_and_a_chest_drops_in_opens_and_shows_its_rewards))[..^4];
        string[] shots = [.. new[] { "profile", "road", "claim", "claimed", "piece_info", "piece_card", "piece_upgrade", "chest_closed", "chest_opening", "chest_rewards" }.Select(s => prefix + "_" + s + ".png")];
        // Clears earlier pictures so that only this run's shots can pass.
        foreach (var shot in shots)
            File.Delete(shot);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(240), "--frames", "3600", "--reward-road-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // The claim is traced through the cards: the first goes from ReadyToClaim to Claimed and
        // the other five keep their states.
        string[] expected =
        [
            "[RewardRoadTour] badge shown",
            "[RewardRoadTour] cards: ReadyToClaim, ReadyToClaim, ReadyToClaim, InProgress, NotReached, NotReached",
            "[RewardRoadTour] claim shows: CoinsReward 150",
            "[RewardRoadTour] after the claim: Claimed, ReadyToClaim, ReadyToClaim, InProgress, NotReached, NotReached",
            "[RewardRoadTour] piece info: Top_RuffledPoetBlouse, 5 levels",
            "[RewardRoadTour] piece card ReadyToClaim",
            "[RewardRoadTour] piece shown: Top_RuffledPoetBlouse",
            "[RewardRoadTour] then shows: LivesReward, CoinsReward",
            "[RewardRoadTour] chest state RewardsShowingState",
            "[RewardRoadTour] chest presented",
            "[RewardRoadTour] done; presenting False",
        ];
        LogOrder.AssertInOrder(log, expected);
        // Checked last, so a failed or incomplete tour is reported by its output or log first.
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
