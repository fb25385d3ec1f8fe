/*
 * Puts a partly unreadable progress record on the server, restarts the game and checks what it
 * took from the record. The device first saves 7 levels and 2043 coins of its own, so each
 * expected number tells whether a value came from the record or stayed the device's. A further
 * save then gives the game a chance to overwrite the record, which must still match character for
 * character.
 */
using App.Tests.Support;
using Engine.Threading;
using static App.Tests.EndToEnd.AccountRecords;

namespace App.Tests.EndToEnd;

/// <summary>A progress record on the server with a field this game cannot read (another session wrote it): the next start reaches the
/// menu, takes what reads without lowering the device's levels or coins, names the field in one line and leaves the server's copy as it is.</summary>
public sealed class UnreadableCloudRecordTests
{
    /// <summary>
    /// A row holds a label, the record, the field the log must name, and the levels and coins
    /// expected. CurrentLevel is one above the levels won, so 9 gives 8. Where a field does not
    /// read, the device's 7 or 2043 stands; with an unreadable DataVersion even the readable level
    /// 10 is not taken.
    /// </summary>
    public static TheoryData<string, string, string, int, int> Records => new()
    {
        { "marks as text", """{"DataVersion":1,"CurrentLevel":9,"NumCoins":2100,"LedgerMarks":"x"}""", "LedgerMarks", 8, 2100 },
        { "marks as a list", """{"DataVersion":1,"CurrentLevel":9,"NumCoins":2100,"LedgerMarks":[1,2]}""", "LedgerMarks", 8, 2100 },
        { "a mark past an int", """{"DataVersion":1,"CurrentLevel":9,"NumCoins":2100,"LedgerMarks":{"a":2147483648}}""", "LedgerMarks", 8, 2100 },
        { "a mark of 1e30", """{"DataVersion":1,"CurrentLevel":9,"NumCoins":2100,"LedgerMarks":{"a":1e30}}""", "LedgerMarks", 8, 2100 },
        { "coins of 1e30", """{"DataVersion":1,"CurrentLevel":9,"NumCoins":1e30}""", "NumCoins", 8, 2043 },
        { "a level as text", """{"DataVersion":1,"CurrentLevel":"nine","NumCoins":2100}""", "CurrentLevel", 7, 2100 },
        { "a version as text", """{"DataVersion":"x","CurrentLevel":10}""", "DataVersion", 7, 2043 },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public async Task A_record_with_an_unreadable_field_is_read_where_it_reads_and_never_written_over(string name, string record, string field, int levels, int coins)
    {
        // Gives the label a use, as it only tells the cases apart in the test results.
        Assert.NotEmpty(name);
        await using var game = await HeadlessGame.StartAsync();
        MenuVisit.Settle(game, visit: 1);
        game.StepUntil(CloudSettled, "the first cloud load");
        SaveProgress(game, levels: 7, coins: 2043);

        await WriteAsOtherDevice(game, [(Stats, Metadata, record)]);
        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        game.StepUntil(CloudSettled, "the cloud load after the start");
        game.Runtime.RunAsFrameWork(() => Store.SaveStatsToCloud().Forget("a save after the start"));
        game.StepUntil(CloudSettled, "the save after the start");

        Assert.Equal(record, ServerText(game));
        Assert.Equal((levels, coins), (Store.Match3LevelsCompleted, Store.GetNumCoins()));
        // Exactly one line may carry both the phrase and the field's name; a second report of the
        // same field fails the test.
        Assert.Single(game.Log.Split('\n'), line => line.Contains("does not read", StringComparison.Ordinal) && line.Contains(field, StringComparison.Ordinal));
        Assert.DoesNotContain("Initialization is stuck", game.Log, StringComparison.Ordinal);
    }

    private static QVDProgressionHandler Store => (QVDProgressionHandler)ProgressionHandler.Existing!;

    private static string ServerText(HeadlessGame game) => game.ServerStorage().Single(static r => (r.Collection, r.Key) == (Stats, Metadata)).Value;
}
