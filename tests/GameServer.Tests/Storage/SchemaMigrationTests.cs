/*
 * Starts the server on databases whose stored schema version differs from its own and checks both
 * the answer and the file left behind. The migration test unpacks a fixture into the data folder,
 * starts the server twice on it through StartAsync, and compares what a client reads with what the
 * fixture holds. The refusal test marks a database as newer, runs the standalone server and
 * inspects its output. Scalar and Execute open the file directly, before the server starts or
 * after it has ended, so they see what is really on disk.
 */
using System.IO.Compression;
using GameServer.Config;
using GameServer.Tests.Support;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Nakama;
using Database = GameServer.Storage.Database;

namespace GameServer.Tests.Storage;

/// <summary>The database's schema version at start: an older database is migrated and keeps its players, a newer one is refused and
/// left as it is.</summary>
public sealed class SchemaMigrationTests : IDisposable
{
    /// <summary>A database the server wrote before it kept schema versions: the player "previous_player" on the device below, with a
    /// "stats/metadata" object, 42 crowns and one analytics event.</summary>
    private const string BeforeVersions = "Storage/Fixtures/gameserver-before-schema-versions.db.gz";
    /// <summary>
    /// This device and the user id below are stored in the fixture, so they can only change
    /// together with it.
    /// </summary>
    private const string PreviousDevice = "device-of-the-previous-schema";
    private const string PreviousUserId = "ca24ac3b-0426-4c96-bd10-92ed7b2915b8";

    private readonly string _data = Path.Combine(Path.GetTempPath(), "gameserver-tests", Guid.NewGuid().ToString("N"));

    private string DatabasePath => Path.Combine(_data, "gameserver.db");

    /// <summary>
    /// The tests put a database file here before a server starts, so the folder has to exist first.
    /// </summary>
    public SchemaMigrationTests() => Directory.CreateDirectory(_data);

    public void Dispose()
    {
        // Pooled connections can keep the database file open, which on some systems stops the
        // folder from being deleted.
        SqliteConnection.ClearAllPools();
        Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public async Task A_database_from_before_schema_versions_is_migrated_once_and_keeps_its_players_saves_and_crowns()
    {
        // Works on an unpacked copy, so the fixture itself stays unchanged. The using statements
        // close both streams before the file is opened as a database, which makes sure that the
        // copy is complete.
        await using (var source = new GZipStream(File.OpenRead(Path.Combine(AppContext.BaseDirectory, BeforeVersions)), CompressionMode.Decompress))
        await using (var target = File.Create(DatabasePath))
            await source.CopyToAsync(target);
        // SQLite keeps user_version in the file header and answers 0 when it was never set, which
        // is the "version 0" that the migration's log line names.
        Assert.Equal(0L, Scalar("PRAGMA user_version"));

        // Migrates the file. The host is disposed before StartAsync returns, so the second start
        // has to work from what this one left on disk.
        var firstStart = await StartAsync(async client =>
        {
            // With create set to false an unknown device is an error instead of a new account, so
            // signing in proves that the old player is still there.
            var session = await client.AuthenticateDeviceAsync(PreviousDevice, create: false);
            var saved = await client.ReadStorageObjectsAsync(session, [new StorageObjectId { Collection = "stats", Key = "metadata", UserId = session.UserId }]);
            var crowns = await client.ListLeaderboardRecordsAsync(session, "global_crown_score_leaderboard", [session.UserId], limit: 1);
            // Writes through the migrated schema, so that the second start can show that new data
            // is kept as well as old.
            await client.WriteStorageObjectsAsync(session, [new WriteStorageObject { Collection = "stats", Key = "after", Value = """{"migrated":true}""" }]);
            return (session.UserId, session.Username, saved.Objects.Single().Value, crowns.OwnerRecords.Single().Score);
        });
        var secondStart = await StartAsync(async client =>
        {
            var session = await client.AuthenticateDeviceAsync(PreviousDevice, create: false);
            return (await client.ReadStorageObjectsAsync(session, [new StorageObjectId { Collection = "stats", Key = "after", UserId = session.UserId }])).Objects.Single().Value;
        });

        Assert.Equal((PreviousUserId, "previous_player", """{"CurrentLevel":12,"NumCoins":1919}""", "42"), firstStart.Answer);
        Assert.Contains(firstStart.Log, line => line.Contains($"migrated from schema version 0 to {Database.SchemaVersion}", StringComparison.Ordinal));
        Assert.Equal("""{"migrated":true}""", secondStart.Answer);
        // The stored version is now the current one, so a second migration would be a mistake that
        // could touch the players' data again.
        Assert.DoesNotContain(secondStart.Log, line => line.Contains("migrated", StringComparison.Ordinal));
        Assert.Equal((long)Database.SchemaVersion, Scalar("PRAGMA user_version"));
        // Counted in the table itself; 1 is the fixture's single event, neither lost nor doubled
        // over two starts.
        Assert.Equal(1L, Scalar("SELECT COUNT(*) FROM analytics_events"));
    }

    [Fact]
    public void A_database_of_a_newer_schema_ends_the_server_with_one_line_and_exit_2_and_is_left_as_it_is()
    {
        // Counted from the current version, so the test stays valid when that rises: with version
        // 5 the file would say 6.
        var newer = Database.SchemaVersion + 1;
        // Opening the connection creates the file, so this database holds one foreign table and
        // none of the server's own.
        Execute($"PRAGMA user_version = {newer}; CREATE TABLE made_by_a_newer_server (id INTEGER);");

        using var server = new ServerProcess(new Dictionary<string, string> { ["GAMESERVER_DATA"] = _data }, "--development", "--port", "0");

        Assert.True(server.WaitForExit(WaitBound.WallTime) == 2, server.Output);
        // Takes the whole output, so any log line or stack trace beside the refusal fails the
        // test.
        var line = Assert.Single(server.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Equal($"Game server: could not start: the database {DatabasePath} has schema version {newer}, newer than this server's "
            + $"{Database.SchemaVersion}; run the newer server that wrote it, or a backup made for this one", line);
        Assert.Equal((long)newer, Scalar("PRAGMA user_version"));
        // A count of 0 shows that the server refused before it created its own tables in the newer
        // file.
        Assert.Equal(0L, Scalar("SELECT COUNT(*) FROM sqlite_master WHERE name = 'users'"));
    }

    /// <summary>
    /// Starts a server on the shared folder, runs the given calls against it and stops it on
    /// return. The log is the live queue and not a copy, so it also holds lines that are written
    /// while the host shuts down.
    /// </summary>
    private async Task<(T Answer, IReadOnlyCollection<string> Log)> StartAsync<T>(Func<Client, Task<T>> play)
    {
        var logs = new CapturingLoggerProvider();
        await using var host = new GameServerHost();
        var address = await host.StartAsync(new GameServerOptions
        {
            Port = 0,
            DataDirectory = _data,
            ConfigureLogging = logging => logging.AddProvider(logs),
        });
        // The client takes its timeout in whole seconds, so the cast drops any fraction.
        var client = new Client("http", "127.0.0.1", address.Port, ServerKeys.BuiltIn.ServerKey) { Timeout = (int)WaitBound.WallTime.TotalSeconds };
        return (await play(client), logs.Lines);
    }

    /// <summary>
    /// SQLite integers arrive as long, hence the 0L and the casts in the assertions; a query
    /// without rows gives null.
    /// </summary>
    private object? Scalar(string sql)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private void Execute(string sql)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Without pooling the file handle closes with the connection, so no check leaves the file open
    /// for the server that starts next. A missing file is created.
    /// </summary>
    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DatabasePath, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }
}
