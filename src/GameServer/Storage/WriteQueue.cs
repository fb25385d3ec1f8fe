using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace GameServer.Storage;

/// <summary>The one connection that makes every write of the server, on its own thread. The writes that arrive while a transaction
/// commits wait and then share the next one, each in its own savepoint, so that one failing write takes back only itself; every write
/// is answered after the transaction holding it was committed with a full sync, so an answered write survives a crash. SQLite takes one
/// writer at a time anyway: queueing the writers here spares them its busy waits.</summary>
internal sealed class WriteQueue : IDisposable
{
    /// <summary>The most writes one transaction holds, so that a long queue is still answered in steps.</summary>
    private const int MaxWritesPerTransaction = 256;
    private const string Savepoint = "write";

    private readonly BlockingCollection<IPendingWrite> _waiting = [];
    private readonly SqliteConnection _connection;
    private readonly Thread _thread;

    public WriteQueue(string connectionString)
    {
        _connection = new SqliteConnection(connectionString);
        _connection.Open();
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
        _connection.Dispose();
    }

    private void Drain()
    {
        var batch = new List<IPendingWrite>(MaxWritesPerTransaction);
        while (_waiting.TryTake(out var first, Timeout.Infinite))
        {
            batch.Add(first);
            while (batch.Count < MaxWritesPerTransaction && _waiting.TryTake(out var next))
                batch.Add(next);
            Commit(batch);
            batch.Clear();
        }
    }

    private void Commit(List<IPendingWrite> batch)
    {
        try
        {
            using var transaction = _connection.BeginTransaction(deferred: false);
            foreach (var write in batch)
                RunAlone(write, transaction);
            transaction.Commit();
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
        transaction.Save(Savepoint);
        try
        {
            write.Run(_connection, transaction);
        }
        catch (Exception exception)
        {
            write.Fail(exception);
            transaction.Rollback(Savepoint);
            return;
        }

        transaction.Release(Savepoint);
    }
}
