using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace GameServer.Storage;

/// <summary>The one connection that makes every write of the server, on its own thread. The writes that arrive while a transaction
/// commits wait and then share the next one, each in its own savepoint, so that one failing write takes back only itself; every write
/// is answered after the transaction holding it was committed with a full sync, so an answered write survives a crash. SQLite takes one
/// writer at a time anyway: queueing the writers here spares them its busy waits. The writer times each write and each commit and logs
/// their spread at debug level after ten seconds of writes, or once it has been idle for a second.</summary>
internal sealed class WriteQueue : IDisposable
{
    /// <summary>The most writes one transaction holds, so that a long queue is still answered in steps.</summary>
    private const int MaxWritesPerTransaction = 256;
    private const string Savepoint = "write";
    private static readonly TimeSpan ReportEvery = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan IdleBeforeReport = TimeSpan.FromSeconds(1);

    private readonly BlockingCollection<IPendingWrite> _waiting = [];
    private readonly SqliteConnection _connection;
    private readonly Thread _thread;
    private readonly ILogger _log;
    private readonly WriterTimings _timings = new();
    private readonly PreparedCommands _prepared;

    public WriteQueue(string connectionString, ILogger log)
    {
        _log = log;
        _connection = new SqliteConnection(connectionString);
        _connection.Open();
        _prepared = new PreparedCommands(_connection);
        SqlCommands.Execute(_connection, null, "PRAGMA synchronous=FULL;");
        _thread = new Thread(Drain) { IsBackground = true, Name = "Game server database writer" };
        _thread.Start();
    }

    public Task<T> Enqueue<T>(Func<SqliteConnection, SqliteTransaction, T> work)
    {
        if (Thread.CurrentThread == _thread)
            throw new InvalidOperationException("A database write cannot wait for another write from inside its transaction.");
        var write = new PendingWrite<T>(work);
        _waiting.Add(write);
        return write.Answer;
    }

    public void Dispose()
    {
        _waiting.CompleteAdding();
        _thread.Join();
        _waiting.Dispose();
        _prepared.Dispose();
        _connection.Dispose();
    }

    private void Drain()
    {
        var batch = new List<IPendingWrite>(MaxWritesPerTransaction);
        while (true)
        {
            if (!_waiting.TryTake(out var first, _timings.IsEmpty ? Timeout.InfiniteTimeSpan : IdleBeforeReport))
            {
                Report();
                if (_waiting.IsCompleted)
                    return;
                continue;
            }

            batch.Add(first);
            while (batch.Count < MaxWritesPerTransaction && _waiting.TryTake(out var next))
                batch.Add(next);
            Commit(batch);
            batch.Clear();
            if (_timings.Covered >= ReportEvery)
                Report();
        }
    }

    private void Report()
    {
        if (_timings.IsEmpty || !_log.IsEnabled(LogLevel.Debug))
            return;
        var report = _timings.TakeReport();
        _log.LogDebug("Database writer over {Seconds:F1} s: {Writes} writes in {Commits} transactions; waiting in the queue {Waits}; "
            + "a write's run {Runs}; a commit {CommitTimes}", report.Seconds, report.Writes, report.Commits, report.Waits, report.Runs, report.CommitTimes);
    }

    private void Commit(List<IPendingWrite> batch)
    {
        try
        {
            using var transaction = _connection.BeginTransaction(deferred: false);
            foreach (var write in batch)
                RunAlone(write, transaction);
            var committing = Stopwatch.GetTimestamp();
            transaction.Commit();
            _timings.AddCommit(committing, Stopwatch.GetTimestamp());
        }
        catch (Exception exception)
        {
            batch.ForEach(write => write.Fail(exception));
            return;
        }

        batch.ForEach(static write => write.Complete());
    }

    private void RunAlone(IPendingWrite write, SqliteTransaction transaction)
    {
        var started = Stopwatch.GetTimestamp();
        SqlCommands.Execute(_connection, transaction, "SAVEPOINT " + Savepoint);
        try
        {
            write.Run(_connection, transaction);
            _timings.AddWrite(write.QueuedAt, started, Stopwatch.GetTimestamp());
        }
        catch (Exception exception)
        {
            write.Fail(exception);
            transaction.Rollback(Savepoint);
            return;
        }

        SqlCommands.Execute(_connection, transaction, "RELEASE SAVEPOINT " + Savepoint);
    }
}
