/*
 * Drives one device against its embedded server while a helper edits the progress record as a
 * second device. Both tests begin from the same progress, 7 levels and 1,919 coins, known to the
 * device and the server, so every expected total is that base plus the changes. The first test has
 * both sides change the record and follows the refused save through reload, merge and restart. The
 * second has only the other device change it, and checks that a save with nothing new is left out.
 * Waits compare counts of log lines with counts taken before the step.
 */
using App.Composition;
using App.Tests.Support;
using Engine.Threading;
using Newtonsoft.Json.Linq;
using static App.Tests.EndToEnd.AccountRecords;

namespace App.Tests.EndToEnd;

/// <summary>A save the server refuses because another device of the account wrote the progress record since: the game merges the
/// server's record with its own and writes the merge, so neither device's levels nor coins go back, on the device, in its file, on the
/// server and after a restart.</summary>
public sealed class CloudConflictTests
{
    private const int LevelsBefore = 7;
    private const int CoinsBefore = 1919;

    /// <summary>Levels won and coins gained (or spent, below 0) on one side.</summary>
    public sealed record Change(int Levels, int Coins);

    /// <summary>
    /// Each row is the other device's change, this device's change, then the merged levels and
    /// coins. Coin changes add up, while levels take the further side: in the second row both sides
    /// win a level, giving 7 + 1 = 8 and not 9, and the coins are 1919 + 100 + 133 = 2152. In the
    /// third, 7 + 2 = 9 levels and 1919 + 250 - 300 = 1869 coins.
    /// </summary>
    public static TheoryData<Change, Change, int, int> Conflicts => new()
    {
        { new(0, 0), new(1, 133), 8, 2052 },
        { new(1, 100), new(1, 133), 8, 2152 },
        { new(2, 250), new(0, -300), 9, 1869 },
        { new(0, -500), new(1, 133), 8, 1552 },
    };

    [Theory]
    [MemberData(nameof(Conflicts))]
    public async Task A_refused_save_merges_the_other_devices_record_with_this_devices_changes(Change otherDevice, Change thisDevice, int levels, int coins)
    {
        await using var game = await HeadlessGame.StartAsync();
        SaveTheProgressBefore(game);
        // Counted before the conflict is provoked, so that the wait below can tell the reload from
        // the loads already in the log.
        var loads = ProgressionLoads(game);

        await ChangeAsOtherDevice(game, Stats, Metadata, record =>
        {
            record["CurrentLevel"] = (int)record["CurrentLevel"]! + otherDevice.Levels;
            record["NumCoins"] = (int)record["NumCoins"]! + otherDevice.Coins;
            // Where the other device's changes are both 0, as in the first row, this field alone
            // makes its record differ from the one this device last saved.
            record["CurrentArea"] = "a field the game does not read";
        });
        game.Runtime.RunAsFrameWork(() =>
        {
            Store.Match3LevelsCompleted += thisDevice.Levels;
            if (thisDevice.Coins > 0)
                Store.AddCoins("test", thisDevice.Coins, "test");
            else if (thisDevice.Coins < 0)
                Assert.True(Store.SpendCoins("test", -thisDevice.Coins, "test"));
            Store.SaveStatsToCloud().Forget("the test's refused save");
        });
        // A settled cloud alone could be the state from before the refusal, so the wait also asks
        // for a new progression load and a finished start-up sequence.
        game.StepUntil(() => ProgressionLoads(game) > loads && InitializationSequencer.Instance is { Initialized: true } && CloudSettled(),
            "the reload after the refused save");

        // Shows that the save really was refused: the first row's totals, 8 and 2052, would also
        // come out of a plain save without a conflict.
        Assert.Contains("Storage write rejected - version check failed", game.Log, StringComparison.Ordinal);
        Assert.Equal((levels, coins), (Store.Match3LevelsCompleted, Store.GetNumCoins()));
        Assert.Equal((levels, coins), InFile(game));
        Assert.Equal((levels, coins), ServerProgress(game));

        // A second start must not count this device's change again; in the second row that would
        // turn 2152 coins into 2285.
        await game.RestartAsync();
        game.StepUntil(CloudSettled, "the cloud load after the restart");
        Assert.Equal((levels, coins), (Store.Match3LevelsCompleted, Store.GetNumCoins()));
        Assert.Equal((levels, coins), ServerProgress(game));
    }

    [Fact]
    public async Task A_device_with_nothing_new_leaves_the_other_devices_record_on_the_server_and_takes_it_at_its_next_start()
    {
        await using var game = await HeadlessGame.StartAsync();
        SaveTheProgressBefore(game);
        await ChangeAsOtherDevice(game, Stats, Metadata, record =>
        {
            record["CurrentLevel"] = (int)record["CurrentLevel"]! + 1;
            record["NumCoins"] = (int)record["NumCoins"]! + 100;
        });
        var leftOut = MenuVisit.Count(game.Log, "Not saving stats/metadata");

        game.Runtime.RunAsFrameWork(() => Store.SaveStatsToCloud().Forget("the test's save of nothing new"));
        game.StepUntil(() => MenuVisit.Count(game.Log, "Not saving stats/metadata") > leftOut && CloudSettled(), "the unchanged record is left out");
        // A refusal would mean the device had tried to write its older record after all.
        Assert.DoesNotContain("version check failed", game.Log, StringComparison.Ordinal);
        Assert.Equal((LevelsBefore + 1, CoinsBefore + 100), ServerProgress(game));

        await game.RestartAsync();
        game.StepUntil(CloudSettled, "the cloud load after the restart");
        Assert.Equal((LevelsBefore + 1, CoinsBefore + 100), (Store.Match3LevelsCompleted, Store.GetNumCoins()));
        Assert.Equal((LevelsBefore + 1, CoinsBefore + 100), ServerProgress(game));
    }

    /// <summary>From the first settled menu, the progress before either device's change, saved on the device and the server.</summary>
    private static void SaveTheProgressBefore(HeadlessGame game)
    {
        MenuVisit.Settle(game, visit: 1);
        game.StepUntil(CloudSettled, "the first cloud load");
        game.Runtime.RunAsFrameWork(() =>
        {
            Store.Match3LevelsCompleted = LevelsBefore;
            Store.SetInt(StatDescriptions.NUM_COINS, CoinsBefore);
            Store.SaveStatsToCloud().Forget("the test's first save");
        });
        // Both sides' changes are measured from this state, so neither may start before the server
        // holds it.
        game.StepUntil(() => ServerProgress(game) == (LevelsBefore, CoinsBefore) && CloudSettled(), "the progress on the server");
    }

    private static QVDProgressionHandler Store => (QVDProgressionHandler)ProgressionHandler.Existing!;

    private static int ProgressionLoads(HeadlessGame game) => MenuVisit.Count(game.Log, "Loaded " + StartupModules.Progression);

    /// <summary>
    /// Reads the save file from disk, where the fields have other names than in the server's
    /// record. A missing field makes the cast throw instead of reading as 0.
    /// </summary>
    private static (int Levels, int Coins) InFile(HeadlessGame game)
    {
        var saved = JObject.Parse(File.ReadAllText(Path.Combine(game.DataFolder, PropertyBasedProgressionHandler.PROGRESSION_SAVE_FILE_NAME)));
        return ((int)saved[nameof(QVDProgressionHandler.Match3LevelsCompleted)]!, (int)saved[StatDescriptions.NUM_COINS]!);
    }
}
