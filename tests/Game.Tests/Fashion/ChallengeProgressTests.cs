/*
 * Checks the challenge part of the fashion save: completed steps, narrative marks, warnings, the
 * move to the next challenge, the debug reset and the all-star balance. Each test builds its own
 * FashionWorld, loads the save from it and changes it through the save's methods. The results are
 * read from the save and from what the world recorded, such as cloud key pushes, profile stats and
 * currency events.
 */
using Common;
using Fashion;
using Game.Tests.Fashion.Support;
using static Game.Tests.Fashion.Support.FashionWorld;

namespace Game.Tests.Fashion;

public sealed class ChallengeProgressTests
{
    /// <summary>
    /// The contiguous index is the last step of the unbroken run from step 0, or -1 while step 0 is
    /// missing; steps beyond a gap wait in the other list. Steps 2, 3 and 0 give index 0 with [2,
    /// 3] waiting, a count of 3. Adding step 1 closes the gap, so the index jumps to 3 and the list
    /// empties.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, 2, new int[0], 3)]
    [InlineData(new[] { 2, 3 }, -1, new[] { 2, 3 }, 2)]
    [InlineData(new[] { 2, 3, 0 }, 0, new[] { 2, 3 }, 3)]
    [InlineData(new[] { 2, 3, 0, 1 }, 3, new int[0], 4)]
    [InlineData(new[] { 5 }, -1, new[] { 5 }, 1)]
    [InlineData(new[] { 0, 0, 1, 0 }, 1, new int[0], 2)]
    public void Steps_complete_in_any_order_and_gaps_close(int[] steps, int contiguous, int[] outOfOrder, int count)
    {
        using var world = new FashionWorld();
        var save = world.LoadSave();
        foreach (var step in steps)
            save.MarkChallengeStepComplete(step);
        Assert.Equal((contiguous, count), (save.ContiguousCompletedChallengeStepIndex, save.GetCompletedChallengeStepCount()));
        Assert.Equal(outOfOrder, save.DiscontiguousCompletedChallengeSteps);
        // A step marked again pushes nothing: 0, 0, 1, 0 makes two pushes.
        Assert.Equal(steps.Distinct().Count(), world.Cloud.KeyPushes.Count);
        Assert.All(world.Cloud.KeyPushes, keys => Assert.Equal(["challenges"], keys));
    }

    [Fact]
    public void Completing_a_challenge_moves_on_with_a_fresh_look_and_keeps_the_warnings()
    {
        using var world = new FashionWorld();
        var save = world.LoadSave();
        // Gives the first challenge a step, a piece, both marks, a warning and a ready avatar, so
        // that the checks below can tell what is reset from what is kept.
        save.MarkChallengeStepComplete(0);
        save.ApplyPiece("CHALLENGE", Piece("Top_PlainTee"));
        save.MarkChallengeNarrativePlayed_Start();
        save.MarkChallengeChestClaimed();
        save.IncrementWrongChoiceWarningsGiven();
        save.SetChallengeAvatarZazoReady();
        // Drops the pushes made by the setup, leaving those of the two completions to be counted.
        world.Cloud.KeyPushes.Clear();
        save.MarkChallengeComplete();
        // The second challenge is completed with no step done: the call does not ask for finished
        // steps, and each call moves on by one with its own push and stat.
        save.MarkChallengeComplete();
        Assert.Equal(2, save.GetCurrentChallengeIndex());
        Assert.Equal(0, save.GetCompletedChallengeStepCount());
        Assert.Empty(save.GetPieceSet("CHALLENGE", copy: false).Pieces);
        Assert.False(save.HasPlayedChallengeNarrative_Start() || save.HasClaimedChallengeChest());
        Assert.Equal(FashionAvatarStatus.OutOfZazo, save.GetAvatarData().Status);
        Assert.Equal(1, save.GetWrongChoiceWarningsGiven());
        Assert.Equal([["challenges"], ["challenges"]], world.Cloud.KeyPushes);
        Assert.Equal([(ProfileStatType.EVENTS_COMPLETED, 1), (ProfileStatType.EVENTS_COMPLETED, 1)], world.Progression.ProfileStats);
    }

    [Fact]
    public void Narrative_marks_push_only_when_new()
    {
        using var world = new FashionWorld();
        var save = world.LoadSave();
        save.MarkChallengeNarrativePlayed_Start();
        save.MarkChallengeNarrativePlayed_Start();
        save.MarkChallengeNarrativePlayed_ThemeStart("Gala");
        save.MarkChallengeNarrativePlayed_ThemeStart("Gala");
        Assert.True(save.HasPlayedChallengeNarrative_ThemeStart("Gala"));
        // Theme names are compared with letter case.
        Assert.False(save.HasPlayedChallengeNarrative_ThemeStart("gala"));
        Assert.Equal(2, world.Cloud.KeyPushes.Count);
    }

    /// <summary>
    /// The save stands at challenge 1 when it is reset. No target restarts that one, and -4 is
    /// raised to 0. A target of 7 is lowered to the count, 3, or to the marker's own index, 2, when
    /// the list ends with an end marker.
    /// </summary>
    [Theory]
    [InlineData(null, false, 1)]
    [InlineData(7, false, 3)]
    [InlineData(7, true, 2)]
    [InlineData(-4, false, 0)]
    public void DebugResetChallenge_returns_to_a_challenge_with_nothing_done(int? target, bool lastIsEndMarker, int expected)
    {
        using var world = new FashionWorld();
        var endMarker = new FashionChallengeData { Steps = [new FashionChallengeStepData_EndOfChallenges()] };
        world.Host.Runtime.DataAssets.Override(FashionChallengesScriptableObject.AssetName, new FashionChallengesScriptableObject
        {
            Challenges = [new(), new(), lastIsEndMarker ? endMarker : new()],
        });
        // Started after the override, so that the manager works with these three challenges.
        world.StartManager();
        var save = world.LoadSave();
        // Moves to challenge 1 and leaves a step and a warning there, so that the zeros expected
        // below show a real reset.
        save.MarkChallengeComplete();
        save.MarkChallengeStepComplete(0);
        save.IncrementWrongChoiceWarningsGiven();
        save.DebugResetChallenge(target);
        Assert.Equal(expected, save.GetCurrentChallengeIndex());
        Assert.Equal((0, 0), (save.GetCompletedChallengeStepCount(), save.GetWrongChoiceWarningsGiven()));
    }

    [Fact]
    public void DebugResetChallenge_with_no_authored_challenges_lands_on_the_first()
    {
        using var world = new FashionWorld();
        var save = world.LoadSave();
        // The count is 0 here, so the target of 5 is lowered to 0.
        save.DebugResetChallenge(5);
        Assert.Equal(0, save.GetCurrentChallengeIndex());
    }

    [Fact]
    public void All_stars_are_earned_and_spent_with_their_events()
    {
        using var world = new FashionWorld();
        var save = world.LoadSave();
        save.AddAllStars(20, "", "step");
        Assert.False(save.SpendAllStars(21, "chest", FashionSaveData.ALL_STAR_CHEST));
        Assert.True(save.SpendAllStars(20, "", FashionSaveData.ALL_STAR_CHEST));
        Assert.Equal(0, save.GetAllStars());
        // The last two numbers are the amount and the balance after it. An empty level is reported
        // as "level" when earning but stays empty when spending, and the refused spend of 21
        // leaves no event.
        Assert.Equal([("earn", "AllStars", "level", "step", 20, 20), ("spend", "AllStars", "", "AllStarChest", 20, 0)], world.Analytics.Currency);
        Assert.Empty(world.Cloud.KeyPushes);
    }
}
