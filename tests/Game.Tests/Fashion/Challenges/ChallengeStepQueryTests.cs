/*
 * Checks the questions a challenge answers about its steps: which are active, affordable or
 * complete, what they cost and which choice belongs to a slot. Most tests build a challenge from
 * cheap steps that differ in cost and parents, put it into a ChallengeWorld and compare step
 * indexes. Completion lives in the save, as an unbroken run from the start plus a list of steps
 * done beyond a gap, and the queries read it from there. The last tests cover header types and the
 * limit on wrong-choice warnings.
 */
using Fashion;

namespace Game.Tests.Fashion.Challenges;

public sealed class ChallengeStepQueryTests
{
    /// <summary>
    /// Sets the parents explicitly. With none given the list is empty, and such a step waits for
    /// nothing.
    /// </summary>
    private static FashionChallengeStepData Step(int cost, params int[] parents) =>
        new FashionChallengeStepData_GetZazoReady { Cost = cost, Parents = [.. parents] };

    /// <summary>
    /// Leaves the parents at their default, which makes the step wait for step 0. For step 0 itself
    /// that is its own index, which counts as no parent.
    /// </summary>
    private static FashionChallengeStepData DefaultStep(int cost) => new FashionChallengeStepData_GetZazoReady { Cost = cost };

    private static FashionChallengeData Challenge(params FashionChallengeStepData[] steps) => new() { Name = "Gala", Steps = [.. steps] };

    /// <summary>
    /// Each row gives the steps marked done, whether requirements are skipped and the expected
    /// indexes in order. With 0 and 2 done out of four, step 1 is free through step 0 and step 3
    /// through its parent 2, giving 1 and 3. Completed steps stay out even when requirements are
    /// skipped.
    /// </summary>
    public static TheoryData<string, FashionChallengeData, int[], bool, int[]> ActiveStepCases => new()
    {
        { "default parents, nothing done: only the first", Challenge(DefaultStep(1), DefaultStep(1), DefaultStep(1)), [], false, [0] },
        { "default parents, first done: the rest together", Challenge(DefaultStep(1), DefaultStep(1), DefaultStep(1)), [0], false, [1, 2] },
        { "waiting for an incomplete step", Challenge(DefaultStep(1), Step(1, 3), DefaultStep(1), DefaultStep(1)), [0], false, [2, 3] },
        { "waiting for an incomplete step, requirements skipped", Challenge(DefaultStep(1), Step(1, 3), DefaultStep(1), DefaultStep(1)), [0], true, [1, 2, 3] },
        { "its own index as parent counts as none", Challenge(DefaultStep(1), DefaultStep(1), Step(1, 2)), [], false, [0, 2] },
        { "no parents at all", Challenge(DefaultStep(1), Step(1), Step(1)), [], false, [0, 1, 2] },
        { "every parent must be done", Challenge(Step(1), Step(1), Step(1, 0, 1)), [0], false, [1] },
        { "done out of order", Challenge(DefaultStep(1), DefaultStep(1), DefaultStep(1), Step(1, 2)), [0, 2], false, [1, 3] },
    };

    [Theory]
    [MemberData(nameof(ActiveStepCases))]
    public void Active_steps_follow_completion_and_parents(string because, FashionChallengeData challenge, int[] done, bool skipRequirements, int[] active)
    {
        using var world = new ChallengeWorld([challenge]);
        foreach (var index in done)
            world.Save.MarkChallengeStepComplete(index);
        Assert.True(active.SequenceEqual(world.Active.GetActiveSteps(skipRequirements).Select(step => step.Index)), because);
    }

    /// <summary>
    /// The count walks the steps in order, pays for each one it can and passes over the rest. With
    /// 2 stars and costs 5, 1, 1 it skips the 5 and counts two; with 6 stars and costs 1, 5, 1 it
    /// pays 1 + 5 and has nothing left for the last.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 1, 1 }, 2, 2)]
    [InlineData(new[] { 5, 1, 1 }, 7, 3)]
    [InlineData(new[] { 1, 5, 1 }, 6, 2)]
    [InlineData(new[] { 2, 2 }, 1, 0)]
    [InlineData(new[] { 0, 3 }, 0, 1)]
    public void Affordable_steps_are_counted_greedily_in_order(int[] costs, int stars, int affordable)
    {
        // Steps without parents are all active at once, so only the cost decides.
        using var world = new ChallengeWorld([Challenge([.. costs.Select(cost => Step(cost))])], stars: stars);
        Assert.Equal(affordable, world.Active.GetCompletableSteps(skipRequirements: false));
        Assert.Equal(affordable == costs.Length, world.Active.AreAllStepsCompletable());
        // Counting works on a tally of its own and must not spend the player's stars.
        Assert.Equal(stars, world.Progression.Stars);
    }

    [Fact]
    public void Affordable_steps_respect_parents_unless_skipped()
    {
        using var world = new ChallengeWorld([Challenge(DefaultStep(1), DefaultStep(1), DefaultStep(1))], stars: 10);
        // Only step 0 is active at first, and the count does not go on to the steps that buying it
        // would open. Skipping requirements counts all three.
        Assert.Equal((1, 3), (world.Active.GetCompletableSteps(false), world.Active.GetCompletableSteps(true)));
        Assert.True(world.Manager.IsActiveChallengeCompleteOrCompletable());
    }

    [Fact]
    public void Steps_bought_out_of_order_complete_and_close_the_gap()
    {
        var steps = new FashionChallengeStepData[] { DefaultStep(1), DefaultStep(1), DefaultStep(1), DefaultStep(1) };
        using var world = new ChallengeWorld([Challenge(steps)], stars: 10);
        Assert.True(steps[0].PerformStep(null));
        Assert.True(steps[2].PerformStep(null));
        Assert.Equal(2, world.Active.GetCompletedStepCount());
        Assert.Equal([0, 2], world.Active.GetCompletedSteps().Select(step => step.Index));
        Assert.Equal([1, 3], world.Active.GetActiveSteps(false).Select(step => step.Index));
        // This is the index of the last step in the unbroken run, not a count. Step 2 lies beyond
        // the gap at 1 and is kept in the separate list.
        Assert.Equal(0, world.Save.ContiguousCompletedChallengeStepIndex);
        Assert.Equal([2], world.Save.DiscontiguousCompletedChallengeSteps);

        // Filling the gap joins step 2 to the run: the index jumps from 0 to 2 and the list
        // empties.
        Assert.True(steps[1].PerformStep(null));
        Assert.Equal((2, 0), (world.Save.ContiguousCompletedChallengeStepIndex, world.Save.DiscontiguousCompletedChallengeSteps.Count));
        Assert.False(world.Active.AreAllStepsComplete());
        Assert.True(steps[3].PerformStep(null));
        Assert.True(world.Active.AreAllStepsComplete());
        Assert.Empty(world.Active.GetActiveSteps(skipRequirements: true));
        Assert.Equal(6, world.Progression.Stars);
    }

    [Fact]
    public void Active_steps_are_read_afresh_while_enumerating()
    {
        var steps = new FashionChallengeStepData[] { DefaultStep(0), DefaultStep(0), DefaultStep(0) };
        using var world = new ChallengeWorld([Challenge(steps)]);
        var seen = new List<int>();
        // Only step 0 is active when the loop starts. Performing it opens 1 and 2, and the running
        // enumeration must still reach them; a list taken beforehand would end after 0.
        foreach (var step in world.Active.GetActiveSteps(false))
        {
            seen.Add(step.Index);
            step.PerformStep(null);
        }
        Assert.Equal([0, 1, 2], seen);
    }

    [Fact]
    public void Challenge_shapes_answer_their_queries()
    {
        var empty = new FashionChallengeData { Name = "Empty" };
        var marker = new FashionChallengeData
        {
            Name = "Soon", ThemeKey = "EndOfContent",
            Steps = [new FashionChallengeStepData_EndOfChallenges { Cost = 0 }, DefaultStep(4)],
        };
        var top = new FashionChallengeStepData_ChoosePiece { PieceSlot = FashionPieceSlot.Top };
        var dress = new FashionChallengeStepData_ChoosePiece { PieceSlot = FashionPieceSlot.Dress };
        var choices = new FashionChallengeData
        {
            Name = "Gala",
            Steps = [DefaultStep(2), new FashionChallengeStepData_UpgradePiece { PieceSlot = FashionPieceSlot.Top, Cost = 3 }, top, dress],
        };
        using var world = new ChallengeWorld([empty, marker, choices]);
        // A challenge without steps counts as complete, and without a theme key its name serves as
        // the theme.
        Assert.Equal((0, true, false, "Empty"), (empty.TotalSteps, empty.AreAllStepsComplete(), empty.IsEndOfChallenges(), empty.Theme));
        Assert.Equal((true, "EndOfContent"), (marker.IsEndOfChallenges(), marker.Theme));
        // 2 + 3 from the steps with a set cost, and 1 from each of the two choose steps at their
        // default cost.
        Assert.Equal(7, choices.GetTotalStepCost());
        Assert.Equal([0, 1, 2, 3], choices.Steps.Select(step => step.Index));
        // The upgrade step for tops comes earlier in the list but is passed over, because only
        // choose steps count as choices.
        Assert.Same(top, choices.GetChoicesForSlot(FashionPieceSlot.Top));
        Assert.Same(dress, choices.GetChoicesForSlot(FashionPieceSlot.Dress));
        Assert.Null(choices.GetChoicesForSlot(FashionPieceSlot.Shoes));
        // Three challenges have indexes 0 to 2, so 3 is just past the end and gives null.
        Assert.Null(world.Manager.GetChallenge(3));
    }

    /// <summary>
    /// Null means the kind has no header. The bare number 9 shows that an unlisted kind gives null
    /// too and does not throw.
    /// </summary>
    [Theory]
    [InlineData(FashionChallengeStepType.GetZazoReady, FashionChallengeHeaderType.StarCount)]
    [InlineData(FashionChallengeStepType.ChoosePiece, FashionChallengeHeaderType.StarCount)]
    [InlineData(FashionChallengeStepType.UpgradeAny, FashionChallengeHeaderType.StarCount)]
    [InlineData(FashionChallengeStepType.DebugReset, FashionChallengeHeaderType.StarCount)]
    [InlineData(FashionChallengeStepType.UpgradePiece, FashionChallengeHeaderType.UpgradeText)]
    [InlineData(FashionChallengeStepType.EndOfChallenges, null)]
    [InlineData((FashionChallengeStepType)9, null)]
    public void Each_step_kind_has_its_header(FashionChallengeStepType type, FashionChallengeHeaderType? header) =>
        Assert.Equal(header, FashionChallengeData.GetHeaderTypeForStepType(type));

    [Fact]
    public void Wrong_choice_warnings_run_out_after_the_limit()
    {
        using var world = new ChallengeWorld([Challenge(DefaultStep(1))]);
        var allowed = new List<bool>();
        for (var i = 0; i < 4; i++)
        {
            // Asked before the count goes up, so the answers belong to 0, 1, 2 and 3 warnings
            // given, and the fourth is refused.
            allowed.Add(world.Manager.WrongChoiceWarningAllowed());
            world.Save.IncrementWrongChoiceWarningsGiven();
        }
        Assert.Equal([true, true, true, false], allowed);
    }
}
