/*
 * Runs levels through LevelFlowFixture and checks what the game mode reports about moves, goals,
 * endings, retries and bad level data. The number passed to the fixture picks the level file. A
 * test acts through the fixture or the mode, steps the host so that the change takes effect, and
 * then reads the mode, the board, the progression or the log.
 */
using Engine.Logging;
using Match3;

namespace Game.Tests.Match3;

public sealed class GameModeMatch3Tests
{
    [Fact]
    public void Moves_count_down_per_landed_move_and_not_for_a_returned_swap()
    {
        using var level = new LevelFlowFixture(1);
        Assert.True(level.Mode.IsLoaded);
        Assert.Equal(20, level.Mode.GetMovesRemaining());

        var (from, to) = level.FindSwap(matching: false);
        level.Swap(from, to);
        // With the swap still under way, the mode must not report both moves remaining and none in
        // progress, or the level would look idle.
        Assert.False(level.Mode.HasMovesRemaining() && level.Mode.MovesInProgress == 0);
        level.RunUntilAtRest();
        Assert.Equal((20, 0), (level.Mode.GetMovesRemaining(), level.Mode.MovesInProgress));

        (from, to) = level.FindSwap(matching: true);
        level.Swap(from, to);
        level.RunUntilAtRest();
        // The returned swap left the count at 20, so this one matching swap alone accounts for 19.
        Assert.Equal((19, 0), (level.Mode.GetMovesRemaining(), level.Mode.MovesInProgress));
    }

    [Fact]
    public void A_coin_level_never_runs_out_of_goals_and_ends_as_a_win_when_its_moves_are_used()
    {
        using var level = new LevelFlowFixture(2);
        Assert.True(level.Mode.IsInfinitePlayLevel());
        Assert.Null(level.Mode.GetRemainingGoals());

        level.Host.Step(120);
        // After 120 idle steps no end-game manager exists, so having no goals to list has not been
        // taken for a win.
        Assert.Null(EndGameManager.Instance);

        level.UseAllMoves();
        level.RunUntil(() => level.Progression.Results.Count > 0, "the level did not end");
        Assert.True(level.Mode.DidPlayerWin());
        Assert.True(level.Progression.Results[0].Won);
    }

    [Fact]
    public void A_retry_opens_the_goals_met_in_the_failed_attempt_again()
    {
        using var level = new LevelFlowFixture(1);
        level.Mode.TimeBeforeLeavingScene = 60f;
        level.MeetAllGoals();
        level.Host.Step();
        Assert.True(level.Mode.Config!.Goals[0].Completed);
        Assert.Equal(0, level.Mode.NumGoalsRemaining);

        level.Mode.ReloadGame();
        level.Host.Step();

        // Completed is stored on the config's goal, so the reload has to clear it there as well as
        // restore the remaining count.
        Assert.False(level.Mode.Config.Goals[0].Completed);
        Assert.Equal(1, level.Mode.NumGoalsRemaining);
        Assert.True(level.Mode.HasGoalsRemaining());
        Assert.Equal((1, 20), (level.Mode.ReloadCount, level.Mode.GetMovesRemaining()));
        // Meeting the goals again shows that the reopened goal still responds, not only that its
        // flag was cleared.
        level.MeetAllGoals();
        level.Host.Step();
        Assert.True(level.Mode.Config.Goals[0].Completed);
    }

    [Theory]
    [InlineData(99, "No playable level at Match3/Levels/Level99.ovconfig")]
    [InlineData(4, "Match3/Levels/Level4.ovconfig: not readable at line")]
    public void A_missing_or_malformed_level_file_is_named_and_the_level_returns_to_the_menu(int number, string message)
    {
        using var level = new LevelFlowFixture(number);
        level.Host.Step(3);

        Assert.Equal(1, level.LogCount(LogLevel.Error, message));
        Assert.Equal(1, level.LogCount(LogLevel.Info, "Game Match3 is UNLOADING"));
        Assert.False(level.Mode.IsLoaded);
        Assert.Null(level.Mode.Config);
        // A failed load must leave no trace in the progression: nothing to save and no result
        // recorded.
        Assert.False(level.Progression.SaveData!.Dirty);
        Assert.Empty(level.Progression.Results);
    }

    [Fact]
    public void An_unknown_obstacle_name_is_logged_and_the_level_still_plays()
    {
        using var level = new LevelFlowFixture(3);

        Assert.Equal(1, level.LogCount(LogLevel.Error, "Error parsing obstable type: SPARKLEWALL"));
        Assert.True(level.Mode.IsLoaded);
        Assert.All(level.Board.GetAllTiles(), t => Assert.NotNull(t.Piece));
    }
}
