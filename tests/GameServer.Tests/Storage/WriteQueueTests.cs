/*
 * Checks how the database groups writes that pile up while another one runs. One write is held
 * open inside its transaction by an event, six more with different outcomes are queued behind it,
 * and then it is let go. Each task is awaited for its own result or exception, and the file is
 * opened anew to see which rows were kept.
 */
using GameServer.Storage;
using GameServer.Tests.Support;
using Microsoft.Data.Sqlite;

namespace GameServer.Tests.Storage;

/// <summary>The database's writes that wait while one runs share the next transaction: each is answered on its own, one that fails
/// (by throwing, by breaking a constraint, or by starting another write from inside its own) takes back only what it wrote, and the
/// rest is on disk when the database is opened again.</summary>
public sealed class WriteQueueTests : IDisposable
{
    private static readonly TimeSpan Bound = WaitBound.WallTime;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gameserver-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Says what a queued write does after it has inserted its own row.
    /// </summary>
    public enum Outcome
    {
        Stored,
        Throws,
        BreaksTheKey,
        StartsAnotherWrite,
    }

    [Fact]
    public async Task Writes_queued_behind_a_running_one_are_committed_together_and_fail_alone()
    {
        // Failures stand between successes, so one that took back too much would lose a
        // neighbour's row. The writes get ids 1 to 6, of which 1, 3 and 6 should stay.
        Outcome[] writes = [Outcome.Stored, Outcome.Throws, Outcome.Stored, Outcome.BreaksTheKey, Outcome.StartsAnotherWrite, Outcome.Stored];
        using (var database = new Database(_folder, "queue.db"))
        {
            database.InTransaction((connection, transaction) =>
                SqlCommands.Execute(connection, transaction, "CREATE TABLE rows (id INTEGER PRIMARY KEY, note TEXT NOT NULL)"));
            // One event reports that the first write is inside its transaction, the other lets it
            // finish.
            using var running = new ManualResetEventSlim();
            using var release = new ManualResetEventSlim();
            var first = database.InTransactionAsync((connection, transaction) =>
            {
                running.Set();
                // Keeps the transaction open while the others queue up; the bound turns a hang
                // into a failure.
                Assert.True(release.Wait(Bound), "the queued writes were not all waiting in time");
                return Insert(connection, transaction, 0);
            });
            // Queuing before the first write runs could let others go ahead of it, and row 0 might
            // not exist yet when it is needed.
            Assert.True(running.Wait(Bound), "the first write did not start");

            // Select is lazy, so ToList is what starts the writes here, before the release;
            // without it nothing would be waiting.
            var queued = writes.Select((outcome, index) => database.InTransactionAsync((connection, transaction) =>
            {
                // Inserting first gives a failing write something to take back.
                var id = Insert(connection, transaction, index + 1);
                // Id 0 belongs to the first write, so using it again breaks the primary key. A
                // write started inside another must be refused with an exception, not left waiting
                // for the one it runs in.
                return outcome switch
                {
                    Outcome.Throws => throw new InvalidOperationException("refused " + id),
                    Outcome.BreaksTheKey => Insert(connection, transaction, 0),
                    Outcome.StartsAnotherWrite => database.InTransaction((c, t) => Insert(c, t, 100)),
                    _ => id,
                };
            })).ToList();
            release.Set();

            Assert.Equal(0, await first);
            for (var i = 0; i < writes.Length; i++)
            {
                switch (writes[i])
                {
                    case Outcome.Stored:
                        Assert.Equal(i + 1, await queued[i]);
                        break;
                    case Outcome.BreaksTheKey:
                        await Assert.ThrowsAsync<SqliteException>(() => queued[i]);
                        break;
                    default:
                        Assert.Contains(writes[i] == Outcome.Throws ? "refused" : "cannot wait", (await Assert.ThrowsAsync<InvalidOperationException>(() => queued[i])).Message);
                        break;
                }
            }
        }

        using var reopened = new Database(_folder, "queue.db");
        using var reader = reopened.Open();
        var stored = SqlCommands.Query(reader, null, "SELECT id FROM rows ORDER BY id", static r => r.GetInt32(0));
        // The expected ids are 0, 1, 3 and 6: the failed writes' own rows 2, 4 and 5 are gone, and
        // row 100 was never kept.
        Assert.Equal([0, .. writes.Select((outcome, index) => (outcome, index + 1)).Where(static w => w.outcome == Outcome.Stored).Select(static w => w.Item2)], stored);
    }

    /// <summary>
    /// Returns the id, so that a write's answer shows whose result it is.
    /// </summary>
    private static int Insert(SqliteConnection connection, SqliteTransaction transaction, int id)
    {
        SqlCommands.Execute(connection, transaction, "INSERT INTO rows (id, note) VALUES ($id, 'row')", ("$id", id));
        return id;
    }
}
