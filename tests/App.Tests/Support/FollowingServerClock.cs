using Engine.Timing;

namespace App.Tests.Support;

/// <summary>The embedded server's clock for a headless game: it starts at <paramref name="start"/> and, once it follows the
/// game's host clock, moves exactly as the game's frames and advances move that clock.</summary>
public sealed class FollowingServerClock(DateTimeOffset start) : TimeProvider
{
    private ManualUtcClock? _host;
    private DateTime _hostAtStart;

    public void Follow(ManualUtcClock host)
    {
        _hostAtStart = host.UtcNow;
        _host = host;
    }

    public override DateTimeOffset GetUtcNow() => _host is { } host ? start + (host.UtcNow - _hostAtStart) : start;
}
