/*
 * Checks how a drill occupies its cells and what happens once it is fully charged. Matches
 * reported to PieceCollectionManager charge it, and the tests then follow its state from firing to
 * leaving the board. The cleared column is inspected before the board settles, because settling
 * refills it.
 */
using Match3;
using static Match3.GoalsManager;

namespace Game.Tests.Match3.Obstacles;

/// <summary>Drills of the shipped drill level through the real game mode: charged by gems of their colour, they bore across the
/// board clearing every cell they cross and leave it.</summary>
public sealed class DrillTests
{
    private const int DrillLevel = 32;

    [Fact]
    public void A_drill_lies_along_its_direction_from_its_anchor()
    {
        using var level = new LevelFlowFixture(DrillLevel, shippedLevels: true);

        var up = (DrillObstacle)level.Board.GetTile(3, 0)!.GetObstacle(Obstacle.ObstacleType.DRILL)!;
        var left = (DrillObstacle)level.Board.GetTile(6, 2)!.GetObstacle(Obstacle.ObstacleType.DRILL)!;

        // The anchor comes first and the second cell follows the direction: up adds 1 to Y, while
        // left takes 1 from X, giving (5, 2) after (6, 2).
        Assert.Equal([new GridPos(3, 0), new GridPos(3, 1)], up.Tiles.Select(t => t.BoardPos));
        Assert.Equal([new GridPos(6, 2), new GridPos(5, 2)], left.Tiles.Select(t => t.BoardPos));
        Assert.Equal("14", up.CounterText);
        Assert.Same(up, level.Board.GetTile(3, 1)!.GetObstacleOnTop());
    }

    [Fact]
    public void A_charged_drill_bores_up_its_column_clearing_three_layer_crates_and_leaves_the_board()
    {
        using var level = new LevelFlowFixture(DrillLevel, shippedLevels: true);
        var drill = (DrillObstacle)level.Board.GetTile(3, 0)!.GetObstacle(Obstacle.ObstacleType.DRILL)!;
        var from = level.Board.GetTile(6, 7)!;

        // One gem more than the counter's 14, so the surplus must not push the total below 0.
        for (var gem = 0; gem < 15; gem++)
            PieceCollectionManager.Instance!.NofityMatch(new PieceInfo(Piece.PieceType.RED), from, from.Transform.Position);
        Assert.Equal(0, drill.TotalRemaining);
        level.RunUntil(() => drill.State == DrillObstacle.AnimationState.MATCH, "the drill did not fire");
        Assert.True(level.Board.BoardView!.HasFiringPowerups());
        level.RunUntil(() => drill.LeftBoard, "the drill did not leave the board");

        // Covers rows 0 to 7, including the drill's own two cells.
        Assert.All(Enumerable.Range(0, 8), y => Assert.False(level.Board.GetTile(3, y)!.HasObstacle()));
        Assert.Equal(3, level.Goals.GetCurrentVal(GoalType.CRATE, Piece.PieceType.NONE, 0));
        level.RunUntilAtRest();
        Assert.All(Enumerable.Range(0, 8), y => Assert.NotNull(level.Board.GetTile(3, y)!.Piece));
    }
}
