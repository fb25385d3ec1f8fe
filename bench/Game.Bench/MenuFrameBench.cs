using System.Diagnostics;
using App.Hosting;

namespace Game.Bench;

/// <summary>Headless frames of the idle main menu, booted through the App's composition with its embedded server: time and
/// bytes allocated per frame.</summary>
public static class MenuFrameBench
{
    private const int SettleFrames = 900;
    private const int Frames = 2000;

    public static void Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "cc-menu-bench-" + Guid.NewGuid().ToString("N"));
        FirstRunAnswers.GiveAll(folder);
        var app = GameApp.OpenAsync(folder, serverAddress: null).GetAwaiter().GetResult();
        try
        {
            using var game = new HeadlessApp(app, seed: 1);
            game.Step(SettleFrames);
            Measure(game);
        }
        finally
        {
            app.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Measure(HeadlessApp host)
    {
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed.TotalSeconds < 1)
            host.Step();
        var times = new List<double>(Frames);
        var total = 0L;
        var allocatingFrames = 0;
        for (var frame = 0; frame < Frames; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            host.Step();
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            total += allocated;
            if (allocated > 0)
                allocatingFrames++;
        }
        var bytes = total / (double)Frames;
        times.Sort();
        // The online check and its replies allocate every few seconds; the frames between them should allocate nothing.
        Console.WriteLine($"idle main menu frame (headless): median {times[Frames / 2]:F3} ms, p99 {times[Frames * 99 / 100]:F3} ms, "
            + $"{bytes:F0} B a frame (goal 0 B: {(total == 0 ? "met" : "NOT met")}), {Frames - allocatingFrames} of {Frames} frames allocate nothing");
    }
}
