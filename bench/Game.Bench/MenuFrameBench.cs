using System.Diagnostics;
using App;
using App.Hosting;
using Engine.Hosting;

namespace Game.Bench;

/// <summary>Headless frames of the idle main menu, booted through the App's composition with its embedded server: time and
/// bytes allocated per frame.</summary>
public static class MenuFrameBench
{
    private const int SettleFrames = 900;
    private const int Frames = 2000;
    private const int BurstFrames = 15;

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
        var bursts = 0;
        var lastAllocating = int.MinValue;
        for (var frame = 0; frame < Frames; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            host.Step();
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            total += allocated;
            if (allocated == 0)
                continue;
            allocatingFrames++;
            if (frame - lastAllocating > BurstFrames)
                bursts++;
            lastAllocating = frame;
        }
        var bytes = total / (double)Frames;
        times.Sort();
        // The game-server check every few seconds sends a request and takes its reply over a few frames; every other frame
        // should allocate nothing, so the goal allows one burst of allocating frames a check.
        var checks = (int)Math.Ceiling(Frames * HeadlessHost.DefaultDelta / GameServerStatusWatch.CheckIntervalSeconds);
        Console.WriteLine($"idle main menu frame (headless): median {times[Frames / 2]:F3} ms, p99 {times[Frames * 99 / 100]:F3} ms, "
            + $"{bytes:F0} B a frame on average; {Frames - allocatingFrames} of {Frames} frames allocate nothing, the others in {bursts} bursts "
            + $"(goal 0 B outside the game-server check, at most {checks} bursts in {Frames * HeadlessHost.DefaultDelta:F0} s: {(bursts <= checks ? "met" : "NOT met")})");
    }
}
