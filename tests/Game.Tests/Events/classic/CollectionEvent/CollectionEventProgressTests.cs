/*
 * Follows a won level's goal count into a collection event: its worth, how it spreads over the
 * steps, and how finished steps are paid. Most tests open the menu once to load the event, win a
 * level through PlayAndWin, then open the menu again so that the win is applied. Where only the
 * spreading matters, progress is written straight into the live record or handed to the organizer
 * without a level. Presenting rewards takes several frames, so those tests step the game until a
 * dialog or a state appears before they check coins.
 */
using Common;
using Game.Tests.Events.Classic.Support;
using Game.Tests.Support;
using LevelDifficulty = Match3.LevelDifficulty;

namespace Game.Tests.Events.Classic.CollectionEvent;

public sealed class CollectionEventProgressTests
{
    /// <summary>
    /// Event windows are laid around the fixture's starting time, from a day before to five days
    /// after, so the event is open when the menu is first visited.
    /// </summary>
    private static readonly DateTime Now = EventsFixture.Start;

    private static CollectionEventOrganizer Collection(EventsFixture game, string id) => (CollectionEventOrganizer)game.Organizer(id);

    /// <summary>A level of the event's game mode is started and won with the given counts, difficulty and x2 state.</summary>
    private static void PlayAndWin(EventsFixture game, LevelDifficulty difficulty, bool doubled, params (string Goal, int Count)[] counts)
    {
        // The mode has to be in the store before the in-game events are prepared for the level.
        game.Progression.SetString(StatDescriptions.LAST_GAME_MODE, "Match3");
        game.Events.PrepareForInGameEvents();
        game.Events.PauseEventUpdates(false);
        game.Advance(TimeSpan.FromMinutes(3));
        // The counts become a dictionary keyed by goal, so naming one goal twice in a call would
        // throw.
        game.Events.OnLevelResult(DecidedLevel.Won(counts.ToDictionary(static c => c.Goal, static c => c.Count), doubled, difficulty));
        // Cleared so that the x2 state of this win does not carry over into a later one in the
        // same test.
        game.Events.WinStreakMultiplierActive = false;
    }

    /// <summary>
    /// The factor is 2 for MEDIUM, 3 for DIFFICULT and 1 for EASY, BONUS and NONE. With x2, 12 on
    /// MEDIUM gives 12 × 2 × 2 = 48, but only 24 when the event does not follow the global
    /// multipliers.
    /// </summary>
    public static TheoryData<int, LevelDifficulty, bool, bool, int> Worths => new()
    {
        { 12, LevelDifficulty.MEDIUM, false, true, 24 },
        { 12, LevelDifficulty.MEDIUM, true, true, 48 },
        { 12, LevelDifficulty.MEDIUM, true, false, 24 },
        { 12, LevelDifficulty.DIFFICULT, false, true, 36 },
        { 12, LevelDifficulty.EASY, true, true, 24 },
        { 12, LevelDifficulty.BONUS, false, true, 12 },
        { 12, LevelDifficulty.NONE, false, true, 12 },
    };

    [Theory]
    [MemberData(nameof(Worths))]
    public void A_won_level_is_worth_its_goal_count_times_the_difficulty_factor_doubled_under_the_x2_multiplier_when_the_event_follows_it(
        int count, LevelDifficulty difficulty, bool doubled, bool useMultipliers, int worth)
    {
        // A single goal of 1000 lies far above the largest worth of 48, so nothing is capped or
        // spilled and the first entry holds the whole worth.
        using var game = new EventsFixture(CollectionDefinitions.Collection("gems", Now.AddDays(-1), Now.AddDays(5), [1000], useMultipliers: useMultipliers));
        game.VisitMenu();

        // The blue gems are not this event's goal; if they were counted too, every expected worth
        // would be exceeded.
        PlayAndWin(game, difficulty, doubled, ("RedGems", count), ("BlueGems", 50));
        game.VisitMenu();

        Assert.Equal(worth, Collection(game, "gems").Record.EventGoalProgress[0].StepGoal);
    }

    /// <summary>
    /// Columns are goals, progress before, worth, progress after and whether a step was newly
    /// finished. From 5 of 20, a worth of 15 just finishes the step while 14 stops at 19. With 10
    /// and 3 of two tens, a worth of 50 uses 7 and drops 43.
    /// </summary>
    public static TheoryData<int[], int[], int, int[], bool> Spills => new()
    {
        { new[] { 20, 50 }, new[] { 0, 0 }, 30, new[] { 20, 10 }, true },
        { new[] { 20, 50 }, new[] { 5, 0 }, 15, new[] { 20, 0 }, true },
        { new[] { 20, 50 }, new[] { 5, 0 }, 14, new[] { 19, 0 }, false },
        { new[] { 5, 5, 5 }, new[] { 0, 0, 0 }, 12, new[] { 5, 5, 2 }, true },
        { new[] { 10, 10 }, new[] { 10, 3 }, 50, new[] { 10, 10 }, true },
        { new[] { 20, 50 }, new[] { 20, 50 }, 10, new[] { 20, 50 }, false },
        { new[] { 20, 50 }, new[] { 3, 0 }, 0, new[] { 3, 0 }, false },
    };

    [Theory]
    [MemberData(nameof(Spills))]
    public void Progress_fills_the_current_step_spills_into_the_next_drops_what_is_beyond_the_last_and_reports_only_newly_finished_steps(
        int[] goals, int[] before, int worth, int[] after, bool finished)
    {
        using var game = new EventsFixture(CollectionDefinitions.Collection("gems", Now.AddDays(-1), Now.AddDays(5), goals));
        game.VisitMenu();
        var organizer = Collection(game, "gems");
        for (var i = 0; i < before.Length; i++)
            organizer.Record.EventGoalProgress[i].StepGoal = before[i];
        // The modifier EASY has a factor of 1, so the count given here is exactly the worth that
        // reaches the steps.
        var record = new EventLastGameProgressData
        {
            LastGameProgress = [new EventLastGameStatData { EventGoalPair = new("RedGems", ""), LastGameGoalCount = worth, BaseModifierKeyString = "EASY" }],
        };

        var reported = organizer.UpdateEventProgress_Automatic(record);

        Assert.Equal(after, organizer.Record.EventGoalProgress.Select(static s => s.StepGoal));
        Assert.Equal(finished, reported);
        // This follows the worth alone: it is set even when all steps were already full and the
        // whole amount was dropped.
        Assert.Equal(worth > 0, organizer.HasProgressToUpdate);
        // Reading the raw text back shows that the update also saves the record, not just changes
        // it in memory.
        Assert.Contains("\"StepGoal\":" + after[0], game.Progression.GetString("gems", null));
    }

    public static TheoryData<int, bool, int> Presentations => new()
    {
        { (int)EventRewardPresentationType.DIALOG_AUTO, true, 1 },
        { (int)EventRewardPresentationType.DIALOG_CHEST, true, 1 },
        { (int)EventRewardPresentationType.IMMEDIATE, false, 0 },
        { (int)EventRewardPresentationType.NONE, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Presentations))]
    public void A_finished_step_is_granted_once_and_shown_the_definitions_way_immediate_and_none_accept_without_a_dialog(int presentation, bool dialog, int dialogs)
    {
        // With goals of 10 and 20, the first win of 12 finishes step one and leaves 2 in step two;
        // the later 30 more than fill it.
        using var game = new EventsFixture(CollectionDefinitions.Collection("gems", Now.AddDays(-1), Now.AddDays(5), [10, 20], presentation));
        game.VisitMenu();
        var organizer = Collection(game, "gems");
        var coins = game.Progression.GetNumCoins();

        PlayAndWin(game, LevelDifficulty.NONE, false, ("RedGems", 12));
        game.VisitMenu();
        // Without a dialog there is nothing to wait for on screen, so the return to Running marks
        // the end of the presentation instead.
        game.StepUntil(() => dialog ? game.Presentation.RewardDialogs.Count == 1 : organizer.CurrentState == BaseEventOrganizer.EventState.Running,
            "the first step's reward is presented");
        Assert.Equal(dialogs, game.Presentation.RewardDialogs.Count);
        if (dialog)
            game.Presentation.CloseRewardDialog();
        game.StepUntil(() => organizer.CurrentState == BaseEventOrganizer.EventState.Running, "the pass ends");
        // This extra visit brings no new progress, so the coins checked next would be too many if
        // a finished step were paid twice.
        game.VisitMenu();

        Assert.Equal(coins + 100, game.Progression.GetNumCoins());
        Assert.Equal([true, false], organizer.Record.EventGoalProgress.Select(static s => s.StepRewardGiven));
        Assert.Equal(presentation, (int)organizer.RewardPresentationType);

        PlayAndWin(game, LevelDifficulty.NONE, false, ("RedGems", 30));
        game.VisitMenu();
        game.StepUntil(() => dialog ? game.Presentation.RewardDialogs.Count == 1 : organizer.CurrentState == BaseEventOrganizer.EventState.Completed,
            "the last step's reward is presented");
        if (dialog)
            game.Presentation.CloseRewardDialog();
        game.StepUntil(() => organizer.CurrentState == BaseEventOrganizer.EventState.Completed, "the last step completes the event");
        // Both steps together pay 100 + 200.
        Assert.Equal(coins + 300, game.Progression.GetNumCoins());
        Assert.True(organizer.Record.Completed);
    }

    [Fact]
    public void Without_automatic_rewards_finished_steps_wait_for_the_manual_update_which_grants_them_all()
    {
        // A win of 11 finishes the two steps of 5 and leaves 1 in the third, so two rewards are
        // waiting, worth 100 + 200 coins.
        using var game = new EventsFixture(CollectionDefinitions.Collection("gems", Now.AddDays(-1), Now.AddDays(5), [5, 5, 20], automatic: false));
        game.VisitMenu();
        var organizer = Collection(game, "gems");
        var coins = game.Progression.GetNumCoins();

        PlayAndWin(game, LevelDifficulty.NONE, false, ("RedGems", 11));
        game.VisitMenu();
        Assert.Empty(game.Presentation.RewardDialogs);
        Assert.Equal(coins, game.Progression.GetNumCoins());

        Assert.True(organizer.UpdateEventProgress_Manual());
        game.StepUntil(() => game.Presentation.RewardDialogs.Count == 1, "the manual update presents both finished steps");
        // Both steps are paid through one dialog with two rewards, not through one dialog each.
        Assert.Equal(2, game.Presentation.RewardDialogs[0].Rewards.Count);
        game.Presentation.CloseRewardDialog();
        game.StepUntil(() => organizer.CurrentState == BaseEventOrganizer.EventState.Running, "the pass ends");
        Assert.Equal(coins + 300, game.Progression.GetNumCoins());
    }

    [Fact]
    public void A_leaderboard_that_cannot_load_leaves_a_plain_collection_event_that_completes_after_its_last_step()
    {
        // Presentation 1 accepts rewards without a dialog, so the event can reach Completed with
        // nothing for the test to close.
        var text = Newtonsoft.Json.Linq.JObject.Parse(CollectionDefinitions.Collection("gems", Now.AddDays(-1), Now.AddDays(5), [5], presentation: 1));
        text["_leaderboardModeEventId"] = "no_such_board";
        using var game = new EventsFixture(text.ToString());
        game.VisitMenu();
        var organizer = Collection(game, "gems");
        Assert.False(organizer.HasLeaderboardMode());

        PlayAndWin(game, LevelDifficulty.NONE, false, ("RedGems", 7));
        game.VisitMenu();
        game.StepUntil(() => organizer.CurrentState == BaseEventOrganizer.EventState.Completed, "the last step completes the event");

        Assert.False(organizer.IsInLeaderboardMode);
        Assert.True(organizer.Record.Completed && !organizer.Record.LeaderboardMode);
    }

    /// <summary>
    /// Goals of 10, 15 and 25 put the milestones at 10, 25 and 50; an index past the last step
    /// gives -1.
    /// </summary>
    public static TheoryData<int[], int, int> Milestones => new()
    {
        { new[] { 10, 15, 25 }, 0, 10 },
        { new[] { 10, 15, 25 }, 1, 25 },
        { new[] { 10, 15, 25 }, 2, 50 },
        { new[] { 10, 15, 25 }, 3, -1 },
    };

    [Theory]
    [MemberData(nameof(Milestones))]
    public void Each_step_is_a_milestone_at_the_sum_of_the_goals_up_to_it(int[] goals, int step, int cumulative)
    {
        using var game = new EventsFixture(CollectionDefinitions.Collection("gems", Now.AddDays(-1), Now.AddDays(5), goals));
        game.VisitMenu();
        var organizer = Collection(game, "gems");
        // The first step is full and the second stands at 4 of 15, which makes index 1 the current
        // step.
        organizer.Record.EventGoalProgress[0].StepGoal = 10;
        organizer.Record.EventGoalProgress[1].StepGoal = 4;

        Assert.Equal(cumulative, organizer.GetCumulativeStepProgressRequired(step));
        Assert.Equal(50, organizer.GetTotalCumulativeStepProgressRequired());
        // Progress adds up to 10, then 14, and stays at 14 for the untouched third step. The check
        // on step keeps index 3 from reading past the array.
        Assert.Equal(step < 3 ? new[] { 10, 14, 14 }[step] : -1, organizer.CollectionEventInstance.GetCumulativeStepProgress(step));
        Assert.Equal(1, organizer.GetCurrentEventStepIndex());
        // The current step lacks 15 - 4 = 11, so 11 finishes it and 10 does not.
        Assert.True(organizer.WillProgressCompleteStep(11));
        Assert.False(organizer.WillProgressCompleteStep(10));
    }
}
