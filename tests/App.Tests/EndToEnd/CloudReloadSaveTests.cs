using App.Tests.Support;
using Common;
using Engine.Threading;
using Game.App;
using Nakama;
using Newtonsoft.Json.Linq;
using OstraNakama;

namespace App.Tests.EndToEnd;

/// <summary>A write the server refuses for a stale version makes the game reload its records from the embedded server; coins saved
/// behind the refused write or while that reload runs reach the server once it ends, and the pulled level stays on the device after the game re-initialises and
/// after a restart, so a later win writes the level after it.</summary>
public sealed class CloudReloadSaveTests
{
    private const string Metadata = ProgressionDataCloudIOManager.STATS_KEY_NAME;
    private const string Stats = ProgressionDataCloudIOManager.STATS_COLLECTION_NAME;

    /// <summary>All-stars granted with a save that waits behind the refused write, and coins granted with a save asked for during the reload.</summary>
    [Theory]
    [InlineData(0, 250)]
    [InlineData(30, 0)]
    public async Task Saves_around_the_reload_after_a_version_conflict_are_written_once_it_ends(int allStarsQueuedBehindTheRefusal, int grantedDuringTheReload)
    {
        var expectedCoins = 600 + grantedDuringTheReload;
        await using var game = await HeadlessGame.StartAsync();
        MenuVisit.Settle(game, visit: 1);
        game.StepUntil(() => CloudLoaded() && !Cloud.IsSaving(), "the first cloud load");
        game.Runtime.RunAsFrameWork(() =>
        {
            Store.SetInt(StatDescriptions.NUM_COINS, 500);
            SaveMetadata();
        });
        game.StepUntil(() => ServerCoins(game) == 500 && !Cloud.IsSaving(), "the device's coins on the server");

        await WriteAsOtherDevice(game, """{"CurrentLevel": 10}""");
        game.Runtime.RunAsFrameWork(() =>
        {
            Store.AddCoins("test", 100, "test");
            SaveMetadata();
            if (allStarsQueuedBehindTheRefusal > 0)
            {
                Fashion.FashionSaveData.Instance!.AddAllStars(allStarsQueuedBehindTheRefusal, "test", "test");
                SaveChallenges();
            }
        });
        Assert.Equal(allStarsQueuedBehindTheRefusal > 0, game.Log.Contains("Already saving. Adding save to queue", StringComparison.Ordinal));
        game.StepUntil(() => game.Log.Contains("Reload Initiated", StringComparison.Ordinal), "the reload after the refused write");
        if (grantedDuringTheReload > 0)
        {
            var grantedWhileReloading = false;
            game.Runtime.RunAsFrameWork(() =>
            {
                grantedWhileReloading = !Cloud.IsLoaded();
                Store.AddCoins("test", grantedDuringTheReload, "test");
                SaveMetadata();
            });
            Assert.True(grantedWhileReloading, "the coins were granted after the reload had ended");
        }

        game.StepUntil(() => CloudLoaded() && ServerCoins(game) == expectedCoins && !Cloud.IsSaving(), "the coins saved around the reload on the server");
        Assert.Equal(1, Occurrences(game.Log, "Reload Initiated"));
        Assert.Equal(expectedCoins, Store.GetNumCoins());
        if (allStarsQueuedBehindTheRefusal > 0)
            game.StepUntil(() => ServerAllStars(game) == allStarsQueuedBehindTheRefusal && !Cloud.IsSaving(), "the all-stars queued behind the refused write on the server");
        Assert.Equal(10, ServerField(game, "CurrentLevel"));
        Assert.Equal(9, Store.Match3LevelsCompleted);

        await game.RestartAsync();
        game.StepUntil(() => CloudLoaded(), "the cloud load after the restart");
        Assert.Equal(expectedCoins, Store.GetNumCoins());
        Assert.Equal(9, Store.Match3LevelsCompleted);

        game.Runtime.RunAsFrameWork(() =>
        {
            Store.SetLevelsCompleted(Common.StatDescriptions.DEFAULT_GAME_MODE, Store.GetLevelsCompleted(Common.StatDescriptions.DEFAULT_GAME_MODE) + 1);
            SaveMetadata();
        });
        game.StepUntil(() => ServerField(game, "CurrentLevel") != 10 && !Cloud.IsSaving(), "the level won after the restart on the server");
        Assert.Equal(11, ServerField(game, "CurrentLevel"));
    }

    private static QVDProgressionHandler Store => (QVDProgressionHandler)ProgressionHandler.Existing!;

    private static ICloudIOService Cloud => CloudServiceHandler.Existing!.CloudIOService!;

    private static bool CloudLoaded() =>
        CloudServiceHandler.Existing is { OnlineStatus: CloudServiceHandler.OnlineState.ONLINE, CloudIOService: { } cloud } && cloud.IsLoaded();

    private static void SaveMetadata() =>
        Cloud.SaveDataByKeysAsync(new Dictionary<string, List<string>> { [ProgressionDataCloudIOManager.SUBSCRIBER_KEY] = [Metadata] })
            .Forget("the test's metadata save");

    private static void SaveChallenges() =>
        Cloud.SaveDataByKeysAsync(new Dictionary<string, List<string>> { [Fashion.FashionSaveData.SUBSCRIBER_KEY] = [Fashion.FashionSaveData.CHALLENGES_KEY_NAME] })
            .Forget("the test's challenges save");

    private static int? ServerCoins(HeadlessGame game) => ServerField(game, "NumCoins");

    private static int? ServerAllStars(HeadlessGame game) =>
        ServerValue(game, Fashion.FashionSaveData.SAVE_COLLECTION_NAME, Fashion.FashionSaveData.CHALLENGES_KEY_NAME, "AllStarCount");

    private static int? ServerField(HeadlessGame game, string field) => ServerValue(game, Stats, Metadata, field);

    private static int? ServerValue(HeadlessGame game, string collection, string key, string field) =>
        game.ServerStorage().FirstOrDefault(record => record.Collection == collection && record.Key == key) is { } record
            ? JObject.Parse(record.Value).Value<int?>(field)
            : null;

    private static int Occurrences(string text, string part) => (text.Length - text.Replace(part, "", StringComparison.Ordinal).Length) / part.Length;

    /// <summary>Writes the player's progress record as another device of theirs would, over any version.</summary>
    private static async Task WriteAsOtherDevice(HeadlessGame game, string value)
    {
        var handler = (NakamaHandler)CloudServiceHandler.Existing!;
        var address = game.App.Server.Address;
        var client = new Client(address.Scheme, address.Host, address.Port, game.App.Server.ServerKey);
        await client.WriteStorageObjectsAsync(handler.Connection.Session!, [new WriteStorageObject { Collection = Stats, Key = Metadata, Value = value }]);
    }
}
