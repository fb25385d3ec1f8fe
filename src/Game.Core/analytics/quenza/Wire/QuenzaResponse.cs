using System.Net;
using Newtonsoft.Json;

namespace Dravik.Quenza;

/// <summary>The service's reply: success exactly when a 200 body says {"success": "1"}; otherwise an error text naming the cause.</summary>
public class QuenzaResponse
{
    public const string EmptyBodyError = "Invalid response from Quenza";

    private string? _error;
    private QuenzaResponseObject? _responseObject;

    public virtual bool Success => _responseObject?.success == "1";

    public virtual string? Error => _error;

    /// <summary>The reply's HTTP status; none after a time-out or a connection failure.</summary>
    public HttpStatusCode? StatusCode { get; private set; }

    public virtual void Initialize(HttpStatusCode? status, string? body, string? transportError)
    {
        StatusCode = status;
        _responseObject = null;
        _error = null;
        if (status != HttpStatusCode.OK)
        {
            _error = transportError ?? $"HTTP {(int?)status} {status}";
            return;
        }
        if (string.IsNullOrEmpty(body))
        {
            _error = EmptyBodyError;
            return;
        }
        try
        {
            _responseObject = JsonConvert.DeserializeObject<QuenzaResponseObject>(body);
        }
        catch (JsonException exception)
        {
            _error = exception.Message;
        }
    }

    /// <summary>The members of the reply's body.</summary>
    public sealed class QuenzaResponseObject
    {
        public string? success;
        public string? serverTime;
    }
}
