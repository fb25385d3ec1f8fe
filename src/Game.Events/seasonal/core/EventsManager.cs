using Engine.Logging;

namespace Events2;

/// <summary>Owns every seasonal event (the event components on its object and below it, gathered when it wakes, plus those added
/// with <see cref="AddEvent{T}"/>), finds them by type string or class, loads their configurations and running records and hands
/// them a finished level's result.</summary>
public sealed partial class EventsManager : Component
{
    private readonly List<Event> _events = [];

    public static EventsManager? Instance => Runtime.CurrentOrNull?.Singletons.Get<EventsManager>();

    /// <summary>The events in hierarchy order, the order of every per-event loop.</summary>
    public IReadOnlyList<Event> Events => _events;

    /// <summary>The pictures the event views draw.</summary>
    public EventIconLibrary IconLibrary { get; set; } = EventIconLibrary.BuiltIn();

    protected override void Awake()
    {
        if (Instance is not null)
            return;
        Runtime.Singletons.Register(this);
        _events.AddRange(GameObject.GetComponentsInChildren<Event>());
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Runtime.Singletons.Unregister(this);
    }

    /// <summary>Adds an event of class <typeparamref name="T"/> with the type string on an object of its own under the manager.</summary>
    public T AddEvent<T>(string eventType) where T : Event, new()
    {
        var holder = new GameObject(Runtime, eventType);
        holder.Transform.SetParent(Transform, false);
        var added = holder.AddComponent<T>(e => e.EventType = eventType);
        _events.Add(added);
        return added;
    }

    // The lookups below run every frame from the menu's views, so they loop instead of allocating a query.
    public Event? GetEvent(string eventType)
    {
        foreach (var e in _events)
            if (e.EventType == eventType)
                return e;
        return null;
    }

    public T? GetEvent<T>() where T : Event
    {
        foreach (var e in _events)
            if (e is T found)
                return found;
        return null;
    }

    public T? GetEvent<T>(string eventType) where T : Event
    {
        foreach (var e in _events)
            if (e is T found && e.EventType == eventType)
                return found;
        return null;
    }

    /// <summary>The first event of class <typeparamref name="T"/> that is active, or none.</summary>
    public T? GetActiveEvent<T>() where T : Event
    {
        foreach (var e in _events)
            if (e is T found && found.IsActive())
                return found;
        return null;
    }

    public List<T> GetEvents<T>() where T : Event => [.. _events.OfType<T>()];

    /// <summary>The configuration key of the event's run: none without a record, the default key when the record names none.</summary>
    public static string? GetConfigKey(Event e) => e.RunningData is not { } running ? null : running.ConfigKey.Length == 0 ? e.GetDefaultConfigKey() : running.ConfigKey;

    /// <summary>Loads the configuration of the event's run from remote configuration; without a key or a text the event drops its
    /// configuration (and is not active), with one warning naming it.</summary>
    public static void LoadConfig(Event e)
    {
        var previous = e.GetConfig();
        var key = GetConfigKey(e);
        string message;
        if (string.IsNullOrEmpty(key))
        {
            message = "Missing config key for event: ";
        }
        else if (e.ReadConfigText(key) is { Length: > 0 } text)
        {
            e.LoadConfigJson(text);
            ABTesting_Base.SendABAnalyticsIfChanged(previous?.ABTestInfo, e.GetConfig()?.ABTestInfo);
            return;
        }
        else
        {
            message = "Missing config for event: ";
        }
        e.LoadConfigJson(null);
        Log.Warning("[Events2] " + message + e.EventType + (key is null ? "" : " (" + key + ")"));
    }

    public void LoadConfigFromRemote() => ForEach(LoadConfig, "Error loading event config: ");

    public void LoadRunningDataFromDisk() => ForEach(static e => e.LoadRunningData(), "Error loading running data from disk: ");

    public void SetupRemoteSaveKeys() => ForEach(static e => e.SetupRemoteSaveKeys(), "Error setting up the cloud keys of event: ");

    public void ResetForReload() => ForEach(static e => e.ResetForReload(), "Error resetting event for reload: ");

    private void ForEach(Action<Event> action, string failure)
    {
        foreach (var e in _events)
        {
            try
            {
                action(e);
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                Log.Error("[Events2] " + failure + e.EventType + ": " + exception.Message);
            }
        }
    }
}
