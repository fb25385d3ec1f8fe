using Nakama;

namespace OstraNakama;

/// <summary>Passes every game-server request to the inner adapter and marks it as I/O the frame loop awaits.</summary>
public sealed class TrackedHttpAdapter(IHttpAdapter inner) : IHttpAdapter
{
    public ILogger Logger
    {
        get => inner.Logger;
        set => inner.Logger = value;
    }

    public TransientExceptionDelegate TransientExceptionDelegate => inner.TransientExceptionDelegate;

    public Task<string> SendAsync(string method, Uri uri, IDictionary<string, string> headers, byte[] body, int timeoutSec, CancellationToken? userCancelToken) =>
        Engine.Threading.TaskExtensions.TrackedOffMainThread(() => inner.SendAsync(method, uri, headers, body, timeoutSec, userCancelToken), userCancelToken ?? CancellationToken.None);
}
