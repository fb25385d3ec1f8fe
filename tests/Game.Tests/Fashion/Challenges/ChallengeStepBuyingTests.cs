/*
 * Checks what buying a challenge step does to the stars, the save, the cloud pushes and the
 * analytics. Each test builds a challenge, starts a ChallengeWorld with a given number of stars,
 * and buys through PerformStep or, for a picked piece, ChoosePiece. The return value tells whether
 * the purchase was accepted; the tests then read the effects from the world's save and its fakes.
 * A refused purchase must leave all of these as they were, apart from a logged warning.
 */
using Engine.Logging;
using Fashion;
using Game.Tests.Support;
using static Game.Tests.Fashion.Support.FashionWorld;

namespace Game.Tests.Fashion.Challenges;

public sealed class ChallengeStepBuyingTests
{
    private const string Blouse = "Top_SilkBlouse";

    private static FashionChallengeData Gala(params FashionChallengeStepData[] steps) => new() { Name = "Gala", Steps = [.. steps] };

    /// <summary>
    /// The empty parent list lets the step be bought at any position, without waiting for the first
    /// step.
    /// </summary>
    private static FashionChallengeStepData_ChoosePiece ChooseTop(int cost, params string[] names) => new()
    {
        Cost = cost, PieceSlot = FashionPieceSlot.Top, Parents = [],
        AuthoredOptions = [.. names.Select(name => new FashionChallengeStepData_ChoosePiece.ChallengePieceChoice { Name = name })],
        CollectionDescription = ChallengeWorld.CollectionOf(FashionPieceSlot.Top),
    };

    /// <summary>
    /// Rows hold a factory and a way to buy, so the theory makes its own step and can go through
    /// either PerformStep or ChoosePiece. All cost 3, one more than the stars the test hands out.
    /// </summary>
    public static TheoryData<string, Func<FashionChallengeStepData>, Func<FashionChallengeStepData, bool>> UnaffordableSteps => new()
    {
        { "zazo ready", () => new FashionChallengeStepData_GetZazoReady { Cost = 3 }, static step => step.PerformStep(null) },
        { "choice picked", () => ChooseTop(3, "SilkBlouse"), static step => ((FashionChallengeStepData_Choose)step).ChoosePiece(null, Piece(Blouse)) },
        { "choice taken first", () => ChooseTop(3, "SilkBlouse"), static step => step.PerformStep(null) },
        { "upgrade of any worn piece", () => new FashionChallengeStepData_UpgradeAny { Cost = 3, Parents = [] }, static step => step.PerformStep(null) },
        { "debug reset", () => new FashionChallengeStepData_DebugReset { Cost = 3 }, static step => step.PerformStep(null) },
    };

    [Theory]
    [MemberData(nameof(UnaffordableSteps))]
    public void A_step_the_stars_do_not_cover_spends_nothing_and_changes_nothing(string kind, Func<FashionChallengeStepData> make,
        Func<FashionChallengeStepData, bool> buy)
    {
        var step = make();
        using var world = new ChallengeWorld([Gala(step)], stars: 2);
        // The worn tee gives the upgrade row something to offer. With nothing on offer that step
        // would complete for free and return true.
        world.Own("Top_PlainTee", 1);
        world.Wear("Top_PlainTee");
        // Writes the setup to the file first, so that a later difference can only come from the
        // refused purchase. The crowns are read after Own too, because levels pay crowns.
        world.Save.SaveIfDirty();
        var before = WrittenSaves.Read(world.Fashion.SavePath);
        var crowns = world.Progression.Crowns;

        Assert.False(buy(step), kind);

        // Saves once more, since a change left only in memory would not show up in the file.
        world.Save.SaveIfDirty();
        Assert.Equal(before, WrittenSaves.Read(world.Fashion.SavePath));
        Assert.Equal((2, crowns), (world.Progression.Stars, world.Progression.Crowns));
        Assert.Equal(0, world.Active.GetCompletedStepCount());
        Assert.Empty(world.Fashion.Cloud.KeyPushes);
        Assert.Empty(world.Fashion.Cloud.SubscriberSaves);
        Assert.Empty(world.Fashion.Analytics.Unlocks);
        Assert.Equal(1, world.Fashion.Logs.Count(LogLevel.Warning, "costs 3 stars and the player has 2; nothing was bought"));
    }

    [Fact]
    public void Getting_ready_spends_the_stars_and_saves_the_avatar_ready()
    {
        var step = new FashionChallengeStepData_GetZazoReady { Cost = 2 };
        // A second step keeps the challenge unfinished after the first is bought.
        using var world = new ChallengeWorld([Gala(step, new FashionChallengeStepData_GetZazoReady())], stars: 5);
        var counted = 0;
        world.Progression.AddCurrencyChangedListener(() => counted++);

        Assert.True(step.PerformStep(null));

        Assert.Equal(3, world.Progression.Stars);
        Assert.Equal(FashionAvatarStatus.InZazo, world.Save.GetAvatarData().Status);
        Assert.True(world.Save.IsChallengeStepComplete(0));
        // The order matters here: the avatar's new status is pushed first, then the challenge
        // progress.
        Assert.Equal([["profileLook"], ["challenges"]], world.Fashion.Cloud.KeyPushes);
        Assert.Equal(["STATS"], world.Fashion.Cloud.SubscriberSaves);
        Assert.Equal(1, counted);
    }

    [Fact]
    public void Choosing_a_piece_gives_it_pays_its_crowns_and_dresses_the_challenge_look()
    {
        var first = ChooseTop(2, "SilkBlouse");
        // Offers the same blouse again, so that after the first purchase this step has it as an
        // upgrade to level 2.
        var second = ChooseTop(1, "SilkBlouse");
        using var world = new ChallengeWorld([Gala(first, second)], stars: 3);
        var looks = new List<(string Context, int Pieces)>();
        // The piece count is taken inside the listener, which proves that the look already holds
        // the blouse when the event is raised.
        world.Save.AddPieceSetUpdatedListener((context, set) => looks.Add((context, set.GetNumPieces())));

        Assert.True(first.ChoosePiece(null, first.Options.First()));

        Assert.Equal(1, world.Progression.Stars);
        Assert.Equal(1, world.Save.GetFashionPieceLevel(Id(Blouse)));
        Assert.Equal([3], world.Progression.ExperienceGrants);
        Assert.Equal([Piece(Blouse, 1)], world.Save.GetPieceSet("CHALLENGE", copy: false).Pieces);
        Assert.Equal([("CHALLENGE", 1)], looks);
        Assert.Equal([("challenges", "top", "SilkBlouse", "Gala", "rare", 1, 4)], world.Fashion.Analytics.Unlocks);
        // Found by a newly made reward with the same identifier, so the lookup goes by value and
        // not by instance.
        var item = world.Tree.GetCollectionItem(new FashionPieceReward { Identifier = Id(Blouse) })!;
        Assert.Equal(1, world.Records.GetPurchaseCount(item, Collection.ChallengeRewardSource.SOURCE_TYPE));
        Assert.Contains(["Top_pieces"], world.Fashion.Cloud.KeyPushes);
        Assert.Contains(["challenges"], world.Fashion.Cloud.KeyPushes);

        // Read only after the first purchase, because the offered level depends on what is owned
        // by then.
        var upgrade = second.Options.First();
        Assert.Equal(Piece(Blouse, 2), upgrade);
        Assert.True(second.ChoosePiece(null, upgrade));
        // The stars go 3 - 2 = 1 and then 1 - 1 = 0. The look below still holds one blouse,
        // replaced at level 2 and not added twice.
        Assert.Equal((2, 0), (world.Save.GetFashionPieceLevel(Id(Blouse)), world.Progression.Stars));
        Assert.Equal([Piece(Blouse, 2)], world.Save.GetPieceSet("CHALLENGE", copy: false).Pieces);
        Assert.True(world.Active.AreAllStepsComplete());
        Assert.Equal(0, world.Fashion.Logs.Count(LogLevel.Error, "[Challenges]"));
    }

    [Fact]
    public void A_picked_level_the_wardrobe_does_not_reach_is_logged_and_accepted()
    {
        var step = ChooseTop(1, "SilkBlouse");
        using var world = new ChallengeWorld([Gala(step)], stars: 1);
        // A purchase raises the piece by one level whatever level was passed in: 0 becomes 1, not
        // 3. The mismatch is only logged, and the step still returns true.
        Assert.True(step.ChoosePiece(null, Piece(Blouse, 3)));
        Assert.Equal(1, world.Save.GetFashionPieceLevel(Id(Blouse)));
        Assert.Equal(1, world.Fashion.Logs.Count(LogLevel.Error, "[Challenges] upgrading piece didn't result in expected level"));
    }

    [Fact]
    public void A_choice_step_with_nothing_to_offer_completes_for_free()
    {
        // Nothing is worn, so the step has no options. It completes and both stars stay in hand.
        var step = new FashionChallengeStepData_UpgradeAny { Cost = 2 };
        using var world = new ChallengeWorld([Gala(step)], stars: 2);
        Assert.True(step.PerformStep(null));
        Assert.Equal((2, true), (world.Progression.Stars, world.Active.AreAllStepsComplete()));
    }

    [Fact]
    public void The_end_of_content_marker_costs_nothing_and_never_completes()
    {
        var marker = new FashionChallengeStepData_EndOfChallenges { Cost = 0 };
        using var world = new ChallengeWorld([Gala(marker)]);
        // True here means accepted, not completed: no progress is marked or pushed, so the
        // challenge can never be finished past the marker.
        Assert.True(marker.PerformStep(null));
        Assert.False(world.Active.AreAllStepsComplete());
        Assert.Empty(world.Fashion.Cloud.KeyPushes);
    }

    [Fact]
    public void The_debug_reset_returns_to_the_first_challenge()
    {
        var reset = new FashionChallengeStepData_DebugReset { Cost = 1 };
        using var world = new ChallengeWorld([Gala(new FashionChallengeStepData_GetZazoReady()), Gala(reset)], stars: 1);
        // Moves on to the second challenge, where the reset step is, and the next line raises the
        // warning count, so that both have something to return from.
        world.Save.MarkChallengeComplete();
        world.Save.IncrementWrongChoiceWarningsGiven();
        Assert.True(reset.PerformStep(null));
        Assert.Equal((0, 0, 0), (world.Save.GetCurrentChallengeIndex(), world.Save.GetWrongChoiceWarningsGiven(), world.Progression.Stars));
    }
}
