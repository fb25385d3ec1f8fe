namespace Tests.Shared;

/// <summary>Counts the bytes the current thread allocates. A garbage collection (set off by any thread) retires the thread's
/// allocation context, and the runtime then counts the context's unused rest, up to 8 KB, as allocated by the thread. A collection
/// before counting empties the context, so that a thread that allocates nothing counts nothing however loaded the process is.</summary>
public static class ThreadAllocations
{
    /// <summary>The thread's count with its allocation context emptied: subtract it from <see cref="Now"/>.</summary>
    public static long Start()
    {
        GC.Collect();
        return Now;
    }

    public static long Now => GC.GetAllocatedBytesForCurrentThread();
}
