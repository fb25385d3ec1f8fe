/*
 * Hits hats with separate powerup sources and follows the gems they send through
 * GemSpawnObstacleManager, which keeps the sent count for the hats together. One test follows a
 * full batch from hit to landing; the other brings the shared count close to its limit to reach
 * the short last batch and the closing.
 */
using Match3;

namespace Game.Tests.Match3.Obstacles;

/// <summary>Magic hats of the shipped hat level through the real game mode: every three hits send three purple gems, the hats
/// share one count, and they close once the purple goal has had all it wants.</summary>
public sealed class MagicHatTests
{
    private const int HatLevel = 33;

    [Fact]
    public void Three_hits_send_three_purple_gems_that_turn_pieces_purple_where_they_land()
    {
        using var level = new LevelFlowFixture(HatLevel, shippedLevels: true);
        var hat = (GemSpawnObstacle)level.Board.GetTile(1, 3)!.GetObstacle(Obstacle.ObstacleType.MAGICHAT)!;
        var manager = GemSpawnObstacleManager.Instance!;

        // Two hits only raise the hat's counter; the third sends the batch and, as checked at the
        // end, returns the counter to 0.
        HitWithPowerups(level, hat, 2);
        Assert.Equal(2, hat.HitCounter);
        Assert.Equal(0, manager.GetSpawnedCount(Obstacle.ObstacleType.MAGICHAT));
        HitWithPowerups(level, hat, 1);
        level.RunUntil(() => manager.GetSpawnedCount(Obstacle.ObstacleType.MAGICHAT) == 3, "the hat did not send its batch");
        // The claims must be captured while the gems fly, since a cell drops its claim on landing
        // and could not be found afterwards.
        var claimed = level.Board.GetAllTiles().Where(t => t.IsClaimedByFlyingGem).ToList();
        Assert.Equal(3, claimed.Count);
        level.RunUntil(() => claimed.All(t => !t.IsClaimedByFlyingGem), "the gems did not land");

        Assert.All(claimed, t => Assert.Equal(Piece.PieceType.PURPLE, t.Piece!.GetPieceType()));
        Assert.Equal(0, hat.HitCounter);
        // A cell that has already turned purple is no longer offered as a target.
        Assert.All(claimed, t => Assert.False(GemSpawnObstacle.IsAvailableTile(t)));
    }

    [Fact]
    public void Hats_share_one_count_a_batch_sends_only_what_is_still_needed_and_then_both_close()
    {
        using var level = new LevelFlowFixture(HatLevel, shippedLevels: true);
        var hats = level.Board.GetAllTiles().Select(t => t.GetObstacle(Obstacle.ObstacleType.MAGICHAT)).OfType<GemSpawnObstacle>().ToList();
        var manager = GemSpawnObstacleManager.Instance!;
        // Raises the shared count directly, with no gems flying: 28 of 30 leaves 2, so the next
        // batch sends 2 instead of 3.
        for (var sent = 0; sent < 28; sent++)
            manager.IncrementSpawnCount(Obstacle.ObstacleType.MAGICHAT);
        Assert.All(hats, h => Assert.Equal(2, h.GetSpawnsRemaining()));

        HitWithPowerups(level, hats[0], 3);
        level.RunUntil(() => hats.All(h => h.Closed), "the hats did not close");

        Assert.Equal(30, manager.GetSpawnedCount(Obstacle.ObstacleType.MAGICHAT));
        Assert.All(hats, h => Assert.False(h.CanBeHit()));
        // Closing ends the hits but not the obstacle, which still holds up falling pieces.
        Assert.All(hats, h => Assert.True(h.BlocksFalling()));
        HitWithPowerups(level, hats[1], 3);
        level.Host.Step(30);
        Assert.Equal(30, manager.GetSpawnedCount(Obstacle.ObstacleType.MAGICHAT));
    }

    private static void HitWithPowerups(LevelFlowFixture level, Obstacle hat, int hits)
    {
        // A new Powerup for each pass makes each hit come from its own source.
        for (var i = 0; i < hits; i++)
            hat.Tile!.MatchObstacles(new GameObject(level.Runtime, "Powerup").AddComponent<Powerup>(), 1);
    }
}
