using System.Text;

namespace Dravik.Quenza;

/// <summary>The dispatcher's debug operations, driven by the debug manager: clear, write and read back, round-trip the queue
/// through its records, print the file, change the loop's interval.</summary>
public partial class QuenzaDispatcher
{
    public void DebugClearPendingEvents()
    {
        _pendingEvents.Clear();
        _numberOfEventsCurrentlySending = 0;
    }

    /// <summary>Writes the queue, empties it and reads the file back; returns what the file holds.</summary>
    public string? DebugCacheProcess()
    {
        SaveProcess(waitUntilWritten: true);
        DebugClearPendingEvents();
        LoadProcess();
        return DebugPrintCacheFileContents();
    }

    /// <summary>Turns the queue into records and back, appending the copies: the queue then holds every event twice.</summary>
    public string DebugSerializeProcessOnly()
    {
        var records = QuenzaQueueFile.ToRecords([.. _pendingEvents.Select(e => e.Event)]);
        _pendingEvents.AddRange(QuenzaQueueFile.FromRecords(records));
        return Print("SERIALIZED PENDING:\n[\n", records);
    }

    public string DebugPrintCacheFileContents()
    {
        if (_queueFile is null || !File.Exists(_queueFile.SavePath))
            return "Event save file does not exist";
        var records = _queueFile.Load(out var failure);
        if (failure is not null)
            return "Could not load pending events from disk: " + failure;
        if (records is null)
            return "No data found";
        return records.Count == 0 ? "[]" : Print("CACHED FILE CONTENTS:\n[\n", records);
    }

    public void DebugChangeInterval(float value) => _interval = Math.Max(value, MIN_SEND_EVENTS_INTERVAL_SECONDS);

    public float SendIntervalSeconds => _interval;

    private static bool EventsDisabledForDebug() => QuenzaDebugManager.Instance is { DisableAllEvents: true };

    private static string Print(string heading, IEnumerable<QuenzaQueueFile.SerializedEventData> records)
    {
        var text = new StringBuilder(heading);
        foreach (var record in records)
            text.Append("Type: ").Append(record.Type).Append(", Data: ").Append(record.Data).Append(",\n\n");
        return text.Append(']').ToString();
    }
}
