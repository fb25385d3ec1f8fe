using Engine.Backends.Raylib;
using Engine.Logging;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace Match3.Bench;

/// <summary>Frames in a Raylib window (under Xvfb on servers), the frame-rate cap lifted: first an empty frame of the same
/// window as the floor, then the board set up as a level sets it up (tile borders included) kept busy with planted matches,
/// then the same board drawn headless (what the board costs without the window's draw path), then the disco-and-disco flood
/// fired again and again on one board.
/// Each prints the median and p99 of the CPU part (the frame without presenting it: the batch's last flush, the buffer swap)
/// and of the whole frame, the ratio to the floor, the bytes allocated a frame and, in the window, the texture and scissor
/// changes a frame (each ends a draw call) and the flushes of the window's quad batch.</summary>
public static class WindowBench
{
    private const int Frames = 600;
    private const int WarmUpFrames = 120;
    // The busy board warms up over as many planted rounds as the headless effects bench, so that the optimised code and the
    // grown lists of a level in play are what is measured, not the first bursts (1,800 frames still left 50 B a frame of growth).
    private const int BusyWarmUpFrames = 4560;
    private const int Blasts = 10;
    private const int SettleFrames = 600;
    private const int PlantEvery = 30;
    private const float Delta = 1f / 60f;
    // A board frame draws its background and then every sprite from one sheet; a few more for what lies outside it.
    private const int HandfulOfChanges = 5;

    public static int Run()
    {
        var data = Path.Combine(Path.GetTempPath(), "cc-window-bench-" + Guid.NewGuid().ToString("N"));
        var logger = new Logger();
        logger.AddSink(new ConsoleLogSink(LogLevel.Error));
        try
        {
            using var window = new RaylibWindow(540, 960, "Couture Cascade bench");
            window.SetTargetFrameRate(0);
            var floor = new FrameFigures("empty frame (floor, window)");
            for (var frame = 0; frame < WarmUpFrames + Frames; frame++)
                floor.Time(frame >= WarmUpFrames, window, () =>
                {
                    window.BeginFrame(Color.Black);
                    window.EndFrame();
                });
            floor.Print(null);

            var busy = Busy("busy board (window; tile borders, planted matches every half second)", window, window, data, logger);
            busy.Print(floor);
            var headless = Busy("the same busy board headless", new HeadlessRenderBackend(540, 960), null, data, logger);
            headless.Print(floor);
            BenchBoard.Print($"  the window adds {busy.CpuMedian - headless.CpuMedian:F3} ms to the busy board's CPU part");

            var flood = new FrameFigures($"disco + disco flood (window), {Blasts} blasts on one board");
            using (var runtime = new Runtime(new RuntimeOptions { Seed = 1, DataFolder = data, RenderBackend = window, Logger = logger }))
            {
                var board = Settle(runtime);
                RepeatedBlast.Run(board, Blasts, () => PowerupsFactory.Instance!.CreateDiscoBomb(new GridPos(4, 5)),
                    measured => flood.Time(measured, window, () => runtime.Step(Delta)), () => runtime.Step(Delta));
            }
            flood.Print(floor);
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
        return 0;
    }

    private static FrameFigures Busy(string name, IRenderBackend backend, RaylibWindow? window, string data, Logger logger)
    {
        var figures = new FrameFigures(name);
        using var runtime = new Runtime(new RuntimeOptions { Seed = 11, DataFolder = data, RenderBackend = backend, Logger = logger });
        var board = Settle(runtime);
        for (var frame = 0; frame < BusyWarmUpFrames + Frames; frame++)
        {
            if (frame % PlantEvery == 0)
                EffectsFrameBench.PlantMatches(board);
            figures.Time(frame >= BusyWarmUpFrames, window, () => runtime.Step(Delta));
        }
        return figures;
    }

    /// <summary>Builds and fills the board, sets its tile borders as a level start does, and steps until it rests.</summary>
    private static Board Settle(Runtime runtime)
    {
        runtime.MakeCurrent();
        var board = BenchBoard.Build(runtime);
        board.Init(BenchBoard.Level);
        board.BoardView!.SetTileBorders();
        for (var i = 0; i < SettleFrames && !board.IsBoardAtRest(); i++)
            runtime.Step(Delta);
        runtime.Step(Delta);
        return board;
    }

    /// <summary>CPU and whole-frame times and allocations of the measured frames of one scene.</summary>
    private sealed class FrameFigures(string name)
    {
        private readonly List<double> _cpu = [];
        private readonly List<double> _whole = [];
        private readonly List<double> _textureChanges = [];
        private readonly List<double> _scissorChanges = [];
        private readonly List<double> _flushes = [];
        private long _bytes;

        public double CpuMedian => Figures.Median(_cpu);

        public void Time(bool measured, RaylibWindow? window, Action frame)
        {
            var (ms, _, allocated) = Figures.TimeFrame(frame);
            if (!measured)
                return;
            _bytes += allocated;
            _whole.Add(ms);
            _cpu.Add(ms - (window?.LastPresentSeconds ?? 0) * 1000);
            if (window is null)
                return;
            _textureChanges.Add(window.LastFrameBatch.TextureChanges);
            _scissorChanges.Add(window.LastFrameBatch.ScissorChanges);
            _flushes.Add(window.LastFrameBatch.Flushes);
        }

        public void Print(FrameFigures? floor)
        {
            var (cpuMedian, cpuP99) = (Figures.Median(_cpu), Figures.Percentile(_cpu, 0.99));
            var (wholeMedian, wholeP99) = (Figures.Median(_whole), Figures.Percentile(_whole, 0.99));
            BenchBoard.Print($"{name}, {_whole.Count} frames:");
            BenchBoard.Print($"  CPU part: median {cpuMedian:F3} ms, p99 {cpuP99:F3} ms (p99/median {cpuP99 / cpuMedian:F2}, goal under 1.5: {Met(cpuP99 / cpuMedian < 1.5)})");
            BenchBoard.Print($"  whole frame: median {wholeMedian:F3} ms, p99 {wholeP99:F3} ms (p99/median {wholeP99 / wholeMedian:F2}, goal under 1.5: {Met(wholeP99 / wholeMedian < 1.5)})");
            if (floor is not null)
            {
                var ratio = cpuMedian / floor.CpuMedian;
                var wholeRatio = wholeMedian / Figures.Median(floor._whole);
                BenchBoard.Print($"  to the floor: CPU {ratio:F2}x (goal under 1.5x: {Met(ratio < 1.5)}), whole frame {wholeRatio:F2}x");
            }
            var perFrame = _bytes / (double)Math.Max(1, _whole.Count);
            BenchBoard.Print($"  {perFrame:F0} B allocated a frame {Figures.ZeroGoal(perFrame)}");
            if (_textureChanges.Count == 0)
                return;
            var (changes, mostChanges) = (Figures.Median(_textureChanges), _textureChanges.Max());
            BenchBoard.Print($"  texture changes a frame: median {changes:F0}, max {mostChanges:F0} (goal a handful, at most {HandfulOfChanges}: "
                + $"{Met(mostChanges <= HandfulOfChanges)}); scissor changes a frame: median {Figures.Median(_scissorChanges):F0}, max {_scissorChanges.Max():F0}; "
                + $"batch flushes a frame: median {Figures.Median(_flushes):F0}, max {_flushes.Max():F0}");
        }

        private static string Met(bool met) => met ? "met" : "NOT met";
    }
}
