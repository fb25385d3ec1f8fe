/*
 * Feeds ad break placements to the promo controller and checks its triggers, the stored counts and
 * the answer of ShouldShowForcedPopup. That call is not a plain query: a true answer uses up one
 * trigger, so the order and number of calls in a test matter. Qualified prepares a player above
 * the level minimum with the offer config in place.
 */
using Common;

namespace Game.Tests.Store;

/// <summary>The forced no-ads popup: ad breaks of each kind are counted; a count reaching its threshold sets that kind's trigger,
/// which one test consumes.</summary>
public sealed class NoAdsOfferTests
{
    /// <summary>
    /// Three win streak breaks or one lose streak break set a trigger, while 0 turns the session
    /// resume trigger off. The thresholds differ so that one kind can be told from another.
    /// </summary>
    private static NoAdsOfferConfig Config() => new()
    {
        nonpayer_level_min = 3, force_show_level_won = 3, force_show_level_lost = 1, force_show_session_resume = 0,
        rewards = [new CoinsReward { Quantity = 1500 }], offer_sku = StoreCatalogue.NoAdsProductId,
    };

    private static StoreFixture Qualified()
    {
        var store = new StoreFixture();
        store.Progression.SetLevelsCompleted(AdbreakHandler.MATCH3_KEY, 5);
        NoAdsOfferRemoteConfig.Instance!.Config = Config();
        return store;
    }

    [Fact]
    public void The_third_win_streak_break_makes_the_forced_popup_due_once()
    {
        using var store = Qualified();
        var promo = store.Breaks.NoAdsPromoController!;
        for (var i = 0; i < 2; i++)
            promo.PassAdBreakPlacement(AdbreakHandler.PlacementType.Winstreak, Config());
        // Two breaks are one short of the threshold of 3.
        Assert.False(promo.WinStreakTrigger);

        promo.PassAdBreakPlacement(AdbreakHandler.PlacementType.Winstreak, Config());
        Assert.True(promo.WinStreakTrigger);
        Assert.True(ShouldShow(promo));
        // The count is back at 0 by now, so the next popup needs three new breaks, and the second
        // call finds no trigger left.
        Assert.Equal(0, store.Progression.GetLevelWonAdCount());
        Assert.False(ShouldShow(promo));
    }

    [Fact]
    public void Both_triggers_set_report_the_win_then_the_lose_trigger_and_a_threshold_of_0_never_triggers()
    {
        using var store = Qualified();
        var promo = store.Breaks.NoAdsPromoController!;
        for (var i = 0; i < 3; i++)
            promo.PassAdBreakPlacement(AdbreakHandler.PlacementType.Winstreak, Config());
        promo.PassAdBreakPlacement(AdbreakHandler.PlacementType.Losestreak, Config());
        for (var i = 0; i < 10; i++)
            promo.PassAdBreakPlacement(AdbreakHandler.PlacementType.SessionResume, Config());

        // The first true answer uses up the win trigger and leaves the lose trigger for the
        // second; the third call finds none.
        Assert.True(ShouldShow(promo));
        Assert.False(promo.WinStreakTrigger);
        Assert.True(promo.LoseStreakTrigger);
        Assert.True(ShouldShow(promo));
        Assert.False(ShouldShow(promo));
        // The breaks are still counted with a threshold of 0; they just set no trigger.
        Assert.Equal(10, store.Progression.GetSessionResumeAddCount());
    }

    [Fact]
    public async Task The_offer_bought_grants_its_gift_and_no_forced_popup_follows()
    {
        using var store = Qualified();
        var promo = store.Breaks.NoAdsPromoController!;
        // Set by hand so that a popup would be due, which makes the later refusal a result of the
        // purchase.
        promo.WinStreakTrigger = true;
        var coins = store.Progression.GetNumCoins();

        var purchase = await store.Purchases.BuyAsync(StoreCatalogue.NoAdsProductId, "test");

        Assert.Equal(Platform.Store.PurchaseOutcome.Approved, purchase.Outcome);
        Assert.True(store.Progression.GetNoAdsOfferPurchased());
        Assert.False(UnityAdsBase.AdbreaksAreEnabled());
        Assert.False(ShouldShow(promo));
        // The gift is the 1500 coins listed in the config's rewards.
        Assert.Equal(coins + 1500, store.Progression.GetNumCoins());
    }

    private static bool ShouldShow(NoAdsOfferPromoController promo) => promo.ShouldShowForcedPopup();
}
