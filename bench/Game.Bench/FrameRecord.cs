using System.Diagnostics;
using App;
using App.Hosting;
using Engine.Hosting;

namespace Game.Bench;

/// <summary>The time and the bytes allocated of each frame stepped through it. Allocating frames close together count as one
/// burst: the game-server check every few seconds sends a request and takes its reply over a few frames, so the goal is 0 B
/// outside one short burst a check. Room for <paramref name="frames"/> is made up front, so that recording allocates nothing
/// in the frames it counts.</summary>
public sealed class FrameRecord(int frames)
{
    private const int BurstFrames = 15;
    private readonly List<double> _times = new(frames);
    private int _lastAllocating = -BurstFrames - 1;
    private long _bytes;
    private int _allocatingFrames;
    private int _bursts;

    public int Count => _times.Count;

    public double Median => Percentile(0.5);

    /// <summary>Steps one frame and records it; answers its time and bytes, for a record of a part of the frames.</summary>
    public (double Milliseconds, long Allocated) Step(HeadlessApp game)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        game.Step();
        var milliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Add(milliseconds, allocated);
        return (milliseconds, allocated);
    }

    /// <summary>Records a frame stepped and measured elsewhere.</summary>
    public void Add(double milliseconds, long allocated)
    {
        _times.Add(milliseconds);
        if (allocated == 0)
            return;
        _bytes += allocated;
        _allocatingFrames++;
        if (Count - 1 - _lastAllocating > BurstFrames)
            _bursts++;
        _lastAllocating = Count - 1;
    }

    public double Percentile(double share)
    {
        var sorted = _times.Order().ToList();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Count) - 1, 0, sorted.Count - 1)];
    }

    /// <summary>"median …, p99 …, … B a frame on average; …" with the goal and whether it is met.</summary>
    public string Figures()
    {
        var seconds = Count * HeadlessHost.DefaultDelta;
        var checks = (int)Math.Ceiling(seconds / GameServerStatusWatch.CheckIntervalSeconds);
        var met = _bursts <= checks && _allocatingFrames <= checks * BurstFrames;
        return $"median {Median:F3} ms, p99 {Percentile(0.99):F3} ms, {_bytes / (double)Count:F0} B a frame on average; "
            + $"{Count - _allocatingFrames} of {Count} frames allocate nothing, the others in {_bursts} bursts "
            + $"(goal 0 B outside the game-server check, at most {checks} bursts of at most {BurstFrames} frames in {seconds:F0} s: {(met ? "met" : "NOT met")})";
    }
}
