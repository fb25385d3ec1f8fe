using System.Net;
using Engine.Logging;

namespace Dravik.Quenza;

/// <summary>Posts form fields to an endpoint with a time-out; the one reply object goes to the callback on the caller's thread of
/// execution (the frame loop), whatever the outcome.</summary>
public class QuenzaRequest
{
    public const int _REQUEST_TIMEOUT_SECONDS = 10;

    private static readonly HttpClient Client = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    private readonly QuenzaResponse _response = new();
    private Action<QuenzaResponse>? _responseCallback;

    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(_REQUEST_TIMEOUT_SECONDS);

    public virtual void Initialize(Action<QuenzaResponse> responseCallback) => _responseCallback = responseCallback;

    public virtual async void Send(IReadOnlyDictionary<string, string> eventData, string endPoint)
    {
        HttpStatusCode? status = null;
        string? body = null;
        string? failure = null;
        try
        {
            using var timeout = new CancellationTokenSource(Timeout);
            using var content = new FormUrlEncodedContent(eventData);
            using var reply = await Client.PostAsync(endPoint, content, timeout.Token);
            status = reply.StatusCode;
            body = await reply.Content.ReadAsStringAsync(timeout.Token);
        }
        catch (Exception exception)
        {
            failure = exception is OperationCanceledException ? $"Request timed out after {Timeout.TotalSeconds:0.#} s" : exception.Message;
        }
        try
        {
            _response.Initialize(status, body, failure);
            _responseCallback?.Invoke(_response);
        }
        catch (Exception exception)
        {
            Log.Error("[QuenzaRequest] handling the reply failed: " + exception.Message, exception);
        }
    }
}
