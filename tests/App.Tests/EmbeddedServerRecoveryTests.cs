using App.Tests.Support;
using Common;
using Engine.Hosting;
using Engine.Logging;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;

namespace App.Tests;

/// <summary>The App's game-server start and the game's managers, headless, over three starts on one data folder: a healthy one, one whose
/// embedded database was damaged, and one after it. Needs no window.</summary>
public sealed class EmbeddedServerRecoveryTests : IDisposable
{
    private const int MaxFrames = 4000;

    private readonly string data = Path.Combine(Path.GetTempPath(), "cc-recovery-" + Guid.NewGuid().ToString("N"));

    private string ServerFolder => Path.Combine(data, EmbeddedGameServer.FolderName);

    private string Database => Path.Combine(ServerFolder, "gameserver.db");

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(data))
            Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void A_damaged_server_store_plays_offline_then_the_next_healthy_start_signs_the_same_device_in_and_pushes_its_progress()
    {
        using (var first = GameStart.Run(data))
            first.RunUntilOnline();
        var device = DeviceIds().Single();
        var keys = File.ReadAllText(Path.Combine(ServerFolder, EmbeddedServerKeys.FileName));
        SqliteConnection.ClearAllPools();
        File.WriteAllText(Database, "this is not a database any more");
        var saves = LocalSaves();

        using (var offline = GameStart.Run(data))
        {
            Assert.NotNull(offline.Connection.OfflineNotice);
            offline.Host.Step(600);
            Assert.Equal(CloudServiceHandler.OnlineState.OFFLINE, CloudServiceHandler.Existing!.OnlineStatus);
            var dialog = Assert.IsType<SaveFailedDialogController>(SaveFailedManager.Instance!.Dialog);
            Assert.Equal(EmbeddedGameServer.OfflineTitle, dialog.TitleText!.Text);
            Assert.Equal(1, offline.Host.LogSink.Count(LogLevel.Error, "could not be opened: SQLite Error 26"));
        }
        AssertKept(saves, LocalSaves());
        Assert.Single(Directory.GetFiles(ServerFolder, "gameserver.db.unreadable-*"));
        Assert.Equal(keys, File.ReadAllText(Path.Combine(ServerFolder, EmbeddedServerKeys.FileName)));

        using (var healthy = GameStart.Run(data))
        {
            healthy.RunUntilOnline();
            healthy.Host.RunUntil(() => !File.Exists(Path.Combine(ServerFolder, ProgressPushAfterReset.NoteFileName)), MaxFrames, "the progress push");
            Assert.Equal(1, healthy.Host.LogSink.Count(LogLevel.Info, "Pushed this device's progress"));
        }
        Assert.Equal([device], DeviceIds());
        Assert.Contains(("analytics", "quenzaID"), StoredObjects());
    }

    /// <summary>Every save file is still there and every value in it is unchanged; the offline run may add values of its own.</summary>
    private static void AssertKept(Dictionary<string, string> before, Dictionary<string, string> after)
    {
        foreach (var (name, text) in before)
        {
            Assert.True(after.ContainsKey(name), name + " is gone");
            if (JToken.Parse(text) is not JObject values)
                continue;
            var now = JObject.Parse(after[name]);
            foreach (var property in values.Properties())
                Assert.True(JToken.DeepEquals(property.Value, now[property.Name]), $"{name}: {property.Name} changed from {property.Value} to {now[property.Name]}");
        }
    }

    private Dictionary<string, string> LocalSaves() =>
        Directory.GetFiles(data, "*.json").ToDictionary(f => Path.GetFileName(f), File.ReadAllText);

    private List<string> DeviceIds() => Query("SELECT id FROM user_devices", r => r.GetString(0));

    private List<(string, string)> StoredObjects() => Query("SELECT collection, key FROM storage", r => (r.GetString(0), r.GetString(1)));

    private List<T> Query<T>(string sql, Func<SqliteDataReader, T> row)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Database, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(row(reader));
        return rows;
    }

    /// <summary>One start of the game as the App makes it, on the headless backend.</summary>
    private sealed class GameStart : IDisposable
    {
        private GameStart(HeadlessHost host, GameServerConnection connection)
        {
            Host = host;
            Connection = connection;
        }

        public HeadlessHost Host { get; }

        public GameServerConnection Connection { get; }

        public static GameStart Run(string dataFolder)
        {
            var host = new HeadlessHost(dataFolder: dataFolder, startUtc: DateTime.UtcNow, contentRoot: Path.Combine(RepositoryPaths.Root(), "content"));
            host.Runtime.MakeCurrent();
            var connection = GameServerConnection.OpenAsync(null, dataFolder).GetAwaiter().GetResult();
            GameScenes.Start(host.Runtime);
            GameServerObject.Build(host.Runtime, connection);
            return new GameStart(host, connection);
        }

        public void RunUntilOnline() =>
            Host.RunUntil(() => CloudServiceHandler.Existing is { OnlineStatus: CloudServiceHandler.OnlineState.ONLINE, CloudIOService: { } cloud } && cloud.IsLoaded(),
                MaxFrames, "the game signing in to the embedded server");

        public void Dispose()
        {
            Host.Runtime.Quit();
            Connection.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Host.Dispose();
        }
    }
}
