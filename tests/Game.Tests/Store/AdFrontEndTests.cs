/*
 * Exercises UnityAdsBase through a StoreFixture, which supplies the host, a controllable ad
 * network and the placeholder ad screen. Requests go in through the static Show methods; answers
 * come back either as the returned bool, meaning an ad was started, or later through the callback
 * once the host has been stepped. Tests that start a placeholder ad close the screen themselves.
 * The retry test forces loads to fail and reads the pause the ads object reports after each
 * attempt.
 */
using Common;
using Platform.Ads;

namespace Game.Tests.Store;

/// <summary>The ad front end: interstitials rationed by level ranges, the purchase switch, the placeholder ad's answers and the
/// bounded back-off of failed loads.</summary>
public sealed class AdFrontEndTests
{
    /// <summary>
    /// Turns short tuples into a config, keeping their order, which matters because the last range
    /// that holds the level is the one used.
    /// </summary>
    private static UnityAdsBase.UnityInterstitialAdsConfigData Rates(params (int Min, int Max, int Failures, bool WithContinue)[] rates) => new()
    {
        rates = [.. rates.Select(static r => new UnityAdsBase.AdRatesInfo { range_min = r.Min, range_max = r.Max, failures_per_ad = r.Failures, allow_with_continue = r.WithContinue })],
    };

    /// <summary>
    /// The expected text has one letter per request, y for shown and n for refused. A range maximum
    /// of -1 has no upper end, and a rate of 3 shows on the third, sixth and so on. Level 18 lies
    /// in both ranges of the first row and takes the later one, with rate 1; level 10 lies in the
    /// first range alone and gives nnynny.
    /// </summary>
    public static TheoryData<string, UnityAdsBase.UnityInterstitialAdsConfigData, int, bool, string> Rationing => new()
    {
        { "the last range holding the level wins", Rates((1, 20, 3, false), (15, -1, 1, false)), 18, false, "yyyyyy" },
        { "every third request", Rates((1, 20, 3, false), (15, -1, 1, false)), 10, false, "nnynny" },
        { "0 shows every time", Rates((1, -1, 0, false)), 4, false, "yyyyyy" },
        { "negative never", Rates((1, -1, -1, false)), 4, false, "nnnnnn" },
        { "a continue without allow_with_continue", Rates((1, -1, 1, false)), 4, true, "nnnnnn" },
        { "a continue allowed", Rates((1, -1, 2, true)), 4, true, "nynyny" },
        { "no rates", Rates(), 4, false, "nnnnnn" },
    };

    [Theory]
    [MemberData(nameof(Rationing))]
    public void Interstitials_are_rationed_by_level_range(string name, UnityAdsBase.UnityInterstitialAdsConfigData config, int level, bool isContinue, string expected)
    {
        using var store = new StoreFixture();
        store.Ads._CurrentInterstitialAdsConfig = config;
        var shown = "";
        for (var i = 0; i < expected.Length; i++)
        {
            var showed = UnityAdsBase.ShowInterstitial(level, null!, isContinue, "interstitialAd", "", "test", "", false);
            shown += showed ? "y" : "n";
            // A shown ad stays open until it is closed, so it is closed here and the host stepped
            // before the next request.
            if (showed)
                Runtime(store).Singletons.Get<PlaceholderAdScreen>()!.Close();
            store.Host.Step(2);
        }
        Assert.True(expected == shown, $"{name}: {shown}");
    }

    [Fact]
    public void After_a_purchase_interstitials_and_ad_breaks_stop_but_rewarded_ads_still_show()
    {
        using var store = new StoreFixture();
        UnityAdsBase.DisableInterstitialsBecauseIAP();

        // forceShow does not override the purchase switch.
        Assert.False(UnityAdsBase.InterstitialsAreEnabled(forceShow: true));
        Assert.False(UnityAdsBase.AdbreaksAreEnabled());
        Assert.False(UnityAdsBase.ShowInterstitial(1, null!, false, "interstitialAd", "", "test", "", forceShow: true));
        Assert.True(UnityAdsBase.ShowRewardedAd((_, _) => { }, "outOfLivesAd", "", "test", "", false));
        Runtime(store).Singletons.Get<PlaceholderAdScreen>()!.Close();
        store.Host.Step(2);
    }

    /// <summary>
    /// A rewarded ad closed after 2 seconds answers false, and one closed after 5.1 seconds answers
    /// true. The interstitial answers true although it is closed after just 1 second.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.Rewarded, 5.1f, true)]
    [InlineData(AdFormat.Rewarded, 2f, false)]
    [InlineData(AdFormat.Interstitial, 1f, true)]
    public void The_placeholder_ad_earns_a_reward_only_when_watched_to_the_end(AdFormat format, float watchedSeconds, bool success)
    {
        using var store = new StoreFixture();
        // Null means that no answer has come yet, which keeps waiting apart from an answer of
        // false.
        bool? answer = null;
        UnityAdsBase.AdViewCallback done = (_, ok) => answer = ok;
        Assert.True(format == AdFormat.Rewarded
            ? UnityAdsBase.ShowRewardedAd(done, "outOfLivesAd", "", "test", "", false)
            : UnityAdsBase.ShowAdbreakInterstitial(0, done, false, "interstitialRewardedAd", "", "test", ""));
        var screen = Runtime(store).Singletons.Get<PlaceholderAdScreen>()!;
        Assert.True(screen.IsShowing);

        // Seconds become steps at 60 per second, so 5.1 seconds are 306 steps.
        store.Host.Step((int)(watchedSeconds * 60));
        screen.Close();
        store.Host.RunUntil(() => answer is not null, 60, "the ad never answered");

        Assert.Equal(success, answer);
    }

    [Fact]
    public void A_failed_interstitial_reports_its_failure()
    {
        using var store = new StoreFixture();
        // Makes the network answer with a failure, which must reach the callback as false instead
        // of leaving the caller waiting.
        store.Network.ForcedResult = AdResult.Failed;
        bool? answer = null;

        UnityAdsBase.ShowAdbreakInterstitial(0, (_, ok) => answer = ok, false, "interstitialRewardedAd", "", "test", "");
        store.Host.RunUntil(() => answer is not null, 60, "the ad never answered");

        Assert.False(answer);
    }

    [Fact]
    public void A_failed_load_is_retried_after_a_pause_that_doubles_up_to_its_bound()
    {
        using var store = new StoreFixture();
        // More failures than the test uses up, so each retry in the loop below fails as well.
        store.Network.FailingLoads = 100;
        store.Network.ForcedResult = AdResult.Completed;
        UnityAdsBase.ShowAdbreakInterstitial(0, (_, _) => { }, false, "interstitialRewardedAd", "", "test", "");
        store.Host.Step(2);
        var attempts = store.Network.LoadAttempts;

        // One second of steps must bring no new attempt, which shows that the retry waits out its
        // pause.
        store.Host.Step(60);
        Assert.Equal(attempts, store.Network.LoadAttempts);
        var pauses = new List<float>();
        for (var i = 0; i < 7; i++)
        {
            // The limit of 70 seconds lies above the longest pause of 60. Updating attempts
            // afterwards makes the next round wait for a further retry.
            store.Host.RunUntil(() => store.Network.LoadAttempts > attempts, 60 * 70, "no retry came");
            attempts = store.Network.LoadAttempts;
            pauses.Add(store.Ads.RetryPauseOf(AdFormat.Interstitial));
        }

        // Each value is read after another failed retry. Doubling 32 would give 64, which the
        // bound cuts to 60, and there it stays.
        Assert.Equal([4, 8, 16, 32, 60, 60, 60], pauses);
        store.Network.FailingLoads = 0;
        store.Host.RunUntil(() => store.Network.IsReady(AdFormat.Interstitial), 60 * 70, "the ad never loaded");
    }

    private static Engine.Core.Runtime Runtime(StoreFixture store) => store.Runtime;
}
