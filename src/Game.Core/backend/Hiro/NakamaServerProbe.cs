using Nakama;

namespace Hiro;

/// <summary>Probes the game server with its health check, retried up to a count; the server-connection system gives it its client.</summary>
public sealed class NakamaServerProbe(float intervalSeconds, int maxRetries) : IConnectivityProbe
{
    public const string HealthCheckRpc = "healthcheck";

    private IClient? _client;

    public float IntervalSeconds { get; } = intervalSeconds;

    public int MaxRetries { get; } = maxRetries;

    public void Attach(IClient serverClient) => _client = serverClient;

    public async Task<bool> ProbeAsync(CancellationToken cancellationToken)
    {
        if (_client is null)
            return false;
        try
        {
            await _client.RpcAsync((string)null!, HealthCheckRpc, new RetryConfiguration(1, MaxRetries), cancellationToken);
            return true;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            return false;
        }
    }
}
