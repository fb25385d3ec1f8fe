/*
 * Counts seconds from this object's construction with Stopwatch, so system clock changes don't
 * shift it.
 */
using System.Diagnostics;

namespace Engine.Timing;

public sealed class StopwatchRealTime : IRealTimeSource
{
    private readonly long _started = Stopwatch.GetTimestamp();

    public double SecondsSinceStart => Stopwatch.GetElapsedTime(_started).TotalSeconds;
}
