using System.Diagnostics;
using Engine.Timing;

namespace Match3.Bench;

/// <summary>A stopwatch that keeps the calling thread's CPU time beside the wall time: on a loaded machine the wall time also
/// counts the time other processes held the core.</summary>
public sealed class CpuStopwatch
{
    private readonly Stopwatch _wall = new();
    private TimeSpan _cpu;
    private TimeSpan _cpuStarted;

    public TimeSpan Elapsed => _wall.Elapsed;
    public TimeSpan CpuElapsed => _wall.IsRunning ? _cpu + ThreadCpuTime.Now - _cpuStarted : _cpu;

    public static CpuStopwatch StartNew()
    {
        var watch = new CpuStopwatch();
        watch.Start();
        return watch;
    }

    public void Start()
    {
        if (_wall.IsRunning)
            return;
        _cpuStarted = ThreadCpuTime.Now;
        _wall.Start();
    }

    public void Stop()
    {
        if (!_wall.IsRunning)
            return;
        _wall.Stop();
        _cpu += ThreadCpuTime.Now - _cpuStarted;
    }

    public void Restart()
    {
        _cpu = TimeSpan.Zero;
        _wall.Reset();
        Start();
    }

    /// <summary>"wall 1.234 ms, CPU 1.100 ms" for one of <paramref name="count"/> runs.</summary>
    public string Each(int count = 1) =>
        $"wall {Elapsed.TotalMilliseconds / count:F3} ms, CPU {CpuElapsed.TotalMilliseconds / count:F3} ms";
}
