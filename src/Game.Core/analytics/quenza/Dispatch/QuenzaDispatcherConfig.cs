namespace Dravik.Quenza;

/// <summary>Where and how the dispatcher sends: both endpoints, the batch limit, the app id and signing secret, the queue folder
/// (under the persistent data folder unless absolute), the send-loop interval and the queue's bound.</summary>
public class QuenzaDispatcherConfig
{
    public const int DefaultMaxQueuedEvents = 2000;

    public QuenzaDispatcherConfig(string ingestionEndpoint, string batchIngestionEndpoint, int maxBatchSize, string appId, string appSecret,
        string cachedEventsFolder, float sendEventsIntervalSeconds)
    {
        IngestionEndpoint = ingestionEndpoint;
        BatchIngestionEndpoint = batchIngestionEndpoint;
        MaxBatchSize = maxBatchSize;
        AppId = appId;
        AppSecret = appSecret;
        CachedEventsFolderName = cachedEventsFolder;
        SendEventsIntervalSeconds = sendEventsIntervalSeconds;
    }

    public string Id { get; } = Guid.NewGuid().ToString();
    public string IngestionEndpoint { get; }
    public string BatchIngestionEndpoint { get; }
    public int MaxBatchSize { get; }
    public string AppId { get; }
    public string AppSecret { get; }
    public string CachedEventsFolderName { get; }
    public float SendEventsIntervalSeconds { get; }
    public int MaxQueuedEvents { get; init; } = DefaultMaxQueuedEvents;
    public TimeSpan RequestTimeout { get; init; } = TimeSpan.FromSeconds(QuenzaRequest._REQUEST_TIMEOUT_SECONDS);

    public string CachedEventsFolder(string persistentDataFolder) => Path.Combine(persistentDataFolder, CachedEventsFolderName);
}
