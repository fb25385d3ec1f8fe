using System.Net;
using Engine.Logging;

namespace Dravik.Quenza;

/// <summary>Posts form fields to an endpoint with a time-out; the fields are made, posted and the reply read and parsed on a pool
/// thread, and the one reply object goes to the callback on the caller's thread of execution (the frame loop), whatever the outcome.
/// One request is in flight at a time.</summary>
public class QuenzaRequest
{
    public const int _REQUEST_TIMEOUT_SECONDS = 10;

    private static readonly HttpClient Client = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    private readonly QuenzaResponse _response = new();
    private Action<QuenzaResponse>? _responseCallback;

    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(_REQUEST_TIMEOUT_SECONDS);

    public virtual void Initialize(Action<QuenzaResponse> responseCallback) => _responseCallback = responseCallback;

    public virtual async void Send(Func<IReadOnlyDictionary<string, string>> eventData, string endPoint)
    {
        try
        {
            await Task.Run(async () =>
            {
                var (status, body) = await Post(eventData(), endPoint, Timeout);
                _response.Initialize(status, body, null);
            });
        }
        catch (Exception exception)
        {
            _response.Initialize(null, null, exception is OperationCanceledException ? $"Request timed out after {Timeout.TotalSeconds:0.#} s" : exception.Message);
        }
        try
        {
            _responseCallback?.Invoke(_response);
        }
        catch (Exception exception)
        {
            Log.Error("[QuenzaRequest] handling the reply failed: " + exception.Message, exception);
        }
    }

    /// <summary>The post and its reply, off the frame loop with the connection's set-up, the encoding and the reading.</summary>
    private static async Task<(HttpStatusCode, string)> Post(IReadOnlyDictionary<string, string> eventData, string endPoint, TimeSpan timeout)
    {
        using var cancel = new CancellationTokenSource(timeout);
        using var content = new FormUrlEncodedContent(eventData);
        using var reply = await Client.PostAsync(endPoint, content, cancel.Token);
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync(cancel.Token));
    }
}
