using App.Composition;
using App.Tests.Support;
using Engine.Threading;
using static App.Tests.EndToEnd.AccountRecords;

namespace App.Tests.EndToEnd;

/// <summary>A device whose crowns are further ahead of the server's than the server takes in an hour: its level and coins reach the
/// server at once with as many crowns as the server takes, the device keeps its own crowns through a merge with another device's
/// record without writing again and again, and its next start raises the server's crowns to its own once the allowance is whole.</summary>
public sealed class CloudCrownsAheadTests
{
    private const int Crowns = 100_000;

    [Fact]
    public async Task A_device_far_ahead_in_crowns_syncs_its_progress_at_once_and_keeps_its_crowns()
    {
        await using var game = await HeadlessGame.StartAsync();
        MenuVisit.Settle(game, visit: 1);
        game.StepUntil(CloudSettled, "the first cloud load");
        game.Runtime.RunAsFrameWork(() =>
        {
            Store.Match3LevelsCompleted = 7;
            Store.SetInt(StatDescriptions.NUM_COINS, 1919);
            Fashion.FashionCrownReward.Crowns.Write(Store, Crowns);
            Store.SaveStatsToCloud().Forget("the far-ahead device's save");
        });
        game.StepUntil(() => CloudSettled() && ServerProgress(game) == (7, 1919), "the progress on the server");
        Assert.Equal(GameServer.Leaderboards.CrownAllowance.MaxCrownsPerHour, ServerCrowns(game));
        var loads = ProgressionLoads(game);

        await ChangeAsOtherDevice(game, Stats, Metadata, record => record["CurrentLevel"] = (int)record["CurrentLevel"]! + 1);
        game.Runtime.RunAsFrameWork(() =>
        {
            Store.AddCoins("test", 133, "test");
            Store.SaveStatsToCloud().Forget("the save refused for the other device's record");
        });
        game.StepUntil(() => ProgressionLoads(game) > loads && InitializationSequencer.Instance is { Initialized: true } && CloudSettled(),
            "the reload after the refused save");

        Assert.Equal((8, 2052, Crowns), (Store.Match3LevelsCompleted, Store.GetNumCoins(), Store.GetExperience()));
        Assert.Equal((8, 2052), ServerProgress(game));
        game.Step(600); // the saves the reload held go out first
        var writes = Writes(game);
        game.Step(2400);
        Assert.Equal(writes, Writes(game));

        await game.RestartAsync();
        game.StepUntil(() => CloudSettled() && ServerCrowns(game) == Crowns, "the crowns caught up on the restarted server");
        Assert.Equal((8, 2052, Crowns), (Store.Match3LevelsCompleted, Store.GetNumCoins(), Store.GetExperience()));
    }

    private static QVDProgressionHandler Store => (QVDProgressionHandler)ProgressionHandler.Existing!;

    private static long ServerCrowns(HeadlessGame game) => (long)OnServer(game, Stats, Metadata)!["NumCrowns"]!;

    private static int Writes(HeadlessGame game) => MenuVisit.Count(game.Log, "Try save with");

    private static int ProgressionLoads(HeadlessGame game) => MenuVisit.Count(game.Log, "Loaded " + StartupModules.Progression);
}
