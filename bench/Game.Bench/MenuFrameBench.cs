using System.Diagnostics;
using App;
using App.Hosting;
using Engine.Hosting;

namespace Game.Bench;

/// <summary>Headless frames of the idle main menu, booted through the App's composition with its embedded server, for a fresh
/// player and for a returning one (levels won before this run): time and bytes allocated per frame.</summary>
public static class MenuFrameBench
{
    public const int ReturningLevels = 7;
    private const int SettleFrames = 900;
    private const int Frames = 2000;
    private const int BurstFrames = 15;

    public static void Run()
    {
        Run("fresh player", levelsWon: 0);
        Run($"returning player, {ReturningLevels} levels won", ReturningLevels);
    }

    private static void Run(string player, int levelsWon)
    {
        using var bench = BenchGame.Open(levelsWon);
        bench.Game.Step(SettleFrames);
        Measure(bench.Game, player);
    }

    private static void Measure(HeadlessApp host, string player)
    {
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed.TotalSeconds < 1)
            host.Step();
        var times = new List<double>(Frames);
        var total = 0L;
        var allocatingFrames = 0;
        var bursts = 0;
        var lastAllocating = -BurstFrames - 1;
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
        Console.WriteLine($"idle main menu frame, {player} (headless): median {times[Frames / 2]:F3} ms, p99 {times[Frames * 99 / 100]:F3} ms, "
            + $"{bytes:F0} B a frame on average; {Frames - allocatingFrames} of {Frames} frames allocate nothing, the others in {bursts} bursts "
            + $"(goal 0 B outside the game-server check, at most {checks} bursts of at most {BurstFrames} frames in {Frames * HeadlessHost.DefaultDelta:F0} s: "
            + $"{(bursts <= checks && allocatingFrames <= checks * BurstFrames ? "met" : "NOT met")})");
    }
}
