using Nakama;

namespace Game.Tests.Core.Backend.Support;

/// <summary>The real HTTP adapter, or, while a fault is set, a server that times out or answers 500 to every request,
/// or one that answers only once it is released.</summary>
public sealed class FaultyAdapter : IHttpAdapter
{
    private readonly IHttpAdapter _inner = HttpRequestAdapter.WithGzip();

    public enum Fault
    {
        None,
        TimeOut,
        ServerError,
        Held,
    }

    private TaskCompletionSource _release = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public Fault Current { get; set; }

    public int FaultedRequests { get; private set; }

    public ILogger Logger
    {
        get => _inner.Logger;
        set => _inner.Logger = value;
    }

    public TransientExceptionDelegate TransientExceptionDelegate => _inner.TransientExceptionDelegate;

    public Task<string> SendAsync(string method, Uri uri, IDictionary<string, string> headers, byte[] body, int timeoutSec, CancellationToken? userCancelToken)
    {
        if (Current == Fault.None)
            return _inner.SendAsync(method, uri, headers, body, timeoutSec, userCancelToken);
        if (Current == Fault.Held)
            return SendOnceReleased(method, uri, headers, body, timeoutSec, userCancelToken);
        FaultedRequests++;
        return Current == Fault.TimeOut
            ? Task.FromException<string>(new TaskCanceledException("The request was canceled due to the configured HttpClient.Timeout"))
            : Task.FromException<string>(new ApiResponseException(500, "{\"code\":13,\"message\":\"internal\"}", -1));
    }

    /// <summary>Ends the hold: the held requests go to the server, and new ones go at once.</summary>
    public void Release()
    {
        Current = Fault.None;
        _release.TrySetResult();
        _release = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    private async Task<string> SendOnceReleased(string method, Uri uri, IDictionary<string, string> headers, byte[] body, int timeoutSec, CancellationToken? userCancelToken)
    {
        await _release.Task;
        return await _inner.SendAsync(method, uri, headers, body, timeoutSec, userCancelToken);
    }
}
