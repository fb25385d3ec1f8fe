/*
 * Times the same content drawn two ways in one uncapped window and prints the ratio of their CPU
 * parts. The engine's scene is stepped first, then DirectCallScene draws into the same window, and
 * both loops discard their first 30 frames. TextureUploadBench runs next, while the window is
 * still open; then the runtime quits and its temporary data folder is deleted. The exit code is 1
 * when no display is set and 0 after a full run.
 */
using System.Diagnostics;
using Engine.Backends.Raylib;
using Engine.Logging;
using Render.Bench;

// Renders a busy board for 600 frames in the window and prints the CPU part of its frames (the whole frame minus the last
// batch's submission and the buffer swap), beside the CPU part of the same content drawn with plain Raylib calls, the floor.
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
    // Read before the lists below are added to, so their growth stays out of the figure; only this
    // thread's allocations count.
    busyBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
    busyWhole.Add(whole);
    busy.Add(whole - window.LastPresentSeconds * 1000);
}

var fontPath = Path.Combine(runtime.ContentRoot, "fonts", "Quicksand-Bold.ttf");
// Built after the window, whose graphics context the textures and font need, and disposed before
// it, as using declarations unwind in reverse. Without the font file the labels use Raylib's
// default font.
using var direct = new DirectCallScene(File.Exists(fontPath) ? fontPath : null);
var floor = new List<double>();
for (var frame = 0; frame < Frames + Warmup; frame++)
{
    var started = Stopwatch.GetTimestamp();
    Raylib_cs.Raylib.BeginDrawing();
    Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
    direct.Draw(window.ScreenWidth, window.ScreenHeight);
    // Taken before EndDrawing, which flushes the last batch and swaps the buffers, to match the
    // engine's figure with presenting subtracted.
    var cpu = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    Raylib_cs.Raylib.EndDrawing();
    if (frame >= Warmup)
        floor.Add(cpu);
}
TextureUploadBench.Run(window);
runtime.Quit();
Directory.Delete(dataFolder, recursive: true);

static double Percentile(List<double> values, double p)
{
    var sorted = values.Order().ToList();
    // Nearest rank without interpolation: for 600 values, p = 0.99 gives 0.99 * 599 = 593.01, so
    // index 593, with six values above it. The list must not be empty.
    return sorted[(int)Math.Min(sorted.Count - 1, Math.Round(p * (sorted.Count - 1)))];
}

var busyMedian = Percentile(busy, 0.5);
var busyP99 = Percentile(busy, 0.99);
var floorMedian = Percentile(floor, 0.5);
var floorP99 = Percentile(floor, 0.99);
Console.WriteLine($"busy board (99 pieces on 99 sliced tiles, {BusyScene.UiElements} UI elements), {Frames} frames, CPU part (without the last submission and the swap):");
Console.WriteLine($"  median {busyMedian:F3} ms, p99 {busyP99:F3} ms");
Console.WriteLine($"the same content with plain Raylib calls (floor), CPU part before EndDrawing, {Frames} frames:");
Console.WriteLine($"  median {floorMedian:F3} ms, p99 {floorP99:F3} ms");
Console.WriteLine($"ratio busy/floor, CPU part to CPU part: median {busyMedian / floorMedian:F2}, p99 {busyP99 / floorP99:F2}");
Console.WriteLine($"busy whole frame with the swap: median {Percentile(busyWhole, 0.5):F3} ms, p99 {Percentile(busyWhole, 0.99):F3} ms "
    + $"(p99/median {Percentile(busyWhole, 0.99) / Percentile(busyWhole, 0.5):F2}, goal under 1.5); {busyBytes / Frames} B allocated a frame (goal 0 B)");
return 0;
