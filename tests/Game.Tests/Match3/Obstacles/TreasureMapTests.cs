/*
 * Tests treasure maps, partly on a small bench where a map is placed by hand and partly on the
 * shipped map level. A bottle passes through two stages that the tests keep apart: TotalRemaining
 * drops when a bottle is assigned to the map, HitsRemaining when it lands. After the last landing
 * the map leaves the board and sends its goal item, which is credited on arrival. Tests therefore
 * wait for a state and do not count a fixed number of frames.
 */
using Match3;
using static Match3.GoalsManager;

namespace Game.Tests.Match3.Obstacles;

/// <summary>Treasure maps: a map wants one bottle per cell whatever its level entry says, takes only treasure bottles, breaks its
/// cover tiles in a shuffled order that never repeats a tile, and leaves with its goal once the last bottle has landed.</summary>
public sealed class TreasureMapTests
{
    private const int MapLevel = 41;

    /// <summary>
    /// The hit counts are chosen not to fit the size: 2 x 2 with 9 hits must want 4 bottles, and 3
    /// x 2 with 1 hit must want 6.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 9, 4)]
    [InlineData(3, 2, 1, 6)]
    public void A_map_wants_one_bottle_per_cell_whatever_its_hit_count(int width, int height, int hits, int wanted)
    {
        using var bench = new ObstacleBench();
        var map = PlaceMap(bench, width, height, hits);

        Assert.Equal((wanted, wanted), (map.HitsRemaining, map.TotalRemaining));
        Assert.Equal(wanted, map.BreakablePieces.Distinct().Count());
        // The map itself stands for one of its cells, so there is one helper fewer than there are
        // cells.
        Assert.Equal(wanted - 1, map.Helpers.Count);
        Assert.All(map.Tiles, t => Assert.True(t.ObstacleBlocksMatching() && t.ObstacleBlocksFalling()));
        // The cells of a map refuse hits although they block the board; bottles are the way to
        // wear it down.
        Assert.All(map.Tiles, t => Assert.False(t.GetObstacleOnTop()!.CanBeHit()));
        Assert.False(map.CanCollect(Piece.PieceType.RED, false));
        Assert.True(map.CanCollect(Piece.PieceType.TREASUREBOTTLE, false));
    }

    [Fact]
    public void A_three_by_two_map_outlines_only_its_outside()
    {
        using var bench = new ObstacleBench();
        var map = PlaceMap(bench, 3, 2, 1);

        // Keys the outline by cell. The map covers x 2 to 4 and y 3 to 4 with y rising upwards, so
        // (2,3) is the lower left corner and shows left and down, while (3,3) in the middle of the
        // lower row shows down alone.
        var sides = map.BreakablePieces.ToDictionary(c => c.Tile!.BoardPos, c => c.EdgeMasks!.ShownSides);
        // left, up, right, down for the map laid at (2, 3) .. (4, 4)
        Assert.Equal([true, false, false, true], sides[new GridPos(2, 3)]);
        Assert.Equal([false, false, false, true], sides[new GridPos(3, 3)]);
        Assert.Equal([false, true, true, false], sides[new GridPos(4, 4)]);
        Assert.Equal([false, true, false, false], sides[new GridPos(3, 4)]);
    }

    [Fact]
    public void Grass_under_a_map_is_drawn_behind_it_and_in_its_own_order_again_once_the_map_has_gone()
    {
        using var bench = new ObstacleBench();
        var grass = (GrassObstacle)bench.Place("GRASS_2", 3, 4, hits: 2);
        // The grass's own drawing order has to be read before the map is placed, because placing
        // the map changes it.
        var own = grass.Layers.Select(l => l.Renderer!.SortingOrder).ToList();
        var map = PlaceMap(bench, 2, 2, 1);
        Assert.Equal([TreasureMapObstacle.BEHIND_OBSTACLE_HIGHEST_LAYER_ORDER - 1, TreasureMapObstacle.BEHIND_OBSTACLE_HIGHEST_LAYER_ORDER],
            grass.Layers.Select(l => l.Renderer!.SortingOrder));

        // Reports four landings directly, one per cell of the 2 x 2 map, with no bottles in
        // flight, which is enough to send the map off.
        for (var bottle = 0; bottle < 4; bottle++)
            map.FinishCollect();
        bench.Fixture.Host.RunUntil(() => map.GameObject.IsDestroyed, 600, "the map did not leave");

        Assert.Equal(own, grass.Layers.Select(l => l.Renderer!.SortingOrder));
        // Grass beneath the map keeps both its hits; the map leaving must not wear it down.
        Assert.Equal(2, grass.HitsRemaining);
    }

    [Fact]
    public void Bottles_broken_on_the_board_fly_to_the_cover_tiles_in_the_shuffled_order_and_the_last_one_sends_the_map_off()
    {
        using var level = new LevelFlowFixture(MapLevel, shippedLevels: true);
        var map = (TreasureMapObstacle)level.Board.GetTile(2, 0)!.GetObstacle(Obstacle.ObstacleType.TREASUREMAP)!;
        var routing = PieceCollectionManager.Instance!;
        // Copies the order at the start, so that it can be compared after the map has been
        // destroyed.
        var order = map.BreakablePieces.ToList();
        var from = level.Board.GetTile(6, 6)!;
        Assert.Equal(6, routing.GetCollectableTotalRemaining(Piece.PieceType.TREASUREBOTTLE));

        // Sends one bottle more than the six wanted, then a red piece. Neither may push the
        // remaining total below 0 or disturb the order.
        for (var bottle = 0; bottle < 7; bottle++)
            routing.NofityMatch(new PieceInfo(Piece.PieceType.TREASUREBOTTLE), from, from.Transform.Position);
        routing.NofityMatch(new PieceInfo(Piece.PieceType.RED), from, from.Transform.Position);

        Assert.Equal(0, map.TotalRemaining);
        var broken = new List<TreasureMapBreakablePiece>();
        // The condition also records progress: at every poll it adds the covers that have newly
        // reached DONE, and then reports whether the map has gone. Covers finishing between the
        // same two polls are added in the expected order, so the comparison below cannot tell them
        // apart.
        level.RunUntil(() =>
        {
            broken.AddRange(order.Where(c => c.State == TreasureMapBreakablePiece.AnimationStates.DONE && !broken.Contains(c)));
            return map.GameObject.IsDestroyed;
        }, "the map did not leave");
        Assert.Equal(order, broken);
        Assert.All(map.Tiles, t => Assert.False(t.HasObstacle()));
        level.RunUntil(() => level.Goals.GetCurrentVal(GoalType.TREASUREMAP, Piece.PieceType.NONE, 0) == 1, "the map's goal item did not arrive");
    }

    [Fact]
    public void On_the_level_screen_the_map_s_goal_item_flies_to_its_counter_and_counts_on_arrival()
    {
        using var level = new LevelScreenFixture(MapLevel, shippedLevels: true);
        // The level screen loads over several frames, so the test waits until the board exists and
        // the map lies on it.
        level.Host.RunUntil(() => Board.Instance?.GetTile(2, 0)?.GetObstacle(Obstacle.ObstacleType.TREASUREMAP) is not null, 3000, "the map level did not load");
        var map = (TreasureMapObstacle)level.Board.GetTile(2, 0)!.GetObstacle(Obstacle.ObstacleType.TREASUREMAP)!;
        var from = level.Board.GetTile(6, 6)!;
        for (var bottle = 0; bottle < 6; bottle++)
            PieceCollectionManager.Instance!.NofityMatch(new PieceInfo(Piece.PieceType.TREASUREBOTTLE), from, from.Transform.Position);

        level.Host.RunUntil(() => map.GameObject.IsDestroyed, 3000, "the map did not leave");
        // Single requires exactly one goal item for the map; none, or one per cell, would throw.
        var item = FlyToUIParent.Instance!.GameObject.GetComponentsInChildren<FlyToGoalUI>().Single(f => f.GoalType == GoalType.TREASUREMAP);
        Assert.Equal(0, GoalsManager.Instance!.GetCurrentVal(GoalType.TREASUREMAP, Piece.PieceType.NONE, 0));
        // An item that has arrived may be destroyed or returned to its pool, so both count as the
        // end of the flight.
        level.Host.RunUntil(() => item.IsDestroyed || item.IsWaitingInPool, 3000, "the goal item did not arrive");
        Assert.Equal(1, GoalsManager.Instance.GetCurrentVal(GoalType.TREASUREMAP, Piece.PieceType.NONE, 0));
    }

    [Fact]
    public void Two_plays_of_the_map_level_break_the_cover_tiles_in_different_orders()
    {
        // Copies the positions into a list before the fixture is disposed, so the result does not
        // depend on a level that is already closed.
        List<GridPos> OrderOf(int seed)
        {
            using var level = new LevelFlowFixture(MapLevel, shippedLevels: true, seed: seed);
            var map = (TreasureMapObstacle)level.Board.GetTile(2, 0)!.GetObstacle(Obstacle.ObstacleType.TREASUREMAP)!;
            return map.BreakablePieces.Select(c => c.Tile!.BoardPos).ToList();
        }

        var first = OrderOf(1);
        // Compares seed 1 with seeds 2 to 7 and asks for one difference. Two seeds may give the
        // same order by chance, so demanding a difference from all of them would be too strict.
        Assert.Contains(Enumerable.Range(2, 6).Select(OrderOf), o => !o.SequenceEqual(first));
        Assert.Equal(6, first.Distinct().Count());
    }

    /// <summary>
    /// The first hit must leave the map's total at 6. The second breaks the bottle: first the total
    /// falls to 5 as it is sent, then the remaining hits fall to 5 as it lands.
    /// </summary>
    [Fact]
    public void A_treasure_bottle_takes_two_hits_and_its_break_feeds_the_map()
    {
        using var level = new LevelFlowFixture(MapLevel, shippedLevels: true);
        var map = (TreasureMapObstacle)level.Board.GetTile(2, 0)!.GetObstacle(Obstacle.ObstacleType.TREASUREMAP)!;
        var bottle = level.Board.GetTile(0, 2)!.Piece!;
        Assert.Equal(Piece.PieceType.TREASUREBOTTLE, bottle.GetPieceType());

        bottle.OnExplodedByPowerup(bottle.Tile!.BoardPos, new GameObject(level.Runtime, "Powerup").AddComponent<Powerup>(), null, 1, false);
        Assert.Equal(6, map.TotalRemaining);
        bottle.OnExplodedByPowerup(bottle.Tile!.BoardPos, new GameObject(level.Runtime, "Powerup").AddComponent<Powerup>(), null, 1, false);
        level.RunUntil(() => map.TotalRemaining == 5, "the broken bottle was not sent to the map");
        level.RunUntil(() => map.HitsRemaining == 5, "the bottle did not land on the map");
    }

    /// <summary>
    /// Lays the map with its lowest corner at (2,3), a position that the outline and grass tests
    /// build their coordinates on.
    /// </summary>
    private static TreasureMapObstacle PlaceMap(ObstacleBench bench, int width, int height, int hits) =>
        (TreasureMapObstacle)bench.Fixture.ObstacleFactory.CreateObstacle(new ObstacleInfo(Obstacle.ObstacleType.TREASUREMAP, Piece.PieceType.NONE,
            null, width, height, Directions.NONE, hits, 0, null), 2, 3, null)!;
}
