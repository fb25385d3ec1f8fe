/*
 * Each test first brings the device and the server to a known common state, then changes one side
 * and restarts the game so that its cloud load has to reconcile them. The first writes a partial
 * record to the server; the other two damage the device's files while the game is stopped and
 * leave the server alone. Those two first make sure the device has saved the server's version of
 * the record, so that a matching version goes with missing or unreadable data. The helpers at the
 * end read and write the server's storage as the same player, through a client of their own.
 */
using App.Tests.Support;
using Collection;
using Engine.Threading;
using Fashion;
using Game.Tests.Core.Backend.Support;
using Nakama;
using Newtonsoft.Json.Linq;
using OstraNakama;

namespace App.Tests.EndToEnd;

/// <summary>Records that another device or a server tool wrote, pulled by the App's cloud load on the next start against the
/// embedded server: what the pull may change on the device and what it must leave.</summary>
public sealed class CloudPullTests
{
    /// <summary>
    /// The device starts with 2 levels, 1370 coins and 7 stars. CurrentLevel 10 means 9 completed
    /// levels in both rows. The first row has no stars field, so the 7 stay; the second brings 12.
    /// Its null coins count like a missing field, so the 1370 stay as well.
    /// </summary>
    [Theory]
    [InlineData("""{"CurrentLevel": 10}""", 7)]
    [InlineData("""{"CurrentLevel": 10, "NumCoins": null, "NumStars": 12}""", 12)]
    public async Task A_partial_progress_record_changes_only_the_fields_it_holds(string record, int starsAfter)
    {
        await using var game = await HeadlessGame.StartAsync();
        MenuVisit.Settle(game, visit: 1);
        game.Runtime.RunAsFrameWork(() =>
        {
            var store = Store;
            store.SetInt(StatDescriptions.NUM_COINS, 1370);
            store.Match3LevelsCompleted = 2;
            store.SetInt(StatDescriptions.NUM_STARS, 7);
            store.SaveImmediately();
            store.SaveStatsToCloud().Forget("the device's progress");
        });
        // The search for the stars is a plain text match, space after the colon included, so it
        // depends on how the record's JSON is laid out.
        game.StepUntil(() => CloudLoaded() && !CloudServiceHandler.Existing!.CloudIOService!.IsSaving()
            && game.ServerStorage().Any(static r => r.Key == ProgressionDataCloudIOManager.STATS_KEY_NAME && r.Value.Contains("\"NumStars\": 7")),
            "the device's progress on the server");

        // Replaces the whole record, so the fields left out of the row's JSON are gone from the
        // server and only the device still has them.
        await WriteAsOtherDevice(game, ProgressionDataCloudIOManager.STATS_COLLECTION_NAME, ProgressionDataCloudIOManager.STATS_KEY_NAME, record);
        await game.RestartAsync();
        // A finished cloud load does not by itself show that the record was taken; the log line
        // about storing its new version does.
        game.StepUntil(() => CloudLoaded() && game.Log.Contains("Storing new version for STATS_COLLECTION_VERSION", StringComparison.Ordinal), "the record pulled");

        // The file is checked as well as the running game, since a null taken over into the save
        // would show up there.
        var saved = JObject.Parse(File.ReadAllText(Path.Combine(game.DataFolder, "Progression.json")));
        Assert.Equal(1370, (int)saved["NUM_COINS"]!);
        Assert.Equal((9, starsAfter), (Store.Match3LevelsCompleted, Store.GetNumStars()));
        Assert.Equal(1370, Store.GetNumCoins());
    }

    [Fact]
    public async Task A_device_that_lost_its_fashion_save_takes_the_servers_wardrobe_and_leaves_the_servers_copy()
    {
        var serverClock = new ServerClock(new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero));
        await using var game = await HeadlessGame.StartAsync(server: new EmbeddedServerOverrides(serverClock));
        MenuVisit.Settle(game, visit: 1);
        game.StepUntil(() => CloudLoaded(), "the first cloud load");
        game.Runtime.RunAsFrameWork(() =>
        {
            var save = FashionSaveData.Instance!;
            save.MarkChallengeStepComplete(0);
            save.MarkChallengeStepComplete(1);
            save.SaveIfDirty();
            save.SaveToRemote(FashionSaveData.CHALLENGES_KEY_NAME);
        });
        game.StepUntil(() => ServerStepIndex(game) == 1, "the challenges record on the server");
        var version = await ServerVersion(game, FashionSaveData.SAVE_COLLECTION_NAME, FashionSaveData.CHALLENGES_KEY_NAME);
        // The version is kept with the progression, apart from the fashion save. Once it is saved
        // to disk, the device comes back claiming the server's current version without having the
        // data, so equal versions alone must not stop the pull.
        game.StepUntil(() => Store.GetString("challenges_VERSION", "") == version, "the device holding the server's version of the record");
        game.Runtime.RunAsFrameWork(() => Store.SaveImmediately());

        // The backup has to go too, or the wardrobe could come back from it and not from the
        // server.
        await game.RestartAsync(whileStopped: () =>
        {
            var file = Path.Combine(game.DataFolder, FashionSaveData.FASHION_SAVE_DATA_FILE);
            File.Delete(file);
            File.Delete(file + Engine.Storage.AtomicFileWriter.BackupSuffix);
        });
        game.StepUntil(() => CloudLoaded(), "the cloud load after the restart");
        MenuVisit.Settle(game, visit: 1);

        // Steps 0 and 1 were marked, so two steps are complete while the server's index, which
        // counts from 0, is 1. A push of the emptied save would have changed the latter.
        Assert.Equal(2, FashionSaveData.Instance!.GetCompletedChallengeStepCount());
        Assert.Equal(1, ServerStepIndex(game));
    }

    [Fact]
    public async Task A_collection_record_that_does_not_read_is_kept_aside_and_the_servers_copy_taken()
    {
        await using var game = await HeadlessGame.StartAsync();
        MenuVisit.Settle(game, visit: 1);
        game.StepUntil(() => CloudLoaded(), "the first cloud load");
        game.Runtime.RunAsFrameWork(() =>
        {
            var first = AllCollectionsManager.Existing!.GetCollections()[0];
            CollectionManager.Existing!.Save(new CollectionData { CollectionID = first.GetCollectionID(), WasSeen = true, CollectionRewardsClaimedCount = 2 }, saveRemote: true);
        });
        // The record under ALL_NAMES_KEY lies in the same storage collection but is not a single
        // collection's data, so it must not end the wait or be picked below.
        game.StepUntil(() => game.ServerStorage().Any(static record => record.Collection == CollectionManager.SAVE_COLLECTION_NAME
            && record.Key != CollectionManager.ALL_NAMES_KEY), "a collection record on the server");
        var server = game.ServerStorage().First(static record => record.Collection == CollectionManager.SAVE_COLLECTION_NAME && record.Key != CollectionManager.ALL_NAMES_KEY);
        var key = string.Format(CollectionManager.SAVE_KEY_FORMAT, server.Key);
        var version = await ServerVersion(game, server.Collection, server.Key);
        // As with the wardrobe, the device must hold the server's version on disk before the
        // damage, leaving the unreadable text as the only difference.
        game.StepUntil(() => Store.GetString(string.Format(CollectionManager.VERSION_NAME, server.Key), "") == version, "the device holding the server's version of the record");
        game.Runtime.RunAsFrameWork(() => Store.SaveImmediately());

        await game.RestartAsync(whileStopped: () =>
        {
            var file = Path.Combine(game.DataFolder, "Progression.json");
            var saved = JObject.Parse(File.ReadAllText(file));
            // An unclosed JSON object, stored as a string value: the progression file itself still
            // parses, and only this one record fails to read.
            saved[key] = "{bad";
            File.WriteAllText(file, saved.ToString());
        });
        game.StepUntil(() => CloudLoaded(), "the cloud load after the restart");
        MenuVisit.Settle(game, visit: 1);

        Assert.Equal("{bad", Store.GetString(key + CollectionManager.UNREADABLE_SUFFIX, ""));
        // Compares the parsed records and not their text, so a different layout of the same JSON
        // does not fail the test.
        var restored = ProgressionHandler.FromJson<CollectionData>(Store.GetString(key, ""));
        Assert.True(restored is not null && restored.SameRecord(ProgressionHandler.FromJson<CollectionData>(server.Value)!), "the server's copy was not taken");
    }

    /// <summary>The last completed challenge step in the server's challenges record; -1 without one.</summary>
    private static int ServerStepIndex(HeadlessGame game) =>
        game.ServerStorage().FirstOrDefault(record => record is { Collection: FashionSaveData.SAVE_COLLECTION_NAME, Key: FashionSaveData.CHALLENGES_KEY_NAME }) is { } record
            ? JObject.Parse(record.Value).Value<int?>("ContiguousCompletedChallengeStepIndex") ?? -1
            : -1;

    private static QVDProgressionHandler Store => (QVDProgressionHandler)ProgressionHandler.Existing!;

    /// <summary>
    /// False while the handler is missing, not online or without its cloud service, so it can be
    /// polled during a restart without a null failing the wait.
    /// </summary>
    private static bool CloudLoaded() =>
        CloudServiceHandler.Existing is { OnlineStatus: CloudServiceHandler.OnlineState.ONLINE, CloudIOService: { } cloud } && cloud.IsLoaded();

    /// <summary>
    /// Needs a cloud load first, since it borrows the game's session to read the player's own
    /// object. Single makes a missing record an error instead of an empty version.
    /// </summary>
    private static async Task<string> ServerVersion(HeadlessGame game, string collection, string key)
    {
        var handler = (NakamaHandler)CloudServiceHandler.Existing!;
        var address = game.App.Server.Address;
        var client = new Client(address.Scheme, address.Host, address.Port, game.App.Server.ServerKey);
        var session = handler.Connection.Session!;
        var read = await client.ReadStorageObjectsAsync(session, [new StorageObjectId { Collection = collection, Key = key, UserId = session.UserId }]);
        return read.Objects.Single().Version;
    }

    /// <summary>Writes the player's object as another device of theirs would, through the server's API, over any version.</summary>
    private static async Task WriteAsOtherDevice(HeadlessGame game, string collection, string key, string value)
    {
        var handler = (NakamaHandler)CloudServiceHandler.Existing!;
        var address = game.App.Server.Address;
        var client = new Client(address.Scheme, address.Host, address.Port, game.App.Server.ServerKey);
        // No version is given, so the server does not check one, and the version the device has
        // stored falls behind.
        await client.WriteStorageObjectsAsync(handler.Connection.Session!, [new WriteStorageObject { Collection = collection, Key = key, Value = value }]);
    }
}
