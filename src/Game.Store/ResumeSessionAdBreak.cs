/*
 * Watches the app's focus and, when the remote record allows it, requests an ad on return. The
 * record arrives through MarkForRefresh once Start has registered the object with
 * RemoteConfigHandler; while CurrentData is null, focus changes only note the time. On return
 * OnApplicationFocus checks the record, the level and the minutes away, then starts
 * DelayedDisplay, which makes the request after its delay. _display holds that routine so that
 * leaving again can cancel it.
 */
using System.Collections;
using Engine.Logging;
using Engine.Routines;

namespace Common;

/// <summary>An ad shown one second after the player returns to the app after enough minutes away ("SessionResumeAdConfig");
/// forced past the interstitial rationing. Independent of the session-resume ad break: both may run on the same return.</summary>
public sealed class ResumeSessionAdBreak : ABTesting_Base, RemoteConfigInterface
{
    public const string AD_BREAK_CONFIG_ID = "SessionResumeAdConfig";
    public const string ObjectName = "AD_BREAK-SessionResume";
    public const float DisplayDelaySeconds = 1;

    /// <summary>
    /// Null until focus is first lost, so gaining focus before that shows nothing.
    /// </summary>
    private DateTime? _looseFocusTime;
    private Routine? _display;

    public SessionAdBreakData? CurrentData { get; set; }
    public int AdsRequested { get; private set; }

    public static ResumeSessionAdBreak Create(Runtime runtime)
    {
        var breaker = new GameObject(runtime, ObjectName).AddComponent<ResumeSessionAdBreak>();
        // Kept across scene loads, so the noted time and a pending ad are not lost with a scene.
        runtime.DontDestroyOnLoad(breaker.GameObject);
        return breaker;
    }

    protected override void Awake() => RegisterInstance<ResumeSessionAdBreak>();

    protected override void Start() => RemoteConfigHandler.RegisterSystem(this);

    protected override void OnDestroy()
    {
        RemoteConfigHandler.UnregisterSystem(this);
        UnregisterInstance<ResumeSessionAdBreak>();
    }

    public override void UpdateTest()
    {
    }

    /// <summary>Reads the record again; a key that cannot be read or parsed gives the defaults (off).</summary>
    public void MarkForRefresh(RemoteConfigInterface.eRefreshSource RefreshSource)
    {
        try
        {
            // An absent key yields "{}" and so a record of the field defaults, in which Enabled is
            // false. JSON that parses to null ends the same way.
            CurrentData = ProgressionHandler.FromJson<SessionAdBreakData>(RemoteConfigHandler.GetJson(AD_BREAK_CONFIG_ID, "{}") ?? "{}") ?? new SessionAdBreakData();
        }
        catch (Exception exception)
        {
            Log.Warning("RESUME SESSION AD> " + AD_BREAK_CONFIG_ID + " could not be read; the ad stays off: " + exception.Message);
            CurrentData = new SessionAdBreakData();
        }
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            // An ad still in its delay is cancelled, and the time away is counted from this new
            // departure.
            StopRoutine(_display);
            _display = null;
            _looseFocusTime = Runtime.Clock.UtcNow;
            return;
        }
        if (CurrentData is not { Enabled: true } data || _looseFocusTime is not { } lost)
            return;
        // The current level is one above those completed. With StartLevel 50, 48 completed gives
        // 49 and no ad, while 49 gives 50 and passes. A StartLevel of 0 or less drops the test.
        var level = (ProgressionHandler.Existing?.GetLevelsCompleted(GameScenes.Match3Scene) ?? 0) + 1;
        if (data.StartLevel > 0 && level < data.StartLevel)
            return;
        // Fractions count: with 5 minutes configured, 4 minutes 59 seconds is about 4.98 and too
        // short.
        if ((Runtime.Clock.UtcNow - lost).TotalMinutes >= data.MinutesBetweenSessions)
            _display = StartRoutine(DelayedDisplay());
    }

    private IEnumerator DelayedDisplay()
    {
        yield return new WaitForSecondsRealtime(DisplayDelaySeconds);
        // The delay is over, so there is nothing left for a loss of focus to cancel.
        _display = null;
        // The record is read again because it can be replaced or cleared during the delay;
        // defaults stand in for null.
        if (CurrentData is not { } data)
        {
            Log.Warning("RESUME SESSION AD> Showing ad but need a new data packet?!");
            data = CurrentData = new SessionAdBreakData();
        }
        var unit = data.AdUnitPlacementID_Android;
        AdsRequested++;
        // Both kinds pass the same analytics fields, and both callbacks only write the outcome to
        // the log.
        if (data.IsRewardedVideo)
            UnityAdsBase.ShowRewardedAd((id, ok) => Log.Info("RESUME SESSION AD> Rewarded unit '" + unit + "' completed with Success=" + ok),
                data.AnalyticSource, unit, data.AnalyticSubsource, data.AnalyticDetails, true);
        else
            UnityAdsBase.ShowInterstitial((ProgressionHandler.Existing?.GetLevelsCompleted(GameScenes.Match3Scene) ?? 0) + 1,
                (id, ok) => Log.Info("RESUME SESSION AD> Interstital unit '" + unit + "' completed with Success=" + ok),
                false, data.AnalyticSource, unit, data.AnalyticSubsource, data.AnalyticDetails, true);
    }

    /// <summary>The record of "SessionResumeAdConfig"; absent fields keep these defaults.</summary>
    public sealed class SessionAdBreakData : ABTestCommonInfo
    {
        public int Version;
        public bool Enabled;
        public int MinutesBetweenSessions = 5;
        public int StartLevel = 50;
        public bool AllowAdsOverGameplay = true;
        public string AnalyticSource = "InterstitialRewardAd";
        public string AnalyticSubsource = "gameplay";
        public string AnalyticDetails = "sessionResume";
        public bool IsRewardedVideo;
        public string AdUnitPlacementID_iOS = "";
        public string AdUnitPlacementID_Android = "";
    }
}
