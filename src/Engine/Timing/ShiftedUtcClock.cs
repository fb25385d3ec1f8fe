namespace Engine.Timing;

/// <summary>A clock running a set span ahead of (or behind) another; the runtime's clock, so the developer tools can move the game's time.</summary>
public sealed class ShiftedUtcClock(IUtcClock inner) : IUtcClock
{
    public TimeSpan Shift { get; set; }

    public IUtcClock Inner { get; } = inner;

    public DateTime UtcNow => Inner.UtcNow + Shift;
}
