using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging.Abstractions;

namespace GameServer.Storage;

/// <summary>The server's SQLite file: brings its schema to this server's version (<see cref="SchemaMigrations"/>), opens connections for
/// reading and makes every write through one <see cref="WriteQueue"/>. A file that does not open as an intact database fails with
/// <see cref="DatabaseUnreadableException"/>, one of a newer schema with <see cref="DatabaseTooNewException"/>.</summary>
public sealed class Database : IDisposable
{
    private readonly string _connectionString;
    private readonly WriteQueue? _writer;
    private readonly DatabaseClaim? _claim;

    /// <summary>Opens the file; the writer logs its timings to <paramref name="log"/> at debug level. A server's
    /// <paramref name="claim"/> on the file is let go when the database is disposed, also when it does not open.</summary>
    public Database(string directory, string fileName, ILogger? log = null, DatabaseClaim? claim = null)
    {
        _claim = claim;
        Directory.CreateDirectory(directory);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(directory, fileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            ForeignKeys = true,
            DefaultTimeout = 30,
        }.ToString();

        FilePath = Path.Combine(directory, fileName);
        Created = !File.Exists(FilePath);
        try
        {
            using var connection = Open();
            SqlCommands.Execute(connection, null, "PRAGMA journal_mode=WAL;");
            RequireIntact(connection);
            MigratedFrom = SchemaMigrations.Apply(connection, FilePath);
            _writer = new WriteQueue(_connectionString, log ?? NullLogger.Instance);
        }
        catch (SqliteException exception)
        {
            Dispose();
            throw new DatabaseUnreadableException(FilePath, exception.Message, exception);
        }
        catch (Exception exception) when (exception is DatabaseUnreadableException or DatabaseTooNewException)
        {
            Dispose();
            throw;
        }
    }

    /// <summary>True when opening made the file.</summary>
    public bool Created { get; }

    /// <summary>The schema version the file had when it was opened; <see cref="SchemaVersion"/> when it needed no migration.</summary>
    public int MigratedFrom { get; }

    /// <summary>The schema version of the file, which opening brought up to this server's.</summary>
    public static int SchemaVersion => SchemaMigrations.Latest;

    /// <summary>The SQLite file.</summary>
    public string FilePath { get; }

    /// <summary>A connection for reading; writes go through <see cref="InTransaction{T}"/>.</summary>
    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        return connection;
    }

    /// <summary>Runs <paramref name="work"/> in a write transaction and answers once that is committed; when it throws, nothing it
    /// wrote stays. The work must not wait for another write.</summary>
    public T InTransaction<T>(Func<SqliteConnection, SqliteTransaction, T> work) => InTransactionAsync(work).GetAwaiter().GetResult();

    /// <summary><see cref="InTransaction{T}"/> without holding the caller's thread while the write waits for its turn.</summary>
    public Task<T> InTransactionAsync<T>(Func<SqliteConnection, SqliteTransaction, T> work) =>
        (_writer ?? throw new ObjectDisposedException(nameof(Database))).Enqueue(work);

    private void RequireIntact(SqliteConnection connection)
    {
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA quick_check;";
        var result = check.ExecuteScalar() as string;
        if (result != "ok")
        {
            throw new DatabaseUnreadableException(FilePath, "integrity check failed: " + result, null);
        }
    }

    /// <summary>Finishes the waiting writes and closes the writer's and the pooled connections, so that nothing keeps the file open.</summary>
    public void Dispose()
    {
        _writer?.Dispose();
        using (var connection = new SqliteConnection(_connectionString))
            SqliteConnection.ClearPool(connection);
        _claim?.Dispose();
    }
}
