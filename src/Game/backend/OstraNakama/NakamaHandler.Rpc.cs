/*
 * Routes a remote call to one of several ways of reaching the server and returns the payload text
 * of the answer. The signature, the call's id and whether an HTTP key is present decide the route;
 * two helpers then make the key and session calls on the shared connection.
 */
using Nakama;

namespace OstraNakama;

public partial class NakamaHandler
{
    /// <summary>Calls a server function by its signature. Without an HTTP key in the build, HTTP calls go through the player's session;
    /// the health check, which the server answers to anyone, goes without credentials so that it works before sign-in.</summary>
    public override async Task<string?> RpcAsync(RpcSignature rpcSignature, string id, string? payload = null, object? retryConfiguration = null,
        CancellationToken canceller = default)
    {
        var retry = retryConfiguration as RetryConfiguration;
        var key = _keyReference?.GetNakamaKey();
        try
        {
            // The order of the cases matters. With a key, an HTTP call uses it, the health check
            // included; without one, the health check must be matched before the session case,
            // which throws when nobody is signed in. The cast of null to string picks the key
            // overload over the session one. An OTHER call with no HiroManager falls to the last
            // case and gives null.
            IApiRpc? answer = rpcSignature switch
            {
                RpcSignature.HTTP when !string.IsNullOrEmpty(key?.HttpKey) => await CallWithHttpKey(key.HttpKey, id, payload, retry, canceller),
                RpcSignature.HTTP when id == HEALTH_CHECK_RPC && _connection.Client is not null =>
                    await _connection.Client.RpcAsync((string)null!, id, retry, canceller),
                RpcSignature.HTTP or RpcSignature.SESSION => await CallWithSession(id, payload, retry, canceller),
                RpcSignature.OTHER when HiroManager.Existing is { } hiro => await hiro.RpcAsync(id, payload, retry, canceller),
                _ => null,
            };
            return answer?.Payload;
        }
        catch (OperationCanceledException exception)
        {
            // Cancellation keeps its own exception type, so callers can tell it from a failed
            // call, which arrives as a plain Exception.
            throw new OperationCanceledException(exception.Message);
        }
        catch (Exception exception)
        {
            throw new Exception(exception.Message);
        }
    }

    private Task<IApiRpc> CallWithHttpKey(string httpKey, string id, string? payload, RetryConfiguration? retry, CancellationToken canceller)
    {
        var client = _connection.Client ?? throw new InvalidOperationException("No game-server client.");
        // A null or empty payload selects the overload that takes none.
        return string.IsNullOrEmpty(payload)
            ? client.RpcAsync(httpKey, id, retry, canceller)
            : client.RpcAsync(httpKey, id, payload, retry, canceller);
    }

    private Task<IApiRpc> CallWithSession(string id, string? payload, RetryConfiguration? retry, CancellationToken canceller)
    {
        var client = _connection.Client ?? throw new InvalidOperationException("No game-server client.");
        var session = _connection.Session ?? throw new InvalidOperationException("No session for a remote call.");
        return string.IsNullOrEmpty(payload)
            ? client.RpcAsync(session, id, retry, canceller)
            : client.RpcAsync(session, id, payload, retry, canceller);
    }
}
