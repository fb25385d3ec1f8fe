/*
 * Builds the flat dictionary that an event is sent as. A subclass supplies its name and content,
 * either by calling SetContent or by overriding EventContent, and the logging side stamps the
 * event through Initialize. GetEventData then joins all of it once and keeps the result, so both
 * initialisations must come first.
 */
using Engine.Logging;

namespace Dravik.Quenza;

/// <summary>Common part of every event: uuid, name, timestamp in seconds, the user data, the class's own content and, for some
/// classes, the device id, built once into one flat dictionary. Texts longer than <see cref="DATA_MAX_LENGTH"/> are cut.</summary>
public abstract class QuenzaEventBase : IQuenzaEvent
{
    public const string UUID_KEY = "uuid";
    public const string EVENT_NAME_KEY = "event";
    public const string TIMESTAMP_KEY = "timestamp";
    public const string DEVICE_ID_KEY = "deviceId";
    public const int DATA_MAX_LENGTH = 8192;

    /// <summary>
    /// Made once per instance, so the event keeps one id however often its data is asked for.
    /// </summary>
    private readonly string _uuid = Guid.NewGuid().ToString();
    private long _timestampInMilliseconds;
    private (string Key, object? Value)[] _content = [];

    public long TimestampInMilliseconds => _timestampInMilliseconds;

    public OrderedDictionary<string, object?>? UserData { get; set; }

    public OrderedDictionary<string, object?>? EventData { get; set; }

    public abstract string EventName { get; }

    protected virtual bool IncludeDeviceId => false;

    /// <summary>
    /// Missing user data is logged but does not stop the event: the timestamp is kept and
    /// GetEventData leaves the user keys out.
    /// </summary>
    public void Initialize(long timestampInMilliseconds, OrderedDictionary<string, object?>? userData)
    {
        _timestampInMilliseconds = timestampInMilliseconds;
        UserData = userData;
        if (userData is null)
            Log.Error($"Could not initialize AnalyticsEvent: {GetType().Name}. Missing user data.");
    }

    /// <summary>
    /// Returns the kept dictionary itself, not a copy, so changes by a caller stay in it. If
    /// EventData was set beforehand, nothing is built.
    /// </summary>
    public OrderedDictionary<string, object?> GetEventData()
    {
        if (EventData is not null)
            return EventData;
        // Integer division drops the milliseconds: 1999 becomes 1.
        var data = new OrderedDictionary<string, object?>
        {
            [UUID_KEY] = _uuid,
            [EVENT_NAME_KEY] = EventName,
            [TIMESTAMP_KEY] = _timestampInMilliseconds / 1000,
        };
        // Later writes win: content replaces a user data key of the same name, and the device id
        // replaces both.
        foreach (var (key, value) in UserData ?? [])
            Add(data, key, value);
        foreach (var (key, value) in EventContent())
            Add(data, key, value);
        // Without a current runtime the key is still present, with an empty text.
        if (IncludeDeviceId)
            Add(data, DEVICE_ID_KEY, Runtime.CurrentOrNull is { } runtime ? DeviceIdentifier.Get(runtime) : "");
        EventData = data;
        return data;
    }

    /// <summary>The class's own keys and values, in order.</summary>
    protected virtual IEnumerable<(string Key, object? Value)> EventContent() => _content;

    protected void SetContent(params (string Key, object? Value)[] content) => _content = content;

    private void Add(OrderedDictionary<string, object?> data, string key, object? value)
    {
        // Null becomes an empty text, enums become their names, and numbers and booleans keep
        // their type.
        switch (value)
        {
            case null:
                data[key] = "";
                break;
            case string or Enum:
                var text = value.ToString()!;
                // A text of 8192 characters passes whole; one of 8193 loses its last character.
                if (text.Length > DATA_MAX_LENGTH)
                {
                    Log.Warning($"{EventName} -> [{text}] is truncated to keep field size to {DATA_MAX_LENGTH}.");
                    text = text[..DATA_MAX_LENGTH];
                }
                data[key] = text;
                break;
            default:
                data[key] = value;
                break;
        }
    }
}
