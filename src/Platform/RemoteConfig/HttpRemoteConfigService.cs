/*
 * Fetches a JSON configuration in the background and announces each handled outcome through an
 * event. A fetch downloads the body, parses it, caches it and answers Remote; a failed download or
 * an unparsable body goes to the fallback, which reads the cache file. AppConfig is replaced
 * before the event is raised, so a handler reads the configuration that belongs to the answer it
 * receives.
 */
using System.Net.Http.Headers;
using System.Text.Json;
using Engine.Logging;
using Engine.Storage;
using Engine.Threading;

namespace Platform.RemoteConfig;

/// <summary>Fetches the configuration from an HTTP endpoint and keeps the last good answer in a cache file.
/// A failed fetch answers Cached from that file, or Default when there is none.</summary>
public sealed class HttpRemoteConfigService : IRemoteConfigService, IDisposable
{
    private const string Tag = "[RemoteConfigService] ";

    private readonly RemoteConfigServiceOptions _options;
    private readonly HttpClient _client;

    public HttpRemoteConfigService(RemoteConfigServiceOptions options, HttpMessageHandler? handler = null)
    {
        this._options = options;
        _client = handler is null ? new HttpClient() : new HttpClient(handler);
        // A request over this limit ends in TaskCanceledException, which the fetch handles like a
        // lost connection.
        _client.Timeout = options.Timeout;
    }

    public RuntimeConfig AppConfig { get; private set; } = RuntimeConfig.Empty;

    public SimulatedFailure SimulatedFailure { get; set; }

    public event Action<ConfigResponse>? FetchCompleted;

    /// <summary>
    /// Returns without waiting for the download; the outcome comes through FetchCompleted, so
    /// subscribe before calling.
    /// </summary>
    public void FetchConfigs(IReadOnlyDictionary<string, string> userAttributes, IReadOnlyDictionary<string, string> appAttributes) =>
        _ = FetchAndAnswer();

    public void Dispose() => _client.Dispose();

    private async Task FetchAndAnswer()
    {
        ConfigResponse response;
        try
        {
            var body = await Download().Tracked();
            // Parsing comes before caching: a malformed body throws here, so it replaces neither
            // AppConfig nor the last good cache file.
            AppConfig = RuntimeConfig.Parse(body);
            KeepInCache(body);
            response = new ConfigResponse(ConfigOrigin.Remote);
        }
        catch (JsonException exception)
        {
            Log.Error(Tag + "the configuration from " + _options.Endpoint + " is not a JSON object: " + exception.Message);
            response = FallBack(exception.Message);
        }
        catch (Exception exception) when (exception is HttpRequestException or TimeoutException or TaskCanceledException)
        {
            Log.Warning(Tag + "fetch from " + _options.Endpoint + " failed: " + exception.Message);
            response = FallBack(exception.Message);
        }
        Log.Info(Tag + "answer of origin " + response.RequestOrigin);
        FetchCompleted?.Invoke(response);
    }

    /// <summary>Runs off the main thread after its first await, so a host waiting for it does not hold up its end.</summary>
    private async Task<string> Download()
    {
        // The simulated failures throw exception types that the fetch also catches for real ones,
        // so they take the same fallback path without touching the network.
        switch (SimulatedFailure)
        {
            case SimulatedFailure.Fail:
                throw new HttpRequestException("simulated failure");
            case SimulatedFailure.TimeOut:
                throw new TimeoutException("simulated time-out");
        }
        using var request = new HttpRequestMessage(HttpMethod.Get, _options.Endpoint);
        // The token is asked for anew on each fetch; null or empty text sends no Authorization
        // header.
        if (_options.SessionToken?.Invoke() is { Length: > 0 } token)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var reply = await _client.SendAsync(request).ConfigureAwait(false);
        // Turns a status such as 404 or 500 into HttpRequestException, so an error page is never
        // parsed or cached as configuration.
        reply.EnsureSuccessStatusCode();
        return await reply.Content.ReadAsStringAsync().ConfigureAwait(false);
    }

    /// <summary>
    /// The failure text of the fetch is passed on whichever origin is answered; trouble with the
    /// cache itself is only logged.
    /// </summary>
    private ConfigResponse FallBack(string failure)
    {
        if (!File.Exists(_options.CacheFilePath))
        {
            AppConfig = RuntimeConfig.Empty;
            return new ConfigResponse(ConfigOrigin.Default, failure);
        }
        try
        {
            AppConfig = RuntimeConfig.Parse(File.ReadAllText(_options.CacheFilePath));
            return new ConfigResponse(ConfigOrigin.Cached, failure);
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error(Tag + "the cached configuration could not be read: " + exception.Message);
            AppConfig = RuntimeConfig.Empty;
            return new ConfigResponse(ConfigOrigin.Default, failure);
        }
    }

    /// <summary>
    /// A write error is logged and swallowed, so the fetch still answers Remote with the new
    /// configuration in use.
    /// </summary>
    private void KeepInCache(string body)
    {
        try
        {
            // The full path is taken first so that a bare file name also yields a folder to
            // create.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_options.CacheFilePath))!);
            AtomicFileWriter.WriteAllText(_options.CacheFilePath, body);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error(Tag + "the configuration could not be cached: " + exception.Message);
        }
    }
}
