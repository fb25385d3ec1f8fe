using System.Diagnostics;
using Engine;
using Engine.Backends.Raylib;
using Engine.Logging;
using Match3;

namespace Match3.Bench;

/// <summary>Frame times of the disco-and-disco flood on a full 9 x 11 board drawn in a Raylib window (under Xvfb on servers):
/// each frame is one step of 1/60 s with the frame-rate cap lifted, so the figure is the work of update, drawing and
/// presenting.</summary>
public static class WindowBench
{
    private const int Runs = 10;
    private const int MaxFrames = 5000;
    private const int SettleFrames = 600;
    private const float Delta = 1f / 60f;

    public static int Run()
    {
        var data = Path.Combine(Path.GetTempPath(), "cc-window-bench-" + Guid.NewGuid().ToString("N"));
        var logger = new Logger();
        logger.AddSink(new ConsoleLogSink(LogLevel.Warning));
        var frames = new List<double>();
        try
        {
            using var window = new RaylibWindow(540, 960, "Couture Cascade bench");
            window.SetTargetFrameRate(0);
            for (var seed = 1; seed <= Runs; seed++)
            {
                using var runtime = new Runtime(new RuntimeOptions { Seed = seed, DataFolder = data, RenderBackend = window, Logger = logger });
                frames.AddRange(Flood(runtime));
            }
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
        frames.Sort();
        BenchBoard.Print($"disco + disco flood: median frame {Percentile(frames, 0.5):F3} ms, p99 frame {Percentile(frames, 0.99):F3} ms over {frames.Count / (double)Runs:F0} frames (window)");
        return 0;
    }

    private static List<double> Flood(Runtime runtime)
    {
        var board = BoardScene.Build(runtime);
        board.Init(BenchBoard.Level);
        for (var i = 0; i < SettleFrames && !board.IsBoardAtRest(); i++)
            runtime.Step(Delta);
        runtime.Step(Delta);
        PowerupsFactory.Instance!.CreateDiscoBomb(new GridPos(4, 5));
        var times = new List<double>();
        for (var frame = 0; frame < MaxFrames && board.BoardView!.HasFiringPowerups(); frame++)
        {
            var watch = Stopwatch.StartNew();
            runtime.Step(Delta);
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        return times;
    }

    private static double Percentile(List<double> sorted, double share) =>
        sorted.Count == 0 ? double.NaN : sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(share * sorted.Count) - 1)];
}
