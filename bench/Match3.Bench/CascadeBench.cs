namespace Match3.Bench;

/// <summary>Full cascades with zero animation time: on each of several filled boards, one match after another is planted and
/// the board is stepped with one-second frames, so every animation and fall delay ends within a frame, until it rests full and without a match.</summary>
public static class CascadeBench
{
    private const int Levels = 20;
    private const int WarmUpCascades = 5;
    private const int CascadesPerLevel = 10;
    private const int MaxFrames = 2000;
    private static readonly HashSet<Piece.PieceType> Colours =
        [Piece.PieceType.BLUE, Piece.PieceType.GREEN, Piece.PieceType.YELLOW, Piece.PieceType.RED, Piece.PieceType.PURPLE];

    public static void Run()
    {
        // Boards of other seeds first, unmeasured, so that the measured cascades run the optimised code.
        var warmUpSeed = 1000;
        Figures.WarmUp(() => Play(warmUpSeed++, new Tally()), 4);
        var tally = new Tally();
        for (var level = 1; level <= Levels; level++)
            Play(level, tally);
        var times = tally.Times;
        var median = Figures.Median(times);
        BenchBoard.Print($"cascade at zero animation time ({times.Count} cascades on {Levels} boards, after {WarmUpCascades} each): CPU median {median:F3} ms, "
            + $"p99 {Figures.Percentile(times, 0.99):F3} ms (wall median {Figures.Median(tally.WallTimes):F3} ms) over {tally.Frames / (double)times.Count:F1} frames {Figures.Goal(median, 1, "ms")}, "
            + $"{tally.Bytes / (double)tally.Frames:F0} B a frame");
    }

    /// <summary>Plays the cascades of one board and adds those after its warm-up to <paramref name="tally"/>.</summary>
    private static void Play(int seed, Tally tally)
    {
        // Each board plays several cascades, as a player's level does, so that its lists and pools are as warm as in play.
        using var bench = new BenchBoard(seed, delta: 1f);
        bench.Board.Init(BenchBoard.Level);
        bench.Host.Step();
        for (var cascade = 1 - WarmUpCascades; cascade <= CascadesPerLevel && PlantMatch(bench.Board); cascade++)
        {
            var stepped = 0;
            var watch = new CpuStopwatch();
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
                throw new InvalidOperationException($"cascade {cascade} of board {seed} did not settle in {MaxFrames} frames");
            if (cascade <= 0)
                continue;
            tally.Times.Add(watch.CpuElapsed.TotalMilliseconds);
            tally.WallTimes.Add(watch.Elapsed.TotalMilliseconds);
            tally.Frames += stepped;
            tally.Bytes += allocated;
        }
    }

    /// <summary>Gives the first three side-by-side plain gems from the bottom up one colour, so the next end of frame clears
    /// them; false when no row has three plain gems side by side.</summary>
    private static bool PlantMatch(Board board)
    {
        for (var y = 0; y < BenchBoard.Level.Height; y++)
            for (var x = 0; x + 2 < BenchBoard.Level.Width; x++)
            {
                var pieces = new[] { board.GetTile(x, y)?.Piece, board.GetTile(x + 1, y)?.Piece, board.GetTile(x + 2, y)?.Piece };
                if (!pieces.All(static p => p is not null && Colours.Contains(p.GetPieceType())))
                    continue;
                var colour = pieces[0]!.GetPieceType();
                pieces[1]!.SetPieceType(colour);
                pieces[2]!.SetPieceType(colour);
                return true;
            }
        return false;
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

    private sealed class Tally
    {
        public List<double> Times { get; } = [];
        public List<double> WallTimes { get; } = [];
        public long Frames { get; set; }
        public long Bytes { get; set; }
    }
}
