namespace Game.Tests.Core.Backend.Support;

/// <summary>The game server's clock, stepped by tests together with the game's clock.</summary>
public sealed class ServerClock(DateTimeOffset start) : TimeProvider
{
    private long _ticks = start.UtcTicks;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _ticks), TimeSpan.Zero);

    public void Advance(TimeSpan step) => Interlocked.Add(ref _ticks, step.Ticks);
}
