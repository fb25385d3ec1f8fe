/*
 * Wraps the client's gzip HTTP adapter so that a test can switch network faults on and off through
 * Current. Without a fault SendAsync passes the request on; with one it counts the request and
 * returns an already failed task, so nothing reaches the network.
 */
using Nakama;

namespace Game.Tests.Backend.Support;

/// <summary>The real HTTP adapter, or, while a fault is set, a server that times out or answers 500 to every request.</summary>
public sealed class FaultyAdapter : IHttpAdapter
{
    private readonly IHttpAdapter _inner = HttpRequestAdapter.WithGzip();

    public enum Fault
    {
        None,
        TimeOut,
        ServerError,
    }

    public Fault Current { get; set; }

    public int FaultedRequests { get; private set; }

    public ILogger Logger
    {
        get => _inner.Logger;
        set => _inner.Logger = value;
    }

    /// <summary>
    /// Taken from the inner adapter, so the client judges which failures are worth a retry just as
    /// it does with the real one.
    /// </summary>
    public TransientExceptionDelegate TransientExceptionDelegate => _inner.TransientExceptionDelegate;

    public Task<string> SendAsync(string method, Uri uri, IDictionary<string, string> headers, byte[] body, int timeoutSec, CancellationToken? userCancelToken)
    {
        if (Current == Fault.None)
            return _inner.SendAsync(method, uri, headers, body, timeoutSec, userCancelToken);
        // A retried request comes through here again and is counted again.
        FaultedRequests++;
        return Current == Fault.TimeOut
            ? Task.FromException<string>(new TaskCanceledException("The request was canceled due to the configured HttpClient.Timeout"))
            : Task.FromException<string>(new ApiResponseException(500, "{\"code\":13,\"message\":\"internal\"}", -1));
    }
}
