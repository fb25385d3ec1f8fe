/*
 * Runs one theory over two records, progress and challenges, and two ways for a stored update time
 * to get ahead: the device saves with its clock a day on, or its save file is edited while the
 * game is stopped. Each case puts the device's copy on the server, has another device change it
 * five server minutes later, restarts the game and checks that the device and the server both hold
 * the other device's values. Waits between the steps let each cloud load or save finish before the
 * next step relies on it.
 */
using App.Tests.Support;
using Engine.Threading;
using Fashion;
using Game.Tests.Core.Backend.Support;
using Newtonsoft.Json.Linq;
using OstraNakama;
using static App.Tests.EndToEnd.AccountRecords;

namespace App.Tests.EndToEnd;

/// <summary>A device whose stored update time of a record is a day ahead of the server (its clock ran ahead once, or an older build
/// stamped it so) while another device of the account moved that record on: at its next start the device takes the other device's
/// progress and leaves it on the server instead of pushing its own older copy over it.</summary>
public sealed class CloudClockTests
{
    private static readonly DateTimeOffset ServerStart = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The helpers and branches below test only for Progress and treat everything else as
    /// challenges, so a further value needs its own case in each of them.
    /// </summary>
    public enum Record
    {
        Progress,
        Challenges,
    }

    [Theory]
    [InlineData(Record.Progress, true)]
    [InlineData(Record.Progress, false)]
    [InlineData(Record.Challenges, true)]
    [InlineData(Record.Challenges, false)]
    public async Task A_stored_update_time_a_day_ahead_of_the_server_does_not_push_an_older_copy_over_the_other_devices(Record record, bool clockRanAhead)
    {
        var serverClock = new ServerClock(ServerStart);
        await using var game = await HeadlessGame.StartAsync(server: new EmbeddedServerOverrides(serverClock));
        MenuVisit.Settle(game, visit: 1);
        game.StepUntil(CloudSettled, "the first cloud load");
        if (clockRanAhead)
        {
            await game.RestartAsync(later: TimeSpan.FromDays(1));
            game.StepUntil(CloudSettled, "the cloud load with the device's clock a day ahead");
        }
        SaveOwnCopy(game, record);
        game.StepUntil(() => CloudSettled() && OnServer(game, Collection(record), Key(record)) is not null, "the device's copy on the server");

        // Gives the other device's write a later server time than this device's save, yet one
        // still far behind a stamp that is a day ahead.
        serverClock.Advance(TimeSpan.FromMinutes(5));
        await ChangeAsOtherDevice(game, Collection(record), Key(record), value =>
        {
            if (record == Record.Progress)
                (value["CurrentLevel"], value["NumCoins"]) = (11, 2458);
            else
                value["ContiguousCompletedChallengeStepIndex"] = 2;
        });
        // The update times of both records are kept in the progression save file, so the
        // challenges case edits that file too and not the fashion save.
        var stamp = NakamaDataManager.UpdateTimeKey(Collection(record), Key(record));
        // With a clock that ran ahead, minus one day takes back the earlier shift and the stamp
        // saved meanwhile stays ahead. Otherwise the stamp is written by hand, while the game is
        // stopped so that it is read at the next start.
        await game.RestartAsync(later: clockRanAhead ? TimeSpan.FromDays(-1) : null, whileStopped: clockRanAhead ? null : () =>
        {
            var file = Path.Combine(game.DataFolder, PropertyBasedProgressionHandler.PROGRESSION_SAVE_FILE_NAME);
            var saved = JObject.Parse(File.ReadAllText(file));
            saved[stamp] = CloudUpdateTime.Format(ServerStart.UtcDateTime.AddDays(1));
            File.WriteAllText(file, saved.ToString());
        });
        game.StepUntil(CloudSettled, "the cloud load with the device's clock right");

        Assert.DoesNotContain("Stored update time is ahead", game.Log, StringComparison.Ordinal);
        if (record == Record.Progress)
        {
            // The record's CurrentLevel is one more than the levels completed, so the 11 written
            // above reads as 10.
            Assert.Equal((10, 2458), ServerProgress(game));
            Assert.Equal((10, 2458), (((QVDProgressionHandler)ProgressionHandler.Existing!).Match3LevelsCompleted, ProgressionHandler.Existing!.GetNumCoins()));
        }
        else
        {
            // The index counts from 0, so index 2 means three completed steps; the device's own
            // copy had marked step 0 alone.
            Assert.Equal(2, (int)OnServer(game, Collection(record), Key(record))!["ContiguousCompletedChallengeStepIndex"]!);
            Assert.Equal(3, FashionSaveData.Instance!.GetCompletedChallengeStepCount());
        }
    }

    private static string Collection(Record record) => record == Record.Progress ? Stats : FashionSaveData.SAVE_COLLECTION_NAME;

    private static string Key(Record record) => record == Record.Progress ? Metadata : FashionSaveData.CHALLENGES_KEY_NAME;

    /// <summary>The device's own copy: 7 levels and 1,919 coins, or the first challenge step.</summary>
    private static void SaveOwnCopy(HeadlessGame game, Record record) => game.Runtime.RunAsFrameWork(() =>
    {
        if (record == Record.Progress)
        {
            var store = (QVDProgressionHandler)ProgressionHandler.Existing!;
            store.Match3LevelsCompleted = 7;
            store.SetInt(StatDescriptions.NUM_COINS, 1919);
            store.SaveStatsToCloud().Forget("the device's progress");
            return;
        }
        var save = FashionSaveData.Instance!;
        save.MarkChallengeStepComplete(0);
        save.SaveIfDirty();
        save.SaveToRemote(FashionSaveData.CHALLENGES_KEY_NAME);
    });
}
