using System.Runtime.InteropServices;

namespace Engine.Timing;

/// <summary>The CPU time the calling thread has used, which a loaded machine does not inflate as it does the wall clock.
/// Zero where the system does not give it (Windows).</summary>
public static class ThreadCpuTime
{
    private const int LinuxThreadClock = 3;
    private const int MacThreadClock = 16;

    public static bool IsAvailable => !OperatingSystem.IsWindows();

    public static TimeSpan Now
    {
        get
        {
            if (!IsAvailable)
                return TimeSpan.Zero;
            var clock = OperatingSystem.IsMacOS() ? MacThreadClock : LinuxThreadClock;
            if (ClockGetTime(clock, out var time) != 0)
                throw new InvalidOperationException($"the thread's CPU clock cannot be read (errno {Marshal.GetLastPInvokeError()})");
            return TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / 100);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime", SetLastError = true)]
    private static extern int ClockGetTime(int clock, out TimeSpec time);
}
