/*
 * Exercises jelly rules by building a LevelFlowFixture on the shipped level, then either handing
 * JellyManager hand-made matches or firing real powerups and swaps on the board. Built matches go
 * straight to HandleMatches, so those tests choose exactly which cells are involved, while the
 * others step the host until the effect has played out. Most results are checked twice, as
 * obstacles on cells and as the JELLY goal count. JellyManager is reached through its static
 * Instance, so each test builds its fixture before reading it.
 */
using Match3;
using static Match3.GoalsManager;

namespace Game.Tests.Match3.Obstacles;

/// <summary>Jelly through the real game mode of the shipped jelly level: spreading from matches and swaps, growing in order,
/// stopping once its goal is met.</summary>
public sealed class JellySpreadTests
{
    /// <summary>
    /// The coordinates below depend on this level's layout: (1, 1) starts with jelly, while (2, 1),
    /// (3, 1) and (4, 3) start without it.
    /// </summary>
    private const int JellyLevel = 24;

    [Fact]
    public void A_row_of_three_on_jelly_spreads_it_rightward_and_the_new_cells_grow_in_one_after_the_other()
    {
        using var level = new LevelFlowFixture(JellyLevel, shippedLevels: true);
        var jelly = JellyManager.Instance!;
        var row = new[] { Cell(level, 1, 1), Cell(level, 2, 1), Cell(level, 3, 1) };

        // Only the first cell of the row has jelly, so two new ones are expected, both entering
        // from the left. Nothing is swapped, hence the empty second list.
        jelly.HandleMatches([MatchOf(row)], [], false);

        // The first cell is skipped because its jelly came with the level and has no spreading
        // origin to check.
        var grown = row.Skip(1).Select(t => (JellyObstacle)t.GetObstacle(Obstacle.ObstacleType.JELLY)!).ToList();
        Assert.All(grown, j => Assert.Equal(JellyObstacle.SpawnOrigin.LEFT, j.Origin));
        Assert.Equal(2, level.Goals.GetCurrentVal(GoalType.JELLY, Piece.PieceType.NONE, 0));
        // Placement and goal count are complete before any frame runs; only the growing is spread
        // over frames. After one frame the first new jelly grows and the second has not begun.
        level.Host.Step();
        Assert.True(grown[0].IsAnimating);
        Assert.False(grown[1].IsAnimating || grown[1].DoneAnimating);
        level.RunUntil(() => grown[1].IsAnimating, "the second jelly did not start growing");
        // Checked at the moment the second starts, which proves the two animations run in turn and
        // do not overlap.
        Assert.True(grown[0].DoneAnimating);
        level.RunUntil(() => grown[1].DoneAnimating, "the second jelly did not finish growing");
        Assert.All(grown, j => Assert.Equal(JellyObstacle.AnimationState.LEFT_TO_RIGHT, j.LastAnimation));
    }

    [Fact]
    public void A_piece_swapped_out_of_jelly_carries_it_to_its_new_cell_and_over_the_match_made_there()
    {
        using var level = new LevelFlowFixture(JellyLevel, shippedLevels: true);
        var match = new[] { Cell(level, 2, 3), Cell(level, 3, 3), Cell(level, 4, 3) };

        // The swapped cells are listed apart from the match: jelly at (1, 1) passes to (2, 1), and
        // the match in row 3, which touches no jelly itself, gets covered because of that swap.
        JellyManager.Instance!.HandleMatches([MatchOf(match)], [Cell(level, 1, 1), Cell(level, 2, 1)], false);

        Assert.Equal(JellyObstacle.SpawnOrigin.LEFT, ((JellyObstacle)Cell(level, 2, 1).GetObstacle(Obstacle.ObstacleType.JELLY)!).Origin);
        Assert.All(match, t => Assert.True(JellyManager.Instance.HasTileWithJelly(t, true)));
        // One jelly on the swap's new cell plus three under the match make 4.
        Assert.Equal(4, level.Goals.GetCurrentVal(GoalType.JELLY, Piece.PieceType.NONE, 0));
    }

    [Fact]
    public void Once_the_jelly_goal_is_met_nothing_spreads_and_a_crate_never_takes_jelly()
    {
        using var level = new LevelFlowFixture(JellyLevel, shippedLevels: true);
        var jelly = JellyManager.Instance!;
        var count = jelly.Count;
        // The crate sits in the middle of the coming match, between the jelly at (1, 1) and the
        // free cell at (3, 1).
        ObstacleFactory.Instance!.CreateObstacle(Obstacle.ObstacleType.CRATE, Piece.PieceType.NONE, 2, 1);

        jelly.HandleMatches([MatchOf([Cell(level, 1, 1), Cell(level, 2, 1), Cell(level, 3, 1)])], [], false);
        // Only (3, 1) gains jelly, so a blocked cell is skipped without ending the spread along
        // the row.
        Assert.Equal(count + 1, jelly.Count);
        Assert.False(jelly.HasTileWithJelly(Cell(level, 2, 1), false));

        // The next match again includes the jelly at (1, 1), so the met goal is what keeps the
        // count from rising.
        level.MeetAllGoals();
        jelly.HandleMatches([MatchOf([Cell(level, 1, 1), Cell(level, 1, 2), Cell(level, 1, 3)])], [], false);
        Assert.Equal(count + 1, jelly.Count);
    }

    [Fact]
    public void Three_real_moves_on_the_jelly_level_count_every_jelly_they_make()
    {
        using var level = new LevelFlowFixture(JellyLevel, shippedLevels: true);
        var before = JellyManager.Instance!.Count;
        for (var move = 0; move < 3; move++)
        {
            var (from, to) = level.FindSwap(matching: true);
            level.Swap(from, to);
            level.RunUntilAtRest();
        }

        // The level starts with jellies that are not on the goal, so the count is compared with
        // the increase and not with the total.
        Assert.Equal(JellyManager.Instance.Count - before, level.Goals.GetCurrentVal(GoalType.JELLY, Piece.PieceType.NONE, 0));
    }

    /// <summary>
    /// A bomb at (1, 1) stands on jelly and covers its 8 surrounding cells; one at (4, 3) has none
    /// beneath it and spreads 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 8)]
    [InlineData(4, 3, 0)]
    public void A_bomb_fired_on_jelly_covers_its_square_with_it_and_one_fired_elsewhere_spreads_none(int x, int y, int spread)
    {
        using var level = new LevelFlowFixture(JellyLevel, shippedLevels: true);
        var before = JellyManager.Instance!.Count;
        var piece = Cell(level, x, y).Piece!;

        piece.SetPieceType(Piece.PieceType.BOMB);
        piece.OnBroken(true, Piece.PieceType.NONE, null, null);
        // One frame lets the bomb get going; otherwise the wait for no firing powerups could be
        // satisfied before it starts.
        level.Host.Step();
        level.RunUntil(() => !level.Board.BoardView!.HasFiringPowerups(), "the bomb did not go off");

        // The centre is left out because its jelly, where present, was there before: 3 x 3 cells
        // minus 1 gives 8.
        var square = from dx in new[] { -1, 0, 1 } from dy in new[] { -1, 0, 1 } where dx != 0 || dy != 0 select Cell(level, x + dx, y + dy);
        Assert.Equal(spread, square.Count(t => t.HasObstacle(Obstacle.ObstacleType.JELLY)));
        Assert.Equal(JellyManager.Instance.Count - before, level.Goals.GetCurrentVal(GoalType.JELLY, Piece.PieceType.NONE, 0));
    }

    [Fact]
    public void A_helicopter_fired_on_jelly_covers_its_cell_its_neighbours_and_the_cell_it_strikes()
    {
        using var level = new LevelFlowFixture(JellyLevel, shippedLevels: true);
        var before = JellyManager.Instance!.Count;
        var piece = Cell(level, 1, 1).Piece!;

        piece.SetPieceType(Piece.PieceType.HELICOPTER);
        piece.OnBroken(true, Piece.PieceType.NONE, null, null);
        level.Host.Step();
        // The helicopter is fetched while it is in flight, because the wait below ends only when
        // this very object is destroyed.
        var helicopter = level.Board.GameObject.GetComponentsInChildren<Helicopter>().Single();
        Assert.True(helicopter.SpreadJelly);
        level.RunUntil(() => helicopter.GameObject.IsDestroyed, "the helicopter did not strike");
        level.RunUntilAtRest();

        Assert.All(new[] { (0, 1), (2, 1), (1, 0), (1, 2) }, c => Assert.True(Cell(level, c.Item1, c.Item2).HasObstacle(Obstacle.ObstacleType.JELLY)));
        // Four neighbours and the struck cell make 5. It is a lower bound because pieces that fall
        // while the board settles may form matches that spread more.
        Assert.True(JellyManager.Instance.Count >= before + 5, $"{JellyManager.Instance.Count - before} new jellies");
        Assert.Equal(JellyManager.Instance.Count - before, level.Goals.GetCurrentVal(GoalType.JELLY, Piece.PieceType.NONE, 0));
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(4, 3, false)]
    public void A_disco_ball_fired_on_jelly_leaves_jelly_under_every_piece_it_captures_and_one_fired_elsewhere_none(int x, int y, bool spreads)
    {
        using var level = new LevelFlowFixture(JellyLevel, shippedLevels: true);
        var before = JellyManager.Instance!.Count;
        var piece = Cell(level, x, y).Piece!;

        piece.SetPieceType(Piece.PieceType.DISCO);
        piece.OnBroken(true, Piece.PieceType.NONE, null, null);
        level.Host.Step();
        var ball = level.Board.GameObject.GetComponentsInChildren<DiscoBall>().Single();
        // Pieces may be captured on different frames, so the cells are gathered over the whole
        // run; the set absorbs a cell seen again on a later frame.
        var captured = new HashSet<Tile>();
        level.RunUntil(() =>
        {
            // Collecting inside the condition samples the board each time it is polled, while the
            // holds still exist. After the ball is gone there would be nothing left to read.
            foreach (var held in level.Board.GetAllTiles().Where(t => t.Piece?.IsInDiscoHold() == true))
                captured.Add(held);
            return ball.GameObject.IsDestroyed;
        }, "the disco ball did not finish");

        // All is true for an empty set, so without this check the jelly case could pass with
        // nothing captured.
        Assert.NotEmpty(captured);
        Assert.Equal(spreads, captured.All(t => t.HasObstacle(Obstacle.ObstacleType.JELLY)));
        Assert.Equal(JellyManager.Instance.Count - before, level.Goals.GetCurrentVal(GoalType.JELLY, Piece.PieceType.NONE, 0));
    }

    [Fact]
    public void A_disco_bomb_set_off_on_jelly_floods_the_board_with_it_until_the_goal_is_met()
    {
        using var level = new LevelFlowFixture(JellyLevel, shippedLevels: true);
        var before = JellyManager.Instance!.Count;

        PowerupsFactory.Instance!.CreateDiscoBomb(new GridPos(1, 1));
        level.Host.Step();
        level.RunUntil(() => !level.Board.BoardView!.HasFiringPowerups(), "the disco bomb did not finish");

        var goal = level.Mode.GetGoal(GoalType.JELLY)!.Threshold;
        // The new jellies equal the threshold exactly, so the flood stops partway when the goal is
        // reached and does not overshoot.
        Assert.Equal(goal, JellyManager.Instance.Count - before);
        Assert.Equal(goal, level.Goals.GetCurrentVal(GoalType.JELLY, Piece.PieceType.NONE, 0));
    }

    [Fact]
    public void Joined_jellies_draw_one_border_around_their_patch()
    {
        using var level = new LevelFlowFixture(JellyLevel, shippedLevels: true);
        var jelly = JellyManager.Instance!;
        jelly.HandleMatches([MatchOf([Cell(level, 1, 1), Cell(level, 2, 1), Cell(level, 3, 1)])], [], false);
        // After a single frame the last cell's jelly has not started growing, as the first test
        // shows, yet the borders already treat the patch as joined. They follow placement, not
        // animation.
        level.Host.Step();

        // left, up, right, down
        Assert.Equal([true, true, false, true], BorderOf(level, 1, 1));
        // The middle cell has jelly on both sides, so only its top and bottom edges show; the end
        // cells add their outer edge.
        Assert.Equal([false, true, false, true], BorderOf(level, 2, 1));
        Assert.Equal([false, true, true, true], BorderOf(level, 3, 1));
    }

    private static IReadOnlyList<bool> BorderOf(LevelFlowFixture level, int x, int y) =>
        ((JellyObstacle)Cell(level, x, y).GetObstacle(Obstacle.ObstacleType.JELLY)!).Border!.ShownSides;

    private static Tile Cell(LevelFlowFixture level, int x, int y) => level.Board.GetTile(x, y)!;

    /// <summary>
    /// Wraps the cells in a match without looking at the pieces on them, so their colours need not
    /// agree. The cells keep the order given.
    /// </summary>
    private static Match MatchOf(IEnumerable<Tile> tiles)
    {
        var match = new Match(Match.MatchType.NORMAL);
        match.Tiles.AddRange(tiles);
        return match;
    }
}
