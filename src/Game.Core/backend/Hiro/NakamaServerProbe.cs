using Nakama;

namespace Hiro;

/// <summary>Probes the game server with its health check, retried up to a count on transient failures; the server-connection system
/// gives it its client and HTTP adapter.</summary>
public sealed class NakamaServerProbe(float intervalSeconds, int maxRetries) : IConnectivityProbe
{
    private IClient? _client;
    private IHttpAdapter? _adapter;

    public float IntervalSeconds { get; } = intervalSeconds;

    public int MaxRetries { get; } = maxRetries;

    public void Attach(IClient serverClient, IHttpAdapter adapter) => (_client, _adapter) = (serverClient, adapter);

    public async Task<bool> ProbeAsync(CancellationToken cancellationToken)
    {
        if (_client is null || _adapter is null)
            return false;
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                await OstraNakama.ServerHealthCheck.CheckAsync(_adapter, _client, cancellationToken);
                return true;
            }
            catch (Exception exception) when (exception is not OperationCanceledException && attempt < MaxRetries && _adapter.TransientExceptionDelegate(exception))
            {
            }
            catch (Exception exception) when (exception is not OperationCanceledException)
            {
                return false;
            }
        }
    }
}
