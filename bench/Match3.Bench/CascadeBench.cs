using System.Diagnostics;

namespace Match3.Bench;

/// <summary>Full cascades with zero animation time: a board is filled, a match is planted and the board is stepped with
/// one-second frames, so every animation and fall delay ends within a frame, until it rests full and without a match.</summary>
public static class CascadeBench
{
    private const int Cascades = 200;
    private const int WarmUpCascades = 20;
    private const int MaxFrames = 2000;

    public static void Run()
    {
        var times = new List<double>();
        var frames = 0L;
        var bytes = 0L;
        for (var seed = 1 - WarmUpCascades; seed <= Cascades; seed++)
        {
            using var bench = new BenchBoard(seed + WarmUpCascades + Cascades, delta: 1f);
            bench.Board.Init(BenchBoard.Level);
            bench.Host.Step();
            PlantMatches(bench.Board);
            var stepped = 0;
            var watch = new Stopwatch();
            var allocated = Figures.Allocated(() =>
            {
                watch.Start();
                do
                {
                    bench.Host.Step();
                    stepped++;
                }
                while (!IsFullAndAtRest(bench.Board) && stepped < MaxFrames);
                watch.Stop();
            });
            if (stepped >= MaxFrames)
                throw new InvalidOperationException($"cascade of seed {seed} did not settle in {MaxFrames} frames");
            if (seed <= 0)
                continue;
            times.Add(watch.Elapsed.TotalMilliseconds);
            frames += stepped;
            bytes += allocated;
        }
        var median = Figures.Median(times);
        BenchBoard.Print($"cascade at zero animation time: median {median:F3} ms, p99 {Figures.Percentile(times, 0.99):F3} ms over "
            + $"{frames / (double)Cascades:F1} frames {Figures.Goal(median, 1, "ms")}, {bytes / (double)frames:F0} B a frame");
    }

    /// <summary>Makes the bottom row's first three gems one colour, so the next end of frame clears them.</summary>
    private static void PlantMatches(Board board)
    {
        var colour = board.GetTile(0, 0)!.Piece!.GetPieceType();
        for (var x = 1; x < 3; x++)
            board.GetTile(x, 0)!.Piece!.SetPieceType(colour);
    }

    private static bool IsFullAndAtRest(Board board)
    {
        if (!board.IsBoardAtRest())
            return false;
        foreach (var tile in board.GetAllTiles())
            if (tile.Piece is null)
                return false;
        return !MatchCalculator.Instance!.HasAnyMatch(board);
    }
}
