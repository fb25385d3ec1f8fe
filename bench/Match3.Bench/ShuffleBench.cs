using Engine.Timing;

namespace Match3.Bench;

/// <summary>The worst case of the automatic reshuffle: every deal is rejected, so it deals twice the attempt limit,
/// replaces pieces and restores the board.</summary>
public static class ShuffleBench
{
    private const int Runs = 40;

    public static void Run()
    {
        using var bench = new BenchBoard(1);
        bench.Board.Init(BenchBoard.Level);
        var patterns = MatchCalculator.Instance!.Patterns;
        var normal = patterns.Where(p => p.MyMatchType is Match.MatchType.NORMAL or Match.MatchType.HELICOPTER).ToList();
        var shuffle = NoMovesRemainingCalculator.Instance!;
        var times = new List<double>();
        var wallTimes = new List<double>();
        var bytes = 0L;
        var (output, errors) = (Console.Out, Console.Error);
        // The expected warning and error of each failed shuffle would bury the figures.
        Console.SetOut(TextWriter.Null);
        Console.SetError(TextWriter.Null);
        var withoutMoves = patterns.Except(normal).ToList();
        Figures.WarmUp(() =>
        {
            MatchCalculator.Instance.Patterns = withoutMoves;
            shuffle.Shuffle(100, false, true, false);
            MatchCalculator.Instance.Patterns = patterns;
        });
        for (var run = 0; run < Runs; run++)
        {
            // With no move-making shape every deal fails: the full 2 x 100 deals and the restore run.
            MatchCalculator.Instance.Patterns = withoutMoves;
            var watch = new CpuStopwatch();
            var allocated = Figures.Allocated(() =>
            {
                watch.Start();
                shuffle.Shuffle(100, false, true, false);
                watch.Stop();
            });
            MatchCalculator.Instance.Patterns = patterns;
            times.Add(watch.CpuElapsed.TotalMilliseconds);
            wallTimes.Add(watch.Elapsed.TotalMilliseconds);
            bytes += allocated;
        }
        Console.SetOut(output);
        Console.SetError(errors);
        var median = Figures.Median(times);
        var pieces = NoMovesRemainingCalculator.GetShuffleTiles(true).Count;
        var draws = DrawFloor(pieces);
        BenchBoard.Print($"worst-case shuffle (200 deals, replace, restore): CPU median {median:F3} ms {Figures.Goal(median, 1, "ms")}, "
            + $"max {times.Max():F3} ms (wall median {Figures.Median(wallTimes):F3} ms), {bytes / Runs} B a shuffle; the {draws.Count:N0} random draws its deals "
            + $"make take {draws.Median:F3} ms of CPU by themselves");
    }

    /// <summary>The random draws alone of 200 deals of <paramref name="pieces"/> pieces, a tile and a piece each, drawn in one
    /// call a deal as the deals draw them: the floor of any shuffle that draws as the game does, before a piece is placed or
    /// a shape searched.</summary>
    private static (int Count, double Median) DrawFloor(int pieces)
    {
        var random = new RandomSource(1);
        var bounds = new int[2 * pieces];
        for (var i = 0; i < pieces; i++)
            bounds[2 * i] = bounds[2 * i + 1] = pieces - i;
        var draws = new int[bounds.Length];
        var sum = 0;
        Figures.WarmUp(() => sum += Draw(random, bounds, draws), 0.5);
        var times = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            var watch = CpuStopwatch.StartNew();
            sum += Draw(random, bounds, draws);
            times.Add(watch.CpuElapsed.TotalMilliseconds);
        }
        GC.KeepAlive(sum);
        return (2 * NoMovesRemainingCalculator.MAX_SHUFFLES * bounds.Length, Figures.Median(times));
    }

    private static int Draw(RandomSource random, int[] bounds, int[] draws)
    {
        var sum = 0;
        for (var deal = 0; deal < 2 * NoMovesRemainingCalculator.MAX_SHUFFLES; deal++)
        {
            random.Next(bounds, draws);
            sum += draws[0];
        }
        return sum;
    }
}
