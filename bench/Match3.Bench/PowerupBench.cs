using System.Diagnostics;
using Match3;

namespace Match3.Bench;

/// <summary>Frame times of the heaviest blasts on a full 9 x 11 board, headless: the disco-and-disco flood, and a board whose
/// every piece is a powerup set off by one bomb in its centre.</summary>
public static class PowerupBench
{
    private const int Runs = 20;
    private const int MaxFrames = 5000;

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
        var frames = 0L;
        var worst = 0.0;
        var total = 0.0;
        for (var seed = 1; seed <= Runs; seed++)
        {
            using var bench = new BenchBoard(seed);
            bench.Board.Init(BenchBoard.Level);
            bench.Host.Step();
            fire(bench.Board, PowerupsFactory.Instance!);
            for (var frame = 0; frame < MaxFrames && bench.Board.BoardView!.HasFiringPowerups(); frame++)
            {
                var watch = Stopwatch.StartNew();
                bench.Host.Step();
                var ms = watch.Elapsed.TotalMilliseconds;
                worst = Math.Max(worst, ms);
                total += ms;
                frames++;
            }
        }
        BenchBoard.Print($"{name}: mean frame {total / frames:F3} ms, worst frame {worst:F3} ms over {frames / (double)Runs:F0} frames (headless)");
    }
}
