using System.Diagnostics;

namespace Match3.Bench;

/// <summary>The worst case of the automatic reshuffle: every deal is rejected, so it deals twice the attempt limit,
/// replaces pieces and restores the board. Compared with one frame at 60 fps.</summary>
public static class ShuffleBench
{
    private const int Runs = 20;
    private const double FrameMs = 1000.0 / 60;

    public static void Run()
    {
        using var bench = new BenchBoard(1);
        bench.Board.Init(BenchBoard.Level);
        var patterns = MatchCalculator.Instance!.Patterns;
        var normal = patterns.Where(p => p.MyMatchType is Match.MatchType.NORMAL or Match.MatchType.HELICOPTER).ToList();
        var shuffle = NoMovesRemainingCalculator.Instance!;
        var times = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            // With no move-making shape every deal fails: the full 2 x 100 deals and the restore run.
            MatchCalculator.Instance.Patterns = patterns.Except(normal).ToList();
            var watch = Stopwatch.StartNew();
            shuffle.Shuffle(100, false, true, false);
            watch.Stop();
            MatchCalculator.Instance.Patterns = patterns;
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        var worst = times[^1];
        BenchBoard.Print($"worst-case shuffle (200 deals, replace, restore): median {times[Runs / 2]:F2} ms, max {worst:F2} ms, "
            + $"{(worst <= FrameMs ? "fits" : "exceeds")} one 60 fps frame ({FrameMs:F2} ms)");
    }
}
