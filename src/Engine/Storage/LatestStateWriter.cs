namespace Engine.Storage;

/// <summary>Writes states on a pool thread, one write at a time and in order: a state handed over while a write runs replaces any
/// state still waiting, so the last write holds the latest state. A write that throws is noted, never lost: the caller takes the outcome
/// of the writes finished since it last asked. A state written or replaced goes to <paramref name="release"/>, for its buffers' reuse.
/// While it writes, the writer is one of <paramref name="awaited"/>, which a pause or a quit waits for.</summary>
public sealed class LatestStateWriter<TState>(Action<TState> write, Action<TState>? release = null, AwaitedWrites? awaited = null)
    : IAwaitedWriter, IThreadPoolWorkItem
    where TState : class
{
    private readonly object _gate = new();
    private readonly ManualResetEventSlim _idle = new(initialState: true);
    private TState? _waiting;
    private bool _writing;
    private bool _finished;
    private Exception? _failure;

    /// <summary>Queues a write of <paramref name="state"/>; the caller does not touch it again.</summary>
    public void Write(TState state)
    {
        TState? replaced;
        lock (_gate)
        {
            replaced = _waiting;
            _waiting = state;
            if (!_writing)
            {
                _writing = true;
                _idle.Reset();
                awaited?.Add(this);
                ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            }
        }
        if (replaced is not null)
            release?.Invoke(replaced);
    }

    /// <summary>Waits until every write asked for so far has finished; false when <paramref name="timeout"/> passed first.</summary>
    public bool WaitUntilWritten(TimeSpan timeout) => _idle.Wait(timeout);

    /// <summary>The last finished write failed, and no write finished since the caller took that outcome.</summary>
    public bool HasUntakenFailure
    {
        get
        {
            lock (_gate)
                return _finished && _failure is not null;
        }
    }

    /// <summary>Takes the outcome of the writes finished since the last call: false when none finished; else
    /// <paramref name="failure"/> is what the last of them threw, nothing when it succeeded.</summary>
    public bool TryTakeOutcome(out Exception? failure)
    {
        lock (_gate)
        {
            failure = _failure;
            var finished = _finished;
            _finished = false;
            _failure = null;
            return finished;
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            TState state;
            lock (_gate)
            {
                if (_waiting is null)
                {
                    _writing = false;
                    awaited?.Remove(this);
                    _idle.Set();
                    return;
                }
                state = _waiting;
                _waiting = null;
            }
            var failure = WriteNow(state);
            lock (_gate)
            {
                _finished = true;
                _failure = failure;
            }
        }
    }

    private Exception? WriteNow(TState state)
    {
        try
        {
            write(state);
            return null;
        }
        // Kept for the caller, who reports it and tries again; a pool thread must not end the process.
        catch (Exception exception)
        {
            return exception;
        }
        finally
        {
            release?.Invoke(state);
        }
    }
}
