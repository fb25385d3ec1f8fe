using System.Collections.Concurrent;
using System.Diagnostics;
using Engine.Logging;
using Engine.Timing;

namespace Engine.Threading;

/// <summary>Synchronization context whose posts run inside Runtime.Step, so await continuations come back to the frame loop.
/// It also counts the tracked I/O still outstanding, so a headless host can wait for it instead of running frames past it.</summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private static readonly TimeSpan WaitSlice = TimeSpan.FromMilliseconds(10);

    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly object _signal = new();
    private int _ownerThreadId = -1;
    private int _outstanding;
    private int _ending;

    public int PendingCount => _queue.Count;

    internal FrameWorkWatch? WorkWatch { get; set; }

    /// <summary>Tracked operations started and not yet ended.</summary>
    public int OutstandingCount => Volatile.Read(ref _outstanding);

    public override void Post(SendOrPostCallback d, object? state)
    {
        _queue.Enqueue((d, state));
        Wake();
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId == _ownerThreadId)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(_ =>
        {
            try
            {
                d(state);
            }
            catch (Exception exception)
            {
                failure = exception;
            }
            finally
            {
                done.Set();
            }
        }, null);
        done.Wait();
        if (failure is not null)
            throw new AggregateException(failure);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Counts the task as outstanding until it ends, whichever thread ends it; await the returned task, which ends with it
    /// and lets its awaiters post their continuations before the count drops. Once <paramref name="cancellation"/> fires,
    /// the task is ending: hosts wait for it even when it belonged to the stalled ones.</summary>
    public Task<T> Track<T>(Task<T> task, CancellationToken cancellation = default)
    {
        if (task.IsCompleted)
            return task;
        var proxy = new TaskCompletionSource<T>();
        Follow(task, cancellation, () => proxy.TrySetFromTask(task));
        return proxy.Task;
    }

    /// <inheritdoc cref="Track{T}(Task{T}, CancellationToken)"/>
    public Task Track(Task task, CancellationToken cancellation = default)
    {
        if (task.IsCompleted)
            return task;
        var proxy = new TaskCompletionSource();
        Follow(task, cancellation, () => proxy.TrySetFromTask(task));
        return proxy.Task;
    }

    private void Follow(Task task, CancellationToken cancellation, Action complete)
    {
        Interlocked.Increment(ref _outstanding);
        var cancelled = 0;
        var registration = cancellation.Register(() =>
        {
            if (Interlocked.Exchange(ref cancelled, 1) == 0)
                Interlocked.Increment(ref _ending);
        });
        task.ContinueWith(_ =>
        {
            registration.Dispose();
            complete();
            if (Interlocked.Exchange(ref cancelled, 1) == 1)
                Interlocked.Decrement(ref _ending);
            Interlocked.Decrement(ref _outstanding);
            Wake();
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>Blocks up to <paramref name="timeout"/> for something to be posted; used by headless hosts between frames.</summary>
    public bool WaitForWork(TimeSpan timeout) => WaitUntil(static (self, _) => !self._queue.IsEmpty, null, timeout);

    /// <summary>Blocks while more than <paramref name="stalled"/> operations are outstanding, so that every answer in flight
    /// lands before the next frame; false when <paramref name="timeout"/> passes first. A wait allocates nothing, so a frame that
    /// waits for an answer in flight allocates no more than one that does not.</summary>
    public bool WaitWhileOutstanding(TimeSpan timeout, Func<int>? stalled = null) =>
        IsSettled(stalled) || WaitUntil(static (self, stalled) => self.IsSettled(stalled), stalled, timeout);

    private bool IsSettled(Func<int>? stalled) => OutstandingCount <= (Volatile.Read(ref _ending) > 0 ? 0 : stalled?.Invoke() ?? 0);

    // On the high-resolution clock: Environment.TickCount64 moves in scheduler ticks (4 ms on many Linux kernels), which would
    // stretch every short wait between headless frames to the next tick.
    private bool WaitUntil(Func<MainThreadContext, Func<int>?, bool> condition, Func<int>? stalled, TimeSpan timeout)
    {
        var started = Stopwatch.GetTimestamp();
        lock (_signal)
        {
            while (!condition(this, stalled))
            {
                var left = timeout - Stopwatch.GetElapsedTime(started);
                if (left <= TimeSpan.Zero)
                    return false;
                Monitor.Wait(_signal, left < WaitSlice ? left : WaitSlice);
            }
        }
        return true;
    }

    private void Wake()
    {
        lock (_signal)
            Monitor.PulseAll(_signal);
    }

    internal void Drain()
    {
        _ownerThreadId = Environment.CurrentManagedThreadId;
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var work); i++)
        {
            var watch = WorkWatch;
            var began = watch is null ? default : FrameWorkWatch.Begin();
            try
            {
                work.Callback(work.State);
            }
            catch (Exception exception)
            {
                Log.Error($"Exception in a main-thread continuation: {exception.Message}", exception);
            }
            watch?.End(began, FrameWorkNames.Continuation, work.State ?? work.Callback);
        }
    }
}
