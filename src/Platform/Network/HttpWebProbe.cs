using Engine.Logging;
using Engine.Threading;

namespace Platform.Network;

/// <summary>Probes an address over HTTP: an answer of any status counts, no answer in time is a connection error. Also downloads:
/// only a success status gives the body.</summary>
public sealed class HttpWebProbe : IWebProbe, IWebDownloader, IDisposable
{
    private readonly HttpClient _client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public Task<WebRequestResult> GetAsync(Uri address, TimeSpan timeout) => Probe(address, timeout).Tracked();

    /// <summary>Runs off the main thread throughout, so a host waiting for it does not hold up its end.</summary>
    private async Task<WebRequestResult> Probe(Uri address, TimeSpan timeout)
    {
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            using var reply = await _client.GetAsync(address, deadline.Token).ConfigureAwait(false);
            await reply.Content.ReadAsByteArrayAsync(deadline.Token).ConfigureAwait(false);
            return reply.IsSuccessStatusCode ? WebRequestResult.Success : WebRequestResult.ProtocolError;
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException)
        {
            Log.Info("[WebProbe] " + address + " did not answer: " + exception.Message);
            return WebRequestResult.ConnectionError;
        }
    }

    public Task<WebDownload> DownloadAsync(Uri address, TimeSpan timeout) => Download(address, timeout).Tracked();

    /// <summary>Runs off the main thread throughout, like the probe.</summary>
    private async Task<WebDownload> Download(Uri address, TimeSpan timeout)
    {
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            using var reply = await _client.GetAsync(address, deadline.Token).ConfigureAwait(false);
            var body = await reply.Content.ReadAsByteArrayAsync(deadline.Token).ConfigureAwait(false);
            return reply.IsSuccessStatusCode
                ? new WebDownload(WebRequestResult.Success, body, "")
                : new WebDownload(WebRequestResult.ProtocolError, [], "HTTP " + (int)reply.StatusCode + " " + reply.ReasonPhrase);
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException)
        {
            return new WebDownload(WebRequestResult.ConnectionError, [], exception.Message);
        }
    }

    public void Dispose() => _client.Dispose();
}
