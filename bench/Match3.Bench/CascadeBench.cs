using System.Diagnostics;

namespace Match3.Bench;

/// <summary>Full cascades resolved per second: a board is filled, a column of matches is planted and the board is stepped
/// until it rests. Frames last one second, so every animation time and fall delay ends within one frame.</summary>
public static class CascadeBench
{
    private const int Cascades = 200;
    private const int MaxFrames = 2000;

    public static void Run()
    {
        var frames = 0L;
        var watch = new Stopwatch();
        for (var seed = 1; seed <= Cascades; seed++)
        {
            using var bench = new BenchBoard(seed, delta: 1f);
            bench.Board.Init(BenchBoard.Level);
            bench.Host.Step();
            PlantMatches(bench.Board);
            watch.Start();
            frames += bench.Host.RunUntil(() => IsFullAndAtRest(bench.Board), MaxFrames, "cascade did not settle") + 1;
            watch.Stop();
        }
        BenchBoard.Print($"cascades: {Cascades / watch.Elapsed.TotalSeconds:F1} full cascades/s, {frames / (double)Cascades:F1} frames each");
    }

    /// <summary>Makes the bottom row's first three gems one colour, so the next end of frame clears them.</summary>
    private static void PlantMatches(Board board)
    {
        var colour = board.GetTile(0, 0)!.Piece!.GetPieceType();
        for (var x = 1; x < 3; x++)
            board.GetTile(x, 0)!.Piece!.SetPieceType(colour);
    }

    private static bool IsFullAndAtRest(Board board) =>
        board.IsBoardAtRest() && board.GetAllTiles().All(t => t.Piece is not null) && !MatchCalculator.Instance!.HasAnyMatch(board);
}
