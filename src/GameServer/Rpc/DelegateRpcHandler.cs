namespace GameServer.Rpc;

/// <summary>A remote call given as a delegate.</summary>
public sealed class DelegateRpcHandler(Func<RpcContext, string, CancellationToken, Task<string>> invoke) : IRpcHandler
{
    public Task<string> InvokeAsync(RpcContext context, string payload, CancellationToken cancellationToken) =>
        invoke(context, payload, cancellationToken);
}
