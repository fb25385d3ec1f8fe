/*
 * Covers how the stats manager registers with the cloud save: the first one created becomes the
 * shared instance and subscribes when the first frame runs. The game is never initialised, so no
 * server is needed, and the port is only a filler.
 */
using Common;
using Game.Tests.Core.Backend.Support;

namespace Game.Tests.Core.Backend;

public sealed class ProgressionCloudSubscriberTests : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "cc-stats-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, recursive: true);
    }

    [Fact]
    public void The_first_manager_subscribes_as_STATS_on_the_first_frame_and_a_later_one_is_ignored()
    {
        using var game = new GameInstance(_dataFolder, port: 1, withCloudSave: true);
        var first = new GameObject("Stats").AddComponent<TestStatsCloudManager>();
        var second = new GameObject("Stats again").AddComponent<TestStatsCloudManager>();
        Assert.Same(first, ProgressionDataCloudIOManager.Instance);
        Assert.False(first.IsSubscribed);

        game.Host.Step();

        // The second manager counts itself as subscribed too, yet the cloud still lists a single
        // key.
        Assert.True(first.IsSubscribed && second.IsSubscribed);
        Assert.Equal(["STATS"], game.Cloud.SubscriberKeys);
        // Differs from the existing key only in letter case and must not add a second subscriber.
        game.Cloud.SubscribeToIO(new MemorySubscriber("stats", "other", "metadata"));
        Assert.Equal(["STATS"], game.Cloud.SubscriberKeys);
        var info = Assert.Single(first.GetStorageObjectInfos(true));
        Assert.Equal(("STATS", "stats", "metadata", "STATS_COLLECTION_VERSION", -1, -1), (info.SubscriberKey, info.Collection, info.Key, info.VersionKey, info.PermissionRead, info.PermissionWrite));
    }
}
