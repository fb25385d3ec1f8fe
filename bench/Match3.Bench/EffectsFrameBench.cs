using Engine.Particles;

namespace Match3.Bench;

/// <summary>Frame times of a busy board at 60 frames a second, headless: every half second up to three rows get a planted match,
/// so bursts, sparkles, falls and refills overlap the whole time.</summary>
public static class EffectsFrameBench
{
    private const int Frames = 1800;
    private const int WarmUpFrames = 60;
    private const int PlantEvery = 30;
    private const int WarmUpRounds = 150;

    public static void Run()
    {
        using var bench = new BenchBoard(seed: 11);
        bench.Board.Init(BenchBoard.Level);
        bench.Host.Step(WarmUpFrames);
        // A fixed warm-up, long enough for the optimised code, so that every run measures the same frames.
        for (var round = 0; round < WarmUpRounds; round++)
        {
            PlantMatches(bench.Board);
            bench.Host.Step(PlantEvery);
        }
        var times = new List<double>(Frames);
        var wallTimes = new List<double>(Frames);
        var particles = 0L;
        var bytes = 0L;
        var busy = 0;
        Action step = () => bench.Host.Step();
        for (var frame = 0; frame < Frames; frame++)
        {
            if (frame % PlantEvery == 0)
                PlantMatches(bench.Board);
            if (!bench.Board.IsBoardAtRest())
                busy++;
            var (milliseconds, cpuMilliseconds, allocated) = Figures.TimeFrame(step);
            times.Add(cpuMilliseconds);
            wallTimes.Add(milliseconds);
            bytes += allocated;
            particles += CountParticles();
        }
        var perFrame = bytes / (double)Frames;
        BenchBoard.Print($"level mid-cascade with effects (9 x 11, 60 fps, headless): CPU median {Figures.Median(times):F3} ms, "
            + $"p99 {Figures.Percentile(times, 0.99):F3} ms a frame (wall median {Figures.Median(wallTimes):F3} ms), {perFrame:F0} B a frame {Figures.ZeroGoal(perFrame)}, "
            + $"{particles / (double)Frames:F0} live particles on average, board moving in {busy * 100 / Frames}% of frames");
    }

    /// <summary>Recolours three resting gems side by side to one colour in up to three rows, four rows apart; powerups left
    /// on the board (nothing fires them) are stepped over, so matches keep coming however many pile up.</summary>
    public static void PlantMatches(Board board)
    {
        var planted = 0;
        for (var y = 1; y < board.Height && planted < 3; y++)
        {
            if (!PlantInRow(board, y))
                continue;
            planted++;
            y += 3;
        }
    }

    private static bool PlantInRow(Board board, int y)
    {
        for (var x = 0; x + 2 < board.Width; x++)
        {
            var row = Enumerable.Range(x, 3).Select(column => board.GetTile(column, y)?.Piece).ToList();
            if (row.Any(p => p is null || !p.IsAtRest() || !p.IsColorPiece()))
                continue;
            var colour = row[0]!.GetPieceType();
            foreach (var piece in row)
                piece!.SetPieceType(colour);
            return true;
        }
        return false;
    }

    private static int CountParticles() =>
        (MatchEffectsFactory.Instance?.MatchEffectsParent.GameObject.GetComponentsInChildren<ParticleEmitter>() ?? []).Sum(e => e.ParticleCount);
}
