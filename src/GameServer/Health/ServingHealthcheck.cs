namespace GameServer.Health;

/// <summary>The server's own health check: a server that answers requests is healthy.</summary>
public sealed class ServingHealthcheck : IHealthcheck
{
    public Task CheckAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
