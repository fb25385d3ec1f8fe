using System.Diagnostics;
using Engine.Logging;
using Engine.Timing;

namespace Engine.Assets;

/// <summary>The managed heap's share of a left scene: a full compacting collection that gives the collector's free memory back to
/// the system. Its allocation budget is sized from the processor's cache, so after a scene's build it keeps tens of megabytes
/// committed that a settled screen, allocating little, does not use again for a long while. The heap is process-wide, and so is
/// what this keeps.</summary>
public static class ManagedHeap
{
    /// <summary>Less allocated since the last give-back leaves too little garbage to be worth a full collection's pause.</summary>
    public const long WorthGivingBackBytes = 4 * 1024 * 1024;

    private const double Mb = 1024 * 1024;
    private static long _allocatedAtLastGiveBack;

    /// <summary>Collects and gives back, unless less than <see cref="WorthGivingBackBytes"/> was allocated since the last time.</summary>
    public static void GiveBackFreeMemory()
    {
        if (GC.GetTotalAllocatedBytes() - Interlocked.Read(ref _allocatedAtLastGiveBack) < WorthGivingBackBytes)
            return;
        var before = Environment.WorkingSet;
        var watch = Stopwatch.StartNew();
        var cpu = ThreadCpuTime.Now;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var cpuText = ThreadCpuTime.IsAvailable ? $" ({(ThreadCpuTime.Now - cpu).TotalMilliseconds:F1} ms of this thread's CPU)" : "";
        Interlocked.Exchange(ref _allocatedAtLastGiveBack, GC.GetTotalAllocatedBytes());
        Log.Info($"[Assets] The managed heap gave back its free memory after the scene change: resident {before / Mb:F0} -> {Environment.WorkingSet / Mb:F0} MB, "
            + $"the heap {GC.GetGCMemoryInfo().TotalCommittedBytes / Mb:F1} MB committed, in {watch.Elapsed.TotalMilliseconds:F1} ms{cpuText}");
    }
}
