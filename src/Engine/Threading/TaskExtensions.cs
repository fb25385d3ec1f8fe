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

    /// <summary>Marks I/O awaited by the frame loop, so a headless host waits for it instead of running frames past it.</summary>
    public static Task<T> Tracked<T>(this Task<T> task, CancellationToken cancellation = default) =>
        CurrentMainThread()?.Track(task, cancellation) ?? task;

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
