namespace GameServer.Health;

/// <summary>What the health check waits for before it answers; throwing an ApiException answers that error instead.</summary>
public interface IHealthcheck
{
    Task CheckAsync(CancellationToken cancellationToken);
}
