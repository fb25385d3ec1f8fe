/*
 * Checks that one database serves one server at a time, both between standalone processes and
 * between two hosts in the same process. Each test starts a first server on the folder, lets a
 * second one be refused, ends the first and then starts a server on the same folder again. The
 * order matters throughout: the first server must be up before the second starts, and must have
 * been stopped or killed before the last start is expected to work.
 */
using GameServer.Config;
using GameServer.Storage;
using GameServer.Tests.Support;

namespace GameServer.Tests.Storage;

/// <summary>One server a database: a second server on a database another serves is refused with one line naming the other's process
/// id (the standalone server with exit code 2), and a server that has ended, stopped or killed, leaves the database to the next at once.</summary>
public sealed class OneServerPerDatabaseTests : IDisposable
{
    private static readonly TimeSpan Bound = WaitBound.WallTime;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gameserver-tests", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after the test method has returned, when its using declarations have already disposed
    /// the servers that worked in this folder.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string, bool> Endings => new()
    {
        { "the first server stopped with SIGTERM", false },
        { "the first server killed with -9", true },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_second_standalone_server_is_refused_naming_the_first_and_the_database_is_free_once_the_first_has_ended(string scenario, bool killed)
    {
        var environment = new Dictionary<string, string> { ["GAMESERVER_DATA"] = _folder };
        using var first = new ServerProcess(environment, "--development", "--port", "0");
        // Without this wait the two processes would race for the database, and either could be the
        // one refused.
        Assert.True(first.WaitUntilListening(Bound), first.Output);

        using (var second = new ServerProcess(environment, "--development", "--port", "0"))
        {
            Assert.True(second.WaitForExitUnlessListening(Bound) == 2, scenario + ": " + second.Output);
            var lines = second.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            // The expected text holds the first server's real process id, and Assert.Single also
            // rules out a second line with the same prefix.
            Assert.Equal($"Game server: could not start: the database {Path.Combine(_folder, "gameserver.db")} is in use by another game server (process {first.Id}); "
                + "stop that server first, or give this one another data folder", Assert.Single(lines, static l => l.StartsWith("Game server:", StringComparison.Ordinal)));
            Assert.DoesNotContain("listening", second.Output);
        }

        // A killed process runs no shutdown code, so only the SIGTERM case can demand exit code 0;
        // the database must come free either way.
        if (killed)
            first.KillNow();
        else
        {
            first.Terminate();
            Assert.True(first.WaitForExit(Bound) == 0, scenario + ": " + first.Output);
        }

        // Starts with no pause or cleanup in between, so a leftover of the first server that still
        // blocked the database would show here.
        using var third = new ServerProcess(environment, "--development", "--port", "0");
        Assert.True(third.WaitUntilListening(Bound), scenario + ": " + third.Output);
    }

    [Fact]
    public async Task A_second_server_in_the_same_process_is_refused_until_the_first_stops()
    {
        await using var first = new GameServerHost();
        await first.StartAsync(Options(_folder));
        await using var second = new GameServerHost();

        var refused = await Assert.ThrowsAsync<DatabaseInUseException>(() => second.StartAsync(Options(_folder)).WaitAsync(Bound));
        await using var beside = new GameServerHost();
        // Starts while the first server still runs, which shows that the refusal goes by database
        // and not by process.
        await beside.StartAsync(Options(Path.Combine(_folder, "another")));
        await first.StopAsync();
        // Uses the same host object that was refused above, so a failed start must leave a host
        // that can be started again.
        await second.StartAsync(Options(_folder)).WaitAsync(Bound);

        // Both hosts live in the test process, so the holder named in the refusal is the test's
        // own process id.
        Assert.Equal((Path.Combine(_folder, "gameserver.db"), Environment.ProcessId), (refused.FilePath, refused.Holder));
        Assert.NotNull(beside.BaseUri);
        Assert.NotNull(second.BaseUri);
    }

    private static GameServerOptions Options(string folder) => new() { Port = 0, DataDirectory = folder };
}
