using Engine.Logging;

namespace Engine.Threading;

public static class TaskExtensions
{
    /// <summary>Lets a task run on without awaiting it; a failure is logged with its origin instead of being lost.</summary>
    public static void Forget(this Task task, string origin)
    {
        if (task.IsCompleted)
        {
            LogIfFaulted(task, origin);
            return;
        }
        var logger = Runtime.CurrentOrNull?.Logger;
        task.ContinueWith(
            t =>
            {
                var message = $"task from {origin} failed: {t.Exception!.GetBaseException().Message}";
                if (logger is null)
                    Log.Error(message, t.Exception);
                else
                    logger.Write(LogLevel.Error, message, t.Exception);
            },
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    /// <summary>Marks I/O awaited by the frame loop, so a headless host waits for it instead of running frames past it.
    /// The task must end without the main thread (awaits inside it use ConfigureAwait(false)), or the host waits in vain.</summary>
    public static Task<T> Tracked<T>(this Task<T> task, CancellationToken cancellation = default) =>
        CurrentMainThread()?.Track(task, cancellation) ?? task;

    /// <summary>Starts I/O without the main-thread context, so none of its own awaits needs the frame loop, and tracks it.</summary>
    public static Task<T> TrackedOffMainThread<T>(Func<Task<T>> start, CancellationToken cancellation = default)
    {
        var context = CurrentMainThread();
        var task = StartWithoutContext(start);
        return context?.Track(task, cancellation) ?? task;
    }

    /// <inheritdoc cref="TrackedOffMainThread{T}(Func{Task{T}}, CancellationToken)"/>
    public static Task TrackedOffMainThread(Func<Task> start, CancellationToken cancellation = default)
    {
        var context = CurrentMainThread();
        var task = StartWithoutContext(start);
        return context?.Track(task, cancellation) ?? task;
    }

    private static TTask StartWithoutContext<TTask>(Func<TTask> start) where TTask : Task
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            return start();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <inheritdoc cref="Tracked{T}(Task{T}, CancellationToken)"/>
    public static Task Tracked(this Task task) => CurrentMainThread()?.Track(task) ?? task;

    private static MainThreadContext? CurrentMainThread() =>
        SynchronizationContext.Current as MainThreadContext ?? Runtime.CurrentOrNull?.MainThread;

    private static void LogIfFaulted(Task task, string origin)
    {
        if (task.IsFaulted)
            Log.Error($"task from {origin} failed: {task.Exception!.GetBaseException().Message}", task.Exception);
    }
}
