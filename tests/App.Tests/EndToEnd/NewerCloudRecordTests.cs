using App.Composition;
using App.Tests.Support;
using Engine.Threading;
using OstraNakama;
using static App.Tests.EndToEnd.AccountRecords;

namespace App.Tests.EndToEnd;

/// <summary>A progress record that a newer version of the game wrote (a higher data version, a field this game does not know): the game
/// neither takes it nor writes over it, tells the player once that an update is needed and plays on its own copy.</summary>
public sealed class NewerCloudRecordTests
{
    private const string Newer = """{"DataVersion": 2, "CurrentLevel": 12, "NumCoins": 5000, "FutureField": {"x": 1}}""";
    private const string Notice = "[SaveFailed] Told the player: " + NakamaDataManager.UPDATE_NEEDED_TITLE;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_record_of_a_newer_game_stays_as_it_is_on_the_server_while_the_device_plays_on_its_own_copy(bool metAtTheNextStart)
    {
        await using var game = await HeadlessGame.StartAsync();
        MenuVisit.Settle(game, visit: 1);
        game.StepUntil(CloudSettled, "the first cloud load");
        WinALevel(game, coins: 0, levels: 7);
        game.StepUntil(() => ServerProgress(game) == (7, Store.GetNumCoins()) && CloudSettled(), "the progress on the server");
        var coins = Store.GetNumCoins();

        await WriteAsOtherDevice(game, [(Stats, Metadata, Newer)]);
        var written = ServerText(game);
        if (metAtTheNextStart)
        {
            await game.RestartAsync();
        }
        else
        {
            var loads = MenuVisit.Count(game.Log, "Loaded " + StartupModules.Progression);
            WinALevel(game, coins: 100);
            game.StepUntil(() => MenuVisit.Count(game.Log, "Loaded " + StartupModules.Progression) > loads, "the reload after the refused save");
        }
        game.StepUntil(() => CloudSettled() && MenuVisit.Count(game.Log, Notice) == 1, "the player told once that an update is needed");
        var (levels, before) = metAtTheNextStart ? (7, coins) : (8, coins + 100);
        Assert.Equal((levels, before), (Store.Match3LevelsCompleted, Store.GetNumCoins()));

        WinALevel(game, coins: 100);
        game.StepUntil(CloudSettled, "the save of the level won after it");
        Assert.Equal((levels + 1, before + 100), (Store.Match3LevelsCompleted, Store.GetNumCoins()));
        Assert.Equal(written, ServerText(game));
        Assert.Equal(1, MenuVisit.Count(game.Log, Notice));

        await game.RestartAsync();
        game.StepUntil(() => CloudSettled() && MenuVisit.Count(game.Log, Notice) == 1, "the notice again after a restart");
        Assert.Equal((levels + 1, before + 100), (Store.Match3LevelsCompleted, Store.GetNumCoins()));
        Assert.Equal(written, ServerText(game));
    }

    private static QVDProgressionHandler Store => (QVDProgressionHandler)ProgressionHandler.Existing!;

    private static string ServerText(HeadlessGame game) => game.ServerStorage().Single(static r => (r.Collection, r.Key) == (Stats, Metadata)).Value;

    /// <summary>A level won with its coins, saved as a won level saves (<paramref name="levels"/> sets the count instead).</summary>
    private static void WinALevel(HeadlessGame game, int coins, int? levels = null) => game.Runtime.RunAsFrameWork(() =>
    {
        Store.Match3LevelsCompleted = levels ?? Store.Match3LevelsCompleted + 1;
        if (coins > 0)
            Store.AddCoins("test", coins, "test");
        Store.SaveStatsToCloud().Forget("the test's save");
    });
}
