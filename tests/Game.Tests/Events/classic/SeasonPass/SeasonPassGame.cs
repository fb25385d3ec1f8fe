using Common;
using Game.Tests.Events.Classic.Support;
using Game.Tests.Support;

namespace Game.Tests.Events.Classic.SeasonPass;

/// <summary>A running season pass in the events fixture (its window is March 2026, the fixture's month), with the menu visited
/// and levels won through the event manager's level record.</summary>
public static class SeasonPassGame
{
    public static EventsFixture Start(string json)
    {
        var game = new EventsFixture(json);
        game.VisitMenu();
        return game;
    }

    public static SeasonPassEventOrganizer Pass(this EventsFixture game) => (SeasonPassEventOrganizer)game.Organizer(SeasonPassDefinitions.Id);

    /// <summary>A won level that counted <paramref name="wins"/> of the pass's goal, then the way back to the menu.</summary>
    public static void WinLevel(this EventsFixture game, int wins, global::Match3.LevelDifficulty difficulty = global::Match3.LevelDifficulty.EASY)
    {
        game.Progression.SetString(StatDescriptions.LAST_GAME_MODE, "Match3");
        game.Events.PrepareForInGameEvents();
        game.Events.PauseEventUpdates(false);
        game.Advance(TimeSpan.FromMinutes(3));
        game.Events.OnLevelResult(DecidedLevel.Won(new Dictionary<string, int> { ["CompleteLevels"] = wins }, difficulty: difficulty));
        game.VisitMenu();
    }

    public static int[] StandardProgress(this SeasonPassEventOrganizer pass) => [.. pass.Record.EventGoalProgress.Select(static s => s.StepGoal)];

    public static int[] LoopProgress(this SeasonPassEventOrganizer pass) => [.. pass.Record.LoopingGoalProgress.Select(static s => s.StepGoal)];
}
