/*
 * Checks how a collection event's run is saved, loaded, migrated and compared. Most loading tests
 * go through WithStored, which plants a record under the event's id and then visits the menu, so
 * that the event finds it when it loads. They then look both at the organizer's live record and at
 * the text in the store, because a converted record must be written back as well. The last two
 * tests need no game: one compares records field by field, the other reads a definition directly.
 */
using Common;
using Engine.Logging;
using Game.Tests.Events.Classic.Support;
using Newtonsoft.Json;

namespace Game.Tests.Events.Classic.CollectionEvent;

public sealed class CollectionEventSaveTests
{
    private static readonly DateTime Now = EventsFixture.Start;
    /// <summary>
    /// Definitions and planted records share this window, so a planted record is taken as the run
    /// in progress.
    /// </summary>
    private static readonly DateTime RunStart = Now.AddDays(-1);
    private static readonly DateTime RunEnd = Now.AddDays(5);

    private static CollectionEventOrganizer Collection(EventsFixture game) => (CollectionEventOrganizer)game.Organizer("gems");

    /// <summary>A game whose store holds <paramref name="stored"/> for the event before the event loads.</summary>
    private static EventsFixture WithStored(int[] goals, string stored)
    {
        // The caller owns the returned game and has to dispose it.
        var game = new EventsFixture(CollectionDefinitions.Collection("gems", RunStart, RunEnd, goals));
        // Must come before the menu visit, since that visit loads the event and reads this key.
        game.Progression.SetString("gems", stored);
        game.VisitMenu();
        return game;
    }

    [Fact]
    public void A_new_run_has_one_empty_entry_per_step_in_the_definitions_window_and_is_stored_once_it_starts()
    {
        using var game = new EventsFixture(CollectionDefinitions.Collection("gems", RunStart, RunEnd, [10, 20, 30]));
        game.VisitMenu();
        var record = Collection(game).Record;

        Assert.Equal([0, 0, 0], record.EventGoalProgress.Select(static s => s.StepGoal));
        Assert.Equal(RunStart.ToString("u", System.Globalization.CultureInfo.InvariantCulture), record.StartTimeUTC);
        Assert.Equal(RunEnd.ToString("u", System.Globalization.CultureInfo.InvariantCulture), record.EndTimeUTC);
        Assert.True(record.Started);
        // The comparison is by value: the text in the store, read back, must equal the live record
        // in its saved fields.
        Assert.Equal(record, JsonConvert.DeserializeObject<CollectionEventSaveData>(game.Progression.GetString("gems", null)!));
    }

    /// <summary>
    /// Columns are legacy values, progress expected, legacy values left and upgrades logged. Values
    /// move from the first step on until one is not above zero, and each moved one becomes -1. So
    /// 40, -1, 7 moves only the 40 and leaves the 7, while a leading 0 or -1 moves nothing.
    /// </summary>
    public static TheoryData<int[], int[], int[], int> Upgrades => new()
    {
        { new[] { 40, 25, 0 }, new[] { 40, 25, 0 }, new[] { -1, -1, 0 }, 1 },
        { new[] { 40, -1, 7 }, new[] { 40, 0, 0 }, new[] { -1, -1, 7 }, 1 },
        { new[] { 0, 25, 3 }, new[] { 0, 0, 0 }, new[] { 0, 25, 3 }, 0 },
        { new[] { -1, -1, 0 }, new[] { 0, 0, 0 }, new[] { -1, -1, 0 }, 0 },
    };

    [Theory]
    [MemberData(nameof(Upgrades))]
    public void The_older_layout_moves_into_the_entries_once_and_a_moved_record_is_never_moved_again(int[] legacy, int[] progress, int[] legacyAfter, int upgrades)
    {
        using var game = WithStored([50, 50, 50], CollectionDefinitions.Record(RunStart, RunEnd, [0, 0, 0], legacy: legacy));

        // Only the total is checked, for example 40 + 25 = 65, and not how it lies over the steps
        // of 50.
        Assert.Equal(progress.Sum(), Collection(game).Record.EventGoalProgress.Sum(static s => s.StepGoal));
        var stored = JsonConvert.DeserializeObject<CollectionEventSaveData>(game.Progression.GetString("gems", null)!)!;
        Assert.Equal(legacyAfter, stored.EventGoalProgress.Select(static s => s.StepGoals[0].GoalRequirement));
        game.LogCount(LogLevel.Warning, "Save data upgraded", upgrades);

        // The restarted game loads what the first load saved. The -1 marks must stop a second
        // move, so no upgrade is logged and the total stays the same.
        game.Restart();
        game.VisitMenu();
        game.LogCount(LogLevel.Warning, "Save data upgraded", 0);
        Assert.Equal(progress.Sum(), Collection(game).Record.EventGoalProgress.Sum(static s => s.StepGoal));
    }

    [Fact]
    public void The_legacy_forty_twenty_five_zero_becomes_the_same_step_progress()
    {
        // The first two goals equal the legacy amounts, so 40 and 25 fill their steps exactly and
        // the third step, index 2, is current.
        using var game = WithStored([40, 25, 10], CollectionDefinitions.Record(RunStart, RunEnd, [0, 0, 0], legacy: [40, 25, 0]));

        Assert.Equal([40, 25, 0], Collection(game).Record.EventGoalProgress.Select(static s => s.StepGoal));
        Assert.Equal(2, Collection(game).GetCurrentEventStepIndex());
    }

    /// <summary>
    /// Columns are old progress, rewards given, new goals and progress after. The total is dealt
    /// out again from the first step: 10 + 4 over goals of 5 gives 5, 5, 4. Steps already rewarded
    /// stay full under higher goals: 5, 5, 3 with two given becomes 10, 10, 0. What exceeds all
    /// goals is dropped, as when 20 meets four goals of 4.
    /// </summary>
    public static TheoryData<int[], bool[], int[], int[]> Redistributions => new()
    {
        { new[] { 5, 5, 3, 0 }, new[] { true, true, false, false }, new[] { 10, 10, 10, 10 }, new[] { 10, 10, 0, 0 } },
        { new[] { 5, 5, 5, 5 }, new[] { true, true, true, false }, new[] { 4, 4, 4, 4 }, new[] { 4, 4, 4, 4 } },
        { new[] { 10, 4, 0 }, new[] { true, false, false }, new[] { 5, 5, 5 }, new[] { 5, 5, 4 } },
        { new[] { 5, 5 }, new[] { true, true }, new[] { 10, 10, 10, 10 }, new[] { 10, 10, 0, 0 } },
        { new[] { 5, 5 }, new[] { true, false }, new[] { 4, 4, 4, 4 }, new[] { 4, 4, 2, 0 } },
        { new[] { 5, 0 }, new[] { false, false }, new[] { 3, 3, 3 }, new[] { 3, 2, 0 } },
    };

    [Theory]
    [MemberData(nameof(Redistributions))]
    public void A_started_run_keeps_its_total_over_changed_goals_a_record_with_fewer_entries_grows_to_the_steps_and_finished_steps_are_paid(int[] progress, bool[] given, int[] goals, int[] after)
    {
        using var game = WithStored(goals, CollectionDefinitions.Record(RunStart, RunEnd, progress, given));

        Assert.Equal(after, Collection(game).Record.EventGoalProgress.Select(static s => s.StepGoal));
        // A step that the new goals turn into a finished one is marked as given during loading: in
        // the third row the second step had no reward yet and ends at 5 of 5.
        Assert.Equal(after.Zip(goals, static (p, g) => p >= g), Collection(game).Record.EventGoalProgress.Select(static s => s.StepRewardGiven));
        Assert.Contains("\"StepGoal\":" + after[0], game.Progression.GetString("gems", null));
    }

    [Fact]
    public void A_stored_text_that_does_not_read_is_reported_once_kept_aside_and_the_run_starts_afresh()
    {
        // The text breaks off in the middle and has a word where a number belongs, so it cannot be
        // read as a record.
        using var game = WithStored([10, 20], "{\"EventGoalProgress\": [ {\"StepGoal\": \"many\"");

        game.LogCount(LogLevel.Error, "The save record of gems does not read", 1);
        // The unreadable text is kept word for word under a second key, which leaves the event's
        // own key free for the new run.
        Assert.Equal("{\"EventGoalProgress\": [ {\"StepGoal\": \"many\"", game.Progression.GetString("gems" + Common.CollectionEvent.UNREADABLE_SUFFIX, null));
        Assert.Equal([0, 0], Collection(game).Record.EventGoalProgress.Select(static s => s.StepGoal));
        Assert.Equal(BaseEventOrganizer.EventState.Running, Collection(game).CurrentState);
    }

    /// <summary>
    /// Each entry changes one saved field or list of a copy; the name is shown as the message when
    /// the two still compare equal.
    /// </summary>
    public static TheoryData<string, Action<CollectionEventSaveData>> Differences => new()
    {
        { "a step's progress", static r => r.EventGoalProgress[1].StepGoal++ },
        { "a step's given reward", static r => r.EventGoalProgress[0].StepRewardGiven = true },
        { "a legacy value", static r => r.EventGoalProgress[0].StepGoals.Add(new EventGoalParameter { GoalRequirement = 3 }) },
        { "the meter", static r => r.PreviousMeterProgress = 4 },
        { "the leaderboard switch", static r => r.LeaderboardMode = true },
        { "the teaser", static r => r.HasShownTeaserPopup = true },
        { "the completion", static r => r.Completed = true },
        { "an entry more", static r => r.EventGoalProgress.Add(new CollectionEventStepSaveData()) },
    };

    [Theory]
    [MemberData(nameof(Differences))]
    public void Records_differing_in_any_saved_field_compare_unequal_so_the_cloud_copy_is_replaced(string what, Action<CollectionEventSaveData> change)
    {
        var text = CollectionDefinitions.Record(RunStart, RunEnd, [5, 2]);
        var record = JsonConvert.DeserializeObject<CollectionEventSaveData>(text)!;
        var other = JsonConvert.DeserializeObject<CollectionEventSaveData>(text)!;
        // Equality is established before the change, so the inequality below can only come from
        // that change.
        Assert.True(record == other && record.GetHashCode() == other.GetHashCode(), "copies of one text are equal");

        change(other);

        Assert.True(record != other, what);
        // The operators must also cope with null: a record never equals null, and two nulls are
        // equal.
        Assert.False(record == null);
        Assert.True((CollectionEventSaveData?)null == null);
    }

    /// <summary>
    /// Columns are the steps, the reported problem or null, and the summary. A step without rewards
    /// is reported, yet its goal still counts: 10 + 15 = 25. Rewards of one kind are added over the
    /// steps, so 200 and 50 coins become one line of 250.
    /// </summary>
    public static TheoryData<string, string?, string> Checks => new()
    {
        { "[]", "This event has no steps!", "This event has no steps!" },
        {
            """[ { "_stepGoal": 10, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 200 } ] }, { "_stepGoal": 15, "_stepRewards": [] } ]""",
            "\nEvent steps:\nThe reward at index [1] has no rewards!", "Goal:\n25 RedGems\n\nRewards:\nCoins: 200"
        },
        {
            """[ { "_stepGoal": 10, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 200 }, { "EventReward": 4, "RewardQuantity": 2 } ] }, { "_stepGoal": 5, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 50 } ] } ]""",
            null, "Goal:\n15 RedGems\n\nRewards:\nCoins: 250\nRockets: 2"
        },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void A_definition_reports_its_step_problems_and_sums_its_goal_and_rewards(string steps, string? problems, string summary)
    {
        var definition = new CollectionEventDataScriptableObject();
        EventDefinitionReader.Overwrite(definition, "{ \"_eventGoal\": \"RedGems\", \"_eventSteps\": " + steps + " }");

        Assert.Equal(problems, definition.ValidateChildItems());
        Assert.Equal(summary, definition.TabulateEventRewards());
        // The JSON names no modifiers, so these five are what the definition carries by default.
        Assert.Equal(["NONE", "EASY", "MEDIUM", "DIFFICULT", "BONUS"], definition.BaseRewardModifiers.Select(static m => m.ModifierKey));
        Assert.Equal("CollectionEventDataScriptableObject", definition.GetEventDataTypeFromChild());
    }
}
