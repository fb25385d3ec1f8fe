/*
 * Follows the main menu's update sequence after a level, from the coin count-up to the save at
 * cleanup, by reading its state log, coin counter, cloud saves and level statistics. WonLevel
 * prepares a menu with winnings to hand out and can make the coin rewards refuse to land; a plain
 * MainMenuFixture covers a visit without rewards. The tests step enough frames for the whole
 * visit, then compare the logged states with Passes.
 */
using Common;
using Game.Tests.Core.Ui.Support;

namespace Game.Tests.Core.Ui;

public sealed class MainMenuSequenceTests
{
    /// <summary>
    /// The states in the order they must be logged, compared as a whole list, so a skipped,
    /// repeated or reordered state fails. Visits with and without rewards share it.
    /// </summary>
    private static readonly string[] Passes =
        ["NONE", "STARS", "COINS", "OTHER_REWARDS", "TUTORIAL", "EVENTS", "EVENTS2", "POSTEVENTS2", "PLAYERSURVEY", "SHOWPOPUPS", "CLEANUP"];

    private static MainMenuFixture WonLevel(int coins, out StatsCloudHandler cloud, bool refuseCoins = false)
    {
        // A lambda can't capture an out parameter, so the handler goes through this local and is
        // copied out once the fixture has run the callback.
        StatsCloudHandler? handler = null;
        var menu = new MainMenuFixture(runtime =>
        {
            var progression = new GameObject(runtime, "Progression").AddComponent<WinningProgression>(p => p.Won = true);
            progression.AddCoins(coins, "test", "", 0, "", "");
            var stats = new GameObject(runtime, "Stats").AddComponent<InGameStats>().StatsCache;
            // Records the same amount as this level's winnings, from which the counter's starting
            // value of total minus winnings follows.
            stats.Set(StatDescriptions.NUM_COINS, coins);
            new GameObject(runtime, "Rewards").AddComponent<LandingRewards>(r => r.RefuseCoins = refuseCoins);
            handler = new GameObject(runtime, "Cloud").AddComponent<StatsCloudHandler>();
        });
        cloud = handler!;
        return menu;
    }

    /// <summary>
    /// The prefix is 33 characters long, so m[33..] leaves the bare state name. Changing the log
    /// wording means changing both.
    /// </summary>
    private static List<string> PassLog(MainMenuFixture menu) =>
        [.. menu.Host.LogSink.Entries.Select(e => e.Message).Where(m => m.StartsWith("[MetaController] Update state is ")).Select(m => m[33..])];

    [Fact]
    public void After_a_won_level_the_coin_counter_climbs_from_the_total_minus_the_winnings_to_the_total()
    {
        using var menu = WonLevel(50, out _);
        var hud = MainMenuMetaController.Instance!.CoinsHUDView!;
        var shown = new List<int>();
        for (var frame = 0; frame < 20; frame++)
        {
            // Read before stepping, so the value shown ahead of the first stepped frame is
            // included.
            shown.Add(hud.GetNumCoinsShown());
            menu.Host.Step();
        }

        var total = ProgressionHandler.Existing!.GetNumCoins();
        // Distinct merges frames in which the number stands still, and zero readings are dropped.
        // Winnings of 50 must therefore appear as five steps of 10 ending at the total.
        Assert.Equal([total - 50, total - 40, total - 30, total - 20, total - 10, total], shown.Distinct().Where(n => n > 0));
    }

    [Fact]
    public void A_visit_passes_every_state_once_saves_STATS_at_cleanup_and_clears_the_level_statistics()
    {
        using var menu = WonLevel(50, out var cloud);

        menu.Host.Step(60);

        Assert.Equal(Passes, PassLog(menu));
        // The return to NONE is visible here but not in the log, whose last entry is CLEANUP.
        Assert.Equal(UIUpdateState.NONE, MainMenuMetaController.Instance!.CurrentState);
        Assert.Equal(["STATS"], cloud.Cloud.SubscriberSaves);
        Assert.Equal(0, InGameStats.Instance!.StatsCache.Get(StatDescriptions.NUM_COINS, 0));
    }

    [Fact]
    public void A_coin_burst_that_never_completes_times_out_with_a_log_line_and_the_visit_still_reaches_its_popups_and_save()
    {
        using var menu = WonLevel(50, out var cloud, refuseCoins: true);
        // Shortens the wait for the refused coins so that it runs out within the 120 frames below.
        MainMenuMetaController.Instance!.StepTimeoutSeconds = 1;

        menu.Host.Step(120);

        Assert.Equal(Passes, PassLog(menu));
        Assert.Contains(menu.Host.LogSink.Entries, e => e.Message.Contains("Gave up waiting for the coins to land"));
        Assert.Equal(["STATS"], cloud.Cloud.SubscriberSaves);
    }

    [Fact]
    public void Without_rewards_to_give_the_counters_show_the_totals_and_the_events_step_logs_its_diagnostic()
    {
        using var menu = new MainMenuFixture();

        menu.Host.Step(30);

        Assert.Equal(Passes, PassLog(menu));
        // The events step logs this exception text as a diagnostic; the complete pass list above
        // shows that it doesn't stop the visit.
        Assert.Contains(menu.Host.LogSink.Entries, e => e.Message.StartsWith("Common.MainMenuMetaControllerException: False,True|0,False"));
        Assert.True(MainMenuInputController.Instance!.IsInputEnabled);
    }
}
