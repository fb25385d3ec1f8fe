using Engine.Logging;
using Engine.Storage;

namespace Dravik.Quenza;

/// <summary>Writes the queue file on a pool thread, one write at a time and in order, the last write holding the latest state.
/// Each event's record is made once, by this writer.</summary>
public sealed class QuenzaQueueWriter
{
    private readonly LatestStateWriter<QueuedEvent[]> _writes;

    public QuenzaQueueWriter(QuenzaQueueFile file) => _writes = new LatestStateWriter<QueuedEvent[]>(state => WriteNow(file, state));

    /// <summary>Queues a write of <paramref name="state"/>, oldest event first; the caller does not touch the array again.</summary>
    public void Write(QueuedEvent[] state) => _writes.Write(state);

    /// <summary>Waits until every write asked for so far is on disk; false when <paramref name="timeout"/> passed first.</summary>
    public bool WaitUntilWritten(TimeSpan timeout) => _writes.WaitUntilWritten(timeout);

    private static void WriteNow(QuenzaQueueFile file, QueuedEvent[] state)
    {
        try
        {
            var records = new QuenzaQueueFile.SerializedEventData[state.Length];
            for (var i = 0; i < state.Length; i++)
                records[i] = state[i].Record;
            file.Save(records);
            Log.Debug($"Saved {records.Length} events to disk");
        }
        catch (Exception exception)
        {
            Log.Error("[QuenzaDispatcher] writing the queue failed: " + exception.Message, exception);
        }
    }
}
