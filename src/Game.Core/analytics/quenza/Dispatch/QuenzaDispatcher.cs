using System.Collections;
using System.Diagnostics;
using System.Net;
using Engine.Logging;
using Engine.Routines;

namespace Dravik.Quenza;

/// <summary>Keeps the events the service has not yet accepted, oldest first, and sends them one request at a time: one event to
/// the single-event endpoint, more as one batch of at most the batch limit. Events leave the queue only when the service accepted
/// them or refused them for good (400, 401); any other failure keeps them, unchanged, for the next try. The queue is written to
/// disk on pause (waiting for the write) and after each answered request (by the writer on a pool thread), and read back once at
/// start. An event's data is built when it is logged and its record for the file once, so no send or write builds it again.
/// After a failed try the next one waits, twice as long after each failure in a row up to <see cref="MAX_RETRY_DELAY_SECONDS"/>;
/// an accepted request ends the wait. It is bounded: past the bound the oldest event not in flight is dropped and counted in the
/// log.</summary>
public partial class QuenzaDispatcher : Component
{
    public const string EVENTS_KEY = "events";
    public const float MIN_SEND_EVENTS_INTERVAL_SECONDS = 1f;
    public const double MAX_RETRY_DELAY_SECONDS = 60;

    public static readonly TimeSpan QueueWriteTimeout = TimeSpan.FromSeconds(10);

    private readonly List<QueuedEvent> _pendingEvents = [];
    private readonly Stopwatch _stopwatch = new();
    private readonly QuenzaRequest _request = new();
    private readonly QuenzaRequestPayloadFormatter _payloadFormatter = new();
    private QuenzaDispatcherConfig? _config;
    private QuenzaQueueFile? _queueFile;
    private QuenzaQueueWriter? _queueWriter;
    private Func<long>? _getTimestampFunc;
    private Func<OrderedDictionary<string, object?>>? _getUserDataFunc;
    private Routine? _sendLoop;
    private float _interval = MIN_SEND_EVENTS_INTERVAL_SECONDS;
    private WaitForSeconds? _sendWait;
    private int _numberOfEventsCurrentlySending;
    private bool _isInitialized;
    private double _retryDelay;
    private double _nextTryAt;

    public int InFlightCount => _numberOfEventsCurrentlySending;

    /// <summary>Events dropped because the queue was full, this run.</summary>
    public int DroppedCount { get; private set; }

    public string? SavePath => _queueFile?.SavePath;

    public void Initialize(QuenzaDispatcherConfig config, Func<long> getTimestampFunc, Func<OrderedDictionary<string, object?>> getUserDataFunc,
        IAppInformation? appInformation = null)
    {
        var information = appInformation ?? new AppInformation();
        _config = config;
        _getTimestampFunc = getTimestampFunc;
        _getUserDataFunc = getUserDataFunc;
        if (_sendLoop is not null)
        {
            Log.Warning("QuenzaDispatcher is initializing twice! Make sure it is only initialized once, or DeInitialize the dispatcher first!");
            _sendLoop.Stop();
        }
        _interval = Math.Max(config.SendEventsIntervalSeconds, MIN_SEND_EVENTS_INTERVAL_SECONDS);
        var folder = config.CachedEventsFolder(Runtime.DataFolder);
        Directory.CreateDirectory(folder);
        _queueFile = new QuenzaQueueFile(Path.Combine(folder, QuenzaQueueFile.CACHED_EVENTS_FILE_NAME));
        _queueWriter = new QuenzaQueueWriter(_queueFile);
        _numberOfEventsCurrentlySending = 0;
        _request.Timeout = config.RequestTimeout;
        _request.Initialize(HandleQuenzaResponse);
        _payloadFormatter.Initialize(config.AppId, config.AppSecret, information.GetPlatform(), information.GetVersion());
        LoadProcess();
        _isInitialized = true;
        _sendLoop = StartRoutine(SendEventsLoop());
    }

    public void LogEvent(IQuenzaEvent e)
    {
        if (_getTimestampFunc is null || _getUserDataFunc is null)
            throw new InvalidOperationException("QuenzaDispatcher.LogEvent before Initialize");
        Log.Debug("Logging Event: " + e.GetType().Name);
        e.Initialize(_getTimestampFunc(), _getUserDataFunc());
        // Built here, on the frame loop; the sends and the queue's writer only read it.
        e.GetEventData();
        DropOldestWhenFull();
        _pendingEvents.Add(new QueuedEvent(e));
    }

    /// <summary>One request with up to the batch limit, when nothing is in flight and the queue holds events.</summary>
    public void SendPendingEvents(bool ignoreDebugDisable)
    {
        if (CanSendEvents() && (ignoreDebugDisable || (!EventsDisabledForDebug() && !IsWaitingToRetry())))
            SendEvents(false);
    }

    public List<IQuenzaEvent> GetPendingEvents() => [.. _pendingEvents.Select(e => e.Event)];

    /// <summary>Waits until the queue file holds the latest queue written; false when <paramref name="timeout"/> passed first.</summary>
    public bool WaitUntilQueueWritten(TimeSpan timeout) => _queueWriter?.WaitUntilWritten(timeout) ?? true;

    public void DeInitialize()
    {
        _sendLoop?.Stop();
        _sendLoop = null;
        if (_queueWriter is not null)
            WaitForQueueWriter();
    }

    protected bool CanSendEvents() => _isInitialized && _numberOfEventsCurrentlySending == 0 && _pendingEvents.Count > 0;

    protected void SendEvents(bool ignoreMaxBatchSize)
    {
        var limit = ignoreMaxBatchSize ? _pendingEvents.Count : Math.Max(1, _config!.MaxBatchSize);
        var count = Math.Min(limit, _pendingEvents.Count);
        _numberOfEventsCurrentlySending = count;
        if (count == 1)
        {
            SendEvent(_pendingEvents[0].Event);
        }
        else if (count > 1)
        {
            var data = new OrderedDictionary<string, object?>[count];
            for (var i = 0; i < count; i++)
                data[i] = _pendingEvents[i].Event.GetEventData();
            SendBatch(data);
        }
    }

    protected void SendEvent(IQuenzaEvent e)
    {
        Log.Debug("Sending event: " + e.GetType().Name);
        var data = e.GetEventData();
        _request.Send(() => _payloadFormatter.FormatSigned(data), _config!.IngestionEndpoint);
    }

    protected void SendEventBatch(IReadOnlyList<IQuenzaEvent> events)
    {
        if (events.Count > 0)
            SendBatch([.. events.Select(e => e.GetEventData())]);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && _isInitialized)
            SaveProcess(waitUntilWritten: true);
    }

    protected override void OnDestroy() => DeInitialize();

    private IEnumerator SendEventsLoop()
    {
        while (true)
        {
            if (CanSendEvents() && !EventsDisabledForDebug() && !IsWaitingToRetry())
                SendEvents(false);
            if (_sendWait?.Seconds != _interval)
                _sendWait = new WaitForSeconds(_interval);
            yield return _sendWait;
        }
    }

    private void HandleQuenzaResponse(QuenzaResponse response)
    {
        if (_pendingEvents.Count < _numberOfEventsCurrentlySending)
            Log.Warning("Pending Events were removed while a request was being processed. This can happen when the game is forced to shutdown.");
        if (response.Success)
        {
            _retryDelay = 0;
            RemovePendingEvents(_numberOfEventsCurrentlySending);
        }
        else if (response.StatusCode is HttpStatusCode.BadRequest)
        {
            Log.Warning($"[QuenzaDispatcher] Removing {_numberOfEventsCurrentlySending} events the service refused as malformed: {response.Error}");
            RemovePendingEvents(_numberOfEventsCurrentlySending);
        }
        else
        {
            _retryDelay = Math.Min(MAX_RETRY_DELAY_SECONDS, Math.Max(_interval, _retryDelay * 2));
            _nextTryAt = Runtime.Time.UnscaledTime + _retryDelay;
            Log.Warning($"[QuenzaDispatcher] {_numberOfEventsCurrentlySending} events kept for the next try in {_retryDelay:0} s: {response.Error ?? "the service did not confirm them"}");
        }
        _numberOfEventsCurrentlySending = 0;
        Log.Debug($"HandleQuenzaResponse() - Success: {response.Success}");
    }

    private bool IsWaitingToRetry() => _retryDelay > 0 && Runtime.Time.UnscaledTime < _nextTryAt;

    private void RemovePendingEvents(int count)
    {
        if (_pendingEvents.Count < count)
        {
            Log.Warning($"Tried to remove {count} but {_pendingEvents.Count} were found.");
            _pendingEvents.Clear();
        }
        else
        {
            _pendingEvents.RemoveRange(0, count);
        }
        SaveProcess(waitUntilWritten: false);
    }

    private void DropOldestWhenFull()
    {
        var bound = Math.Max(1, _config!.MaxQueuedEvents);
        if (_pendingEvents.Count < bound || _pendingEvents.Count <= _numberOfEventsCurrentlySending)
            return;
        _pendingEvents.RemoveAt(_numberOfEventsCurrentlySending);
        DroppedCount++;
        Log.Warning($"[QuenzaDispatcher] the queue is full ({bound} events): dropped the oldest waiting event, {DroppedCount} dropped this run");
    }

    private void SendBatch(OrderedDictionary<string, object?>[] data)
    {
        var batch = new KeyValuePair<string, object?>(EVENTS_KEY, data);
        _request.Send(() => _payloadFormatter.FormatSigned([batch]), _config!.BatchIngestionEndpoint);
    }

    /// <summary>Hands the queue to the writer; each event's record holds the data built when it was logged, so a restored event is
    /// sent exactly as it would have been.</summary>
    private void SaveProcess(bool waitUntilWritten)
    {
        _queueWriter!.Write([.. _pendingEvents]);
        if (waitUntilWritten)
            WaitForQueueWriter();
    }

    private void WaitForQueueWriter()
    {
        if (!_queueWriter!.WaitUntilWritten(QueueWriteTimeout))
            Log.Error($"[QuenzaDispatcher] the queue file was not written within {QueueWriteTimeout.TotalSeconds:0} s");
    }

    private void LoadProcess()
    {
        Log.Debug("Loading events from disk");
        _stopwatch.Restart();
        var records = _queueFile!.Load(out _);
        if (records is null)
        {
            Log.Debug("Event save file does not exist");
            _stopwatch.Stop();
            return;
        }
        _pendingEvents.AddRange(QuenzaQueueFile.FromRecords(records));
        Log.Info($"Loaded {_pendingEvents.Count} events from disk in {_stopwatch.ElapsedMilliseconds} ms");
        _stopwatch.Stop();
    }
}
