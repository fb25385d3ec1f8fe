using App.Tests.Support;
using Engine.Threading;
using Nakama;
using Newtonsoft.Json.Linq;
using OstraNakama;

namespace App.Tests.EndToEnd;

/// <summary>The player's storage objects as another device of the same account meets them: read and written through the server's API
/// with the running game's session, and read from the server's database.</summary>
public static class AccountRecords
{
    public const string Stats = ProgressionDataCloudIOManager.STATS_COLLECTION_NAME;
    public const string Metadata = ProgressionDataCloudIOManager.STATS_KEY_NAME;

    /// <summary>Online, loaded and not saving.</summary>
    public static bool CloudSettled() =>
        CloudServiceHandler.Existing is { OnlineStatus: CloudServiceHandler.OnlineState.ONLINE, CloudIOService: { } cloud } && cloud.IsLoaded() && !cloud.IsSaving();

    /// <summary>The signed-in account's record on the server; none when it holds none. The server also holds the records of the accounts
    /// a device left when it signed in to another.</summary>
    public static JObject? OnServer(HeadlessGame game, string collection, string key) =>
        game.ServerStorage().FirstOrDefault(record => record.UserId == Session().UserId && record.Collection == collection && record.Key == key) is { } record
            ? JObject.Parse(record.Value)
            : null;

    public static (int Levels, int Coins) ServerProgress(HeadlessGame game) =>
        OnServer(game, Stats, Metadata) is { } record ? ((int)record["CurrentLevel"]! - 1, (int)record["NumCoins"]!) : (-1, -1);

    /// <summary>Makes the device one with <paramref name="levels"/> won levels and <paramref name="coins"/> coins, saved, and waits until the
    /// server holds them.</summary>
    public static void SaveProgress(HeadlessGame game, int levels, int coins)
    {
        game.Runtime.MakeCurrent();
        game.Runtime.RunAsFrameWork(() =>
        {
            var store = (QVDProgressionHandler)ProgressionHandler.Existing!;
            store.Match3LevelsCompleted = levels;
            store.SetInt(StatDescriptions.NUM_COINS, coins);
            store.SaveStatsToCloud().Forget("the device's progress");
        });
        game.StepUntil(() => CloudSettled() && ServerProgress(game) == (levels, coins), "the device's progress on the server");
    }

    /// <summary>A level won on the device with its coins, saved as a won level saves; the coins the device holds after it.</summary>
    public static int WinALevel(HeadlessGame game, int coins)
    {
        var held = 0;
        game.Runtime.MakeCurrent();
        game.Runtime.RunAsFrameWork(() =>
        {
            var store = (QVDProgressionHandler)ProgressionHandler.Existing!;
            store.Match3LevelsCompleted++;
            store.AddCoins("level", coins, "gameplay");
            held = store.GetNumCoins();
            store.SaveStatsToCloud().Forget("a won level's save");
        });
        return held;
    }

    /// <summary>Another device's change: it reads the record and writes it back changed, on the version it read.</summary>
    public static async Task ChangeAsOtherDevice(HeadlessGame game, string collection, string key, Action<JObject> change)
    {
        var (client, session) = Api(game);
        var read = (await client.ReadStorageObjectsAsync(session, [new StorageObjectId { Collection = collection, Key = key, UserId = session.UserId }])).Objects.Single();
        var value = JObject.Parse(read.Value);
        change(value);
        await client.WriteStorageObjectsAsync(session, [new WriteStorageObject { Collection = collection, Key = key, Value = value.ToString(), Version = read.Version }]);
    }

    /// <summary>Writes records of the player over any version, a hundred a call.</summary>
    public static async Task WriteAsOtherDevice(HeadlessGame game, IEnumerable<(string Collection, string Key, string Value)> records)
    {
        var (client, session) = Api(game);
        foreach (var page in records.Chunk(100))
            await client.WriteStorageObjectsAsync(session, [.. page.Select(static r => new WriteStorageObject { Collection = r.Collection, Key = r.Key, Value = r.Value })]);
    }

    private static (Client Client, ISession Session) Api(HeadlessGame game)
    {
        var address = game.App.Server.Address;
        return (new Client(address.Scheme, address.Host, address.Port, game.App.Server.ServerKey), Session());
    }

    private static ISession Session() => ((NakamaHandler)CloudServiceHandler.Existing!).Connection.Session!;
}
