/*
 * Drives a shipped level through LevelFlowFixture to pin down how a curtain treats promised and
 * landed gems separately. One test reports matches to PieceCollectionManager, then runs frames
 * until the badge has counted down and the covered cells are clear. The other calls a powerup's
 * Match on a covered cell and expects the piece to survive.
 */
using Match3;

namespace Game.Tests.Match3.Obstacles;

/// <summary>Curtains of the shipped curtain level through the real game mode: gems of their colour fly to the badge, which counts
/// down as they land; the last one opens the curtain and uncovers its cells.</summary>
public sealed class CurtainTests
{
    private const int CurtainLevel = 31;

    [Fact]
    public void Red_gems_from_one_cell_are_promised_at_once_land_one_by_one_and_the_last_opens_the_curtain()
    {
        using var level = new LevelFlowFixture(CurtainLevel, shippedLevels: true);
        var curtain = (CurtainObstacle)level.Board.GetTile(1, 4)!.GetObstacle(Obstacle.ObstacleType.CURTAIN)!;
        var routing = PieceCollectionManager.Instance!;
        var from = level.Board.GetTile(6, 0)!;
        Assert.All(curtain.Tiles, t => Assert.True(t.ObstacleBlocksMatching()));
        Assert.Equal(8, routing.GetCollectableTotalRemaining(Piece.PieceType.RED));

        // Nine matches are reported against a need of eight, so the total must stop at 0 instead
        // of reaching -1.
        for (var gem = 0; gem < 9; gem++)
            routing.NofityMatch(new PieceInfo(Piece.PieceType.RED), from, from.Transform.Position);

        // No frame has run yet, so every gem is promised but none has landed: the badge still
        // reads 8, and the manager answers null, not 0, once no red is wanted.
        Assert.Equal(0, curtain.TotalRemaining);
        Assert.Null(routing.GetCollectableTotalRemaining(Piece.PieceType.RED));
        Assert.Equal("8", curtain.Badge!.Text);
        var counts = new List<string>();
        level.RunUntil(() =>
        {
            // Stores the text only when it changes, so frames without a landing add nothing.
            if (counts.Count == 0 || counts[^1] != curtain.Badge.Text)
                counts.Add(curtain.Badge.Text);
            return curtain.State == CurtainObstacle.AnimationState.MATCH;
        }, "the curtain did not open");
        Assert.Equal(["8", "7", "6", "5", "4", "3", "2", "1", "0"], counts);
        Assert.True(curtain.Badge.BrokenOff);
        // The cells are released only after MATCH has begun, hence the second wait.
        level.RunUntil(() => curtain.Tiles.All(t => !t.HasObstacle(Obstacle.ObstacleType.CURTAIN) && !t.HasObstacle(Obstacle.ObstacleType.HELPER)),
            "the curtain did not leave its cells");
        Assert.All(curtain.Tiles, t => Assert.False(t.ObstacleBlocksMatching()));
    }

    [Fact]
    public void Powerups_never_touch_a_curtain_or_the_pieces_under_it()
    {
        using var level = new LevelFlowFixture(CurtainLevel, shippedLevels: true);
        var tile = level.Board.GetTile(2, 5)!;
        var piece = tile.Piece!;
        var powerup = new Engine.Core.GameObject(level.Runtime, "Powerup").AddComponent<Powerup>();

        powerup.Match(tile.BoardPos, null, null, false);

        Assert.Same(piece, tile.Piece);
        Assert.True(tile.GetObstacleOnTop()!.BlocksMatching());
        Assert.False(tile.GetObstacleOnTop()!.CanBeHit());
    }
}
