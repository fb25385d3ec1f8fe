using Nakama;
using OstraNakama;

namespace Hiro;

/// <summary>The server-connection system: its own game-server client, a session from its authoriser, remote calls through them.</summary>
public sealed class NakamaSystem : IHiroSystem
{
    private static readonly BackendLog Log = new("<color=#77DD77>[NakamaSystem] </color>");

    private readonly Func<ISession> _authorizer;
    private readonly Func<ISession, Task>? _renewRefusedSession;

    /// <summary>With <paramref name="renewRefusedSession"/>, a call the server refuses for its session renews the session and is made once more.</summary>
    public NakamaSystem(ILogger logger, string scheme, string host, int port, string serverKey, Func<ISession> authorizer, Func<ISession, Task>? renewRefusedSession,
        NakamaServerProbe probe)
    {
        this._authorizer = authorizer;
        _renewRefusedSession = renewRefusedSession;
        var adapter = new TrackedHttpAdapter(HttpRequestAdapter.WithGzip());
        Client = new Client(scheme, host, port, serverKey, adapter, autoRefreshSession: true) { Logger = logger };
        probe.Attach(Client, adapter);
    }

    public IClient Client { get; }

    public ISession Session => _authorizer();

    public Task InitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task ShutdownAsync() => Task.CompletedTask;

    public Task<IApiRpc> RpcAsync(string id, string? payload, RetryConfiguration? retryConfig, CancellationToken canceller) =>
        _renewRefusedSession is null
            ? Client.RpcAsync(Session, id, payload!, retryConfig, canceller)
            : RefusedSessionRetry.CallAsync(Log, id, _authorizer, _renewRefusedSession, session => Client.RpcAsync(session, id, payload!, retryConfig, canceller));
}
