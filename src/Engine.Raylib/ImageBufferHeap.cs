using System.Runtime.InteropServices;
using Engine.Logging;

namespace Engine.Backends.Raylib;

/// <summary>Keeps the process's large native buffers (decoded images, texture storage) on mappings of their own. glibc raises its
/// mapping threshold after the first such buffer is freed and serves the next ones from its heap, which keeps their pages after
/// they are freed; with the threshold fixed, every freed image gives its pages back at once.</summary>
internal static class ImageBufferHeap
{
    private const int MmapThresholdParameter = -3;
    private const int MmapThresholdBytes = 256 * 1024;

    public static void KeepLargeBuffersMapped()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            if (Mallopt(MmapThresholdParameter, MmapThresholdBytes) != 1)
                Log.Warning("[Window] the C library refused a fixed mapping threshold; freed images may stay resident");
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            Log.Info("[Window] the C library has no mallopt; its own heap policy stays");
        }
    }

    /// <summary>Gives the heap's free pages back to the system, after many buffers were freed at once (a screen's textures).</summary>
    public static void ReturnFreePages()
    {
        if (!OperatingSystem.IsLinux() || _noTrim)
            return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            _noTrim = true;
            Log.Info("[Window] the C library has no malloc_trim; freed pages stay with its heap");
        }
    }

    private static bool _noTrim;

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int Mallopt(int parameter, int value);
}
