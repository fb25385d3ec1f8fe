/*
 * Asks the ad break handler whether a break should show, or lets it run one through OnWin, and
 * checks coins, earned rewards and the stored break time. Config and Ready build the common
 * starting point: a permissive config, ten completed levels and one level entered. Each test then
 * changes the one condition it is about. Time comes from the host's clock, which the tests advance
 * by hand to reach the spacing and cap periods without waiting.
 */
using Common;
using Platform.Ads;

namespace Game.Tests.Store;

/// <summary>When ad breaks show: streak steps and the level cut-off, the spacing between breaks, the per-placement and overall
/// reward caps with their period reset, and the reward only for an ad that was shown.</summary>
public sealed class AdbreakDecisionTests
{
    /// <summary>
    /// Builds a new config on each call, so a change made for one row cannot leak into another. The
    /// default win streak cap of 100 is two rewards of 50, while the other caps leave room for
    /// more.
    /// </summary>
    private static AdbreakConfig Config(Action<AdbreakConfig>? change = null)
    {
        var config = new AdbreakConfig
        {
            nonpayer_level_min = 5, win_count_cutoff = 5, lose_count_cutoff = 3, session_resume_time_seconds = 180,
            winstreak_watch_ad_reward = new CoinsReward { Quantity = 50 }, winstreak_reward_cap = 100,
            losestreak_watch_ad_reward = new CoinsReward { Quantity = 50 }, losestreak_reward_cap = 500,
            session_resume_watch_ad_reward = new CoinsReward { Quantity = 40 }, session_resume_reward_cap = 500,
            overall_reward_cap = 1000, reward_cap_refresh_rate = 3600, occurrence_cap_seconds = 900, autowatch_time_seconds = 1,
            win_streak_break_enabled = true, lose_streak_break_enabled = true, session_resume_break_enabled = true,
        };
        change?.Invoke(config);
        return config;
    }

    /// <summary>
    /// The level has to be entered as well as the completed count set, because no break shows
    /// before a level was played in the session. The caller owns the returned store and disposes
    /// it.
    /// </summary>
    private static StoreFixture Ready(AdbreakConfig config, int levelsCompleted = 10)
    {
        var store = new StoreFixture();
        store.Progression.SetLevelsCompleted(AdbreakHandler.MATCH3_KEY, levelsCompleted);
        store.Progression.PrepareToEnterLevel(AdbreakHandler.MATCH3_KEY, "test");
        store.Breaks.CurrentConfig = config;
        return store;
    }

    /// <summary>
    /// The numbers are the win streak and the completed levels. With a cut-off of 5 a streak of 10
    /// shows and 12 does not. A streak of 0 is refused although 0 is a multiple of 5, and a cut-off
    /// of 0 turns the break off. Four completed levels fall short of the minimum of 5.
    /// </summary>
    public static TheoryData<string, AdbreakConfig, int, int, bool> WinStreaks => new()
    {
        { "a multiple of the cut-off", Config(), 10, 10, true },
        { "not a multiple", Config(), 12, 10, false },
        { "no streak", Config(), 0, 10, false },
        { "cut-off 0", Config(c => c.win_count_cutoff = 0), 5, 10, false },
        { "switched off", Config(c => c.win_streak_break_enabled = false), 5, 10, false },
        { "below the level cut-off", Config(), 5, 4, false },
        { "cap 0 never shows", Config(c => c.winstreak_reward_cap = 0), 5, 10, false },
        { "overall cap 0 never shows", Config(c => c.overall_reward_cap = 0), 5, 10, false },
    };

    [Theory]
    [MemberData(nameof(WinStreaks))]
    public void A_win_streak_break_shows_only_on_a_multiple_of_the_cut_off_past_the_level_minimum(string name, AdbreakConfig config, int streak, int levels, bool shows)
    {
        using var store = Ready(config, levels);
        Assert.True(shows == store.Breaks.ShouldShowWinstreakAdBreak(streak), name);
    }

    [Fact]
    public async Task No_break_comes_before_a_level_was_played_this_session_after_a_purchase_or_without_a_loaded_ad()
    {
        // Set up by hand instead of through Ready, which would also enter a level.
        using var fresh = new StoreFixture();
        fresh.Progression.SetLevelsCompleted(AdbreakHandler.MATCH3_KEY, 10);
        fresh.Breaks.CurrentConfig = Config();
        Assert.False(fresh.Breaks.ShouldShowWinstreakAdBreak(5));

        using var spender = Ready(Config());
        UnityAdsBase.DisableInterstitialsBecauseIAP();
        Assert.False(spender.Breaks.ShouldShowWinstreakAdBreak(5));

        using var unloaded = Ready(Config());
        // The forced failures leave the network without a loaded interstitial after the request
        // below, and the break must then be refused although its other conditions hold.
        unloaded.Network.FailingLoads = 100;
        unloaded.Network.ForcedResult = AdResult.Completed;
        await unloaded.Network.ShowAsync(new AdRequest(AdFormat.Interstitial, ""));
        Assert.False(unloaded.Breaks.ShouldShowWinstreakAdBreak(5));
    }

    [Fact]
    public void A_break_shown_keeps_every_kind_away_until_the_spacing_has_passed()
    {
        using var store = Ready(Config());
        Assert.True(store.Breaks.OnWin(5, null));
        store.Breaks.HideAllAdBreakElements();

        // The spacing is 900 seconds, so 899 still blocks and one more second frees it. A lose
        // streak is asked about after a win streak break, which shows that the spacing is shared
        // between kinds.
        store.Host.Clock.Advance(TimeSpan.FromSeconds(899));
        Assert.False(store.Breaks.ShouldShowLoseStreakAdBreak(3));
        store.Host.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(store.Breaks.ShouldShowLoseStreakAdBreak(3));
    }

    [Fact]
    public void The_reward_caps_stop_a_placement_until_a_new_period_clears_the_counters()
    {
        // A spacing of 0 lets two breaks follow each other, so the caps alone decide here.
        using var store = Ready(Config(c => c.occurrence_cap_seconds = 0));
        var coins = store.Progression.GetNumCoins();
        for (var i = 0; i < 2; i++)
        {
            Assert.True(store.Breaks.OnWin(5, null));
            // Reports a watched ad directly, without running one, and each report grants 50 coins.
            store.Breaks.OnAdBreakComplete("", success: true);
        }
        Assert.Equal(coins + 100, store.Progression.GetNumCoins());
        // Two rewards of 50 fill the win streak cap of 100. The lose streak has its own cap of
        // 500, and the overall cap of 1000 is not reached either, so that placement stays open.
        Assert.False(store.Breaks.ShouldShowWinstreakAdBreak(5));
        Assert.True(store.Breaks.ShouldShowLoseStreakAdBreak(3));

        // Advances by the whole reward_cap_refresh_rate. The counter reads 0 again once the show
        // check has run in the new period.
        store.Host.Clock.Advance(TimeSpan.FromSeconds(3600));
        Assert.True(store.Breaks.ShouldShowWinstreakAdBreak(5));
        Assert.Equal(0, store.Breaks.GetEarnedRewardForCurrentTest(AdbreakHandler.PlacementType.Winstreak));
    }

    [Fact]
    public void An_ad_that_was_not_shown_grants_nothing_and_still_ends_the_break()
    {
        using var store = Ready(Config());
        var coins = store.Progression.GetNumCoins();
        var ended = 0;
        store.Network.ForcedResult = AdResult.Failed;

        Assert.True(store.Breaks.OnWin(5, () => ended++));
        // Waits for the end callback, because a break that never ends would leave the player stuck
        // behind it.
        store.Host.RunUntil(() => ended == 1, 600, "the break never ended");

        Assert.Equal(coins, store.Progression.GetNumCoins());
        Assert.Equal(0, store.Breaks.GetEarnedRewardForCurrentTest(AdbreakHandler.PlacementType.Winstreak));
    }

    /// <summary>
    /// The limit is inclusive: 180 seconds away are enough and 179 are not.
    /// </summary>
    [Theory]
    [InlineData(179, false)]
    [InlineData(180, true)]
    public void A_session_resume_break_needs_the_configured_time_away(int secondsAway, bool shows)
    {
        using var store = Ready(Config());
        Assert.Equal(shows, store.Breaks.ShouldShowSessionResumeAdBreak(secondsAway));
    }

    [Fact]
    public void Stored_break_times_are_ISO_8601_UTC()
    {
        using var store = Ready(Config());
        store.Breaks.OnWin(5, null);
        // The literal matches only while the time is taken from the fixture's clock and written in
        // the round-trip form, with seven fraction digits and a closing Z.
        Assert.Equal("2026-03-02T12:00:00.0000000Z", store.Progression.GetString(StatDescriptions.AD_BREAK_TIME, null));
    }
}
