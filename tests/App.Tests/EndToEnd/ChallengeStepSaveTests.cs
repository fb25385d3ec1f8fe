/*
 * Buys the first two steps of the opening challenge through the game's own step objects, waits
 * until the server holds the result, then restarts and reads everything back. The third step is
 * tried with too few stars to show that a refusal leaves the progress and the stars as they were.
 */
using App.Tests.Support;
using Fashion;

namespace App.Tests.EndToEnd;

public sealed class ChallengeStepSaveTests
{
    [Fact]
    public async Task Steps_bought_in_the_running_game_reach_the_server_and_stay_after_a_restart_and_an_unaffordable_one_changes_nothing()
    {
        await using var game = await HeadlessGame.StartAsync();
        MenuVisit.Settle(game, visit: 1);
        Assert.NotNull(FashionChallengeChooseItem.Existing);
        var challenge = FashionManager.Instance!.GetActiveChallenge()!;
        Assert.Equal(("Garden Party", false), (challenge.Name, challenge.IsEndOfChallenges()));
        var stars = ProgressionHandler.Existing!.GetNumStars();
        var ready = challenge.Steps[0];
        var dress = Assert.IsType<FashionChallengeStepData_ChoosePiece>(challenge.Steps[1]);
        var shoes = challenge.Steps[2];
        // Grants exactly the cost of two steps, so after both purchases the star count is back at
        // its starting value and the third step cannot be paid from the grant.
        game.Runtime.RunAsFrameWork(() => ProgressionHandler.Existing!.AddStars(ready.Cost + dress.Cost, "test"));

        List<FashionPieceData> options = [];
        game.Runtime.RunAsFrameWork(() =>
        {
            Assert.True(ready.PerformStep(null));
            options = [.. dress.Options];
            // Picks the last option, not the first, so a save that fell back to the first dress
            // would be noticed.
            Assert.True(dress.ChoosePiece(null, options[^1]));
            Assert.False(shoes.PerformStep(null));
        });
        var picked = options[^1];
        Assert.Equal(3, options.Count);
        Assert.Equal(stars, ProgressionHandler.Existing!.GetNumStars());

        // The stored index counts from zero: 1 means that steps 0 and 1 are done, read back below
        // as a count of 2. The challenge record and the dress record must both have arrived before
        // the restart.
        game.StepUntil(() => Record(game, FashionSaveData.CHALLENGES_KEY_NAME)?.Contains("\"ContiguousCompletedChallengeStepIndex\": 1", StringComparison.Ordinal) == true
            && Record(game, FashionSaveData.CHALLENGES_KEY_NAME)!.Contains(picked.Identifier.StringID, StringComparison.Ordinal)
            && Record(game, "Dress_pieces")?.Contains(picked.Identifier.StringID, StringComparison.Ordinal) == true,
            "the challenge progress and the dress reach the server");

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        var save = FashionSaveData.Instance!;
        Assert.Equal((0, 2), (save.GetCurrentChallengeIndex(), save.GetCompletedChallengeStepCount()));
        Assert.Equal([picked], save.GetPieceSet("CHALLENGE", copy: false).Pieces);
        Assert.Equal((1, FashionAvatarStatus.InZazo), (save.GetFashionPieceLevel(picked.Identifier), save.GetAvatarData().Status));
        Assert.Equal(stars, ProgressionHandler.Existing!.GetNumStars());
        Assert.Equal([2], FashionManager.Instance!.GetActiveChallenge()!.GetActiveSteps(false).Select(step => step.Index));
    }

    /// <summary>
    /// Gives null while the server has no such record, which keeps the polling condition false
    /// instead of throwing.
    /// </summary>
    private static string? Record(HeadlessGame game, string key) =>
        game.ServerStorage().FirstOrDefault(r => r.Collection == FashionSaveData.SAVE_COLLECTION_NAME && r.Key == key)?.Value;
}
