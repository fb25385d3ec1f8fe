using Engine.Logging;

namespace Dravik.Quenza;

/// <summary>Writes the queue file on a pool thread, one write at a time and in order: a state asked for while a write runs replaces
/// any state still waiting, so the last write holds the latest state. Each event's record is made once, by this writer.</summary>
public sealed class QuenzaQueueWriter(QuenzaQueueFile file) : IThreadPoolWorkItem
{
    private readonly object _gate = new();
    private readonly ManualResetEventSlim _idle = new(initialState: true);
    private QueuedEvent[]? _waiting;
    private bool _writing;

    /// <summary>Queues a write of <paramref name="state"/>, oldest event first; the caller does not touch the array again.</summary>
    public void Write(QueuedEvent[] state)
    {
        lock (_gate)
        {
            _waiting = state;
            if (_writing)
                return;
            _writing = true;
            _idle.Reset();
        }
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>Waits until every write asked for so far is on disk; false when <paramref name="timeout"/> passed first.</summary>
    public bool WaitUntilWritten(TimeSpan timeout) => _idle.Wait(timeout);

    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            QueuedEvent[] state;
            lock (_gate)
            {
                if (_waiting is null)
                {
                    _writing = false;
                    _idle.Set();
                    return;
                }
                state = _waiting;
                _waiting = null;
            }
            WriteNow(state);
        }
    }

    private void WriteNow(QueuedEvent[] state)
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
