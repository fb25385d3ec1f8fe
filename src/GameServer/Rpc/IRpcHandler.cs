namespace GameServer.Rpc;

/// <summary>A remote call: takes the payload string and answers one. Throw an ApiException to answer an error.</summary>
public interface IRpcHandler
{
    Task<string> InvokeAsync(RpcContext context, string payload, CancellationToken cancellationToken);
}
