using Engine.Logging;

namespace Match3.Bench;

/// <summary>Builds and fills the board once per seed, and re-draws every piece of the filled board the way the fill draws
/// them (each type checked against the board for ready matches): median times, how many re-deals the fills needed and the
/// slowest fills with and without a garbage collection during them.</summary>
public static class FillBench
{
    private const int Seeds = 300;
    private const int WarmUpSeeds = 20;

    public static void Run()
    {
        var builds = new List<double>(Seeds);
        var fills = new List<double>(Seeds);
        var cpuFills = new List<double>(Seeds);
        var redeals = 0;
        var (collectedFills, maxCollected, maxUncollected) = (0, 0.0, 0.0);
        for (var seed = 1 - WarmUpSeeds; seed <= Seeds; seed++)
        {
            using var bench = new BenchBoard(Math.Abs(seed) + 1000 * (seed <= 0 ? 1 : 0));
            var watch = CpuStopwatch.StartNew();
            bench.Board.Init(BenchBoard.Level);
            var build = watch.Elapsed.TotalMilliseconds;
            var collections = GC.CollectionCount(0);
            watch.Restart();
            PieceFactory.Instance!.ScramblePieces(BenchBoard.Level);
            var fill = watch.Elapsed.TotalMilliseconds;
            var cpuFill = watch.CpuElapsed.TotalMilliseconds;
            if (seed <= 0)
                continue;
            if (GC.CollectionCount(0) != collections)
                (collectedFills, maxCollected) = (collectedFills + 1, Math.Max(maxCollected, fill));
            else
                maxUncollected = Math.Max(maxUncollected, fill);
            builds.Add(build);
            fills.Add(fill);
            cpuFills.Add(cpuFill);
            redeals += bench.Host.LogSink.Count(LogLevel.Warning, "No moves available, scrambling pieces");
        }
        BenchBoard.Print($"9 x 11 board, 5 colours, {Seeds} seeds");
        BenchBoard.Print($"build and fill (tiles, pieces, fill): median {Figures.Median(builds):F3} ms, p90 {Figures.Percentile(builds, 0.9):F3} ms, max {builds.Max():F3} ms");
        var median = Figures.Median(cpuFills);
        BenchBoard.Print($"board fill (99 pieces drawn without ready matches): CPU median {median:F3} ms, max {cpuFills.Max():F3} ms {Figures.Goal(median, 1, "ms")}; "
            + $"wall median {Figures.Median(fills):F3} ms, max {fills.Max():F3} ms");
        BenchBoard.Print($"re-deals: total {redeals}; {collectedFills} fills met a garbage collection (max {maxCollected:F3} ms), "
            + $"the others' max {maxUncollected:F3} ms");
    }
}
