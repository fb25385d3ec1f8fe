using Nakama;

namespace OstraNakama;

public partial class NakamaHandler
{
    private (ISession Refused, Task Renewal)? _renewal;

    /// <summary>Calls a server function by its signature. Without an HTTP key in the build, HTTP calls go through the player's session.</summary>
    public override async Task<string?> RpcAsync(RpcSignature rpcSignature, string id, string? payload = null, object? retryConfiguration = null,
        CancellationToken canceller = default)
    {
        var retry = retryConfiguration as RetryConfiguration;
        var key = _keyReference?.GetNakamaKey();
        try
        {
            IApiRpc? answer = rpcSignature switch
            {
                RpcSignature.HTTP when !string.IsNullOrEmpty(key?.HttpKey) => await CallWithHttpKey(key.HttpKey, id, payload, retry, canceller),
                RpcSignature.HTTP or RpcSignature.SESSION => await CallWithSession(id, payload, retry, canceller),
                RpcSignature.OTHER when HiroManager.Existing is { } hiro => await hiro.RpcAsync(id, payload, retry, canceller),
                _ => null,
            };
            return answer?.Payload;
        }
        catch (OperationCanceledException exception)
        {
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
        return string.IsNullOrEmpty(payload)
            ? client.RpcAsync(httpKey, id, retry, canceller)
            : client.RpcAsync(httpKey, id, payload, retry, canceller);
    }

    private Task<IApiRpc> CallWithSession(string id, string? payload, RetryConfiguration? retry, CancellationToken canceller) =>
        WithSessionAsync(id, (client, session) => CallWithSession(client, session, id, payload, retry, canceller));

    /// <summary>A call with the client and the player's session, started off the frame loop; a session the server refuses is renewed
    /// and the call made once more.</summary>
    public Task<T> WithSessionAsync<T>(string what, Func<IClient, ISession, Task<T>> call)
    {
        var client = _connection.Client ?? throw new InvalidOperationException("No game-server client.");
        if (_connection.Session is null)
            throw new InvalidOperationException("No game-server session.");
        return RefusedSessionRetry.CallAsync(Log, what, () => _connection.Session!, RenewRefusedSession,
            session => NakamaGameConnection.OffFrame(() => call(client, session)));
    }

    private static Task<IApiRpc> CallWithSession(IClient client, ISession session, string id, string? payload, RetryConfiguration? retry, CancellationToken canceller) =>
        string.IsNullOrEmpty(payload)
            ? client.RpcAsync(session, id, retry, canceller)
            : client.RpcAsync(session, id, payload, retry, canceller);

    /// <summary>Refreshes the refused session (signing in again when the server refuses that too) and takes it as the current one;
    /// calls refused with the same session while it runs wait for that renewal; a failed one leaves the next refusal to try again.</summary>
    private Task RenewRefusedSession(ISession refused)
    {
        if (!ReferenceEquals(_connection.Session, refused) || _connection.Client is not { } client)
            return Task.CompletedTask;
        if (_renewal is { Renewal.IsCompleted: false } running && ReferenceEquals(running.Refused, refused))
            return running.Renewal;
        var renewal = Renew(client, refused);
        _renewal = (refused, renewal);
        return renewal;
    }

    private async Task Renew(IClient client, ISession refused)
    {
        var renewed = await RefreshOrSignInAgain(client, refused);
        if (!await RefreshSessionAsync(renewed))
            throw new InvalidOperationException("the renewed session could not read the account");
    }
}
