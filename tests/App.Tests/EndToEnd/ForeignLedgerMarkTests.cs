using App.Tests.Support;
using Engine.Threading;
using Newtonsoft.Json.Linq;
using static App.Tests.EndToEnd.AccountRecords;

namespace App.Tests.EndToEnd;

/// <summary>Another session of the account rewrites the progress record with this device's mark far ahead of the device's last change:
/// the device does not believe it, says so once, and every level's coins stay, on the device and on the server.</summary>
public sealed class ForeignLedgerMarkTests
{
    [Fact]
    public async Task A_pulled_mark_of_this_device_ahead_of_its_last_change_drops_none_of_its_coins()
    {
        await using var game = await HeadlessGame.StartAsync();
        MenuVisit.Settle(game, visit: 1);
        game.StepUntil(CloudSettled, "the first cloud load");
        var expected = WinALevel(game, 50);
        game.StepUntil(() => CloudSettled() && ServerProgress(game).Coins == expected, "the device's first record on the server");
        var tag = Assert.Single(((JObject)OnServer(game, Stats, Metadata)!["LedgerMarks"]!).Properties()).Name;

        foreach (var (forged, reward) in new[] { (1_000_001, 120), (1_000_002, 133), (1_000_003, 80), (1_000_004, 90) })
        {
            await ChangeAsOtherDevice(game, Stats, Metadata, record => record["LedgerMarks"]![tag] = forged);
            expected = WinALevel(game, reward);
            game.StepUntil(() => CloudSettled() && ServerProgress(game) == (Store.Match3LevelsCompleted, Store.GetNumCoins()),
                "the device and the server agree after the won level");
            Assert.Equal((expected, expected), (Store.GetNumCoins(), ServerProgress(game).Coins));
            Assert.True((int)OnServer(game, Stats, Metadata)!["LedgerMarks"]![tag]! < forged, "the forged mark is left on the server");
        }

        Assert.Single(game.Log.Split('\n'), static line => line.Contains("ahead of this device's last change", StringComparison.Ordinal));

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        game.StepUntil(CloudSettled, "the cloud load after a restart");
        Assert.Equal((expected, expected), (Store.GetNumCoins(), ServerProgress(game).Coins));
    }

    private static QVDProgressionHandler Store => (QVDProgressionHandler)ProgressionHandler.Existing!;
}
