using System.Diagnostics;
using Engine;
using Engine.Backends.Raylib;
using Engine.Logging;
using Render.Bench;
using Color = Engine.Rendering.Color;

// Renders a busy board for 600 frames in the window and prints the frame time of our own code
// (the whole frame minus the buffer swap), beside an empty frame of the same window.
const int Frames = 600;
const int Warmup = 30;

if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.Error.WriteLine("this benchmark needs a display: run it under xvfb-run -a");
    return 1;
}

using var window = new RaylibWindow(540, 960, "Render benchmark");
window.SetTargetFrameRate(0);
var dataFolder = Path.Combine(Path.GetTempPath(), "cc-bench-" + Guid.NewGuid().ToString("N"));
using var runtime = new Runtime(new RuntimeOptions { Seed = 1, DataFolder = dataFolder, RenderBackend = window, Logger = new Logger() });
BusyScene.Build(runtime);

var busy = new List<double>();
var busyWhole = new List<double>();
var busyBytes = 0L;
for (var frame = 0; frame < Frames + Warmup; frame++)
{
    var allocated = GC.GetAllocatedBytesForCurrentThread();
    var started = Stopwatch.GetTimestamp();
    runtime.Step(1f / 60f);
    var whole = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    if (frame < Warmup)
        continue;
    busyBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
    busyWhole.Add(whole);
    busy.Add(whole - window.LastPresentSeconds * 1000);
}

var empty = new List<double>();
for (var frame = 0; frame < Frames + Warmup; frame++)
{
    var started = Stopwatch.GetTimestamp();
    window.BeginFrame(Color.Black);
    window.EndFrame();
    if (frame >= Warmup)
        empty.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
}
TextureUploadBench.Run(window);
runtime.Quit();
Directory.Delete(dataFolder, recursive: true);

static double Percentile(List<double> values, double p)
{
    var sorted = values.Order().ToList();
    return sorted[(int)Math.Min(sorted.Count - 1, Math.Round(p * (sorted.Count - 1)))];
}

var busyMedian = Percentile(busy, 0.5);
var busyP99 = Percentile(busy, 0.99);
var emptyMedian = Percentile(empty, 0.5);
var emptyP99 = Percentile(empty, 0.99);
Console.WriteLine($"busy board (99 pieces on 99 sliced tiles, {BusyScene.UiElements} UI elements), {Frames} frames, own code without the swap:");
Console.WriteLine($"  median {busyMedian:F3} ms, p99 {busyP99:F3} ms");
Console.WriteLine($"empty Raylib frame (begin, clear, end with swap), {Frames} frames:");
Console.WriteLine($"  median {emptyMedian:F3} ms, p99 {emptyP99:F3} ms");
Console.WriteLine($"ratio busy/empty: median {busyMedian / emptyMedian:F2}, p99 {busyP99 / emptyP99:F2}");
Console.WriteLine($"busy whole frame with the swap: median {Percentile(busyWhole, 0.5):F3} ms, p99 {Percentile(busyWhole, 0.99):F3} ms "
    + $"(p99/median {Percentile(busyWhole, 0.99) / Percentile(busyWhole, 0.5):F2}, goal under 1.5); {busyBytes / Frames} B allocated a frame (goal 0 B)");
return 0;
