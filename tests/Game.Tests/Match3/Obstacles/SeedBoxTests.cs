/*
 * Drives seed boxes in a running level, from hits to flying grass to the closing of the boxes.
 * Each test starts its own LevelFlowFixture and finds the boxes on its board. Hits raise a box's
 * HitCounter, and a full batch is sent and counted in GemSpawnObstacleManager, whose count the
 * boxes share. Sending and landing take frames, so the tests wait with RunUntil before they
 * assert.
 */
using Match3;
using static Match3.GoalsManager;

namespace Game.Tests.Match3.Obstacles;

/// <summary>Seed boxes of the shipped seed-box level through the real game mode: every three hits send three tufts of two-layer
/// grass to cells where grass may grow, the boxes share one count, and they close once the grass goal has had all it wants.</summary>
public sealed class SeedBoxTests
{
    private const int SeedBoxLevel = 43;

    [Fact]
    public void Three_hits_send_three_grass_tufts_that_grow_where_they_land_never_on_a_box_or_on_grass()
    {
        using var level = new LevelFlowFixture(SeedBoxLevel, shippedLevels: true);
        var box = SeedBoxes(level)[0];
        // Read after the level is built, because the instance belongs to the running level.
        var manager = GemSpawnObstacleManager.Instance!;
        // Puts plain grass on (3, 3) so that there is a grassed cell the tufts must avoid.
        ObstacleFactory.Instance!.CreateObstacle(Obstacle.ObstacleType.GRASS, Piece.PieceType.NONE, 3, 3);

        HitWithPowerups(level, box, 3);
        // This wait has to come first: before the batch is sent nothing is flying, and the next
        // wait would end at once.
        level.RunUntil(() => manager.GetSpawnedCount(Obstacle.ObstacleType.SEEDBOX) == 3, "the box did not send its batch");
        level.RunUntil(() => !ObstacleSpawnedFlyingObstacle.AllFlying(level.Runtime).Any(), "the grass did not land");

        var grown = level.Board.GetAllTiles().Select(t => t.GetObstacle(Obstacle.ObstacleType.GRASS_2)).OfType<GrassObstacle>().ToList();
        Assert.Equal(3, grown.Count);
        Assert.All(grown, g => Assert.Equal(2, g.HitsRemaining));
        Assert.All(grown, g => Assert.False(g.Tile!.HasObstacle(Obstacle.ObstacleType.SEEDBOX) || g.Tile.BoardPos == new GridPos(3, 3)));
        // The counter starts over after a batch, and grass that grows from a box leaves the goal
        // at 0, since only clearing it counts.
        Assert.Equal(0, box.HitCounter);
        Assert.Equal(0, level.Goals.GetCurrentVal(GoalType.GRASS, Piece.PieceType.NONE, 0));
    }

    [Fact]
    public void Boxes_share_one_count_send_only_what_the_goal_still_wants_and_then_close_but_still_block_falling()
    {
        using var level = new LevelFlowFixture(SeedBoxLevel, shippedLevels: true);
        var boxes = SeedBoxes(level);
        var manager = GemSpawnObstacleManager.Instance!;
        var goal = level.Mode.GetGoal(GoalType.GRASS)!.Threshold;
        // Leaves exactly two tufts wanted, one short of a batch of three. The three hits below
        // must then send two, ending at the goal and not one past it.
        for (var sent = 0; sent < goal - 2; sent++)
            manager.IncrementSpawnCount(Obstacle.ObstacleType.SEEDBOX);
        Assert.All(boxes, b => Assert.Equal(2, b.GetSpawnsRemaining()));

        HitWithPowerups(level, boxes[1], 3);
        level.RunUntil(() => boxes.All(b => b.Closed), "the boxes did not close");

        Assert.Equal(goal, manager.GetSpawnedCount(Obstacle.ObstacleType.SEEDBOX));
        Assert.All(boxes, b => Assert.False(b.CanBeHit()));
        Assert.All(boxes, b => Assert.True(b.BlocksFalling()));
    }

    [Fact]
    public void An_l_shaped_match_with_two_pieces_beside_a_box_counts_two_hits()
    {
        using var level = new LevelFlowFixture(SeedBoxLevel, shippedLevels: true);
        var box = SeedBoxes(level)[0];
        var match = new Match(Match.MatchType.NORMAL);

        // The same match is passed twice, once per piece beside the box, and both count. Two stays
        // below the three that would send a batch and reset the counter.
        box.OnAdjacentTileMatched(match, 1);
        box.OnAdjacentTileMatched(match, 1);

        Assert.Equal(2, box.HitCounter);
    }

    private static List<ObstacleSpawnObstacle> SeedBoxes(LevelFlowFixture level) =>
        level.Board.GetAllTiles().Select(t => t.GetObstacle(Obstacle.ObstacleType.SEEDBOX)).OfType<ObstacleSpawnObstacle>().ToList();

    /// <summary>
    /// The box must still be on the board, as the hits go through its tile. Each one comes from a
    /// new Powerup, so none repeats a source.
    /// </summary>
    private static void HitWithPowerups(LevelFlowFixture level, Obstacle box, int hits)
    {
        for (var i = 0; i < hits; i++)
            box.Tile!.MatchObstacles(new GameObject(level.Runtime, "Powerup").AddComponent<Powerup>(), 1);
    }
}
