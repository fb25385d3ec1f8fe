namespace GameServer.Rpc;

/// <summary>The built-in "healthcheck" call: answers that the server is up.</summary>
public sealed class HealthcheckRpc : IRpcHandler
{
    public const string Id = "healthcheck";

    public Task<string> InvokeAsync(RpcContext context, string payload, CancellationToken cancellationToken) =>
        Task.FromResult("""{"success":true}""");
}
