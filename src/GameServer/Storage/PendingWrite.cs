/*
 * Carries a write to the writer and its outcome back: Run only stores the result, and a later
 * Complete or Fail settles the Answer task.
 */
using Microsoft.Data.Sqlite;

namespace GameServer.Storage;

/// <summary>A write whose work answers a <typeparamref name="T"/>.</summary>
internal sealed class PendingWrite<T>(Func<SqliteConnection, SqliteTransaction, T> work) : IPendingWrite
{
    /// <summary>
    /// Continuations run asynchronously, so the code after a caller's await does not run inside the
    /// call to Complete or Fail and hold up its thread.
    /// </summary>
    private readonly TaskCompletionSource<T> _answer = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private T? _result;

    public Task<T> Answer => _answer.Task;

    public long QueuedAt { get; } = System.Diagnostics.Stopwatch.GetTimestamp();

    public void Run(SqliteConnection connection, SqliteTransaction transaction) => _result = work(connection, transaction);

    public void Complete() => _answer.TrySetResult(_result!);

    public void Fail(Exception exception) => _answer.TrySetException(exception);
}
