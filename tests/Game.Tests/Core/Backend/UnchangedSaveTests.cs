/*
 * Runs a headless game against a real local server and counts how often its saves send each
 * storage object. xUnit creates a new instance of the class for each test case, so server, data
 * folder and counter start fresh. Each test saves once to set a baseline, changes something, saves
 * again, and then checks both the count and the value the server holds.
 */
using Game.Tests.Core.Backend.Support;

namespace Game.Tests.Core.Backend;

/// <summary>A save that checks for differences sends only the objects the server does not already hold as they are: a record saved
/// again unchanged is not sent, a changed one is, and a save without the check sends it all the same.</summary>
[Collection(RealServerCollection.Name)]
public sealed class UnchangedSaveTests : IAsyncLifetime
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "cc-unchanged-" + Guid.NewGuid().ToString("N"));
    private readonly StorageWriteCounter _writes = new();
    private LocalServer _server = null!;

    public async Task InitializeAsync() => _server = await LocalServer.StartAsync();

    public async Task DisposeAsync()
    {
        await _server.DisposeAsync();
        // Deleting a missing folder would throw. The game is already disposed here, since its
        // using ends with the test method.
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>
    /// The write counts are totals over both saves. The first save sends each object once, so 2 and
    /// 1 mean that the second sent only the metadata. Changed is the key edited in between, or null
    /// for none.
    /// </summary>
    public sealed record Case(string Name, string? Changed, bool CheckDiff, int MetadataWrites, int ProfileWrites)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Case> SecondSaves() =>
    [
        new("the same records again", null, true, 1, 1),
        new("the metadata changed", "metadata", true, 2, 1),
        new("the same records without the check", null, false, 2, 2),
    ];

    [Theory]
    [MemberData(nameof(SecondSaves))]
    public async Task A_second_save_sends_only_what_the_server_lacks(Case row)
    {
        // Only the game sends through the counter; the separate clients in the helpers below use
        // their own adapters and do not add to the counts.
        using var game = new GameInstance(_dataFolder, _server.Port, adapter: _writes, withCloudSave: true);
        var stats = new MemorySubscriber("STATS", "stats", "metadata", "profile");
        game.Cloud.SubscribeToIO(stats);
        game.Run(() => game.Handler.Initialize());
        game.Run(() => game.Cloud.SaveDataBySubscriberKeysAsync(["STATS"]));

        if (row.Changed is { } key)
            stats.Data[key] = MemorySubscriber.Value("changed");
        game.Run(() => game.Cloud.SaveDataBySubscriberKeysAsync(["STATS"], checkDiff: row.CheckDiff));

        Assert.Equal((row.MetadataWrites, row.ProfileWrites), (_writes.Writes("stats", "metadata"), _writes.Writes("stats", "profile")));
        // Holds for skipped objects too: an object left out of the second save must already be on
        // the server with this value.
        Assert.Equal(stats.Data["metadata"], await ServerValue(game, "metadata"));
    }

    [Fact]
    public async Task A_record_another_device_changed_is_sent_again_once_a_pull_took_the_servers_version()
    {
        using var game = new GameInstance(_dataFolder, _server.Port, adapter: _writes, withCloudSave: true);
        var stats = new MemorySubscriber("STATS", "stats", "metadata");
        game.Cloud.SubscribeToIO(stats);
        game.Run(() => game.Handler.Initialize());
        game.Run(() => game.Cloud.SaveDataBySubscriberKeysAsync(["STATS"]));
        var written = stats.Data["metadata"];

        await OtherDeviceWrites(game, MemorySubscriber.Value("other device"));
        game.Run(() => game.Cloud.LoadDataAsync(["STATS"]));
        Assert.Equal(MemorySubscriber.Value("other device"), stats.Data["metadata"]);
        // Restores exactly the text of the first save. Comparing with the last text sent would
        // find no change, but the pull has since brought in the other device's value, so the
        // record differs and must go out.
        stats.Data["metadata"] = written;
        game.Run(() => game.Cloud.SaveDataBySubscriberKeysAsync(["STATS"]));

        // The first and the last save; the other device's write bypasses the counter.
        Assert.Equal(2, _writes.Writes("stats", "metadata"));
        Assert.Equal(written, await ServerValue(game, "metadata"));
    }

    /// <summary>
    /// Reads through a client of its own, so the answer comes from the server and not from what the
    /// game remembers. The game must be signed in, and a missing object fails at Single.
    /// </summary>
    private async Task<string> ServerValue(GameInstance game, string key)
    {
        var client = new Nakama.Client("http", "127.0.0.1", _server.Port, "defaultkey");
        var session = game.Handler.Connection.Session!;
        var found = await client.ReadStorageObjectsAsync(session, [new Nakama.StorageObjectId { Collection = "stats", Key = key, UserId = session.UserId }]);
        return found.Objects.Single().Value;
    }

    /// <summary>
    /// Uses the game's own session, so the write lands on the same user's record, as a second
    /// device of that player would.
    /// </summary>
    private async Task OtherDeviceWrites(GameInstance game, string value)
    {
        var client = new Nakama.Client("http", "127.0.0.1", _server.Port, "defaultkey");
        // The server's clock stands still unless advanced; without this step the write would
        // happen at the same server time as the game's save.
        _server.Clock.Advance(TimeSpan.FromSeconds(1));
        await client.WriteStorageObjectsAsync(game.Handler.Connection.Session!, [new Nakama.WriteStorageObject { Collection = "stats", Key = "metadata", Value = value }]);
    }
}
