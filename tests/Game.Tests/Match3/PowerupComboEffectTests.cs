/*
 * Swaps powerup pairs on a live board and checks which cells lose their pieces, or how often an
 * obstacle on the way is hit. Each test builds a PowerupBoard and hands it to SwapOnto, which sets
 * the default combo table, plants both powerups, swaps them and steps until nothing fires. The
 * effect test takes its snapshot before that call, because cleared cells are found by comparing
 * piece lives from before the swap with those after it.
 */
using Match3;

namespace Game.Tests.Match3;

/// <summary>Every pair of the default combo table swapped on a 9 x 9 board with the real factory: the moved powerup lands on
/// (4, 4), its partner on (3, 4), and what the combination clears is read from the pieces it destroyed.</summary>
public sealed class PowerupComboEffectTests
{
    private static readonly GridPos Cell = new(4, 4);

    public static TheoryData<Piece.PieceType, Piece.PieceType> Pairs()
    {
        var data = new TheoryData<Piece.PieceType, Piece.PieceType>();
        foreach (var pair in ComboTable.AllPairs())
            data.Add(pair.FirstPowerup, pair.SecondPowerup);
        return data;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Each_pair_of_the_combo_table_clears_what_its_combination_covers(Piece.PieceType moved, Piece.PieceType other)
    {
        using var board = new PowerupBoard();
        var handler = board.Fixture.MatchHandler!;
        var before = board.Snapshot();
        // Counted before the swap retypes two pieces; the disco case uses it as the most that
        // clearing a single colour could remove.
        var largestColour = before.Values.Select(l => l.Piece.GetPieceType()).Where(Piece.IsColorPiece).GroupBy(t => t).Max(g => g.Count());

        SwapOnto(board, moved, other);

        // Cells may already be refilled here, so a cell counts as gone when its old piece's life
        // has ended, not when it is empty.
        var gone = PowerupBoard.Gone(before);
        // The 3 x 3 square without its corners: five cells.
        var plus = Square(1).Where(p => p.X == Cell.X || p.Y == Cell.Y).ToHashSet();
        switch (handler.FindComboType(new PowerupPair(moved, other)))
        {
            case ComboType.DOUBLE_ROCKET:
                // A row and a column of nine share one cell, so 17 cells must go and no others.
                Assert.Equal(before.Keys.Where(p => p.X == Cell.X || p.Y == Cell.Y).ToHashSet(), gone);
                break;
            case ComboType.DOUBLE_BOMB:
                Assert.Equal(Square(2), gone);
                break;
            case ComboType.ROCKET_BOMB:
                // Three rows and three columns overlap in nine cells: 27 + 27 - 9 = 45.
                Assert.Equal(before.Keys.Where(p => Math.Abs(p.X - Cell.X) <= 1 || Math.Abs(p.Y - Cell.Y) <= 1).ToHashSet(), gone);
                break;
            case ComboType.DOUBLE_HELICOPTER:
                Assert.Superset(plus, gone);
                Assert.True(gone.Count >= plus.Count + 3, $"three helicopters struck {gone.Count - plus.Count} cells away");
                break;
            case ComboType.HELICOPTER_FERRY:
                var ferried = moved == Piece.PieceType.HELICOPTER ? other : moved;
                var least = ferried == Piece.PieceType.BOMB ? 4 : 8;
                // RunUntilQuiet returns as soon as nothing fires, so another 60 frames pass and
                // the cells are read again to count pieces that leave later.
                board.Fixture.Host.Step(60);
                gone = PowerupBoard.Gone(before);
                Assert.Superset(plus, gone);
                Assert.True(gone.Count >= plus.Count + least, $"the ferried {ferried} cleared only {gone.Count - plus.Count} cells");
                break;
            case ComboType.DISCO_COMBO:
                // One colour plus the two swapped pieces explains at most largestColour + 2; with
                // a largest colour of 20, at least 23 must go.
                Assert.True(gone.Count > largestColour + 2,
                    $"{gone.Count} pieces gone: the converted pieces did not fire beyond their colour's {largestColour}");
                break;
            case ComboType.DOUBLE_DISCO:
                // Gone only returns cells of the snapshot, so equal counts mean that all 81 pieces
                // left.
                Assert.Equal(before.Count, gone.Count);
                break;
            default:
                Assert.Fail($"{moved} with {other} has no combination");
                break;
        }
    }

    [Theory]
    [InlineData(3, 5, 2)]
    [InlineData(5, 2, 2)]
    [InlineData(3, 7, 1)]
    [InlineData(0, 3, 1)]
    public void The_real_rocket_bomb_hits_a_crossed_obstacle_at_most_twice_and_twice_only_near_its_cell(int x, int y, int expectedHits)
    {
        using var board = new PowerupBoard();
        // Removed before the swap so that the hits counted come from the combination, not from
        // automatic matches afterwards.
        board.Runtime.Destroy(board.Fixture.Automatcher!.GameObject);
        // Ten hits outlast the two expected at most, so the crate is still there to count any
        // extra one.
        var crate = (TestObstacle)board.Fixture.ObstacleFactory.CreateObstacle(
            new ObstacleInfo(Obstacle.ObstacleType.CRATE, Piece.PieceType.NONE) { HitsRemaining = 10 }, x, y, null)!;

        SwapOnto(board, Piece.PieceType.BOMB, Piece.PieceType.ROCKET_HORIZONTAL);

        Assert.Equal(expectedHits, crate.HitsTaken);
    }

    /// <summary>The player swaps the moved powerup from (3, 4) onto its partner on (4, 4); steps until the powerups stop.</summary>
    private static void SwapOnto(PowerupBoard board, Piece.PieceType moved, Piece.PieceType other)
    {
        board.Fixture.MatchHandler!.ComboPatterns = ComboTable.CreateDefault();
        board.Fixture.PieceAt(3, 4).SetPieceType(moved);
        board.Fixture.PieceAt(4, 4).SetPieceType(other);
        board.Fixture.Swap(new GridPos(3, 4), Cell);
        // The swap takes frames before anything fires, and RunUntilQuiet would return on the first
        // of them, so the firing has to be seen first.
        board.Fixture.Host.RunUntil(() => board.Board.BoardView!.HasFiringPowerups(), 120, "no powerup fired");
        board.RunUntilQuiet();
    }

    /// <summary>
    /// Nothing is clipped to the board: around (4, 4) on a 9 x 9 board a radius up to 4 stays
    /// inside.
    /// </summary>
    private static HashSet<GridPos> Square(int radius) =>
        Enumerable.Range(-radius, 2 * radius + 1).SelectMany(dx => Enumerable.Range(-radius, 2 * radius + 1)
            .Select(dy => new GridPos(Cell.X + dx, Cell.Y + dy))).ToHashSet();
}
