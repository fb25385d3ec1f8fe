using Microsoft.Data.Sqlite;

namespace GameServer.Storage;

/// <summary>The server's SQLite file: creates the schema, opens connections for reading and makes every write through one
/// <see cref="WriteQueue"/>. A file that does not open as an intact database fails with <see cref="DatabaseUnreadableException"/>.</summary>
public sealed class Database : IDisposable
{
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS users (
            id TEXT PRIMARY KEY,
            username TEXT NOT NULL UNIQUE,
            display_name TEXT NOT NULL DEFAULT '',
            avatar_url TEXT NOT NULL DEFAULT '',
            lang_tag TEXT NOT NULL DEFAULT 'en',
            location TEXT NOT NULL DEFAULT '',
            timezone TEXT NOT NULL DEFAULT '',
            metadata TEXT NOT NULL DEFAULT '{}',
            facebook_id TEXT UNIQUE,
            apple_id TEXT UNIQUE,
            create_time INTEGER NOT NULL,
            update_time INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS user_devices (
            id TEXT PRIMARY KEY,
            user_id TEXT NOT NULL REFERENCES users(id) ON DELETE CASCADE);
        CREATE INDEX IF NOT EXISTS user_devices_user ON user_devices(user_id);
        CREATE TABLE IF NOT EXISTS sessions (
            token_id TEXT PRIMARY KEY,
            user_id TEXT NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            refresh_expire_time INTEGER NOT NULL,
            revoked INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX IF NOT EXISTS sessions_user ON sessions(user_id);
        CREATE TABLE IF NOT EXISTS storage (
            collection TEXT NOT NULL,
            key TEXT NOT NULL,
            user_id TEXT NOT NULL,
            value TEXT NOT NULL,
            version TEXT NOT NULL,
            read INTEGER NOT NULL,
            write INTEGER NOT NULL,
            create_time INTEGER NOT NULL,
            update_time INTEGER NOT NULL,
            PRIMARY KEY (collection, key, user_id));
        CREATE INDEX IF NOT EXISTS storage_list ON storage(collection, read, key, user_id);
        CREATE INDEX IF NOT EXISTS storage_owner ON storage(user_id);
        CREATE TABLE IF NOT EXISTS leaderboard_records (
            leaderboard_id TEXT NOT NULL,
            expiry_time INTEGER NOT NULL,
            owner_id TEXT NOT NULL,
            username TEXT NOT NULL,
            score INTEGER NOT NULL,
            subscore INTEGER NOT NULL,
            num_score INTEGER NOT NULL,
            metadata TEXT NOT NULL,
            create_time INTEGER NOT NULL,
            update_time INTEGER NOT NULL,
            PRIMARY KEY (leaderboard_id, expiry_time, owner_id));
        CREATE INDEX IF NOT EXISTS leaderboard_records_rank ON leaderboard_records(leaderboard_id, expiry_time, score, subscore, owner_id);
        CREATE TABLE IF NOT EXISTS friends (
            user_id TEXT NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            friend_id TEXT NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            state INTEGER NOT NULL,
            position INTEGER NOT NULL,
            update_time INTEGER NOT NULL,
            PRIMARY KEY (user_id, friend_id));
        CREATE INDEX IF NOT EXISTS friends_list ON friends(user_id, position);
        CREATE TABLE IF NOT EXISTS event_cohorts (
            event_id TEXT NOT NULL,
            user_id TEXT NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            cohort INTEGER NOT NULL,
            claim_time INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (event_id, user_id));
        CREATE INDEX IF NOT EXISTS event_cohorts_size ON event_cohorts(event_id, cohort);
        CREATE TABLE IF NOT EXISTS analytics_events (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id TEXT NOT NULL,
            receive_time INTEGER NOT NULL,
            event TEXT NOT NULL);
        """;

    private readonly string _connectionString;
    private readonly WriteQueue? _writer;

    public Database(string directory, string fileName)
    {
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
        try
        {
            using var connection = Open();
            SqlCommands.Execute(connection, null, "PRAGMA journal_mode=WAL;");
            RequireIntact(connection);
            SqlCommands.Execute(connection, null, Schema);
            _writer = new WriteQueue(_connectionString);
        }
        catch (SqliteException exception)
        {
            Dispose();
            throw new DatabaseUnreadableException(FilePath, exception.Message, exception);
        }
        catch (DatabaseUnreadableException)
        {
            Dispose();
            throw;
        }
    }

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
        using var connection = new SqliteConnection(_connectionString);
        SqliteConnection.ClearPool(connection);
    }
}
