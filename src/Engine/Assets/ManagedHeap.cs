using System.Diagnostics;
using Engine.Logging;
using Engine.Timing;

namespace Engine.Assets;

/// <summary>The managed heap's share of a left scene: a full compacting collection that gives the collector's free memory back to
/// the system. Its allocation budget is sized from the processor's cache, so after a scene's build it keeps tens of megabytes
/// committed that a settled screen, allocating little, does not use again for a long while.</summary>
public static class ManagedHeap
{
    private const double Mb = 1024 * 1024;

    public static void GiveBackFreeMemory()
    {
        var before = GC.GetGCMemoryInfo().TotalCommittedBytes;
        var watch = Stopwatch.StartNew();
        var cpu = ThreadCpuTime.Now;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var cpuText = ThreadCpuTime.IsAvailable ? $" ({(ThreadCpuTime.Now - cpu).TotalMilliseconds:F1} ms of this thread's CPU)" : "";
        var after = GC.GetGCMemoryInfo().TotalCommittedBytes;
        Log.Info($"[Assets] The managed heap gave back its free memory after the scene change: {before / Mb:F1} -> {after / Mb:F1} MB committed "
            + $"in {watch.Elapsed.TotalMilliseconds:F1} ms{cpuText}");
    }
}
