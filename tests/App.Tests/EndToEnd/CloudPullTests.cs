using App.Tests.Support;
using Common;
using Game.App;
using Nakama;
using Newtonsoft.Json.Linq;
using OstraNakama;

namespace App.Tests.EndToEnd;

/// <summary>Records that another device or a server tool wrote, pulled by the App's cloud load on the next start against the
/// embedded server: what the pull may change on the device and what it must leave.</summary>
public sealed class CloudPullTests
{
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
        });
        game.StepUntil(() => CloudLoaded(), "the first cloud load");

        await WriteAsOtherDevice(game, ProgressionDataCloudIOManager.STATS_COLLECTION_NAME, ProgressionDataCloudIOManager.STATS_KEY_NAME, record);
        await game.RestartAsync();
        game.StepUntil(() => CloudLoaded() && game.Log.Contains("Storing new version for STATS_COLLECTION_VERSION", StringComparison.Ordinal), "the record pulled");

        var saved = JObject.Parse(File.ReadAllText(Path.Combine(game.DataFolder, "Progression.json")));
        Assert.Equal(1370, (int)saved["NUM_COINS"]!);
        Assert.Equal((9, starsAfter), (Store.Match3LevelsCompleted, Store.GetNumStars()));
        Assert.Equal(1370, Store.GetNumCoins());
    }

    private static QVDProgressionHandler Store => (QVDProgressionHandler)ProgressionHandler.Existing!;

    private static bool CloudLoaded() =>
        CloudServiceHandler.Existing is { OnlineStatus: CloudServiceHandler.OnlineState.ONLINE, CloudIOService: { } cloud } && cloud.IsLoaded();

    /// <summary>Writes the player's object as another device of theirs would, through the server's API, over any version.</summary>
    private static async Task WriteAsOtherDevice(HeadlessGame game, string collection, string key, string value)
    {
        var handler = (NakamaHandler)CloudServiceHandler.Existing!;
        var address = game.App.Server.Address;
        var client = new Client(address.Scheme, address.Host, address.Port, game.App.Server.ServerKey);
        await client.WriteStorageObjectsAsync(handler.Connection.Session!, [new WriteStorageObject { Collection = collection, Key = key, Value = value }]);
    }
}
