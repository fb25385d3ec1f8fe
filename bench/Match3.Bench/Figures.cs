namespace Match3.Bench;

/// <summary>Medians, percentiles and the goal printed beside a figure.</summary>
public static class Figures
{
    public static double Percentile(List<double> values, double share)
    {
        if (values.Count == 0)
            return double.NaN;
        var sorted = values.Order().ToList();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Count) - 1, 0, sorted.Count - 1)];
    }

    public static double Median(List<double> values) => Percentile(values, 0.5);

    /// <summary>"(goal under 1 ms: met)" beside a figure.</summary>
    public static string Goal(double value, double limit, string unit) =>
        $"(goal under {limit:0.###} {unit}: {(value < limit ? "met" : "NOT met")})";

    public static string ZeroGoal(double bytes) => $"(goal 0 B: {(bytes == 0 ? "met" : "NOT met")})";

    /// <summary>Runs <paramref name="action"/> for at least <paramref name="seconds"/>, so that the measured runs use the fully
    /// optimised code rather than the first, quickly compiled one; the CPU clock's first call (its binding) is made here too.</summary>
    public static void WarmUp(Action action, double seconds = 1.5)
    {
        _ = Engine.Timing.ThreadCpuTime.Now;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        do
            action();
        while (watch.Elapsed.TotalSeconds < seconds);
    }

    /// <summary>The wall and the thread's CPU milliseconds <paramref name="frame"/> takes, and the bytes the current thread
    /// allocates meanwhile.</summary>
    public static (double Milliseconds, double CpuMilliseconds, long Bytes) TimeFrame(Action frame)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var cpuStarted = Engine.Timing.ThreadCpuTime.Now;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        frame();
        var milliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        var cpuMilliseconds = (Engine.Timing.ThreadCpuTime.Now - cpuStarted).TotalMilliseconds;
        return (milliseconds, cpuMilliseconds, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Bytes the current thread allocates while <paramref name="action"/> runs.</summary>
    public static long Allocated(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
