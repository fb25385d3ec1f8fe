namespace Match3.Bench;

/// <summary>Frame times and allocations of the heaviest blasts on a full 9 x 11 board, headless: the disco-and-disco flood, and
/// a board whose every piece is a powerup set off by one bomb in its centre, each fired again and again on one board.</summary>
public static class PowerupBench
{
    private const int Blasts = 20;

    private static readonly Piece.PieceType[] Powerups =
        [Piece.PieceType.ROCKET_HORIZONTAL, Piece.PieceType.ROCKET_VERTICAL, Piece.PieceType.BOMB];

    public static void Run()
    {
        Measure("disco + disco flood", (board, factory) => factory.CreateDiscoBomb(new GridPos(4, 5)));
        Measure("full board of powerups", (board, factory) =>
        {
            var random = new Random(3);
            foreach (var tile in board.GetAllTiles())
                tile.Piece!.SetPieceType(Powerups[random.Next(Powerups.Length)]);
            factory.CreateBomb(new GridPos(4, 5), false, false);
        });
    }

    private static void Measure(string name, Action<Board, PowerupsFactory> fire)
    {
        using var bench = new BenchBoard(seed: 1);
        bench.Board.Init(BenchBoard.Level);
        var times = new List<double>();
        var wallTimes = new List<double>();
        var bytes = 0L;
        Action step = () => bench.Host.Step();
        RepeatedBlast.Run(bench.Board, Blasts, () => fire(bench.Board, PowerupsFactory.Instance!), measured =>
        {
            var (milliseconds, cpuMilliseconds, allocated) = Figures.TimeFrame(step);
            if (!measured)
                return;
            times.Add(cpuMilliseconds);
            wallTimes.Add(milliseconds);
            bytes += allocated;
        }, step);
        BenchBoard.Print($"{name} (headless, {Blasts} blasts on one board, {times.Count / (double)Blasts:F0} frames each): "
            + $"CPU median {Figures.Median(times):F3} ms (wall {Figures.Median(wallTimes):F3} ms), p99 {Figures.Percentile(times, 0.99):F3} ms, worst {times.Max():F3} ms a frame, "
            + $"{bytes / (double)times.Count:F0} B a frame");
    }
}
