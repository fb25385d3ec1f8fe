using System.Diagnostics;
using Engine.Hosting;

namespace Game.Bench;

/// <summary>Headless frames of the idle main menu as the game boots it: time and bytes allocated per frame.</summary>
public static class MenuFrameBench
{
    private const int SettleFrames = 900;
    private const int Frames = 2000;

    public static void Run()
    {
        using var host = new HeadlessHost(1, contentRoot: ContentRoot());
        host.Runtime.MakeCurrent();
        GameScenes.Start(host.Runtime);
        host.Step(SettleFrames);
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed.TotalSeconds < 1)
            host.Step();
        var times = new List<double>(Frames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < Frames; frame++)
        {
            var started = Stopwatch.GetTimestamp();
            host.Step();
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
        times.Sort();
        Console.WriteLine($"idle main menu frame (headless): median {times[Frames / 2]:F3} ms, p99 {times[Frames * 99 / 100]:F3} ms, "
            + $"{bytes:F0} B a frame (goal 0 B: {(bytes == 0 ? "met" : "NOT met")})");
    }

    private static string ContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "content", "art")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("content/ not found above " + AppContext.BaseDirectory);
    }
}
