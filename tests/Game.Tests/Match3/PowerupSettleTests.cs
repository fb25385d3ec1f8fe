/*
 * Fires one powerup, or swaps a pair of them, on a settled seeded board and steps the runtime
 * until the board rests again. Shots supplies the cases. A tap case turns the centre piece into
 * the powerup and breaks it, while a pair case paints two neighbouring cells and swaps them. The
 * final checks then look for stalled powerups, empty cells and pieces that lost their tile.
 */
using Match3;

namespace Game.Tests.Match3;

/// <summary>Whatever powerup or combination fires, the board refills and comes to rest with every cell filled, under uneven
/// frame times as in a window.</summary>
public sealed class PowerupSettleTests
{
    private static readonly GridPos Cell = new(4, 4);
    private static readonly GridPos Partner = new(3, 4);

    private static readonly Piece.PieceType[] Taps =
    [
        Piece.PieceType.ROCKET_HORIZONTAL, Piece.PieceType.ROCKET_VERTICAL, Piece.PieceType.BOMB,
        Piece.PieceType.HELICOPTER, Piece.PieceType.DISCO, Piece.PieceType.SUPER_DISCO,
    ];

    private static readonly (Piece.PieceType Moved, Piece.PieceType Other)[] Swaps =
    [
        (Piece.PieceType.ROCKET_HORIZONTAL, Piece.PieceType.ROCKET_VERTICAL),
        (Piece.PieceType.BOMB, Piece.PieceType.BOMB),
        (Piece.PieceType.BOMB, Piece.PieceType.ROCKET_HORIZONTAL),
        (Piece.PieceType.HELICOPTER, Piece.PieceType.ROCKET_HORIZONTAL),
        (Piece.PieceType.HELICOPTER, Piece.PieceType.BOMB),
        (Piece.PieceType.DISCO, Piece.PieceType.ROCKET_HORIZONTAL),
        (Piece.PieceType.DISCO, Piece.PieceType.BOMB),
        (Piece.PieceType.DISCO, Piece.PieceType.DISCO),
    ];

    private const int MaxFrames = 1500;
    private static readonly int[] Seeds = [1, 2, 3, 4];

    /// <summary>
    /// Gives 4 seeds times 6 taps and 8 swaps, so 56 cases. A partner of NONE marks a tap, which is
    /// how the test chooses its branch.
    /// </summary>
    public static TheoryData<int, Piece.PieceType, Piece.PieceType> Shots()
    {
        var data = new TheoryData<int, Piece.PieceType, Piece.PieceType>();
        foreach (var seed in Seeds)
        {
            foreach (var tap in Taps)
                data.Add(seed, tap, Piece.PieceType.NONE);
            foreach (var (moved, other) in Swaps)
                data.Add(seed, moved, other);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Shots))]
    public void After_a_powerup_fires_the_board_refills_and_comes_to_rest(int seed, Piece.PieceType fired, Piece.PieceType partner)
    {
        using var board = new PowerupBoard(seed: seed);
        var fixture = board.Fixture;
        fixture.RunUntilSettled();

        // A tap involves no swap, so this branch starts the move itself before it breaks the
        // piece.
        if (partner == Piece.PieceType.NONE)
        {
            fixture.PieceAt(Cell.X, Cell.Y).SetPieceType(fired);
            fixture.Level.OnStartMove();
            fixture.PieceAt(Cell.X, Cell.Y).OnBroken(true, Piece.PieceType.NONE, null, null);
        }
        else
        {
            fixture.PieceAt(Partner.X, Partner.Y).SetPieceType(fired);
            fixture.PieceAt(Cell.X, Cell.Y).SetPieceType(partner);
            fixture.Swap(Partner, Cell);
        }

        // Seeding the frame times repeats the same run for a failing case. Frames 7, 47, 87 and so
        // on last a quarter second; the others last 4 to 54 milliseconds.
        var frames = new Random(seed);
        for (var frame = 0; frame < MaxFrames && !fixture.IsSettled(); frame++)
            board.Runtime.Step(frame % 40 == 7 ? 0.25f : 0.004f + (float)frames.NextDouble() * 0.05f);

        Assert.True(fixture.IsSettled(), $"not at rest after {MaxFrames} frames");
        Assert.False(board.Board.BoardView!.HasFiringPowerups());
        // The link must hold both ways: the tile has a live piece, and that piece names the same
        // tile.
        Assert.All(board.Board.GetAllTiles(), t => Assert.True(t.Piece is { IsDestroyed: false } p && p.Tile == t && p.IsAtRest(), $"{t.BoardPos}"));
    }
}
