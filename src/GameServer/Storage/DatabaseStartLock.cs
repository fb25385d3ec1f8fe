using Microsoft.Data.Sqlite;

namespace GameServer.Storage;

/// <summary>Waits at start until the database takes writes: another process (an sqlite3 shell, a backup) may hold it locked. The wait is
/// logged once when it begins and once when it ends, and gives up after a bound measured on the server's clock.</summary>
public static class DatabaseStartLock
{
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SecondsPerTry = 1;

    /// <summary>Returns once the file is not locked against writes (at once when there is no file yet; a file that is no database is
    /// left to the database's own check); throws <see cref="DatabaseLockedException"/> when it stays locked past <paramref name="bound"/>.</summary>
    public static void WaitUntilFree(string path, TimeSpan bound, TimeProvider clock, ILogger logger)
    {
        if (!File.Exists(path))
            return;
        var connectionString = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWrite, Pooling = false, DefaultTimeout = SecondsPerTry }.ToString();
        using var connection = new SqliteConnection(connectionString);
        if (!TryOpen(connection))
            return;
        var start = clock.GetUtcNow();
        var waiting = false;
        while (IsLocked(connection))
        {
            var waited = clock.GetUtcNow() - start;
            if (!waiting)
            {
                logger.LogWarning("The database {Path} is locked by another process; waiting up to {Seconds:0} s for it", path, bound.TotalSeconds);
                waiting = true;
            }

            if (waited >= bound)
                throw new DatabaseLockedException(path, waited);
        }

        if (waiting)
            logger.LogInformation("The database {Path} is free again after {Seconds:0} s", path, (clock.GetUtcNow() - start).TotalSeconds);
    }

    /// <summary>Opens the file for writing; false when it cannot, which the database's own opening then reports.</summary>
    private static bool TryOpen(SqliteConnection connection)
    {
        try
        {
            connection.Open();
            return true;
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    /// <summary>Whether another connection holds the file locked: a write transaction cannot begin for it. Any other failure is no lock.</summary>
    private static bool IsLocked(SqliteConnection connection)
    {
        try
        {
            using var transaction = connection.BeginTransaction(deferred: false);
            transaction.Rollback();
            return false;
        }
        catch (SqliteException exception)
        {
            return exception.SqliteErrorCode is SqliteBusy or SqliteLocked;
        }
    }
}
