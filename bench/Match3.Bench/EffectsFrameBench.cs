using System.Diagnostics;
using Engine.Particles;

namespace Match3.Bench;

/// <summary>Frame times of a busy board at 60 frames a second, headless: every half second three rows get a planted match,
/// so bursts, sparkles, falls and refills overlap the whole time.</summary>
public static class EffectsFrameBench
{
    private const int Frames = 1800;
    private const int WarmUpFrames = 60;
    private const int PlantEvery = 30;

    public static void Run()
    {
        using var bench = new BenchBoard(seed: 11);
        bench.Board.Init(BenchBoard.Level);
        bench.Host.Step(WarmUpFrames);
        var times = new List<double>(Frames);
        var particles = 0L;
        var watch = new Stopwatch();
        for (var frame = 0; frame < Frames; frame++)
        {
            if (frame % PlantEvery == 0)
                PlantMatches(bench.Board);
            watch.Restart();
            bench.Host.Step();
            watch.Stop();
            times.Add(watch.Elapsed.TotalMilliseconds);
            particles += CountParticles();
        }
        times.Sort();
        BenchBoard.Print($"busy board with effects (9 x 11, 60 fps, headless): median {times[Frames / 2]:F3} ms, "
            + $"99th percentile {times[Frames * 99 / 100]:F3} ms per frame, {particles / (double)Frames:F0} live particles on average");
    }

    /// <summary>Recolours the first three gems of rows 1, 5 and 9 to one colour when they rest.</summary>
    private static void PlantMatches(Board board)
    {
        foreach (var y in new[] { 1, 5, 9 })
        {
            var row = Enumerable.Range(0, 3).Select(x => board.GetTile(x, y)?.Piece).ToList();
            if (row.Any(p => p is null || !p.IsAtRest() || !p.IsColorPiece()))
                continue;
            var colour = row[0]!.GetPieceType();
            foreach (var piece in row)
                piece!.SetPieceType(colour);
        }
    }

    private static int CountParticles() =>
        (MatchEffectsFactory.Instance?.MatchEffectsParent.GameObject.GetComponentsInChildren<ParticleEmitter>() ?? []).Sum(e => e.ParticleCount);
}
