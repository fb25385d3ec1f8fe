namespace Match3.Bench;

/// <summary>Move searches on a filled board with moves, and on one painted so that no swap completes a shape.</summary>
public static class MoveSearchBench
{
    private const int Searches = 50000;

    // Colours (x + 2y) mod 4: no line or square can be completed by one swap.
    private static readonly Piece.PieceType[] NoMoveColours =
        [Piece.PieceType.GREEN, Piece.PieceType.YELLOW, Piece.PieceType.PURPLE, Piece.PieceType.BLUE];

    public static void Run()
    {
        using var bench = new BenchBoard(1);
        bench.Board.Init(BenchBoard.Level);
        var search = NoMovesRemainingCalculator.Instance!;
        Measure("with a move", search);
        foreach (var tile in bench.Board.GetAllTiles())
            tile.Piece!.SetPieceType(NoMoveColours[(tile.BoardPos.X + 2 * tile.BoardPos.Y) % 4]);
        Measure("without a move", search);
    }

    private static void Measure(string name, NoMovesRemainingCalculator search)
    {
        var found = search.HasMovesRemaining();
        Figures.WarmUp(() => search.HasMovesRemaining(), 0.5);
        var watch = new CpuStopwatch();
        var bytes = Figures.Allocated(() =>
        {
            watch.Start();
            for (var i = 0; i < Searches; i++)
                search.HasMovesRemaining();
            watch.Stop();
        });
        var micros = watch.CpuElapsed.TotalMilliseconds * 1000 / Searches;
        var wallMicros = watch.Elapsed.TotalMilliseconds * 1000 / Searches;
        var goal = found ? "" : " " + Figures.Goal(micros, 5, "µs");
        BenchBoard.Print($"move search {name} (found: {found}): CPU {micros:F2} µs a search (wall {wallMicros:F2} µs), {bytes / (double)Searches:F1} B a search{goal}");
    }
}
