using System.Diagnostics;
using Engine.Logging;

namespace Match3.Bench;

/// <summary>Builds and fills the board once per seed: median build time and how many re-deals the fills needed.</summary>
public static class FillBench
{
    private const int Seeds = 300;

    public static void Run()
    {
        var times = new List<double>(Seeds);
        var redeals = new List<int>(Seeds);
        for (var seed = 1; seed <= Seeds; seed++)
        {
            using var bench = new BenchBoard(seed);
            var watch = Stopwatch.StartNew();
            bench.Board.Init(BenchBoard.Level);
            watch.Stop();
            times.Add(watch.Elapsed.TotalMilliseconds);
            redeals.Add(bench.Host.LogSink.Count(LogLevel.Warning, "No moves available, scrambling pieces"));
        }
        times.Sort();
        BenchBoard.Print($"9 x 11 board, 5 colours, {Seeds} seeds");
        BenchBoard.Print($"build and fill: median {times[Seeds / 2]:F3} ms, p90 {times[Seeds * 9 / 10]:F3} ms, max {times[^1]:F3} ms");
        BenchBoard.Print($"re-deals: total {redeals.Sum()}, boards needing any {redeals.Count(r => r > 0)}");
    }
}
