/*
 * Runs the server program as a separate process with its backup option, against the data folder of
 * the fixture's running server. The first test writes objects, takes the backup, then starts a
 * second server in this process on the backup's folder and reads the objects back. The second test
 * covers backups that must be refused, checking the exit code, the single line of output and that
 * the disk is left as it was.
 */
using GameServer.Config;
using GameServer.Tests.Support;
using Microsoft.Data.Sqlite;
using Nakama;

namespace GameServer.Tests.Storage;

/// <summary>"--backup FILE" as an operator runs it beside a running server, and the server restored from that file.</summary>
public sealed class BackupTests(ServerFixture server) : IClassFixture<ServerFixture>, IDisposable
{
    /// <summary>
    /// Only the name is chosen here. Each test creates the folder when it needs it, so Dispose has
    /// to check that it exists.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gameserver-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Pooled connections keep database files open, which can stop the folder from being
        // deleted, so the pools are cleared first.
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task A_backup_taken_while_the_server_runs_holds_every_answered_write_and_a_server_restored_from_it_serves_them()
    {
        var client = server.NewClient();
        var device = "backup-device-" + Guid.NewGuid().ToString("N");
        var session = await client.AuthenticateDeviceAsync(device);
        var written = Enumerable.Range(0, 20).Select(i => new WriteStorageObject { Collection = "saves", Key = "slot" + i, Value = $$"""{"slot":{{i}}}""" }).ToArray();
        await client.WriteStorageObjectsAsync(session, written);
        // The file gets the name the server gives its own database, so that its folder can serve
        // as a data folder below.
        var backup = Path.Combine(_folder, "backup", "gameserver.db");
        Directory.CreateDirectory(Path.GetDirectoryName(backup)!);

        // The data folder comes from the environment and the file is a separate argument here; the
        // refusal test uses "--data" and "--backup=" instead, so both ways are covered.
        using (var command = new ServerProcess(new Dictionary<string, string> { ["GAMESERVER_DATA"] = server.Options.DataDirectory }, "--backup", backup))
        {
            Assert.True(command.WaitForExit(WaitBound.WallTime) == 0, command.Output);
            Assert.Equal($"Game server: backed up {Path.Combine(server.Options.DataDirectory, "gameserver.db")} to {backup}", command.Output.Trim());
        }
        // Read from the first server after the backup has ended, to show that the backup did not
        // disturb it.
        var stillServing = await client.ReadStorageObjectsAsync(session, [new StorageObjectId { Collection = "saves", Key = "slot0", UserId = session.UserId }]);

        await using var restored = new GameServerHost();
        var address = await restored.StartAsync(new GameServerOptions { Port = 0, DataDirectory = Path.GetDirectoryName(backup)! });
        var restoredClient = new Client("http", "127.0.0.1", address.Port, ServerKeys.BuiltIn.ServerKey) { Timeout = (int)WaitBound.WallTime.TotalSeconds };
        // With create off, the sign-in fails if the account is not in the backup, instead of
        // hiding the loss behind a new account.
        var again = await restoredClient.AuthenticateDeviceAsync(device, create: false);
        var read = await restoredClient.ReadStorageObjectsAsync(again,
            [.. written.Select(o => new StorageObjectId { Collection = o.Collection, Key = o.Key, UserId = again.UserId })]);

        Assert.Single(stillServing.Objects);
        Assert.Equal(session.UserId, again.UserId);
        // Sorted by the number after "slot", since by text "slot10" would come before "slot2" and
        // not match the order written.
        Assert.Equal(written.Select(static o => o.Value), read.Objects.OrderBy(static o => int.Parse(o.Key[4..], System.Globalization.CultureInfo.InvariantCulture)).Select(static o => o.Value));
    }

    /// <summary>
    /// The two flags say whether the target file exists beforehand and whether the data folder is
    /// the running server's, which has a database.
    /// </summary>
    public static TheoryData<string, bool, bool, string> Refusals => new()
    {
        { "a file that exists", true, true, "exists already; a backup never overwrites a file" },
        { "a data folder without a database", false, false, "there is no database " },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_backup_it_cannot_make_is_one_line_and_exit_2_and_writes_nothing(string scenario, bool targetExists, bool serverFolder, string expected)
    {
        Directory.CreateDirectory(_folder);
        var target = Path.Combine(_folder, "backup.db");
        if (targetExists)
            File.WriteAllText(target, "an earlier backup");
        // The "empty" folder is only named and not created, so the last assertion can show that
        // the refused command did not create it either.
        var data = serverFolder ? server.Options.DataDirectory : Path.Combine(_folder, "empty");

        using var command = new ServerProcess(new Dictionary<string, string>(), "--backup=" + target, "--data", data);

        Assert.True(command.WaitForExit(WaitBound.WallTime) == 2, $"{scenario}: {command.Output}");
        Assert.StartsWith("Game server: --backup: ", command.Output);
        Assert.Contains(expected, command.Output);
        Assert.Single(command.Output.Trim().Split('\n'));
        // An earlier file must keep its content; where there was none, null on both sides means
        // that no file was left behind.
        Assert.Equal(targetExists ? "an earlier backup" : null, File.Exists(target) ? File.ReadAllText(target) : null);
        Assert.False(Directory.Exists(Path.Combine(_folder, "empty")), scenario);
    }
}
