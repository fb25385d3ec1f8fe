/*
 * Checks how progress moves through a season pass: what a level is worth, how wins fill the
 * standard steps and then the looping track, and how the record survives restarts and changed
 * definitions. Most tests start a game from generated goals and win levels through the shared
 * helpers. Others call the calculation directly or edit the record, to reach states that would
 * take many levels to play through. The outcome is read from the pass's saved record.
 */
using Common;

namespace Game.Tests.Events.Classic.SeasonPass;

public sealed class SeasonPassProgressTests
{
    /// <summary>The looping track: progress per looping step, the step in progress, the prizes won, the progress not yet spent.</summary>
    public sealed record LoopState(int[] Progress, int Index, int Prizes, int Total)
    {
        /// <summary>
        /// Written by hand because a record's generated equality would compare the arrays by
        /// reference, and two equal loop states would never match.
        /// </summary>
        public bool Equals(LoopState? other) => other is not null && Progress.SequenceEqual(other.Progress) && (Index, Prizes, Total) == (other.Index, other.Prizes, other.Total);

        /// <summary>
        /// Leaves Progress out: states that are equal still share a hash, as required, and those
        /// differing only in progress merely collide.
        /// </summary>
        public override int GetHashCode() => HashCode.Combine(Index, Prizes, Total);

        /// <summary>
        /// Spells out the array so that a failed assertion shows its numbers rather than a type
        /// name.
        /// </summary>
        public override string ToString() => "[" + string.Join(", ", Progress) + "] at " + Index + ", " + Prizes + " prizes, " + Total + " unspent";
    }

    /// <summary>Standard and looping goals and one level's worth: the standard progress, the last completed step, whether the pass is
    /// in its looping track, the loop's progress, its step in progress, the prizes won and the loop progress not yet spent.</summary>
    public static TheoryData<string, int[], int[], int, int[], int, bool, LoopState> Levels => new()
    {
        { "spills over two steps", [10, 10, 10], [20], 25, [10, 10, 5], 1, false, new([0], 0, 0, 0) },
        { "completes the pass and wins three loops", [10, 10, 10], [20], 100, [10, 10, 10], 2, true, new([10], 0, 3, 70) },
        { "two looping steps fill and the loop starts over", [10, 10, 10], [5, 5], 42, [10, 10, 10], 2, true, new([2, 0], 0, 2, 12) },
        { "stops on the second looping step", [10, 10, 10], [5, 5], 37, [10, 10, 10], 2, true, new([5, 2], 1, 1, 7) },
        { "exactly the pass", [3, 4], [5], 7, [3, 4], 1, true, new([0], 0, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_won_level_fills_the_steps_in_turn_then_the_looping_track(string because, int[] goals, int[] loops, int worth, int[] standard, int lastCompleted,
        bool looping, LoopState loop)
    {
        using var game = SeasonPassGame.Start(SeasonPassDefinitions.Json(goals, loops));

        // With three steps of 10 and loops of 5 and 5, a worth of 42 puts 30 in the steps and 12
        // in the loop: both loop steps fill for two prizes, the loop starts over and 2 land in its
        // first step. A worth of 37 leaves 7, so the first loop step stays full at 5 and the
        // second holds 2.
        game.WinLevel(worth);

        var pass = game.Pass();
        Assert.True(pass.Record.Started, because);
        Assert.Equal(standard, pass.StandardProgress());
        Assert.Equal(lastCompleted, pass.Record.LastCompletedStepIndex);
        Assert.Equal(looping, pass.Record.IsInLoopingRewards);
        // The unspent total covers the whole overflow, prizes included: 100 wins over a pass of 30
        // leave 70, although three loops of 20 have been won, because only claiming a prize spends
        // it.
        Assert.Equal(loop, new LoopState(pass.LoopProgress(), pass.Record.LoopIndex, pass.Record.LoopRewardsToClaim, pass.Record.TotalLoopProgress));
        Assert.Equal(BaseEventOrganizer.EventState.Running, pass.CurrentState);
    }

    [Fact]
    public void Progress_adds_up_over_levels_and_is_saved_across_a_restart()
    {
        using var game = SeasonPassGame.Start(SeasonPassDefinitions.Json([3, 3], [4]));
        // Two levels of 2 make 4: the first step takes 3 and the second 1, so the second level is
        // split between them.
        game.WinLevel(2);
        game.WinLevel(2);
        game.Restart();
        game.VisitMenu();

        Assert.Equal([3, 1], game.Pass().StandardProgress());
        Assert.Equal(0, game.Pass().Record.LastCompletedStepIndex);
    }

    /// <summary>A level's count, its difficulty key, the x2 multiplier and whether the pass follows it: the progress it is worth.</summary>
    public static TheoryData<int, string, bool, bool, int> Worth => new()
    {
        { 4, "difficult", true, true, 24 },
        { 4, "difficult", true, false, 12 },
        { 4, "MEDIUM", false, true, 8 },
        { 4, "", false, true, 4 },
        { 4, "unknown", false, true, 4 },
        { 0, "DIFFICULT", true, true, 0 },
    };

    [Theory]
    [MemberData(nameof(Worth))]
    public void A_level_is_worth_its_count_times_its_difficulty_and_the_x2_multiplier(int count, string difficulty, bool doubled, bool followsMultipliers, int expected)
    {
        // The single goal of 100 lies far above any worth tested here.
        var text = SeasonPassDefinitions.Text([100], [10]);
        text["_useGlobalEventMultipliers"] = followsMultipliers;
        using var game = SeasonPassGame.Start(text.ToString());
        var record = new EventLastGameProgressData
        {
            LastGameProgress = [new EventLastGameStatData
            {
                EventGoalPair = new EventGoalSubTypePair("CompleteLevels", "Event1"), LastGameGoalCount = count, BaseModifierKeyString = difficulty, Is2XMultiplierActive = doubled,
            }],
        };

        // Count × difficulty × multiplier: 4 at "difficult" is 4 × 3 = 12, and 24 when doubled.
        // Turning the global multipliers off drops only the doubling, not the difficulty. MEDIUM
        // counts twice, and an empty or unknown key counts once.
        Assert.Equal(expected, game.Pass().CalcLastGameProgressForGoal(record));
    }

    /// <summary>Stored standard progress with its free rewards given, and new step goals: progress carries over, given steps stay complete.</summary>
    public static TheoryData<int[], bool[], int[], int[]> Redistributions => new()
    {
        { [10, 10, 0], [true, true, false], [15, 15, 15], [15, 15, 0] },
        { [10, 10, 0], [true, false, false], [15, 15, 15], [15, 5, 0] },
        { [10, 4, 0], [true, false, false], [10, 10, 10], [10, 4, 0] },
        { [10, 10, 10], [true, true, true], [10, 10, 10], [10, 10, 10] },
        { [5, 5, 3, 0], [false, false, false, false], [10, 10, 10, 10], [10, 10, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Redistributions))]
    public void Changed_step_goals_carry_the_collected_progress_over(int[] stored, bool[] given, int[] newGoals, int[] expected)
    {
        using var game = SeasonPassGame.Start(SeasonPassDefinitions.Json([.. Enumerable.Repeat(10, stored.Length)], [5]));
        var pass = game.Pass();
        // Writes progress and given flags straight into the record, since playing levels could not
        // produce partly filled steps in a row.
        for (var i = 0; i < stored.Length; i++)
            (pass.Record.EventGoalProgress[i].StepGoal, pass.Record.EventGoalProgress[i].StepRewardGiven) = (stored[i], given[i]);

        // Steps whose reward was given are raised to their new goal, and progress fills the rest
        // in order: 10, 10 with only the first given becomes 15, 5 under goals of 15. The total is
        // not preserved: with both given, the stored 20 becomes 30. Unchanged goals leave a partly
        // filled step as it was.
        pass.SeasonPassEventInstance.RecalculateProgressForOverride(EventDefinitionReader.Create(SeasonPassDefinitions.Json(newGoals, [5]), game.Events.Families, remote: false)!);

        Assert.Equal(expected, pass.StandardProgress());
    }

    [Fact]
    public void A_stored_record_with_fewer_steps_grows_and_a_last_step_beyond_it_is_brought_back()
    {
        using var game = SeasonPassGame.Start(SeasonPassDefinitions.Json([1, 1, 1, 1], [2]));
        // A fresh record holds -1, meaning that no step is complete. Replace does nothing if the
        // serialized text differs, in which case the expected index below would not be reached.
        var stored = game.Progression.GetString(SeasonPassDefinitions.Id, null)!
            .Replace("\"LastCompletedStepIndex\":-1", "\"LastCompletedStepIndex\":12", StringComparison.Ordinal);
        var record = Newtonsoft.Json.JsonConvert.DeserializeObject<SeasonPassEventSaveData>(stored)!;
        // Leaves two of the definition's four steps, as if the pass had been extended after the
        // save.
        record.EventGoalProgress.RemoveRange(2, 2);
        game.Progression.SetString(SeasonPassDefinitions.Id, Newtonsoft.Json.JsonConvert.SerializeObject(record));

        // The edited save takes effect only when the game loads it again, hence the restart and
        // the menu visit.
        game.Restart();
        game.VisitMenu();

        var pass = game.Pass();
        Assert.Equal(4, pass.Record.EventGoalProgress.Count);
        // 12 is brought back to 3, the last index of four steps, and the correction must also
        // reach the stored text.
        Assert.Equal(3, pass.Record.LastCompletedStepIndex);
        Assert.Contains("\"LastCompletedStepIndex\":3", game.Progression.GetString(SeasonPassDefinitions.Id, null), StringComparison.Ordinal);
    }
}
