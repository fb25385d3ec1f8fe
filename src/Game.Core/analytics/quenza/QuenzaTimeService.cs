using Engine.Timing;

namespace Dravik.Quenza;

/// <summary>Unix milliseconds from the runtime's clock.</summary>
public class QuenzaTimeService(IUtcClock clock)
{
    public long GetTimestampInMilliseconds() => (long)(clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
}
