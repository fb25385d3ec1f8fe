/*
 * Builds one client for a game server and sends remote calls through it with the session the
 * authoriser hands out. The constructor also attaches the client to the probe; starting and
 * shutting down do no work of their own and complete at once.
 */
using Nakama;
using OstraNakama;

namespace Hiro;

/// <summary>The server-connection system: its own game-server client, a session from its authoriser, remote calls through them.</summary>
public sealed class NakamaSystem : IHiroSystem
{
    private readonly Func<ISession> _authorizer;

    public NakamaSystem(ILogger logger, string scheme, string host, int port, string serverKey, Func<ISession> authorizer, NakamaServerProbe probe)
    {
        this._authorizer = authorizer;
        Client = new Client(scheme, host, port, serverKey, new TrackedHttpAdapter(HttpRequestAdapter.WithGzip()), autoRefreshSession: true) { Logger = logger };
        probe.Attach(Client);
    }

    public IClient Client { get; }

    /// <summary>
    /// Asks the authoriser on each read and keeps no copy, so a replaced session takes effect with
    /// the next call.
    /// </summary>
    public ISession Session => _authorizer();

    public Task InitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task ShutdownAsync() => Task.CompletedTask;

    public Task<IApiRpc> RpcAsync(string id, string? payload, RetryConfiguration? retryConfig, CancellationToken canceller) =>
        Client.RpcAsync(Session, id, payload!, retryConfig, canceller);
}
