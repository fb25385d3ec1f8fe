namespace Dravik.Quenza;

/// <summary>An in-house analytics event: stamped when logged, then built once into its flat data.</summary>
public interface IQuenzaEvent
{
    long TimestampInMilliseconds { get; }

    void Initialize(long timestampInMilliseconds, OrderedDictionary<string, object?>? userData);

    OrderedDictionary<string, object?> GetEventData();
}
