/*
 * Converts queued events to JSON records and back, and keeps those records in one file. On the way
 * out, ToRecord captures an event's state and Save writes the list; on the way in, Load reads the
 * list and FromRecords rebuilds the events. The conversions are static and touch no file, so they
 * run outside the lock. The dispatcher calls Load while the queue writer calls Save from a pool
 * thread, which is why both take the lock.
 */
using Engine.Logging;
using Engine.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dravik.Quenza;

/// <summary>The queue on disk, "cachedQuenzaEvents.json": an array of {"Data", "Type"} records, oldest first. "Data" is the event's
/// public state as JSON text. Reads and writes hold one lock.</summary>
public sealed class QuenzaQueueFile(string path)
{
    public const string CACHED_EVENTS_FILE_NAME = "cachedQuenzaEvents.json";

    private readonly object _lock = new();

    public string SavePath { get; } = path;

    public sealed class SerializedEventData
    {
        public string? Data;
        public string? Type;
    }

    /// <summary>
    /// The shape of the JSON text inside Data. Its field names are the stored keys, so renaming one
    /// makes older records load without that value.
    /// </summary>
    private sealed class EventState
    {
        public string? EventName;
        public long TimestampInMilliseconds;
        public JObject? UserData;
        public JObject? EventData;
    }

    public static List<SerializedEventData> ToRecords(IEnumerable<IQuenzaEvent> events) => events.Select(ToRecord).ToList();

    /// <summary>
    /// Data is JSON text nested as a string in the outer record, so one unreadable event can be
    /// skipped without losing the rest of the file. EventName and UserData are null for an event
    /// that does not derive from QuenzaEventBase.
    /// </summary>
    public static SerializedEventData ToRecord(IQuenzaEvent e) => new()
    {
        Type = QuenzaEventTypes.NameOf(e),
        Data = JsonConvert.SerializeObject(new EventState
        {
            EventName = (e as QuenzaEventBase)?.EventName,
            TimestampInMilliseconds = e.TimestampInMilliseconds,
            UserData = (e as QuenzaEventBase)?.UserData is { } user ? JObject.FromObject(user) : null,
            EventData = JObject.FromObject(e.GetEventData()),
        }),
    };

    /// <summary>Events from records, each keeping the record it came from; a record of an unknown type or without readable data is
    /// skipped with a warning.</summary>
    public static List<QueuedEvent> FromRecords(IEnumerable<SerializedEventData> records)
    {
        var events = new List<QueuedEvent>();
        foreach (var record in records)
        {
            // The type is checked first, so the data of an unknown type is not parsed.
            if (QuenzaEventTypes.Make(record.Type) is not { } made)
            {
                Log.Warning($"[QuenzaDispatcher] skipped a queued record of unknown type '{record.Type}'");
                continue;
            }
            if (ReadState(record.Data) is not { } state)
            {
                Log.Warning($"[QuenzaDispatcher] skipped a queued {record.Type} record without readable data");
                continue;
            }
            // Only the two dictionaries are put back; the stored name and timestamp are not read
            // here.
            made.UserData = ToDictionary(state.UserData);
            made.EventData = ToDictionary(state.EventData);
            // Passing the record along lets the next save reuse it instead of serializing the
            // event again.
            events.Add(new QueuedEvent(made, record));
        }
        return events;
    }

    /// <summary>Writes the records atomically; a failure is logged and the old file stays.</summary>
    public void Save(IReadOnlyList<SerializedEventData> records)
    {
        lock (_lock)
        {
            try
            {
                AtomicFileWriter.WriteAllText(SavePath, JsonConvert.SerializeObject(records));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Error("Something went wrong saving events. " + SavePath + ": " + exception.Message);
            }
        }
    }

    /// <summary>The file's records; none when it is missing. A file that cannot be read as records is deleted, with one error line.</summary>
    public List<SerializedEventData>? Load(out string? failure)
    {
        // Callers tell three results apart: null means no file, a list with a null failure was
        // read, and an empty list with a failure text could not be read.
        failure = null;
        lock (_lock)
        {
            if (!File.Exists(SavePath))
                return null;
            try
            {
                // A file whose JSON is just null counts as an empty queue, which keeps a null
                // result for the missing file.
                return JsonConvert.DeserializeObject<List<SerializedEventData>>(File.ReadAllText(SavePath)) ?? [];
            }
            catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
            {
                failure = exception.Message;
                // Runs with the lock held; if the delete fails too, that is only logged and the
                // load still returns an empty list.
                TryDelete();
                Log.Error($"Could not load pending events from disk: {SavePath} was removed: {exception.Message}");
                return [];
            }
        }
    }

    private void TryDelete()
    {
        try
        {
            File.Delete(SavePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[QuenzaDispatcher] {SavePath} could not be removed: {exception.Message}");
        }
    }

    private static EventState? ReadState(string? data)
    {
        try
        {
            return data is null ? null : JsonConvert.DeserializeObject<EventState>(data);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static OrderedDictionary<string, object?>? ToDictionary(JObject? json)
    {
        if (json is null)
            return null;
        var data = new OrderedDictionary<string, object?>();
        // Plain values come back as .NET values, with integers as long; a nested object or array
        // becomes compact JSON text, so a list of 1 and 2 returns as the string "[1,2]".
        foreach (var property in json.Properties())
            data[property.Name] = property.Value is JValue value ? value.Value : property.Value.ToString(Formatting.None);
        return data;
    }
}
