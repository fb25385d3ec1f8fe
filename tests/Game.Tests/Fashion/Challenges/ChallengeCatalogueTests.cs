/*
 * Checks the challenge catalogue: first the shipped content, then a small catalogue with
 * deliberate faults. ShippedWorld feeds the content files to a ChallengeWorld, so a change to that
 * data can fail these tests without any change to code. The tests reach challenges through the
 * manager by index, or through the world's active one, which moves on as the save completes
 * challenges. A challenge that does not read is dropped with an error log and not an exception, so
 * the logs are checked too.
 */
using Common;
using Engine.Data;
using Engine.Logging;
using Fashion;
using Match3;

namespace Game.Tests.Fashion.Challenges;

public sealed class ChallengeCatalogueTests
{
    /// <summary>
    /// A file that is missing from the content folder throws here and fails the test.
    /// </summary>
    private static string Shipped(string address) => File.ReadAllText(Path.Combine(ContentFolder.Locate(), address));

    private static ChallengeWorld ShippedWorld(int stars = 0) => new(null, Shipped(FashionManager.REMOTE_PIECE_DICTIONARY_ADDRESS), stars: stars,
        catalogueJson: Shipped(ChallengeWorld.CatalogueFile), configTable: Shipped(ChallengeWorld.ConfigTable));

    [Fact]
    public void The_shipped_challenges_end_with_the_marker_and_offer_pieces_of_the_clothing_collections()
    {
        using var world = ShippedWorld();
        // Counts the end marker too, so a count of 7 means six playable challenges; the loops in
        // the other tests stop at the count minus one for the same reason.
        var count = world.Manager.GetChallengeCount();
        var challenges = Enumerable.Range(0, count).Select(i => world.Manager.GetChallenge(i)!).ToList();
        Assert.True(count >= 7);
        Assert.True(challenges[^1].IsEndOfChallenges());
        Assert.All(challenges[..^1], challenge =>
        {
            Assert.False(challenge.IsEndOfChallenges());
            Assert.True(challenge.TotalSteps >= 3);
            // A step's index must equal its place in the list.
            Assert.Equal(Enumerable.Range(0, challenge.TotalSteps), challenge.Steps.Select(step => step.Index));
            Assert.True(challenge.ChestReward is ChestReward chest ? chest.GetRewards().Count > 0 : challenge.ChestReward is global::Gacha.GachaReward { GachaBoxName.Length: > 0 },
                challenge.Name + "'s chest is neither a chest with rewards nor a named box");
            foreach (var choice in challenge.Steps.OfType<FashionChallengeStepData_ChoosePiece>())
            {
                var items = world.Tree.GetCollection(choice.CollectionDescription)!.GetItems().Select(item => item.Reward!.GetIdentifier()).ToList();
                var options = choice.Options.ToList();
                // Random options fill up to the given count but do not cut authored ones: 2
                // authored with a count of 4 give 4, and 5 authored still give 5.
                Assert.Equal(Math.Max(choice.AuthoredOptions.Count, choice.RandomOptionsUntilCount), options.Count);
                Assert.All(options, option => Assert.Contains(option.Identifier.StringID, items));
                Assert.All(options, option => Assert.Equal(choice.Slot, option.Identifier.Slot));
            }
        });
        // The marker is part of this list, so its theme must differ from the others as well.
        Assert.Equal(challenges.Count, challenges.Select(challenge => challenge.Theme).Distinct().Count());
        // A dropped challenge would be missing from the list checked above, so only the log would
        // reveal it.
        Assert.Equal(0, world.Fashion.Logs.Count(LogLevel.Error, "[Challenges]"));
        Assert.Empty(world.Progression.Bugs);
    }

    [Fact]
    public void Each_shipped_challenge_has_a_bonus_level_with_coins()
    {
        using var world = ShippedWorld();
        for (var index = 0; index < world.Manager.GetChallengeCount() - 1; index++)
        {
            // Bonus levels are numbered from 1, so challenge 0 uses level 1.
            var address = LoadLevelConfig.GetLevelAddressableKey("Match3", index + 1, "Bonus");
            var level = LoadLevelConfig.Parse<LevelConfigFile>(Shipped(address), address);
            Assert.NotNull(level);
            Assert.Equal(LevelDifficulty.BONUS, level.LevelDifficulty);
            Assert.Contains(level.GetAvailableGems(), gem => gem.PieceType == Piece.PieceType.COIN);
        }
    }

    [Fact]
    public void The_stars_a_shipped_challenge_costs_buy_all_of_it()
    {
        using var world = ShippedWorld();
        for (var index = 0; index < world.Manager.GetChallengeCount() - 1; index++)
        {
            var challenge = world.Active;
            // Gives exactly the total cost: a step that costs more than its share fails to
            // perform, and one that costs less leaves stars for the zero check below.
            world.Progression.Stars = challenge.GetTotalStepCost();
            Assert.True(challenge.AreAllStepsCompletable());
            // Active steps are fetched again after each one, as completing a step can open those
            // that have it as a parent. A step that never opens ends the loop early and fails the
            // completeness check.
            while (challenge.GetActiveSteps(false).FirstOrDefault() is { } step)
                Assert.True(step.PerformStep(null), $"{challenge.Name} step {step.Index}");
            Assert.True(challenge.AreAllStepsComplete(), challenge.Name);
            Assert.Equal(0, world.Progression.Stars);
            // Moves the active challenge on for the next round; after the last round it is the end
            // marker.
            world.Save.MarkChallengeComplete();
        }
        Assert.True(world.Active.IsEndOfChallenges());
        Assert.Equal(0, world.Fashion.Logs.Count(LogLevel.Error, "[Challenges]"));
    }

    [Fact]
    public void A_challenge_that_does_not_read_is_skipped_by_name_and_the_others_load()
    {
        const string Zazo = """{"Type": "FashionChallengeStepData_GetZazoReady", "Object": {"_cost": 2}}""";
        // Priceless has a cost that is no number, Mystery an unknown step type, Waiting a parent 4
        // among two steps and Slotless a slot of "Hat"; one entry is a bare string. Gala comes
        // last to show that loading goes on after them.
        var catalogue = $$$"""
            { "MaxWrongChoiceWarnings": 5, "_allStarChestCost": 30, "_challenges": [
              { "_name": "Garden", "_steps": [{{{Zazo}}}] },
              { "_name": "Priceless", "_steps": [{"Type": "FashionChallengeStepData_GetZazoReady", "Object": {"_cost": "lots"}}] },
              { "_name": "Mystery", "_steps": [{{{Zazo}}}, {"Type": "FashionChallengeStepData_Teleport", "Object": {}}] },
              { "_name": "Waiting", "_steps": [{{{Zazo}}}, {"Type": "FashionChallengeStepData_GetZazoReady", "Object": {"_parents": [4]}}] },
              { "_name": "Slotless", "_steps": [{"Type": "FashionChallengeStepData_ChoosePiece", "Object": {"_slot": "Hat"}}] },
              "not a challenge",
              { "_name": "Gala", "_theme": "Evening", "_steps": [{{{Zazo}}}, {"Type": "FashionChallengeStepData_UpgradePiece", "Object": {"_slot": "Top", "_parents": [0, 1]}}] }
            ] }
            """;
        using var world = new ChallengeWorld(null, catalogueJson: catalogue);
        Assert.Equal(["Garden", "Gala"], Enumerable.Range(0, world.Manager.GetChallengeCount()).Select(i => world.Manager.GetChallenge(i)!.Name));
        // An entry without a name is reported by its position from 0, which makes the bare string
        // '#5'.
        foreach (var name in new[] { "'Priceless'", "'Mystery'", "'Waiting'", "'Slotless'", "'#5'" })
            Assert.Equal(1, world.Fashion.Logs.Count(LogLevel.Error, "[Challenges] Challenge " + name));
        // Dropped entries leave no gap, so Gala is at index 1 although it stands at position 6 in
        // the JSON.
        var gala = world.Manager.GetChallenge(1)!;
        Assert.Equal(("Evening", 2, 1, FashionPieceSlot.Top), (gala.Theme, gala.Steps[0].Cost, gala.Steps[1].Index, ((FashionChallengeStepData_UpgradePiece)gala.Steps[1]).Slot));
        Assert.Equal([0, 1], gala.Steps[1].Parents);
        Assert.Equal(30, world.Manager.GetAllStarChestCost());
    }
}
