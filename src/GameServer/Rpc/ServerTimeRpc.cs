using System.Globalization;

namespace GameServer.Rpc;

/// <summary>The "server_time" call: the server's current UTC time, so timed content does not trust the device clock.</summary>
public sealed class ServerTimeRpc(TimeProvider clock) : IRpcHandler
{
    public const string Id = "server_time";

    public Task<string> InvokeAsync(RpcContext context, string payload, CancellationToken cancellationToken) =>
        Task.FromResult($$"""{"utc":"{{clock.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture)}}"}""");
}
