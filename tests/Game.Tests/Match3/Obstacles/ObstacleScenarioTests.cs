/*
 * Checks obstacle behaviour that shows in board state, layer pictures and timing rather than in a
 * hit count alone. Each test builds its own ObstacleBench, places obstacles, sends hits and
 * asserts between them. Wear is checked straight after a hit, whereas animations and object
 * removal move on only when Host.Step runs frames. The place of a Step among the asserts is
 * therefore part of what is tested, and moving one changes the test's meaning.
 */
using Match3;
using static Match3.GoalsManager;

namespace Game.Tests.Match3.Obstacles;

/// <summary>The worked examples that need more than a hit table: blocking of matches, the layer parts shown, grass from a
/// cleared bush, the safe leaving the board before its object goes.</summary>
public sealed class ObstacleScenarioTests
{
    [Theory]
    [InlineData("CHAIN", 2)]
    [InlineData("HONEY", 1)]
    public void A_cover_keeps_its_piece_out_of_a_row_of_three_until_powerups_clear_it(string cover, int hits)
    {
        using var bench = new ObstacleBench();
        bench.Place(cover, 4, 0, hits);
        // The only three in a row are the reds at x = 3 to 5 of the last string, which lies on row
        // 0, so the cover at (4, 0) sits on the middle one. The G and B cells alternate so that no
        // other match can make HasAnyMatch true.
        bench.Fixture.Paint("GBGBGBGBG", "BGBGBGBGB", "GBGRRRGBG");
        var calculator = bench.Fixture.MatchCalculator!;

        Assert.False(calculator.HasAnyMatch(bench.Board));
        // Each pass uses a new powerup, since the same one would not count twice; the chain needs
        // two and the honey one.
        for (var i = 0; i < hits; i++)
            bench.Hit("powerup", 4, 0);

        Assert.Empty(bench.Board.GetTile(4, 0)!.GetObstacles());
        Assert.True(calculator.HasAnyMatch(bench.Board));
    }

    [Fact]
    public void A_three_hit_chain_hit_once_breaks_its_top_link_and_shakes_the_others()
    {
        using var bench = new ObstacleBench();
        var chain = (ChainObstacle)bench.Place("CHAIN", 2, 2, 3);

        bench.Hit("powerup", 2, 2);

        // Layers run from the bottom link to the top one, so the first of three hits hides index
        // 2.
        Assert.Equal([true, true, false], chain.Layers.Select(l => l.IsShowing));
        Assert.Equal([ChainBreakablePiece.AnimationState.SHAKE, ChainBreakablePiece.AnimationState.SHAKE, ChainBreakablePiece.AnimationState.NONE],
            chain.Layers.Select(l => l.State));
        // Thirty frames are half a second, enough for the shake to end. The piece stays locked
        // because two links are left.
        bench.Fixture.Host.Step(30);
        Assert.All(chain.Layers, l => Assert.Equal(ChainBreakablePiece.AnimationState.NONE, l.State));
        Assert.True(bench.Board.GetTile(2, 2)!.Piece!.IsLocked());
    }

    [Fact]
    public void A_three_layer_crate_wears_two_straps_and_each_hit_throws_the_outer_one_off()
    {
        using var bench = new ObstacleBench();
        var crate = (CrateObstacle)bench.Place("CRATE_3", 3, 3);

        // Three hits go with two straps: the last hit takes the crate itself, so the third layer
        // entry shows nothing from the start.
        Assert.Equal([true, true, false], crate.Layers.Select(l => l.IsShowing()));
        bench.Hit("powerup", 3, 3);

        Assert.True(crate.Layers[1].IsBreaking);
        var start = crate.Layers[1].Transform.Position;
        // Ten frames catch the strap in flight, still breaking but moved; thirty more let it
        // finish and stop showing.
        bench.Fixture.Host.Step(10);
        Assert.NotEqual(start, crate.Layers[1].Transform.Position);
        bench.Fixture.Host.Step(30);
        Assert.Equal([true, false, false], crate.Layers.Select(l => l.IsShowing()));
        bench.Hit("powerup", 3, 3);
        Assert.True(crate.Layers[0].IsBreaking);
        // No frames are run after the second strap starts to break, which shows that a running
        // break does not hold up the final hit.
        bench.Hit("powerup", 3, 3);
        Assert.Empty(bench.Board.GetTile(3, 3)!.GetObstacles());
        Assert.Equal(1, bench.GoalCount(GoalType.CRATE));
    }

    [Fact]
    public void A_bush_in_the_corner_lays_two_layer_grass_on_its_ring_and_its_own_cell_and_thickens_grass_already_there()
    {
        using var bench = new ObstacleBench();
        bench.Place("BUSH", 0, 0);
        bench.Place("GRASS", 1, 0);

        for (var i = 0; i < BushObstacle.Hits; i++)
            bench.Hit("powerup", 0, 0);

        // Sorting by X and then Y makes the comparison independent of the order in which the board
        // lists its tiles.
        var grassed = bench.Board.GetAllTiles().Where(t => t.HasObstacle(Obstacle.ObstacleType.GRASS_2)).Select(t => t.BoardPos).OrderBy(p => p.X).ThenBy(p => p.Y);
        Assert.Equal([new GridPos(0, 0), new GridPos(0, 1), new GridPos(1, 0), new GridPos(1, 1)], grassed);
        Assert.False(bench.Board.GetTile(1, 0)!.HasObstacle(Obstacle.ObstacleType.GRASS));
        // Laying grass lowers the count. Four cells end up grassed and one of them had grass
        // before, so three are new and the goal reads -3.
        Assert.Equal(-3, bench.GoalCount(GoalType.GRASS));
        Assert.Equal(1, bench.GoalCount(GoalType.BUSH));
        var thickened = (GrassObstacle)bench.Board.GetTile(1, 0)!.GetObstacle(Obstacle.ObstacleType.GRASS_2)!;
        Assert.Equal(GrassObstacle.AnimationState.SPAWN, thickened.State);
        // Grass still in SPAWN ignores a hit, even from a new powerup, so 2 stay. Once thirty
        // frames have ended the spawn, the same kind of hit takes one layer.
        bench.Hit("powerup", 1, 0);
        Assert.Equal(2, thickened.HitsRemaining);
        bench.Fixture.Host.Step(30);
        bench.Hit("powerup", 1, 0);
        Assert.Equal(1, thickened.HitsRemaining);
    }

    [Fact]
    public void A_cleared_safe_is_off_the_board_and_counted_at_once_and_its_object_goes_a_frame_later()
    {
        using var bench = new ObstacleBench();
        var safe = (SafeObstacle)bench.Place("SAFE", 5, 5);
        // The active picture is the one at hits left minus one: index 4 with 5 left, index 3 after
        // the first hit.
        Assert.Equal([false, false, false, false, true], safe.Pictures.Select(p => p.GameObject.ActiveSelf));

        bench.Hit("powerup", 5, 5);
        Assert.Equal([false, false, false, true, false], safe.Pictures.Select(p => p.GameObject.ActiveSelf));
        // Starts at 1 because one hit has already been made above.
        for (var i = 1; i < SafeObstacle.Hits; i++)
            bench.Hit("powerup", 5, 5);

        Assert.True(safe.Matched);
        Assert.Empty(bench.Board.GetTile(5, 5)!.GetObstacles());
        Assert.Equal(1, bench.GoalCount(GoalType.SAFE));
        Assert.True(safe.GameObject.IsAlive());
        // The object outlives its place on the board until frames run, and the board view still
        // reports an exploding obstacle after the object is gone.
        bench.Fixture.Host.Step(2);
        Assert.False(safe.GameObject.IsAlive());
        Assert.True(bench.Board.BoardView!.HasExplodingObstacles());
    }

    [Fact]
    public void A_two_by_two_cupboard_is_listed_on_all_its_cells_and_leaves_them_only_after_its_last_plate_has_played_out()
    {
        using var bench = new ObstacleBench();
        var cupboard = (CupboardObstacle)bench.Fixture.ObstacleFactory.CreateObstacle(
            new ObstacleInfo(Obstacle.ObstacleType.CUPBOARD, Piece.PieceType.NONE, null, 2, 2, Directions.NONE, 1, 0, null), 2, 2, null)!;
        Assert.All(cupboard.Tiles, t => Assert.Same(cupboard, t.GetObstacleOnTop()));

        // Hits land on (3, 3) here and on (2, 2) below, yet wear the same cupboard. This first one
        // only opens the doors, so seven hits are needed for six plates.
        bench.Hit("powerup", 3, 3);
        Assert.Equal(CupboardObstacle.AnimatorState.OPENING, cupboard.State);
        bench.Fixture.Host.Step(30);
        Assert.Equal(CupboardObstacle.AnimatorState.OPEN, cupboard.State);
        for (var plate = 0; plate < 6; plate++)
            bench.Hit("powerup", 2, 2);

        Assert.Equal(CupboardObstacle.AnimatorState.DESTROY, cupboard.State);
        Assert.False(cupboard.CanBeHit());
        // With its plates gone the cupboard refuses hits but keeps its cells until the closing
        // animation has played, so the order of these asserts and the Step matters.
        Assert.Same(cupboard, bench.Board.GetTile(2, 3)!.GetObstacleOnTop());
        bench.Fixture.Host.Step(30);
        Assert.All(new[] { (2, 2), (2, 3), (3, 2), (3, 3) }, c => Assert.Empty(bench.Board.GetTile(c.Item1, c.Item2)!.GetObstacles()));
        Assert.Equal(6, bench.GoalCount(GoalType.CUPBOARD));
    }

    [Fact]
    public void Grass_laid_on_a_cell_with_grass_or_a_bush_is_refused()
    {
        using var bench = new ObstacleBench();
        var grass = bench.Place("GRASS", 1, 1);
        bench.Place("BUSH", 3, 3);

        // The placed grass is only asked about other cells; nothing is laid. (2, 2) touches both
        // occupied cells at a corner and is still allowed, so only the cell itself counts.
        Assert.False(grass.IsValidSpawnLocation(bench.Board.GetTile(1, 1)!));
        Assert.False(grass.IsValidSpawnLocation(bench.Board.GetTile(3, 3)!));
        Assert.True(grass.IsValidSpawnLocation(bench.Board.GetTile(2, 2)!));
    }
}
