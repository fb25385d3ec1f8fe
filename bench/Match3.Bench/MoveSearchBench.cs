using System.Diagnostics;

namespace Match3.Bench;

/// <summary>Move searches per second on a filled board.</summary>
public static class MoveSearchBench
{
    private const int Searches = 20000;

    public static void Run()
    {
        using var bench = new BenchBoard(1);
        bench.Board.Init(BenchBoard.Level);
        var search = NoMovesRemainingCalculator.Instance!;
        var found = 0;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Searches; i++)
            if (search.HasMovesRemaining())
                found++;
        watch.Stop();
        BenchBoard.Print($"move search: {Searches / watch.Elapsed.TotalSeconds:F0} searches/s ({found} found a move)");
    }
}
