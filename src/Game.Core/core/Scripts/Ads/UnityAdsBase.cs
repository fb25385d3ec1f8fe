/*
 * Stands between game code that wants an ad and the subclass that drives an ad network. The static
 * show calls look up the one registered handler, pass the request through the configuration,
 * purchase and loaded-ad checks, wrap it in an AddPacketStruct and hand it to _ShowAd; without a
 * handler they return false. The handler instance carries the shared state: both configuration
 * records, the interstitial count and the refresh flag. UpdateTest reads the records only after
 * MarkForRefresh has set that flag. While a record is null, ads count as enabled, but rationed
 * interstitials show only when forced.
 */
using Engine.Logging;
using Newtonsoft.Json;

namespace Common;

/// <summary>The one door to rewarded and interstitial ads: the registered handler talks to the ad network; this front end decides
/// whether an ad may show ("UnityAdsConfig" switches all ads, "InterstitialAdConfig" rations interstitials by level), keeps the
/// interstitial counter and the purchase switch that turns interstitials and ad breaks off after the first purchase.</summary>
public abstract partial class UnityAdsBase : ABTesting_Base
{
    public const string IAP_SPENT_DISABLE_INTERSTITIAL = "INTERSTITIAL_DISABLED_BECAUSE_IAP";
    public const string REWARDED_CONFIG_KEY = "UnityAdsConfig";
    public const string INTERSTITIAL_CONFIG_KEY = "InterstitialAdConfig";

    /// <summary>Called once when the ad is over: for a rewarded ad whether the reward was earned, for an interstitial whether it was shown.</summary>
    public delegate void AdViewCallback(string adUnitId, bool success);

    /// <summary>
    /// Counts interstitial requests since the last attempt to show one; ShowAdbreakInterstitial
    /// neither reads nor changes it.
    /// </summary>
    public int InterstitialTryCount { get; set; }
    public bool RefreshConfigData { get; set; }
    public UnityAdsConfigData? _CurrentRewardedAdsConfig { get; set; }
    public UnityInterstitialAdsConfigData? _CurrentInterstitialAdsConfig { get; set; }

    public static UnityAdsBase? CurrentUnityAdsHandlerInstance => Runtime.CurrentOrNull?.Singletons.Get<UnityAdsBase>();

    protected abstract void _InitalizeAdsService(string gameId, string defaultAdUnit);

    protected abstract void _ShutdownAdsService();

    protected abstract bool _HasAdLoaded(string adUnitId, bool isInterstitial);

    protected abstract bool _ShowAd(AddPacketStruct packet);

    protected override void Awake()
    {
        // A second handler destroys its own object and is not registered, so the first keeps its
        // records and count.
        if (CurrentUnityAdsHandlerInstance is { } other && !ReferenceEquals(other, this))
        {
            Destroy(GameObject);
            return;
        }
        Runtime.Singletons.Register(this);
        Runtime.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed in Awake also arrives here; without this check it would shut down
        // its own service and go on to unregister.
        if (!ReferenceEquals(CurrentUnityAdsHandlerInstance, this))
            return;
        _ShutdownAdsService();
        Runtime.Singletons.Unregister(this);
    }

    public static void InitializeAds(string gameId, string defaultAdUnit) => CurrentUnityAdsHandlerInstance?._InitalizeAdsService(gameId, defaultAdUnit);

    /// <summary>
    /// The pattern fails only for a record that says enable_ads is false, so a record not yet read
    /// counts as enabled.
    /// </summary>
    public static bool AdsAreEnabled() => CurrentUnityAdsHandlerInstance is { } handler && handler._CurrentRewardedAdsConfig is not { enable_ads: false };

    public static bool InterstitialsAreEnabled(bool forceShow)
    {
        // The purchase switch is tested first, so forceShow cannot get past it; forceShow
        // overrides only the record's enabled flag.
        if (GetDisableInterstitialsBecauseIAP() || CurrentUnityAdsHandlerInstance is not { } handler)
            return false;
        return handler._CurrentInterstitialAdsConfig is null || forceShow || handler._CurrentInterstitialAdsConfig.enabled;
    }

    /// <summary>
    /// Depends on the purchase switch and a registered handler, not on the enabled flag or level
    /// ranges of InterstitialAdConfig.
    /// </summary>
    public static bool AdbreaksAreEnabled() => !GetDisableInterstitialsBecauseIAP() && CurrentUnityAdsHandlerInstance is not null;

    /// <summary>
    /// UnityAdsConfig stops interstitials and ad breaks here too, since every show method passes
    /// through this check.
    /// </summary>
    public static bool HasAdLoaded(string adUnitId, bool isInterstitial) =>
        CurrentUnityAdsHandlerInstance is { } handler && handler._CurrentRewardedAdsConfig is not { enable_ads: false } && handler._HasAdLoaded(adUnitId, isInterstitial);

    public static bool ShowRewardedAd(AdViewCallback callback, string adSource, string adUnitId, string adSubsource, string details, bool forceShow)
    {
        if (!HasAdLoaded(adUnitId, false) || CurrentUnityAdsHandlerInstance is not { } handler)
            return false;
        if (!handler._ShowAd(new AddPacketStruct(callback, adSource, adUnitId, adSubsource, details)))
            return false;
        // Sent only after the handler has accepted the ad, so refused requests are not reported as
        // executions.
        SendAB_AnalyticExecution(handler._CurrentRewardedAdsConfig);
        return true;
    }

    public static bool ShowAd(AdViewCallback callback, string adSource, string adUnitId, string adSubsource, string details) =>
        ShowRewardedAd(callback, adSource, adUnitId, adSubsource, details, false);

    /// <summary>The rationed interstitial before a level (<paramref name="levelIndex"/> = levels completed plus one).</summary>
    public static bool ShowInterstitial(int levelIndex, AdViewCallback callback, bool isContinue, string adSource, string adUnitId, string adSubsource, string details, bool forceShow)
    {
        if (CurrentUnityAdsHandlerInstance is not { } handler || !InterstitialsAreEnabled(forceShow) || !HasAdLoaded(adUnitId, true))
            return false;
        if (!forceShow)
        {
            // Rationing needs at least one range: with a null record, or null or empty rates, only
            // a forced request can show.
            if (handler._CurrentInterstitialAdsConfig is not { rates.Count: > 0 } config)
                return false;
            // These values stand when no range holds the level: the request then shows at once,
            // unless it is a continue.
            var failures = 0;
            var withContinue = false;
            // A range_max of -1 has no upper end, and where ranges overlap the last match in list
            // order wins: with 1 to 10 followed by 5 to -1, level 7 takes the second.
            foreach (var rate in config.rates.Where(r => levelIndex >= r.range_min && (levelIndex <= r.range_max || r.range_max == -1)))
                (failures, withContinue) = (rate.failures_per_ad, rate.allow_with_continue);
            // Refused before the count goes up, so a disallowed continue does not bring the next
            // ad closer.
            if (isContinue && !withContinue)
                return false;
            handler.InterstitialTryCount++;
            // The count has already risen, so requests in a never-show range still count towards
            // an ad in a later range.
            if (failures < 0)
            {
                Log.Info("GAME ADS> Interstitial not used for level " + levelIndex);
                return false;
            }
            // With failures_per_ad 3 the requests bring the count to 1, 2 and 3: the first two are
            // refused and the third shows. Both 0 and 1 let each request show.
            if (handler.InterstitialTryCount < failures)
            {
                Log.Info("GAME ADS> Interstitial not ready for level " + levelIndex + ": " + handler.InterstitialTryCount + " of " + failures + " tries occured");
                return false;
            }
        }
        // Forced ads restart the cycle too, and the reset comes before _ShowAd, so it holds even
        // when the handler refuses.
        handler.InterstitialTryCount = 0;
        Log.Info("GAME ADS> Interstitial showing for level " + levelIndex + "... forced? " + (forceShow ? "True" : "False"));
        if (!handler._ShowAd(new AddPacketStruct(callback, adSource, adUnitId, adSubsource, details) { _IsInterstitial = true }))
            return false;
        SendAB_AnalyticExecution(handler._CurrentInterstitialAdsConfig);
        return true;
    }

    public static bool ShowAdbreakInterstitial(int levelIndex, AdViewCallback callback, bool isContinue, string adSource, string adUnitId, string adSubsource, string details)
    {
        if (CurrentUnityAdsHandlerInstance is not { } handler || !AdbreaksAreEnabled() || !HasAdLoaded(adUnitId, true))
            return false;
        return handler._ShowAd(new AddPacketStruct(callback, adSource, adUnitId, adSubsource, details) { _IsInterstitial = true });
    }

    public static void DisableInterstitialsBecauseIAP() => ProgressionHandler.Existing?.SetInt(IAP_SPENT_DISABLE_INTERSTITIAL, 1);

    /// <summary>
    /// Without a progression store this compares null with 1, which is false, so interstitials stay
    /// allowed.
    /// </summary>
    public static bool GetDisableInterstitialsBecauseIAP() => ProgressionHandler.Existing?.GetInt(IAP_SPENT_DISABLE_INTERSTITIAL, 0) == 1;

    public static void ToggleDisableInterstitialsBecauseIAP(bool isDisabled) => ProgressionHandler.Existing?.SetInt(IAP_SPENT_DISABLE_INTERSTITIAL, isDisabled ? 1 : 0);

    public static void ResetInterstitialTryCounter()
    {
        if (CurrentUnityAdsHandlerInstance is { } handler)
            handler.InterstitialTryCount = 0;
    }

    public static void MarkForRefresh()
    {
        if (CurrentUnityAdsHandlerInstance is { } handler)
            handler.RefreshConfigData = true;
    }

    /// <summary>Re-reads both records from scratch after each configuration pull; a record that does not parse keeps the defaults.</summary>
    public override void UpdateTest()
    {
        // A pull without a preceding MarkForRefresh leaves the records as they are and reports
        // nothing.
        if (!RefreshConfigData)
            return;
        RefreshConfigData = false;
        _CurrentRewardedAdsConfig = Read(REWARDED_CONFIG_KEY, new UnityAdsConfigData());
        _CurrentInterstitialAdsConfig = Read(INTERSTITIAL_CONFIG_KEY, new UnityInterstitialAdsConfigData());
    }

    /// <summary>
    /// Returns the given defaults when the read throws, the text is empty, or the JSON is invalid
    /// or the literal null. Only a parsed record is reported through SendAB_Analytic. Fields absent
    /// from the JSON keep their initial values, so {} parses to a record with enable_ads true.
    /// </summary>
    private static T Read<T>(string key, T defaults) where T : ABTestCommonInfo
    {
        string? json;
        try
        {
            json = RemoteConfigHandler.GetJson(key, "{}");
        }
        catch (Exception exception)
        {
            Log.Warning("GAME ADS> " + key + " could not be read: " + exception.Message);
            json = "";
        }
        if (string.IsNullOrEmpty(json))
            return defaults;
        try
        {
            var parsed = JsonConvert.DeserializeObject<T>(json);
            if (parsed is null)
                return defaults;
            SendAB_Analytic(parsed);
            return parsed;
        }
        catch (JsonException exception)
        {
            Log.Warning("GAME ADS> " + key + " is not a valid record; the defaults hold: " + exception.Message);
            return defaults;
        }
    }
}
