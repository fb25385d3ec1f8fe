/*
 * Runs the game's cloud save against a real local Nakama server and checks what ends up on the
 * server, in the subscribers and in the stored progression keys. StartOnline builds a game with
 * two in-memory subscribers and signs it in; a test then changes subscriber data, saves, loads or
 * deletes through game.Cloud. A separate Nakama client, using the game's session, plays the other
 * device and reads the server's objects without passing through the game. Versions and update
 * times link the two sides: they decide whether a write is accepted and which copy wins a load.
 */
using Common;
using Game.Tests.Core.Backend.Support;
using Nakama;
using OstraNakama;
using static Common.ICloudIOService;

namespace Game.Tests.Core.Backend;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other. xUnit also makes a new
/// instance of this class for each test, so the server, folder, subscribers and write counter are
/// not carried over from one test to the next.
/// </summary>
[Collection(RealServerCollection.Name)]
public sealed class CloudSaveTests : IAsyncLifetime
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "cc-cloud-" + Guid.NewGuid().ToString("N"));
    private LocalServer _server = null!;
    private MemorySubscriber _stats = null!;
    private MemorySubscriber _fashion = null!;
    /// <summary>
    /// Counts writes only when passed to StartOnline as the adapter. The other device's client has
    /// its own connection, so its writes are not included.
    /// </summary>
    private readonly StorageWriteCounter _writes = new();

    public async Task InitializeAsync() => _server = await LocalServer.StartAsync();

    public async Task DisposeAsync()
    {
        await _server.DisposeAsync();
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>
    /// Subscribers are added before Initialize because the first load happens inside it. A listener
    /// that must hear that load has to be added through beforeInit; one added after this method
    /// returns hears only later loads.
    /// </summary>
    private GameInstance StartOnline(IHttpAdapter? adapter = null, Action<GameInstance>? beforeInit = null)
    {
        var game = new GameInstance(_dataFolder, _server.Port, adapter: adapter, withCloudSave: true);
        _stats = new MemorySubscriber("STATS", "stats", "metadata", "profile");
        _fashion = new MemorySubscriber("fashion", "fashion", "challenges");
        game.Cloud.SubscribeToIO(_stats);
        game.Cloud.SubscribeToIO(_fashion);
        beforeInit?.Invoke(game);
        game.Run(() => game.Handler.Initialize());
        // Saving is refused until the set-up load is complete, so a test that went on without this
        // would fail later for a less obvious reason.
        Assert.True(game.Cloud.IsLoaded());
        return game;
    }

    private static string Stored(GameInstance game, string key) => game.Progression.GetString(key, "")!;

    /// <summary>
    /// Saves one key of one subscriber and runs the game until the save task ends.
    /// </summary>
    private static void Save(GameInstance game, string subscriber, string key, bool reloadIfSaveFails = true) =>
        game.Run(() => game.Cloud.SaveDataByKeysAsync(new() { [subscriber] = [key] }, reloadIfSaveFails));

    /// <summary>The server's objects of the player, read as another device would.</summary>
    private async Task<Dictionary<string, IApiStorageObject>> ServerObjects(GameInstance game)
    {
        var client = new Client("http", "127.0.0.1", _server.Port, "defaultkey");
        // The session is taken from the game at the time of the call, so it must still be valid on
        // the server; a retired one has to be renewed by the game first.
        var session = game.Handler.Connection.Session!;
        var ids = new[] { ("stats", "metadata"), ("stats", "profile"), ("fashion", "challenges") }
            .Select(id => (IApiReadStorageObjectId)new StorageObjectId { Collection = id.Item1, Key = id.Item2, UserId = session.UserId }).ToArray();
        var found = await client.ReadStorageObjectsAsync(session, ids);
        // Objects the server does not hold are missing from the result, so a lookup of such a key
        // throws and a key check tells whether it exists.
        return found.Objects.ToDictionary(o => o.Collection + "," + o.Key);
    }

    /// <summary>A write of another device of the same player; answers the acknowledgement.</summary>
    private async Task<IApiStorageObjectAck> OtherDeviceWrites(GameInstance game, string collection, string key, string value)
    {
        var client = new Client("http", "127.0.0.1", _server.Port, "defaultkey");
        // Update times are compared to the second, so the clock moves on to give this write a
        // later time than the ones before it.
        _server.Clock.Advance(TimeSpan.FromSeconds(1));
        var acks = await client.WriteStorageObjectsAsync(game.Handler.Connection.Session!, [new WriteStorageObject { Collection = collection, Key = key, Value = value }]);
        return acks.Acks.Single();
    }

    /// <summary>
    /// Changed names the metadata or profile record to alter between the two saves, or is null for
    /// none. The two counts are totals over both saves, so 1 means the second save did not send
    /// that object. ToString gives the row its name in the test results.
    /// </summary>
    public sealed record SecondSave(string Name, string? Changed, bool CheckDiff, int MetadataWrites, int ProfileWrites)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<SecondSave> SecondSaves() =>
    [
        new("the same records again", null, true, 1, 1),
        new("the metadata changed", "metadata", true, 2, 1),
        new("the same records without the difference check", null, false, 2, 2),
    ];

    /// <summary>A save that checks for differences sends only the objects the server does not already hold as they are.</summary>
    [Theory]
    [MemberData(nameof(SecondSaves))]
    public async Task A_second_save_sends_only_what_the_server_lacks(SecondSave row)
    {
        // The first save sends both objects, which gives each count its starting value of 1.
        using var game = StartOnline(_writes);
        game.Run(() => game.Cloud.SaveDataBySubscriberKeysAsync(["STATS"]));

        if (row.Changed is { } key)
            _stats.Data[key] = MemorySubscriber.Value("changed");
        game.Run(() => game.Cloud.SaveDataBySubscriberKeysAsync(["STATS"], checkDiff: row.CheckDiff));

        Assert.Equal((row.MetadataWrites, row.ProfileWrites), (_writes.Writes("stats", "metadata"), _writes.Writes("stats", "profile")));
        Assert.Equal(_stats.Data["metadata"], (await ServerObjects(game))["stats,metadata"].Value);
    }

    [Fact]
    public async Task A_record_another_device_changed_is_sent_again_once_a_pull_took_the_servers_version()
    {
        using var game = StartOnline(_writes);
        game.Run(() => game.Cloud.SaveDataBySubscriberKeysAsync(["STATS"]));
        // Keeps the exact text this device wrote first, to be put back after the pull.
        var written = _stats.Data["metadata"];

        await OtherDeviceWrites(game, "stats", "metadata", MemorySubscriber.Value("other device"));
        game.Run(() => game.Cloud.LoadDataAsync(["STATS"]));
        Assert.Equal(MemorySubscriber.Value("other device"), _stats.Data["metadata"]);
        // The data now equals what this device last sent but not what the server holds. A
        // difference check against the last sent text would skip it; the check has to use the
        // version taken by the pull, hence two writes.
        _stats.Data["metadata"] = written;
        game.Run(() => game.Cloud.SaveDataBySubscriberKeysAsync(["STATS"]));

        Assert.Equal(2, _writes.Writes("stats", "metadata"));
        Assert.Equal(written, (await ServerObjects(game))["stats,metadata"].Value);
    }

    [Fact]
    public async Task A_new_account_gets_star_versions_tells_no_subscriber_and_registers_the_analytics_id_once()
    {
        var listenerCalls = 0;
        using var game = StartOnline(beforeInit: g => g.Cloud.AddPostLoadListener(() => listenerCalls++));

        // To Nakama the version "*" means that a write is accepted only if the object does not
        // exist yet, which fits an account with nothing stored.
        Assert.Equal(["*", "*", "*"], new[] { "metadata_VERSION", "profile_VERSION", "challenges_VERSION" }.Select(k => Stored(game, k)));
        Assert.Equal(1, listenerCalls);
        // The load found no server data, so there was nothing to apply and no subscriber was told
        // of a finished load, although the post-load listener did run once.
        Assert.Empty(_stats.Applied);
        Assert.Equal(0, _stats.LoadsCompleted);
        // Subscriber keys are held in upper case: "fashion" was subscribed and "FASHION" is
        // listed.
        Assert.Equal(["STATS", "FASHION"], game.Cloud.SubscriberKeys);
        Assert.True(game.Progression.GetBool(Game.Backend.QVDNakamaDataManager.REGISTERED_ANALYTICS_ID_KEY));
        var client = new Client("http", "127.0.0.1", _server.Port, "defaultkey");
        var session = game.Handler.Connection.Session!;
        var analytics = await client.ReadStorageObjectsAsync(session, [new StorageObjectId { Collection = "analytics", Key = "quenzaID", UserId = session.UserId }]);
        // The space after the colon is optional because the server may lay out the JSON
        // differently from how it was sent.
        Assert.Matches("^\\{\"id\": ?\"[0-9A-F]{32}\"\\}$", analytics.Objects.Single().Value);
    }

    /// <summary>
    /// The device's copy must be more than ten seconds newer to be pushed: 11 seconds pushes,
    /// exactly 10 takes the server's copy. With equal versions nothing moves in either direction,
    /// whatever the times say. A device copy that is 30 seconds older always gives way.
    /// </summary>
    [Theory]
    [InlineData(11, false, true, false)]
    [InlineData(10, false, false, true)]
    [InlineData(10, true, false, false)]
    [InlineData(-30, false, false, true)]
    public async Task The_newer_copy_wins_by_update_time_with_a_ten_second_grace(int storedSecondsAfterServer, bool sameVersion, bool pushed, bool applied)
    {
        using var game = StartOnline();
        var ack = await OtherDeviceWrites(game, "stats", "metadata", MemorySubscriber.Value("server"));
        var serverTime = CloudUpdateTime.FromServerText(ack.UpdateTime, out _)!.Value;
        // These keys are set after the other device's write because they are built from its
        // version and update time. "older" stands for any version that differs from the server's.
        game.Progression.SetString("metadata_VERSION", sameVersion ? ack.Version : "older");
        game.Progression.SetString(NakamaDataManager.UpdateTimeKey("stats", "metadata"), CloudUpdateTime.Format(serverTime.AddSeconds(storedSecondsAfterServer)));
        _stats.Data["metadata"] = MemorySubscriber.Value("device");

        // The subscriber was registered as "STATS"; the lower-case name must find it too.
        game.Run(() => game.Cloud.LoadDataAsync(["stats"]));

        var onServer = (await ServerObjects(game))["stats,metadata"];
        Assert.Equal(pushed ? "device" : "server", Newtonsoft.Json.Linq.JObject.Parse(onServer.Value)["value"]!.ToString());
        Assert.Equal(applied, _stats.Applied.Any(a => a.Key == "metadata" && a.Json == MemorySubscriber.Value("server")));
        Assert.Equal(pushed || applied || sameVersion ? onServer.Version : "older", Stored(game, "metadata_VERSION"));
        // No device has written the profile, so its version stays that of an object not yet on the
        // server.
        Assert.Equal("*", Stored(game, "profile_VERSION"));
        // Loading an empty account completes no subscriber load, so this one comes from the load
        // above, and it is counted even when nothing was applied.
        Assert.Equal(1, _stats.LoadsCompleted);
    }

    [Fact]
    public async Task A_device_that_completed_more_levels_than_the_server_knows_pushes_every_object()
    {
        using var game = StartOnline();
        await OtherDeviceWrites(game, "stats", "metadata", MemorySubscriber.Value("server"));
        await OtherDeviceWrites(game, "fashion", "challenges", MemorySubscriber.Value("server"));
        // Five completed levels are more than the server knows of, and this outweighs the times
        // and versions of the single objects.
        game.Progression.SetLevelsCompleted(StatDescriptions.DEFAULT_GAME_MODE, 5);

        game.Run(() => game.Cloud.LoadDataAsync(["STATS", "FASHION"]));

        var objects = await ServerObjects(game);
        // Both objects held "server" before the load, so the "-new" texts can only have come from
        // the device. The profile is left out because the other device never wrote it.
        Assert.Equal(["challenges-new", "metadata-new"], objects.Where(o => o.Key != "stats,profile").Select(o => Newtonsoft.Json.Linq.JObject.Parse(o.Value.Value)["value"]!.ToString()).Order());
        Assert.Empty(_stats.Applied);
    }

    /// <summary>
    /// In both rows the device saves "one", the other device then writes, and the device tries to
    /// save "three" with its outdated version. If the server holds "two", the refusal is a real
    /// conflict and the server's copy is loaded. If it already holds "three", the wanted data is
    /// there and the save counts as done.
    /// </summary>
    [Theory]
    [InlineData("two", true, "NAKAMA mismatched versions while saving. Doing Reload")]
    [InlineData("three", false, "Save Check status reports SUCCESS, so save did complete.")]
    public async Task A_refused_write_reloads_only_when_the_server_holds_other_data(string otherDeviceText, bool reloads, string report)
    {
        using var game = StartOnline();
        new GameObject(game.Runtime, "Analytics").AddComponent<AnalyticsManager>();
        var analytics = new GameObject(game.Runtime, "Recorder").AddComponent<Game.Tests.Core.Analytics.Support.RecordingPlatform>();
        game.Host.Step();
        var titleLoads = 0;
        // Registering the title scene with a counter shows whether the reload went back to the
        // title.
        game.Runtime.Scenes.Register(Game.Backend.QVDNakamaDataManager.TITLE_SCENE_KEY, _ => titleLoads++);
        _stats.Data["metadata"] = MemorySubscriber.Value("one");
        Save(game, "STATS", "metadata");
        var other = await OtherDeviceWrites(game, "stats", "metadata", MemorySubscriber.Value(otherDeviceText));
        _stats.Data["metadata"] = MemorySubscriber.Value("three");

        Save(game, "STATS", "metadata");

        Assert.Equal(1, game.Logger.Count("NAKAMA error storing objects; Status Code: 400"));
        Assert.Equal(reloads ? 1 : 0, titleLoads);
        Assert.Equal(reloads, _stats.Applied.Contains(("metadata", MemorySubscriber.Value("two"), true)));
        Assert.Equal(reloads ? 0 : 1, game.Logger.Count("Save Check status reports SUCCESS"));
        // Either way the device ends with the other device's version, without which its next save
        // would be refused again.
        Assert.Equal(other.Version, Stored(game, "metadata_VERSION"));
        Assert.True(game.Cloud.IsLoaded());
        // Assert.Single also proves that the refusal is reported once and not again by the reload.
        Assert.StartsWith("SendNakamaReport(" + report, Assert.Single(analytics.Calls, static c => c.StartsWith("SendNakamaReport", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task A_player_with_more_records_than_one_request_may_read_loads_them_all()
    {
        using var game = StartOnline();
        // Two full pages and 30 more records, so the load needs several requests and the last one
        // differs in size from a full page.
        var keys = Enumerable.Range(0, 2 * NakamaDataManager.READ_PAGE_SIZE + 30).Select(static i => "record" + i).ToArray();
        var many = new MemorySubscriber("MANY", "many", keys);
        // Subscribed after the first load, so these records reach the subscriber only through the
        // load below.
        game.Cloud.SubscribeToIO(many);
        var client = new Client("http", "127.0.0.1", _server.Port, "defaultkey");
        // The test's own writes are split as well, since the server limits the objects in one
        // request.
        foreach (var batch in keys.Chunk(NakamaDataManager.READ_PAGE_SIZE))
        {
            _server.Clock.Advance(TimeSpan.FromSeconds(1));
            await client.WriteStorageObjectsAsync(game.Handler.Connection.Session!,
                [.. batch.Select(static key => new WriteStorageObject { Collection = "many", Key = key, Value = MemorySubscriber.Value("server " + key) })]);
        }

        game.Run(() => game.Cloud.LoadDataAsync(["MANY"]));

        // Sorting makes the order of the pages irrelevant, while a record applied twice or left
        // out would still make the lists differ.
        Assert.Equal(keys.Order(), many.Applied.Select(static a => a.Key).Order());
        Assert.All(many.Applied, static a => Assert.Equal(MemorySubscriber.Value("server " + a.Key), a.Json));
        Assert.Equal(0, game.Logger.Count("Error reading objects"));
    }

    /// <summary>The server takes at most a hundred objects a write; a save of more (a first save of a long-played account) is
    /// written a page at a time, and every object is stored with its version.</summary>
    [Fact]
    public async Task A_save_of_more_objects_than_one_write_may_hold_stores_them_all()
    {
        using var game = StartOnline();
        var keys = Enumerable.Range(0, 2 * NakamaDataManager.MaxObjectsPerWrite + 30).Select(static i => "record" + i).ToArray();
        var many = new MemorySubscriber("MANY", "many", keys);
        game.Cloud.SubscribeToIO(many);

        // With the reload turned off, a refused page stays visible as a missing object or a logged
        // error.
        game.Run(() => game.Cloud.SaveDataByKeysAsync(new() { ["MANY"] = [.. keys] }, reloadIfSaveFails: false));

        var client = new Client("http", "127.0.0.1", _server.Port, "defaultkey");
        var session = game.Handler.Connection.Session!;
        var stored = new List<IApiStorageObject>();
        foreach (var page in keys.Chunk(NakamaDataManager.READ_PAGE_SIZE))
            stored.AddRange((await client.ReadStorageObjectsAsync(session,
                [.. page.Select(key => (IApiReadStorageObjectId)new StorageObjectId { Collection = "many", Key = key, UserId = session.UserId })])).Objects);
        Assert.Equal(keys.Order(), stored.Select(static o => o.Key).Order());
        // The versions must be matched to their own records across pages; one given to the wrong
        // record would make that record's next save fail.
        Assert.All(stored, o => Assert.Equal(o.Version, Stored(game, many.GetVersionKey(o.Key))));
        Assert.Equal(0, game.Logger.Count("error storing objects"));
    }

    [Fact]
    public async Task The_load_ends_only_after_the_queued_saves_have_run()
    {
        using var game = StartOnline();
        // Starts with values that fail both assertions, so the test cannot pass if the listener is
        // never called.
        var stateAtEnd = (Saving: true, Version: "");
        game.Cloud.AddPostLoadListener(() => stateAtEnd = (game.Cloud.CompareSetupStatus(NakamaDataManager.SetupStatus.SAVE_IN_PROGRESS), Stored(game, "challenges_VERSION")));

        game.Run(async () =>
        {
            // The three saves are started but not awaited, so they are still queued or running
            // when the load begins. The load must let them finish before it calls its listeners.
            _ = game.Cloud.SaveDataByKeysAsync(new() { ["STATS"] = ["metadata"] });
            _ = game.Cloud.SaveDataByKeysAsync(new() { ["STATS"] = ["profile"] });
            _ = game.Cloud.SaveDataByKeysAsync(new() { ["FASHION"] = ["challenges"] });
            await game.Cloud.LoadDataAsync(["STATS"]);
        });

        Assert.False(stateAtEnd.Saving);
        // The challenges save was queued last, so its version being stored when the load ended
        // shows that the whole queue had run.
        Assert.Equal((await ServerObjects(game))["fashion,challenges"].Version, stateAtEnd.Version);
    }

    [Fact]
    public async Task Deleting_removes_both_keys_and_an_object_already_gone_counts_as_deleted()
    {
        using var game = StartOnline();
        // Saving first gives each object a version key and an update time key, so the deletion has
        // both kinds to remove.
        Save(game, "STATS", "metadata");
        Save(game, "STATS", "profile");
        var infos = _stats.GetStorageObjectInfos(false);
        var timeKeys = infos.Select(i => NakamaDataManager.UpdateTimeKey(i.Collection, i.Key)).ToList();
        Assert.All(timeKeys, key => Assert.True(game.Progression.ContainsKey(key)));

        Assert.Equal(DeleteStatus.SUCCESS, game.Run(() => game.Cloud.DeleteDataAsync(infos)));
        Assert.All(infos.Select(i => i.VersionKey).Concat(timeKeys), key => Assert.False(game.Progression.ContainsKey(key)));
        Assert.DoesNotContain("stats,metadata", (await ServerObjects(game)).Keys);

        // The object is gone from the server but a version key has come back. The second deletion
        // answers NOT_FOUND and must still clear the key, or a later save would send a version the
        // server does not have.
        game.Progression.SetString("metadata_VERSION", "stale");
        Assert.Equal(DeleteStatus.NOT_FOUND, game.Run(() => game.Cloud.DeleteDataAsync(infos)));
        Assert.False(game.Progression.ContainsKey("metadata_VERSION"));
        Assert.Equal(1, game.Logger.Count("object could not be found"));
    }

    [Fact]
    public void An_offline_deletion_fails_without_opening_the_save_gate()
    {
        // Initialize is not called, so this game is offline although the server is running.
        using var game = new GameInstance(_dataFolder, _server.Port, withCloudSave: true);
        var subscriber = new MemorySubscriber("STATS", "stats", "metadata");

        Assert.Equal(DeleteStatus.FAIL, game.Run(() => game.Cloud.DeleteDataAsync(subscriber.GetStorageObjectInfos(false))));

        Assert.False(game.Cloud.IsLoaded());
        Assert.Equal(1, game.Logger.Count("No internet found while DELETING"));
        // The failed deletion must leave the set-up state as it was, so a save is still turned
        // away.
        game.Run(() => game.Cloud.SaveDataAsync(subscriber.GetStorageObjectInfos(true)));
        Assert.Equal(1, game.Logger.Count("Set up is not complete. Do not attempt cloud save."));
    }

    [Fact]
    public async Task Changes_saved_while_the_server_is_stopped_slow_or_failing_all_reach_it_once_it_recovers()
    {
        var adapter = new FaultyAdapter();
        using var game = StartOnline(adapter);
        _stats.Data["metadata"] = MemorySubscriber.Value("a1");
        Save(game, "STATS", "metadata");
        var versionBefore = Stored(game, "metadata_VERSION");

        // Stage one: the server is down, so "a2" and "p1" fail and have to be remembered.
        await _server.StopAsync();
        _stats.Data["metadata"] = MemorySubscriber.Value("a2");
        Save(game, "STATS", "metadata");
        _stats.Data["profile"] = MemorySubscriber.Value("p1");
        Save(game, "STATS", "profile");
        Assert.Equal(1, game.Logger.Count("Saving while offline."));
        // Without an acknowledgement the version stays the last one the server gave, but the
        // update time is stamped from the device clock. That time marks the unsent change as newer
        // in a later comparison.
        Assert.Equal(versionBefore, Stored(game, "metadata_VERSION"));
        Assert.Equal(CloudUpdateTime.Format(game.Runtime.Clock.UtcNow), Stored(game, NakamaDataManager.UpdateTimeKey("stats", "profile")), StringComparer.Ordinal);

        await _server.RestartAsync();
        // Stage two: the server is back, but the adapter makes one save time out and the next end
        // in a server error.
        adapter.Current = FaultyAdapter.Fault.TimeOut;
        _fashion.Data["challenges"] = MemorySubscriber.Value("c1");
        Save(game, "FASHION", "challenges");
        adapter.Current = FaultyAdapter.Fault.ServerError;
        _stats.Data["metadata"] = MemorySubscriber.Value("a3");
        Save(game, "STATS", "metadata");
        // The metadata failed twice, as "a2" and "a3", but waits once and keeps its first place in
        // the order.
        Assert.Equal(["stats,metadata", "stats,profile", "fashion,challenges"], game.Cloud.AwaitingPush);
        // Makes sure the faults really struck requests, as the later checks would also pass
        // without them.
        Assert.True(adapter.FaultedRequests > 0);

        adapter.Current = FaultyAdapter.Fault.None;
        // Pushing is left to the game itself: no save is called here, only frames are run. The
        // wait also covers a running save, because the list may be empty while the last write is
        // under way.
        game.RunUntil(() => game.Cloud.AwaitingPush.Count == 0 && !game.Cloud.IsSaving(), 600, "the waiting changes were not pushed");

        var objects = await ServerObjects(game);
        // "a2" never shows up, since a push sends the latest data and not the data of the failed
        // attempt.
        Assert.Equal(new[] { ("stats,metadata", "a3"), ("stats,profile", "p1"), ("fashion,challenges", "c1") }.Order(),
            objects.Select(o => (o.Key, Newtonsoft.Json.Linq.JObject.Parse(o.Value.Value)["value"]!.ToString())).Order());
        Assert.All(objects, o => Assert.Equal(o.Value.Version, Stored(game, o.Key.Split(',')[1] + "_VERSION")));
        var listed = await new Client("http", "127.0.0.1", _server.Port, "defaultkey")
            .ListUsersStorageObjectsAsync(game.Handler.Connection.Session!, "stats", game.Handler.Connection.Session!.UserId, 100);
        // Listing the collection shows that the repeated attempts left no extra objects beside the
        // metadata and the profile.
        Assert.Equal(2, listed.Objects.Count());
    }

    /// <summary>A device clock a day behind the server's keeps a session the server has retired: the save renews it and lands, and a
    /// load after a second day reads the server's copy.</summary>
    [Fact]
    public async Task Saves_and_loads_with_a_session_the_server_retired_renew_it_and_reach_the_server()
    {
        using var game = StartOnline();
        // Only the server's clock moves, so by the device's clock the session still looks valid
        // and the refusal comes as a surprise to the save.
        _server.Clock.Advance(TimeSpan.FromDays(1));
        _stats.Data["metadata"] = MemorySubscriber.Value("device");

        Save(game, "STATS", "metadata");

        Assert.Equal("device", Newtonsoft.Json.Linq.JObject.Parse((await ServerObjects(game))["stats,metadata"].Value)["value"]!.ToString());
        _server.Clock.Advance(TimeSpan.FromDays(1));
        game.Run(() => game.Cloud.LoadDataAsync(["stats"]));
        // One renewal for the save and one for the load, a day apart; each retries its call once,
        // so no read error is logged.
        Assert.Equal(2, game.Logger.Count("renewing it and calling once more"));
        Assert.Equal(0, game.Logger.Count("Error reading objects"));
    }
}
