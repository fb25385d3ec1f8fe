namespace Dravik.Quenza;

/// <summary>A queued event with its record for the queue file, made once: as read from the file for a loaded event, by the queue's
/// writer for a new one. Only the writer reads <see cref="Record"/>.</summary>
public sealed class QueuedEvent(IQuenzaEvent e, QuenzaQueueFile.SerializedEventData? record = null)
{
    private QuenzaQueueFile.SerializedEventData? _record = record;

    public IQuenzaEvent Event { get; } = e;

    public QuenzaQueueFile.SerializedEventData Record => _record ??= QuenzaQueueFile.ToRecord(Event);
}
