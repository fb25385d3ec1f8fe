/*
 * Puts a real SQLite database under an exclusive lock and starts the server on it, in process or
 * as a standalone process, to see how the start behaves. The constructor creates the file, stores
 * one row and takes the lock through a second connection, so a test begins with its own folder
 * already locked. The waiting test runs the start on a background task, learns from the captured
 * log that the wait has begun, and then either closes the holder or steps the manual clock.
 * Dispose closes the holder before it deletes the folder.
 */
using GameServer.Config;
using GameServer.Storage;
using GameServer.Tests.Support;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace GameServer.Tests.Storage;

/// <summary>A start on a database that another process holds locked: the server says that it waits, starts once the lock goes, gives
/// up after its bound (in process on a stepped clock; the standalone server with exit code 2), and leaves the data where it is; a
/// damaged file is no lock.</summary>
public sealed class DatabaseLockTests : IDisposable
{
    private const string FileName = "gameserver.db";
    /// <summary>
    /// Limits what a test waits in real time, apart from the lock wait that the in-process server
    /// measures on its manual clock.
    /// </summary>
    private static readonly TimeSpan Bound = WaitBound.WallTime;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gameserver-tests", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Plays the other process: its open transaction is the lock, so closing this connection is
    /// what releases it.
    /// </summary>
    private readonly SqliteConnection _holder;

    public DatabaseLockTests()
    {
        // The server's own storage class creates the file; clearing the pools then closes idle
        // connections that could still have it open when the exclusive lock is taken.
        new Database(_folder, FileName).Dispose();
        SqliteConnection.ClearAllPools();
        // Without pooling, Close really closes the SQLite handle and drops the lock; a pooled
        // connection could go back to the pool with its handle open.
        _holder = new SqliteConnection($"Data Source={Path.Combine(_folder, FileName)};Pooling=False");
        _holder.Open();
        using var write = _holder.CreateCommand();
        // Runs outside a transaction, so the row is committed before the lock is taken and can be
        // looked for after a refused start.
        write.CommandText = "CREATE TABLE kept (note TEXT); INSERT INTO kept VALUES ('before the lock');";
        write.ExecuteNonQuery();
        using var exclusive = _holder.CreateCommand();
        // BEGIN EXCLUSIVE takes the lock at once instead of at the first write, and nothing
        // commits it, so it lasts until the connection closes.
        exclusive.CommandText = "BEGIN EXCLUSIVE;";
        exclusive.ExecuteNonQuery();
    }

    public void Dispose()
    {
        _holder.Dispose();
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    public static TheoryData<string, bool> Waits => new()
    {
        { "the other process lets go", true },
        { "the other process holds it past the bound", false },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public async Task The_start_logs_its_wait_and_starts_when_the_lock_goes_or_gives_up_after_the_bound(string scenario, bool released)
    {
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        var logs = new CapturingLoggerProvider();
        await using var host = new GameServerHost();
        // Task.Run leaves the test free to watch the log even if StartAsync blocks before its
        // first await.
        var start = Task.Run(() => host.StartAsync(new GameServerOptions
        {
            Port = 0,
            DataDirectory = _folder,
            Clock = clock,
            ConfigureLogging = logging => logging.AddProvider(logs),
        }));

        // This line is the signal that the wait has begun; letting go or stepping the clock
        // earlier could test a start that never had to wait.
        Assert.True(SpinWait.SpinUntil(() => logs.Lines.Any(static l => l.Contains("is locked by another process; waiting up to 30 s", StringComparison.Ordinal)), Bound),
            $"{scenario}: no line while it waits");
        Assert.False(start.IsCompleted, scenario);
        if (released)
        {
            _holder.Close();
            var address = await start.WaitAsync(Bound);
            using var http = new HttpClient { BaseAddress = address, Timeout = Bound };
            Assert.True((await http.GetAsync("/healthcheck")).IsSuccessStatusCode, scenario);
            Assert.Contains(logs.Lines, static l => l.Contains("is free again", StringComparison.Ordinal));
            return;
        }

        // Steps over the whole default wait at once, so the bound is reached without spending that
        // time for real.
        clock.Advance(GameServerOptions.DefaultDatabaseLockWait);
        var refused = await Assert.ThrowsAsync<DatabaseLockedException>(() => start.WaitAsync(Bound));
        Assert.Equal(Path.Combine(_folder, FileName), refused.FilePath);
        // The holder has to let go before the test can read the file; the row then shows that the
        // refused start kept the data.
        _holder.Close();
        using var reader = new SqliteConnection($"Data Source={refused.FilePath};Pooling=False");
        reader.Open();
        using var read = reader.CreateCommand();
        read.CommandText = "SELECT note FROM kept";
        Assert.Equal("before the lock", read.ExecuteScalar());
    }

    [Fact]
    public async Task A_file_that_is_no_database_is_reported_unreadable_without_a_wait()
    {
        var damaged = Path.Combine(_folder, "damaged");
        Directory.CreateDirectory(damaged);
        // 4096 times 'x' has no SQLite header, so the file can't be opened as a database. It sits
        // in a subfolder because the file in the main folder is locked.
        await File.WriteAllTextAsync(Path.Combine(damaged, FileName), new string('x', 4096));
        var logs = new CapturingLoggerProvider();
        await using var host = new GameServerHost();

        var refused = await Assert.ThrowsAsync<DatabaseUnreadableException>(() => host.StartAsync(new GameServerOptions
        {
            Port = 0,
            DataDirectory = damaged,
            ConfigureLogging = logging => logging.AddProvider(logs),
        }).WaitAsync(Bound));

        Assert.Contains("not a database", refused.Message);
        Assert.DoesNotContain(logs.Lines, static l => l.Contains("locked by another process", StringComparison.Ordinal));
    }

    [Fact]
    public void The_standalone_server_says_it_waits_then_ends_with_one_line_and_exit_2()
    {
        using var server = new ServerProcess(new Dictionary<string, string> { ["GAMESERVER_DATA"] = _folder }, "--development", "--port", "0");

        // The manual clock can't reach another process, so its 30 s wait passes in real time and
        // has to fit within Bound.
        Assert.True(server.WaitForExit(Bound) == 2, server.Output);
        var lines = server.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Contains(lines, static l => l.Contains("warn: ", StringComparison.Ordinal) && l.Contains("is locked by another process; waiting up to 30 s", StringComparison.Ordinal));
        // The refusal must be the last non-empty line, so nothing such as a stack trace may follow
        // it.
        Assert.Contains($"Game server: could not start: the database {Path.Combine(_folder, FileName)} stayed locked by another process", lines[^1]);
        Assert.DoesNotContain("listening", server.Output);
    }
}
