using System.Collections.Concurrent;
using System.Text;
using Nakama;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Core.Backend.Support;

/// <summary>The real HTTP adapter, noting each storage object a write request sends to the server ("stats/metadata").</summary>
public sealed class StorageWriteCounter : IHttpAdapter
{
    private readonly IHttpAdapter _inner = HttpRequestAdapter.WithGzip();
    private readonly ConcurrentQueue<string> _written = new();

    public ILogger Logger
    {
        get => _inner.Logger;
        set => _inner.Logger = value;
    }

    public TransientExceptionDelegate TransientExceptionDelegate => _inner.TransientExceptionDelegate;

    /// <summary>How many times the object was sent in a write.</summary>
    public int Writes(string collection, string key) => _written.Count(w => w == collection + "/" + key);

    public Task<string> SendAsync(string method, Uri uri, IDictionary<string, string> headers, byte[] body, int timeoutSec, CancellationToken? userCancelToken)
    {
        if (method == "PUT" && uri.AbsolutePath == "/v2/storage" && JObject.Parse(Encoding.UTF8.GetString(body))["objects"] is JArray objects)
            foreach (var written in objects)
                _written.Enqueue(written.Value<string>("collection") + "/" + written.Value<string>("key"));
        return _inner.SendAsync(method, uri, headers, body, timeoutSec, userCancelToken);
    }
}
