using Engine.Logging;

namespace Common;

/// <summary>The retry state of one store's saves: after a failure the next attempt waits, doubling from half a second up to
/// half a minute; a failure is worth reporting only when its kind (type and error code) differs from the previous one's, as a message
/// may name a different temporary file each time.</summary>
public sealed class SaveRetry
{
    public static readonly TimeSpan FirstDelay = TimeSpan.FromSeconds(0.5);
    public static readonly TimeSpan LongestDelay = TimeSpan.FromSeconds(30);

    private readonly FailureStreak _failures = new();
    private double _nextAttempt = double.MinValue;

    public TimeSpan Delay { get; private set; } = TimeSpan.Zero;

    /// <summary>Times are the frame clock's unscaled seconds.</summary>
    public bool IsDue(double now) => now >= _nextAttempt;

    /// <summary>Notes a failed attempt; answers true when the failure is new (first, or of another kind than the last).</summary>
    public bool Failed(Exception error, double now)
    {
        Delay = Delay == TimeSpan.Zero ? FirstDelay : TimeSpan.FromTicks(Math.Min(Delay.Ticks * 2, LongestDelay.Ticks));
        _nextAttempt = now + Delay.TotalSeconds;
        return _failures.Failed(error);
    }

    /// <summary>Notes a successful save; answers the number of failed attempts before it, or nothing when none failed.</summary>
    public int? Succeeded()
    {
        Delay = TimeSpan.Zero;
        _nextAttempt = double.MinValue;
        return _failures.Succeeded();
    }
}
