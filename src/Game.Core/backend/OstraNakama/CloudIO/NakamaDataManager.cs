/*
 * Keeps the subscriber registry and the load state of the cloud save service, with the lookups and
 * status tests its loading and saving rely on. Subscribers are stored under upper-cased keys, and
 * FindSubscriber upper-cases what it is asked for, so lookups ignore case. The setup status is not
 * stored: CurrentSetupStatus builds it on each call from the live handlers and fields, and
 * CompareSetupStatus tests it. WaitForFramesUntil turns a condition polled by a frame routine into
 * a task that async code can await.
 */
using System.Collections;
using Engine.Routines;

namespace OstraNakama;

/// <summary>The cloud IO service: mirrors every subscriber's saved data to the game server as versioned storage objects.</summary>
public partial class NakamaDataManager : Component, ICloudIOService
{
    public const string LOG_CODE = "<color=#77DD77>[NakamaDataManager] </color>";
    public const int DEFAULT_READ_PERMISSIONS = 1;
    public const int DEFAULT_WRITE_PERMISSIONS = 1;
    /// <summary>
    /// Filled with collection and key: "stats" and "main" give
    /// LAST_stats_main_CLOUD_SAVE_UPDATE_TIME. Update times already stored on devices are found
    /// only under this exact text.
    /// </summary>
    public const string LAST_CLOUD_SAVE_UPDATE_TIME = "LAST_{0}_{1}_CLOUD_SAVE_UPDATE_TIME";
    /// <summary>
    /// In seconds. A stored time exactly 10 seconds later than the server's does not yet count as
    /// newer.
    /// </summary>
    public const double CLOUD_UPDATE_TIME_GRACE_PERIOD = 10.0;
    public const string NO_REMOTE_VERSION = "*";

    protected static readonly BackendLog Log = new(LOG_CODE);

    protected readonly OrderedDictionary<string, ICloudIOServiceSubscriber> _subscribers = new(StringComparer.Ordinal);
    private readonly List<Action> _onLoadComplete = [];

    protected bool _isLoaded;
    protected bool _isLocalDataAhead;
    protected bool _forceSave;
    protected double _operationStartTime;

    /// <summary>
    /// Each value is its own bit, so states combine: HAS_INTERNET with HAS_NAKAMA_CONNECTION is 2 +
    /// 8 = 10.
    /// </summary>
    [Flags]
    public enum SetupStatus
    {
        NONE = 0,
        HAS_PROGRESSION_HANDLER = 1,
        HAS_INTERNET = 2,
        IS_LOADED = 4,
        HAS_NAKAMA_CONNECTION = 8,
        SAVE_IN_PROGRESS = 16,
    }

    /// <summary>The registered subscriber keys, in registration order.</summary>
    public IReadOnlyList<string> SubscriberKeys => [.. _subscribers.Keys];

    protected static NakamaHandler? Handler => CloudServiceHandler.Existing as NakamaHandler;

    protected static ProgressionHandler? Progression => ProgressionHandler.Existing;

    /// <summary>
    /// TryAdd keeps the first subscriber of a key; a second one under the same key, in whatever
    /// case, is ignored.
    /// </summary>
    public virtual void SubscribeToIO(ICloudIOServiceSubscriber subscriber) =>
        _subscribers.TryAdd(subscriber.GetSubscriberKey().ToUpperInvariant(), subscriber);

    /// <summary>
    /// The identity under which descriptions and server objects are matched. It keeps the case of
    /// both parts, unlike subscriber keys.
    /// </summary>
    public static string GetCommaCombinedString(string collection, string key) => collection + "," + key;

    public static string UpdateTimeKey(string collection, string key) => string.Format(LAST_CLOUD_SAVE_UPDATE_TIME, collection, key);

    /// <summary>A server update time, or none (with a line) when it does not hold a date and time.</summary>
    public static DateTime? ConvertStringToDateTime(string? time)
    {
        var converted = CloudUpdateTime.FromServerText(time, out var failure);
        if (failure is not null)
            Log.Info(failure);
        return converted;
    }

    /// <summary>
    /// True only when all the asked bits are set. Asking for 10, a status of 11 gives 10 and
    /// passes, while 3 gives 2 and fails.
    /// </summary>
    public bool CompareSetupStatus(SetupStatus status) => (CurrentSetupStatus() & status) == status;

    public virtual bool IsLoaded() => CompareSetupStatus(SetupStatus.IS_LOADED);

    /// <summary>
    /// False until the first load is done, even when saves are already queued.
    /// </summary>
    public virtual bool IsSaving() => _isLoaded && (_saveInProgress || _saveQueue.Count > 0);

    public virtual void AddPostLoadListener(Action listener) => _onLoadComplete.Add(listener);

    public virtual void RemovePostLoadListener(Action listener) => _onLoadComplete.Remove(listener);

    public virtual void OnAppFocus()
    {
    }

    public virtual void OnAppUnpause()
    {
    }

    public virtual void OnAppPause() => WarnWhenNotSetUp();

    public virtual void OnAppUnfocus() => WarnWhenNotSetUp();

    /// <summary>Reads another player's profile record; none in the framework.</summary>
    public virtual Task<object?> GetProfileStatData(string userId) => Task.FromResult<object?>(null);

    protected virtual Task RegisterAnalyticID() => Task.CompletedTask;

    protected virtual void OnReloadDataComplete()
    {
    }

    protected virtual List<string> GetAllKeysToLoad() => [.. _subscribers.Keys];

    protected virtual Task<bool> IsLocalAhead() => Task.FromResult(false);

    protected ICloudIOServiceSubscriber? FindSubscriber(string? key) =>
        key is not null && _subscribers.TryGetValue(key.ToUpperInvariant(), out var subscriber) ? subscriber : null;

    /// <summary>
    /// Gives an empty string both without a progression handler and for a key never stored, so
    /// callers need no null check.
    /// </summary>
    protected static string StoredText(string key) => Progression?.GetString(key, "") ?? "";

    private SetupStatus CurrentSetupStatus()
    {
        var status = SetupStatus.NONE;
        if (Progression is not null)
            status |= SetupStatus.HAS_PROGRESSION_HANDLER;
        if (CloudServiceHandler.Existing?.OnlineStatus == CloudServiceHandler.OnlineState.ONLINE)
            status |= SetupStatus.HAS_INTERNET;
        if (_isLoaded)
            status |= SetupStatus.IS_LOADED;
        if (Handler?.Connection is { Client: not null, Session: not null })
            status |= SetupStatus.HAS_NAKAMA_CONNECTION;
        if (_saveInProgress)
            status |= SetupStatus.SAVE_IN_PROGRESS;
        return status;
    }

    private void CallPostLoadListeners()
    {
        // Iterates over a copy, because a listener that adds or removes listeners would otherwise
        // break the loop. Listeners stay registered after the call.
        foreach (var listener in _onLoadComplete.ToList())
            listener();
    }

    private void WarnWhenNotSetUp()
    {
        if (Progression is null || !_isLoaded)
            Engine.Logging.Log.Info(LOG_CODE + "Not set up, so ignoring force save from quit.");
    }

    /// <summary>Completes on the first frame on which the condition holds.</summary>
    protected Task WaitForFramesUntil(Func<bool> condition)
    {
        if (condition())
            return Task.CompletedTask;
        // Continuations run asynchronously, so the awaiting code does not run inside the routine's
        // TrySetResult call.
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        StartRoutine(CompleteWhen(condition, done));
        return done.Task;
    }

    private static IEnumerator CompleteWhen(Func<bool> condition, TaskCompletionSource done)
    {
        yield return new WaitUntil(condition);
        done.TrySetResult();
    }
}
