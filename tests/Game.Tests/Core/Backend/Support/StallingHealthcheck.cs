using GameServer.Health;

namespace Game.Tests.Core.Backend.Support;

/// <summary>A health check that never answers until the caller gives up.</summary>
public sealed class StallingHealthcheck : IHealthcheck
{
    private int _held;

    /// <summary>Checks held right now; a headless host does not wait for those.</summary>
    public int Held => Volatile.Read(ref _held);

    public async Task CheckAsync(CancellationToken cancellationToken)
    {
        Interlocked.Increment(ref _held);
        try
        {
            await Task.Delay(Timeout.Infinite, cancellationToken);
        }
        finally
        {
            Interlocked.Decrement(ref _held);
        }
    }
}
