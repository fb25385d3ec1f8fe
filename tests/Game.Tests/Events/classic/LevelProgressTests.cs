/*
 * Checks how won levels feed level goal events, from the menu through the level and back to the
 * menu. Tests visit the menu so that runs start, prepare the in-game events, report a result with
 * its goal counts and visit the menu again, where the progress is applied and rewards are
 * presented. The order matters: events are prepared before the clock moves, because a level counts
 * for the runs open at its start. EventsFixture holds the shared clock, progression and
 * presentation.
 */
using Common;
using Game.Tests.Events.Classic.Support;
using Game.Tests.Support;

namespace Game.Tests.Events.Classic;

public sealed class LevelProgressTests
{
    private static readonly DateTime Now = EventsFixture.Start;

    private static LevelGoalEventOrganizer Goal(EventsFixture game, string id) => (LevelGoalEventOrganizer)game.Organizer(id);

    /// <summary>Plays a level of <paramref name="minutes"/>: it starts, the menu goes away, the level wins with the given counts.</summary>
    private static void PlayAndWin(EventsFixture game, int minutes, params (string Goal, int Count)[] counts)
    {
        // The mode is stored before the events are prepared, as a played level would have left it.
        game.Progression.SetString(StatDescriptions.LAST_GAME_MODE, "Match3");
        game.Events.PrepareForInGameEvents();
        game.Events.PauseEventUpdates(false);
        // The clock moves between preparing and the result, so a run can end or open while the
        // level is being played.
        game.Advance(TimeSpan.FromMinutes(minutes));
        game.Events.OnLevelResult(DecidedLevel.Won(counts.ToDictionary(static c => c.Goal, static c => c.Count)));
    }

    [Fact]
    public void A_won_level_counts_for_the_events_whose_run_was_open_at_its_start_even_when_it_ended_during_the_level()
    {
        // With a level of 20 minutes, "ending" closes and "opening" opens at minute 10, in the
        // middle of it, while "through" is open the whole time.
        using var game = new EventsFixture(
            Definitions.LevelGoal("through", Now.AddDays(-1), Now.AddDays(5), [3]),
            Definitions.LevelGoal("ending", Now.AddDays(-1), Now.AddMinutes(10), [1]),
            Definitions.LevelGoal("opening", Now.AddMinutes(10), Now.AddDays(5), [3]));
        game.VisitMenu();
        var coins = game.Progression.GetNumCoins();

        PlayAndWin(game, 20, ("CompleteLevels", 1));
        game.VisitMenu();
        game.StepUntil(() => game.Presentation.RewardDialogs.Count == 1, "the run that ended during the level presents its reward");

        Assert.Equal(1, Goal(game, "through").Record.EventGoalProgress[0].StepProgress);
        Assert.Equal("ending title", game.Presentation.RewardDialogs[0].Title);
        // Checked with the dialog still open: the coins are granted by the time the reward is
        // presented, not when it is closed.
        Assert.Equal(coins + 100, game.Progression.GetNumCoins());
        game.Presentation.CloseRewardDialog();
        game.StepUntil(() => game.Events.RunningEventOrganizers.Any(o => o.EventID == "opening"), "the run that opened during the level starts");
        // The run has started by now, so the zero shows that the level was not credited to it
        // afterwards.
        Assert.Equal(0, Goal(game, "opening").Record.EventGoalProgress[0].StepProgress);
    }

    [Fact]
    public void Progress_spills_into_later_steps_counts_only_the_event_goal_and_is_applied_once()
    {
        using var game = new EventsFixture(
            Definitions.LevelGoal("wins", Now.AddDays(-1), Now.AddDays(5), [2, 3]),
            Definitions.LevelGoal("gems", Now.AddDays(-1), Now.AddDays(5), [50], goal: "RedGems"));
        game.VisitMenu();
        // The goal type is not reported until the in-game events are prepared, even though the
        // gems event is already set up.
        Assert.True(game.Events.IsGoalTypeInRunningCollectionEvent(Match3EventGoalTypes.RedGems) is false);

        game.Progression.SetString(StatDescriptions.LAST_GAME_MODE, "Match3");
        game.Events.PrepareForInGameEvents();
        Assert.True(game.Events.IsGoalTypeInRunningCollectionEvent(Match3EventGoalTypes.RedGems));
        Assert.False(game.Events.IsGoalTypeInRunningCollectionEvent(Match3EventGoalTypes.BlueGems));
        game.Events.PauseEventUpdates(false);
        // Four wins against steps of 2 and 3 fill the first step and leave 2 in the second. The
        // medium difficulty does not multiply the count, and the blue gems belong to no event
        // here.
        game.Events.OnLevelResult(DecidedLevel.Won(new Dictionary<string, int> { ["CompleteLevels"] = 4, ["RedGems"] = 12, ["BlueGems"] = 30 }, difficulty: global::Match3.LevelDifficulty.MEDIUM));
        game.VisitMenu();
        game.StepUntil(() => game.Presentation.RewardDialogs.Count == 1, "the first step of the wins is presented");
        game.Presentation.CloseRewardDialog();
        game.VisitMenu();
        // A further menu visit and 30 steps give the saved result a chance to be applied again
        // before the progress is compared.
        game.Step(30);

        Assert.Equal([2, 2], Goal(game, "wins").Record.EventGoalProgress.Select(static s => s.StepProgress));
        Assert.Equal(12, Goal(game, "gems").Record.EventGoalProgress[0].StepProgress);
        Assert.Empty(game.Presentation.RewardDialogs);
        // The stored level result is gone once applied, which is what keeps a later visit from
        // counting it twice.
        Assert.False(game.Progression.ContainsKey(EventManager.LAST_GAME_EVENT_PROGRESS));
    }

    [Fact]
    public void A_level_won_under_the_x2_multiplier_counts_twice()
    {
        // The step needs 10, so the doubled win stays inside it and can be read directly as
        // progress.
        using var game = new EventsFixture(Definitions.LevelGoal("double", Now.AddDays(-1), Now.AddDays(5), [10]));
        game.VisitMenu();
        GiveReward.Give(new EventRewardParameter(EventRewardType.x2Multiplier, 30), "test", "test");

        PlayAndWin(game, 5, ("CompleteLevels", 1));
        game.VisitMenu();

        Assert.Equal(2, Goal(game, "double").Record.EventGoalProgress[0].StepProgress);
    }
}
