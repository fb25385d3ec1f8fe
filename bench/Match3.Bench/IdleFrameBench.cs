/*
 * Measures what a filled board costs while nothing happens on it. The run fills one board, steps
 * it for at least a second so that the code is warm, then takes wall and CPU time for each of 2000
 * frames and the bytes allocated over all of them. The same board then goes through the world's
 * render pass by itself, timed by wall clock only, and one printed line sets both medians side by
 * side.
 */
using System.Diagnostics;
using Engine.Timing;

namespace Match3.Bench;

/// <summary>Headless frames of a filled board at rest with no input: time and bytes allocated per frame, and the world
/// render pass of that board alone, run into the same headless backend.</summary>
public static class IdleFrameBench
{
    private const int Frames = 2000;

    public static void Run()
    {
        using var bench = new BenchBoard(3);
        bench.Board.Init(BenchBoard.Level);
        Figures.WarmUp(() => bench.Host.Step(), 1.0);
        // Sized for all frames up front: a list that grew inside the measured loop would add its
        // own bytes to the count.
        var times = new List<double>(Frames);
        var cpuTimes = new List<double>(Frames);
        var bytes = Figures.Allocated(() =>
        {
            for (var frame = 0; frame < Frames; frame++)
            {
                var cpuStarted = ThreadCpuTime.Now;
                var started = Stopwatch.GetTimestamp();
                bench.Host.Step();
                times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                cpuTimes.Add((ThreadCpuTime.Now - cpuStarted).TotalMilliseconds);
            }
        });
        var median = Figures.Median(cpuTimes);
        var pass = RenderPassAlone(bench);
        // The zero goal is checked against the total, not the rounded average: 400 B over 2000
        // frames prints as 0 B a frame and is still not met.
        BenchBoard.Print($"idle level frame (board at rest, headless): CPU median {median:F4} ms {Figures.Goal(median, 0.1, "ms")}, "
            + $"p99 {Figures.Percentile(cpuTimes, 0.99):F4} ms; wall median {Figures.Median(times):F4} ms, p99 {Figures.Percentile(times, 0.99):F4} ms; {bytes / (double)Frames:F0} B a frame ({bytes} B in all) {Figures.ZeroGoal(bytes)}; "
            + $"its world render pass alone ({bench.Host.Render.LastFrame.Count} calls): median {pass:F4} ms");
    }

    private static double RenderPassAlone(BenchBoard bench)
    {
        var world = bench.Host.Runtime.Renderer.World;
        var backend = bench.Host.Render;
        var times = new List<double>(Frames);
        for (var frame = 0; frame < Frames; frame++)
        {
            var started = Stopwatch.GetTimestamp();
            backend.BeginFrame(default);
            world.Render(backend);
            backend.EndFrame();
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        return Figures.Median(times);
    }
}
