/*
 * Checks what happens to a player's progress when the embedded server's database cannot be used:
 * damaged, made by a newer version, or held by another server. Each test first plays one healthy
 * run until the progress has reached the server, and disposes that game before touching the files.
 * It then starts again on the same folder, expects offline play with a notice, and compares local
 * saves, device ids or database contents with those from before. The helpers read the save files
 * and the database directly, without going through the game.
 */
using App.Tests.Support;
using Game.Backend;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;

namespace App.Tests;

/// <summary>The App's composition headless over three starts on one data folder: a healthy one, one whose embedded database was
/// damaged, and one after it.</summary>
public sealed class EmbeddedServerRecoveryTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "cc-recovery-" + Guid.NewGuid().ToString("N"));

    private string ServerFolder => Path.Combine(_data, EmbeddedGameServer.FolderName);

    private string Database => Path.Combine(ServerFolder, "gameserver.db");

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public async Task A_damaged_server_store_plays_offline_then_the_next_healthy_start_signs_the_same_device_in_and_pushes_its_progress()
    {
        await using (var first = await HeadlessGame.StartAsync(_data))
        {
            // The server must hold the progress before the run ends, or the damage below would
            // destroy nothing that has to come back.
            first.StepUntil(() => IsOnline() && first.ServerStorage().Any(r => r.Collection == ProgressionDataCloudIOManager.STATS_COLLECTION_NAME),
                "the progress reaching the server");
            Task<CloudServiceHandler.StatusCode>? renamed = null;
            // The call starts as the game's own frame work, and the frames stepped next let it
            // finish. The task is kept so that its status can be checked afterwards.
            first.Runtime.RunAsFrameWork(() => renamed = CloudServiceHandler.Existing!.ChangeUsername("rosa_tulle", "Rosa Tulle"));
            first.StepUntil(() => renamed!.IsCompleted, "the name reaching the server");
            Assert.Equal(CloudServiceHandler.StatusCode.SUCCESS, await renamed!);
        }
        var device = DeviceIds().Single();
        var keys = File.ReadAllText(Path.Combine(ServerFolder, EmbeddedServerKeys.FileName));
        // Open pooled connections are dropped before the file is overwritten. The new text lacks
        // SQLite's file header, which gives error 26, "file is not a database", in the log below.
        SqliteConnection.ClearAllPools();
        File.WriteAllText(Database, "this is not a database any more");
        var saves = LocalSaves();

        await using (var offline = await HeadlessGame.StartAsync(_data))
        {
            Assert.NotNull(offline.App.Server.OfflineNotice);
            offline.StepUntil(() => SaveFailedManager.Instance?.Dialog is { IsMessage: true }, "the offline message");
            // Being offline just after the message could be a passing state, so 300 more frames
            // are run before the status is checked.
            offline.Step(300);
            Assert.Equal(CloudServiceHandler.OnlineState.OFFLINE, CloudServiceHandler.Existing!.OnlineStatus);
            Assert.Equal(EmbeddedGameServer.OfflineTitle, SaveFailedManager.Instance!.Dialog!.TitleText!.Text);
            Assert.Contains("could not be opened: SQLite Error 26", offline.Log);
        }
        AssertKept(saves, LocalSaves());
        // The damaged file is kept under another name and the keys stay as they were; only the
        // database is replaced.
        Assert.Single(Directory.GetFiles(ServerFolder, "gameserver.db.unreadable-*"));
        Assert.Equal(keys, File.ReadAllText(Path.Combine(ServerFolder, EmbeddedServerKeys.FileName)));

        await using (var healthy = await HeadlessGame.StartAsync(_data))
        {
            // The note file marks a push still to be made, so its absence while online means the
            // push is done.
            healthy.StepUntil(() => IsOnline() && !File.Exists(Path.Combine(ServerFolder, ProgressPushAfterReset.NoteFileName)), "the progress push");
            Assert.Contains("Pushed this device's progress", healthy.Log);
            var pushed = healthy.ServerStorage();
            Assert.Contains(pushed, r => r.Collection == ProgressionDataCloudIOManager.STATS_COLLECTION_NAME);
            Assert.Contains(pushed, r => r.Collection == "fashion");
            // All pushed rows belong to one user, so the device did not end up with two accounts.
            Assert.Single(pushed.Select(r => r.UserId).Distinct());
        }
        Assert.Equal([device], DeviceIds());
        // The database is a new one, so the name chosen in the first run can be there only because
        // it was sent again.
        Assert.Equal([("rosa_tulle", "Rosa Tulle")], Accounts());
    }

    [Fact]
    public async Task A_server_store_a_newer_game_made_plays_offline_says_so_and_is_left_as_it_is()
    {
        await using (var first = await HeadlessGame.StartAsync(_data))
            first.StepUntil(() => IsOnline() && first.ServerStorage().Any(r => r.Collection == ProgressionDataCloudIOManager.STATS_COLLECTION_NAME),
                "the progress reaching the server");
        var newer = GameServer.Storage.Database.SchemaVersion + 1;
        SqliteConnection.ClearAllPools();
        // SQLite's user_version holds the schema version, so one above the current makes the store
        // look newer. The statement changes the file and needs a writable connection.
        Rows($"PRAGMA user_version = {newer}", static _ => 0, readOnly: false);
        var device = DeviceIds();
        var saves = LocalSaves();

        await using (var offline = await HeadlessGame.StartAsync(_data))
        {
            Assert.Equal((EmbeddedGameServer.OfflineTitle, EmbeddedGameServer.NewerDataText), offline.App.Server.OfflineNotice);
            offline.StepUntil(() => SaveFailedManager.Instance?.Dialog is { IsMessage: true }, "the offline message");
            offline.Step(300);
            Assert.Equal(CloudServiceHandler.OnlineState.OFFLINE, CloudServiceHandler.Existing!.OnlineStatus);
            Assert.Contains($"has schema version {newer}, newer than this server's", offline.Log);
        }
        AssertKept(saves, LocalSaves());
        // Unlike a damaged store, a newer one is still good data: it must not be renamed, and its
        // version must read back unchanged.
        Assert.Empty(Directory.GetFiles(ServerFolder, "gameserver.db.unreadable-*"));
        Assert.Equal([(long)newer], Rows("PRAGMA user_version", static r => r.GetInt64(0)));
        Assert.Equal(device, DeviceIds());
    }

    [Fact]
    public async Task A_server_store_another_server_serves_plays_offline_says_so_and_is_online_again_once_that_server_stopped()
    {
        await using (var first = await HeadlessGame.StartAsync(_data))
            first.StepUntil(() => IsOnline() && first.ServerStorage().Any(r => r.Collection == ProgressionDataCloudIOManager.STATS_COLLECTION_NAME),
                "the progress reaching the server");
        var device = DeviceIds();
        await using (var other = new GameServer.GameServerHost())
        {
            // Port 0 lets the system choose a free port. This server runs inside the test process,
            // which is why the message below names the current process id.
            await other.StartAsync(new GameServer.Config.GameServerOptions { Port = 0, DataDirectory = ServerFolder });
            // Declared inside the block, so the game is disposed before the other server and the
            // folder stays taken for the whole offline run.
            await using var offline = await HeadlessGame.StartAsync(_data);
            Assert.Equal((EmbeddedGameServer.OfflineTitle, EmbeddedGameServer.InUseText), offline.App.Server.OfflineNotice);
            offline.StepUntil(() => SaveFailedManager.Instance?.Dialog is { IsMessage: true }, "the offline message");
            offline.Step(300);
            Assert.Equal(CloudServiceHandler.OnlineState.OFFLINE, CloudServiceHandler.Existing!.OnlineStatus);
            Assert.Contains($"is in use by another game server (process {Environment.ProcessId})", offline.Log);
        }

        await using (var again = await HeadlessGame.StartAsync(_data))
            again.StepUntil(IsOnline, "the game online again");
        Assert.Equal(device, DeviceIds());
    }

    /// <summary>
    /// A missing handler or cloud service counts as not online, so this can be polled from the
    /// first frame.
    /// </summary>
    private static bool IsOnline() =>
        CloudServiceHandler.Existing is { OnlineStatus: CloudServiceHandler.OnlineState.ONLINE, CloudIOService: { } cloud } && cloud.IsLoaded();

    /// <summary>Every save file is still there and every value of the player's in it is unchanged; the offline run may add values of its own.</summary>
    private static void AssertKept(Dictionary<string, string> before, Dictionary<string, string> after)
    {
        // The comparison runs one way, from the old saves to the new, so added files and values
        // pass. A value that was removed reads as null and fails.
        foreach (var (name, text) in before)
        {
            Assert.True(after.ContainsKey(name), name + " is gone");
            // A file whose top level is not a JSON object has no named values to compare, so only
            // its existence is checked.
            if (JToken.Parse(text) is not JObject values)
                continue;
            var now = JObject.Parse(after[name]);
            foreach (var property in values.Properties().Where(static p => !IsCloudBookkeeping(p.Name)))
                Assert.True(JToken.DeepEquals(property.Value, now[property.Name]), $"{name}: {property.Name} changed from {property.Value} to {now[property.Name]}");
        }
    }

    /// <summary>The cloud save's own stamps and versions, which an offline run may move, and the mark that the analytics id was
    /// registered, which a run after the reset clears so the id is registered with the new server; the player's progress is everything else.</summary>
    private static bool IsCloudBookkeeping(string key) =>
        key.EndsWith("_CLOUD_SAVE_UPDATE_TIME", StringComparison.Ordinal) || key.EndsWith("_VERSION", StringComparison.Ordinal)
        || key == QVDNakamaDataManager.REGISTERED_ANALYTICS_ID_KEY;

    /// <summary>
    /// Reads the data folder's top level only; JSON files in the server's subfolder are left out.
    /// </summary>
    private Dictionary<string, string> LocalSaves() => Directory.GetFiles(_data, "*.json").ToDictionary(f => Path.GetFileName(f), File.ReadAllText);

    private List<string> DeviceIds() => Rows("SELECT id FROM user_devices", static r => r.GetString(0));

    private List<(string Username, string DisplayName)> Accounts() => Rows("SELECT username, display_name FROM users", static r => (r.GetString(0), r.GetString(1)));

    /// <summary>
    /// Opens the database file for a single query. Without pooling, the connection lets go of the
    /// file when it is disposed, so a later start or deletion is not blocked. Neither mode creates
    /// a missing database, so a wrong path fails instead of giving an empty result.
    /// </summary>
    private List<T> Rows<T>(string query, Func<SqliteDataReader, T> read, bool readOnly = true)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Database,
            Mode = readOnly ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWrite,
            Pooling = false,
        }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = query;
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }
}
