/*
 * Plays a headless level to its loss and compares the analytics calls made on the way, in order.
 * Each test sets coins and free-offer views before the level starts, attaches a recorder through
 * Record and then works the continue dialog. Watch keeps only the operations under test, so other
 * calls cannot break the comparison while repeats and order still count.
 */
using Common;
using Game.Tests.Core.Analytics.Support;
using Game.Tests.Match3;
using Match3;

namespace Game.Tests.Core.Analytics;

/// <summary>What the end of a lost level reports: the continue offer once a level, the free offer when shown and taken, each
/// continue, and the first visit of the shop once an install.</summary>
public sealed class LevelEndAnalyticsTests
{
    /// <summary>
    /// These are prefixes. The bracket in "SendLevelContinue(" keeps it from also matching
    /// SendLevelContinueDialogShown.
    /// </summary>
    private static readonly string[] Watched = ["SendLevelContinueDialogShown", "SendLevelContinue(", "SendPromoEventSeen", "SendFirstIapStoreVisit", "SendLevelLost"];

    [Fact]
    public void The_free_continue_then_a_paid_one_report_the_offer_once_the_free_offer_twice_and_both_continues()
    {
        using var level = new LevelScreenFixture(before: p => p.SetInt(Common.StatDescriptions.NUM_COINS, 10000));
        var recorder = Record(level);

        for (var attempt = 0; attempt < 2; attempt++)
        {
            level.LoseToContinueOffer().Dialog!.OnContinue();
            level.Host.Step();
        }

        // Both offer lines come from the first round, before its continue. The second round adds
        // only a continue, although the player was shown the dialog again.
        Assert.Equal([
            "SendLevelContinueDialogShown(Match3, 1)",
            "SendPromoEventSeen(mainGame, FreeCoinsForExtraMoves, )",
            "SendPromoEventSeen(mainGame, FreeCoinsForExtraMoves, )",
            "SendLevelContinue(Match3, 1, )",
            "SendLevelContinue(Match3, 1, )",
        ], Watch(recorder));
    }

    [Fact]
    public void Too_few_coins_open_the_shop_whose_first_visit_is_reported_once_and_giving_up_reports_the_loss()
    {
        using var level = new LevelScreenFixture(before: p =>
        {
            p.SetInt(Common.StatDescriptions.NUM_COINS, 0);
            // The free offers are set as used up, so with no coins OnContinue leads to the shop.
            p.SetInt(global::Match3.StatDescriptions.FREE_COINS_FOR_EXTRA_MOVES_VIEW_COUNT, LevelFlowPrefabs.FreeContinuesPerPlayer);
        });
        var recorder = Record(level);
        var offer = level.LoseToContinueOffer();

        for (var visit = 0; visit < 2; visit++)
        {
            // The same dialog is used for both visits and the final cancel, so closing the shop
            // must leave it usable.
            offer.Dialog!.OnContinue();
            level.MainShop().Close();
            level.Host.Step(20);
        }
        offer.Dialog!.OnCancel();
        level.Host.Step(5);

        Assert.Equal([
            "SendLevelContinueDialogShown(Match3, 1)",
            "SendFirstIapStoreVisit(game_overlay)",
            "SendLevelLost(Match3, 1)",
        ], Watch(recorder));
        // Still 1 after two visits: the stored value marks a visit and does not count them.
        Assert.Equal(1, level.Progression.GetInt(AnalyticsManager.IAP_STORE_VISITED_KEY));
    }

    private static RecordingPlatform Record(LevelScreenFixture level)
    {
        new GameObject(level.Runtime, "Analytics").AddComponent<AnalyticsManager>();
        var recorder = new GameObject(level.Runtime, "Recorder").AddComponent<RecordingPlatform>();
        // The recorder is not registered by hand here, so a frame is stepped after it is added and
        // before the level goes on.
        level.Host.Step();
        return recorder;
    }

    private static List<string> Watch(RecordingPlatform recorder) => recorder.Calls.Where(c => Watched.Any(c.StartsWith)).ToList();
}
