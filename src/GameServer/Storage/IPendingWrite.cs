using Microsoft.Data.Sqlite;

namespace GameServer.Storage;

/// <summary>One write waiting for the writer: its work, run inside the writer's transaction, and the caller's answer, given only once
/// that transaction is committed (or the reason it failed).</summary>
internal interface IPendingWrite
{
    /// <summary>When the write joined the queue, in <see cref="System.Diagnostics.Stopwatch"/> ticks.</summary>
    long QueuedAt { get; }

    void Run(SqliteConnection connection, SqliteTransaction transaction);

    /// <summary>Answers the result of the work; the transaction holding it was committed.</summary>
    void Complete();

    /// <summary>Answers the failure; a write already answered keeps its answer.</summary>
    void Fail(Exception exception);
}
