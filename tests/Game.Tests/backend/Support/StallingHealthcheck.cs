using GameServer.Rpc;

namespace Game.Tests.Backend.Support;

/// <summary>A "healthcheck" that never answers until the caller gives up.</summary>
public sealed class StallingHealthcheck : IRpcHandler
{
    private int _held;

    /// <summary>Calls held right now; a headless host does not wait for those.</summary>
    public int Held => Volatile.Read(ref _held);

    public async Task<string> InvokeAsync(RpcContext context, string payload, CancellationToken cancellationToken)
    {
        Interlocked.Increment(ref _held);
        try
        {
            await Task.Delay(Timeout.Infinite, cancellationToken);
            return "";
        }
        finally
        {
            Interlocked.Decrement(ref _held);
        }
    }
}
