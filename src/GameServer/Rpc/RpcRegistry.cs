using System.Collections.Concurrent;

namespace GameServer.Rpc;

/// <summary>The remote calls the server answers, by lower-case id.</summary>
public sealed class RpcRegistry
{
    private readonly ConcurrentDictionary<string, IRpcHandler> _handlers = new(StringComparer.Ordinal);

    /// <summary>Adds or replaces a call; may be used while the server runs.</summary>
    public void Register(string id, IRpcHandler handler)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        _handlers[id.ToLowerInvariant()] = handler;
    }

    public void Register(string id, Func<RpcContext, string, CancellationToken, Task<string>> handler) =>
        Register(id, new DelegateRpcHandler(handler));

    public IRpcHandler? Find(string id) => _handlers.GetValueOrDefault(id.ToLowerInvariant());
}
