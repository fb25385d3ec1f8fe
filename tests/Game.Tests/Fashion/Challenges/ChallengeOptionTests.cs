/*
 * Checks which pieces the choose and upgrade steps offer, and at which level. A test builds its
 * steps, puts them into a ChallengeWorld over a small piece dictionary, sets what is owned and
 * worn, and then reads the step's Options. Options are worked out from the world's save at each
 * reading, so the world has to be alive and the ownership set first. Random picks are drawn many
 * times, and the last test calls the pool filter behind them directly.
 */
using Engine.Logging;
using Fashion;
using Game.Tests.Fashion.Support;
using static Game.Tests.Fashion.Support.FashionWorld;

namespace Game.Tests.Fashion.Challenges;

public sealed class ChallengeOptionTests
{
    /// <summary>Four tops, two shoes, a top with one level and one with four, and a dress that overlaps tops.</summary>
    private const string Wardrobe = FashionWorld.Header + "\n"
        + "Top_Alpha,Common,Alpha,4,,1\n"
        + "Top_Beta,Common,Beta,4,,1\n"
        + "Top_Gamma,Common,Gamma,4,,1\n"
        + "Top_Delta,Common,Delta,4,,1\n"
        + "Shoes_Flat,Common,Flat,3,,1\n"
        + "Shoes_Heel,Common,Heel,3,,1\n"
        + "Bottom_Skirt,Common,Skirt,3,,1\n"
        + "Lips_Gloss,Common,Gloss,2,,1\n"
        + "Dress_Gown,Rare,Gown,4,,2\n";

    /// <summary>
    /// The maximum levels 1 and 4 lie on either side of the two-level room a draw looks for, so the
    /// preferred top is certain.
    /// </summary>
    private const string Narrow = FashionWorld.Header + "\n" + "Top_OneLevel,Common,One Level,1,,1\n" + "Top_FourLevels,Common,Four Levels,4,,1\n";

    /// <summary>
    /// Repeats for the random draws. If two pieces are equally likely, the chance that 25 draws
    /// show only one of them is 2 in 2^25, about one in 17 million.
    /// </summary>
    private const int Draws = 25;

    /// <summary>
    /// Authored names come first and the wrong ones after them. The until count is the total to
    /// fill up to, authored pieces included: two names and a count of 3 leave room for one random
    /// piece.
    /// </summary>
    private static FashionChallengeStepData_ChoosePiece Choose(FashionPieceSlot slot, string[] names, int until = 3, string[]? wrong = null) => new()
    {
        PieceSlot = slot,
        AuthoredOptions =
        [
            .. names.Select(name => new FashionChallengeStepData_ChoosePiece.ChallengePieceChoice { Name = name }),
            .. (wrong ?? []).Select(name => new FashionChallengeStepData_ChoosePiece.ChallengePieceChoice { Name = name, Wrong = true }),
        ],
        RandomOptionsUntilCount = until,
        CollectionDescription = ChallengeWorld.CollectionOf(slot),
    };

    /// <summary>
    /// Puts the steps into a single challenge, so a step's index is its position among the
    /// arguments.
    /// </summary>
    private static ChallengeWorld World(string dictionary, params FashionChallengeStepData[] steps) =>
        new([new FashionChallengeData { Name = "Gala", Steps = [.. steps] }], dictionary);

    [Fact]
    public void Authored_pieces_come_first_and_random_ones_fill_up_without_repeats()
    {
        var step = Choose(FashionPieceSlot.Top, ["Alpha", "Beta"]);
        using var world = World(Wardrobe, step);
        var thirds = new HashSet<string>();
        for (var draw = 0; draw < Draws; draw++)
        {
            // One copy per draw, because reading Options again would draw again and the checks
            // below would look at different draws.
            var options = step.Options.ToList();
            Assert.Equal([Piece("Top_Alpha"), Piece("Top_Beta")], options.Take(2));
            Assert.Equal(3, options.Count);
            thirds.Add(options[2].Identifier.StringID);
        }
        // The subset check rules out a repeat of Alpha or Beta; the count after it proves that
        // both remaining tops do get drawn.
        Assert.Subset(new HashSet<string> { "Top_Gamma", "Top_Delta" }, thirds);
        Assert.Equal(2, thirds.Count);
    }

    [Fact]
    public void Authored_pieces_are_offered_as_written_and_only_they_are_wrong()
    {
        // Four authored entries already exceed the default count of 3, so nothing random is added,
        // nothing is cut off and the doubled Alpha stays doubled.
        var step = Choose(FashionPieceSlot.Top, ["Alpha", "Alpha", "Beta"], wrong: ["Gamma"]);
        using var world = World(Wardrobe, step);
        // Alpha is owned at level 2, so it is offered at 3, while the tops not owned are offered
        // at level 1.
        world.Own("Top_Alpha", 2);
        Assert.Equal([Piece("Top_Alpha", 3), Piece("Top_Alpha", 3), Piece("Top_Beta"), Piece("Top_Gamma")], step.Options);
        Assert.True(step.IsWrongChoice(Id("Top_Gamma")));
        // The verdict goes by the name alone: a dress called Gamma is wrong too, although the
        // wrong entry was written for a top.
        Assert.True(step.IsWrongChoice(Id("Dress_Gamma")));
        Assert.False(step.IsWrongChoice(Id("Top_Alpha")));
        // Delta is not authored at all, and a piece counts as wrong only when an entry marks it
        // so.
        Assert.False(step.IsWrongChoice(Id("Top_Delta")));
    }

    [Fact]
    public void Random_options_end_when_the_collection_has_no_more_pieces_of_the_slot()
    {
        // The step asks for three options but the dictionary has two shoes, so the fill must stop
        // at two and not loop or repeat. The names are sorted because the draw order is random.
        var step = Choose(FashionPieceSlot.Shoes, []);
        using var world = World(Wardrobe, step);
        for (var draw = 0; draw < Draws; draw++)
            Assert.Equal(["Shoes_Flat", "Shoes_Heel"], step.Options.Select(o => o.Identifier.StringID).Order());
    }

    [Fact]
    public void Pieces_owned_at_their_maximum_are_still_drawn_when_nothing_else_is_left()
    {
        var step = Choose(FashionPieceSlot.Shoes, [], until: 1);
        using var world = World(Wardrobe, step);
        // Both shoes end at level 3, so neither has a next level. The drawn one is offered at
        // level 3 and not at an impossible 4.
        world.Own("Shoes_Flat", 3);
        world.Own("Shoes_Heel", 3);
        for (var draw = 0; draw < Draws; draw++)
            Assert.Equal(3, Assert.Single(step.Options).Level);
    }

    [Fact]
    public void A_draw_prefers_pieces_not_owned_then_room_for_two_levels()
    {
        var step = Choose(FashionPieceSlot.Top, [], until: 1);
        using var world = World(Narrow, step);
        // Neither top is owned, so room decides: 0 + 2 levels fit into four but not into one.
        for (var draw = 0; draw < Draws; draw++)
            Assert.Equal(Piece("Top_FourLevels"), Assert.Single(step.Options));
        // At level 1 of 4 this top still has room for two more, yet the top not owned wins, which
        // shows that ownership is weighed before room.
        world.Own("Top_FourLevels", 1);
        for (var draw = 0; draw < Draws; draw++)
            Assert.Equal(Piece("Top_OneLevel"), Assert.Single(step.Options));
    }

    [Fact]
    public void A_missing_collection_or_chooser_leaves_only_the_authored_pieces()
    {
        var missing = new FashionChallengeStepData_ChoosePiece
        {
            PieceSlot = FashionPieceSlot.Top,
            AuthoredOptions = [new() { Name = "Alpha" }],
            CollectionDescription = new() { Collection = ["couture", "nowhere"] },
        };
        // The block disposes the first world before the second one is built. Reading Options once
        // logs one error, and the authored piece is still offered.
        using (var world = World(Wardrobe, missing))
        {
            Assert.Equal([Piece("Top_Alpha")], missing.Options);
            Assert.Equal(1, world.Fashion.Logs.Count(LogLevel.Error, "Cannot find collection: [couture, nowhere]"));
        }
        var step = Choose(FashionPieceSlot.Top, ["Alpha"]);
        using var noChooser = new ChallengeWorld([new FashionChallengeData { Steps = [step] }], Wardrobe, withChooser: false);
        Assert.Equal([Piece("Top_Alpha")], step.Options);
    }

    /// <summary>
    /// The expected level is the owned level plus one, capped at the maximum: 2 gives 3 for a top
    /// with four levels, but 3 stays 3 for shoes with three. Tops and dresses answer for each
    /// other's slot.
    /// </summary>
    public static TheoryData<string, string[], (string Id, int Level)[], FashionPieceSlot, FashionPieceData[]> UpgradePieceCases => new()
    {
        { "the worn piece at its next level", ["Top_Alpha"], [("Top_Alpha", 2)], FashionPieceSlot.Top, [Piece("Top_Alpha", 3)] },
        { "a dress worn for a top", ["Dress_Gown"], [("Dress_Gown", 1)], FashionPieceSlot.Top, [Piece("Dress_Gown", 2)] },
        { "a top worn for a dress", ["Top_Beta"], [("Top_Beta", 1)], FashionPieceSlot.Dress, [Piece("Top_Beta", 2)] },
        { "a piece at its maximum as it is", ["Shoes_Flat"], [("Shoes_Flat", 3)], FashionPieceSlot.Shoes, [Piece("Shoes_Flat", 3)] },
    };

    [Theory]
    [MemberData(nameof(UpgradePieceCases))]
    public void An_upgrade_step_offers_the_piece_the_avatar_wears(string because, string[] worn, (string Id, int Level)[] owned,
        FashionPieceSlot slot, FashionPieceData[] expected)
    {
        var step = new FashionChallengeStepData_UpgradePiece { PieceSlot = slot };
        using var world = World(Wardrobe, step);
        // Owning must come before wearing, because Wear stamps the piece with the level saved at
        // that moment.
        foreach (var (id, level) in owned)
            world.Own(id, level);
        world.Wear(worn);
        Assert.True(expected.SequenceEqual(step.Options), because);
    }

    [Fact]
    public void An_upgrade_step_with_nothing_worn_offers_the_earlier_choice_of_its_slot()
    {
        var choose = Choose(FashionPieceSlot.Top, ["Alpha", "Beta"], until: 2);
        var upgrade = new FashionChallengeStepData_UpgradePiece { PieceSlot = FashionPieceSlot.Top };
        using var world = World(Wardrobe, choose, upgrade);
        // Marks the choice done without making it, so nothing is worn. The upgrade step then
        // offers that step's two authored tops, at level 1 since neither is owned.
        world.Save.MarkChallengeStepComplete(0);
        Assert.Equal([Piece("Top_Alpha"), Piece("Top_Beta")], upgrade.Options);
        Assert.Equal(0, world.Fashion.Logs.Count(LogLevel.Error, "using upgrade any"));
    }

    [Fact]
    public void An_upgrade_step_without_a_piece_or_choice_of_its_slot_falls_back_to_any_worn_piece()
    {
        var upgrade = new FashionChallengeStepData_UpgradePiece { PieceSlot = FashionPieceSlot.Top };
        using var world = World(Wardrobe, upgrade);
        Assert.Empty(upgrade.Options);
        world.Own("Shoes_Flat", 1);
        world.Own("Lips_Gloss", 1);
        world.Wear("Shoes_Flat", "Lips_Gloss");
        // Only one piece comes back, although the lips at level 1 of 2 could grow as well.
        Assert.Equal([Piece("Shoes_Flat", 2)], upgrade.Options);
        // One error for each of the two readings of Options, the empty one included.
        Assert.Equal(2, world.Fashion.Logs.Count(LogLevel.Error, "Could not find option for challenge upgrade step, using upgrade any"));
    }

    /// <summary>
    /// Worn pieces are taken in the order given. In the first row the shoes at 3 of 3 are skipped,
    /// so the lips still make the third option; in the second row four could grow and the last is
    /// cut off. A count of 0 is treated as 1.
    /// </summary>
    public static TheoryData<string, (string Id, int Level)[], int, FashionPieceData[]> UpgradeAnyCases => new()
    {
        { "pieces at their maximum are passed over", [("Top_Alpha", 1), ("Shoes_Flat", 3), ("Bottom_Skirt", 1), ("Lips_Gloss", 1)], 3,
            [Piece("Top_Alpha", 2), Piece("Bottom_Skirt", 2), Piece("Lips_Gloss", 2)] },
        { "at most the step's count", [("Top_Alpha", 1), ("Shoes_Flat", 1), ("Bottom_Skirt", 1), ("Lips_Gloss", 1)], 3,
            [Piece("Top_Alpha", 2), Piece("Shoes_Flat", 2), Piece("Bottom_Skirt", 2)] },
        { "a count of none still offers one", [("Top_Alpha", 1), ("Shoes_Flat", 1)], 0, [Piece("Top_Alpha", 2)] },
        { "everything at its maximum: the first worn piece as it is", [("Shoes_Flat", 3), ("Lips_Gloss", 2)], 3, [Piece("Shoes_Flat", 3)] },
        { "nothing worn: nothing", [], 3, [] },
    };

    [Theory]
    [MemberData(nameof(UpgradeAnyCases))]
    public void An_upgrade_of_any_piece_offers_worn_pieces_that_can_still_grow(string because, (string Id, int Level)[] worn, int maxCount,
        FashionPieceData[] expected)
    {
        var step = new FashionChallengeStepData_UpgradeAny { MaxCount = maxCount };
        using var world = World(Wardrobe, step);
        foreach (var (id, level) in worn)
            world.Own(id, level);
        world.Wear([.. worn.Select(w => w.Id)]);
        Assert.True(expected.SequenceEqual(step.Options), because);
    }

    [Fact]
    public void The_pool_filters_fall_back_in_order()
    {
        using var world = World(Wardrobe);
        List<FashionPieceIdentifier> tops = [Id("Top_Alpha"), Id("Top_Beta"), Id("Dress_Gown")];
        // Both tops are excluded and the dress is of another slot, so the pool is empty:
        // exclusions are not relaxed when nothing remains.
        Assert.Empty(FashionChallengeChooseItem.GetItemPool(FashionPieceSlot.Top, [Id("Top_Alpha"), Id("Top_Beta")], tops, 2));
        world.Own("Top_Alpha", 3);
        world.Own("Top_Beta", 1);
        // With room for 2 asked, Alpha fails at 3 + 2 = 5 of 4 levels and Beta passes at 1 + 2 =
        // 3.
        Assert.Equal([Id("Top_Beta")], FashionChallengeChooseItem.GetItemPool(FashionPieceSlot.Top, [], tops, 2));
        // Room for 4 fits neither, at 7 and 5, so the filter is dropped and both owned tops
        // return.
        Assert.Equal([Id("Top_Alpha"), Id("Top_Beta")], FashionChallengeChooseItem.GetItemPool(FashionPieceSlot.Top, [], tops, 4));
        // Own adds to what is there: Alpha goes from 3 to 4 and Beta from 1 to 4, both at their
        // maximum, and they are still returned.
        world.Own("Top_Alpha", 1);
        world.Own("Top_Beta", 3);
        Assert.Equal([Id("Top_Alpha"), Id("Top_Beta")], FashionChallengeChooseItem.GetItemPool(FashionPieceSlot.Top, [], tops, 2));
        Assert.Equal([Id("Dress_Gown")], FashionChallengeChooseItem.GetItemPool(FashionPieceSlot.Dress, [], tops, 2));
    }
}
