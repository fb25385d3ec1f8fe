using System.Diagnostics;

namespace Engine.Timing;

public sealed class StopwatchRealTime : IRealTimeSource
{
    private readonly long started = Stopwatch.GetTimestamp();

    public double SecondsSinceStart => Stopwatch.GetElapsedTime(started).TotalSeconds;
}
