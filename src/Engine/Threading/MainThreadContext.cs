using System.Collections.Concurrent;
using Engine.Logging;

namespace Engine.Threading;

/// <summary>Synchronization context whose posts run inside Runtime.Step, so await continuations come back to the frame loop.</summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();
    private readonly SemaphoreSlim posted = new(0);
    private int ownerThreadId = -1;

    public int PendingCount => queue.Count;

    public override void Post(SendOrPostCallback d, object? state)
    {
        queue.Enqueue((d, state));
        posted.Release();
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId == ownerThreadId)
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

    /// <summary>Blocks up to <paramref name="timeout"/> for something to be posted; used by headless hosts between frames.</summary>
    public bool WaitForWork(TimeSpan timeout)
    {
        if (!queue.IsEmpty)
            return true;
        if (!posted.Wait(timeout))
            return false;
        posted.Release();
        return true;
    }

    internal void Drain()
    {
        ownerThreadId = Environment.CurrentManagedThreadId;
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var work); i++)
        {
            posted.Wait(0);
            try
            {
                work.Callback(work.State);
            }
            catch (Exception exception)
            {
                Log.Error($"Exception in a main-thread continuation: {exception.Message}", exception);
            }
        }
    }
}
