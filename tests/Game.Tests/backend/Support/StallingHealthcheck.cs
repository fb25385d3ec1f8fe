using GameServer.Rpc;

namespace Game.Tests.Backend.Support;

/// <summary>A "healthcheck" that never answers until the caller gives up.</summary>
public sealed class StallingHealthcheck : IRpcHandler
{
    public async Task<string> InvokeAsync(RpcContext context, string payload, CancellationToken cancellationToken)
    {
        await Task.Delay(Timeout.Infinite, cancellationToken);
        return "";
    }
}
