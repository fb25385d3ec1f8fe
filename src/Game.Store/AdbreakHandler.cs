/*
 * Decides whether an ad break may open, runs its popup and count-down, and hands the ad's outcome
 * to a subclass. OnWin, OnLoss and SessionResumed each ask their own ShouldShow rule, which starts
 * with GlobalAdbreakChecks, and open the popup when it agrees. The button or Update's count-down
 * then leads to WatchAdBreak, and the result arrives in OnAdBreakComplete. The spacing and the
 * reward counters live in ProgressionHandler, while CurrentConfig, loaded on first need, supplies
 * the limits.
 */
using Engine.Logging;
using Engine.UI;

namespace Common;

/// <summary>Ad breaks: a full-screen offer after a streak of won or lost levels or on returning after an absence, which plays an
/// interstitial after a count-down and grants the configured reward when the ad was shown. The rules, the spacing and the
/// reward caps per period come from "AdbreakRemoteConfig". Stored dates are ISO 8601 UTC.</summary>
public abstract class AdbreakHandler : MonoBehaviourSingleton<AdbreakHandler>, Match3.ILossAdBreak
{
    /// <summary>
    /// The member names become part of the stored counter keys, so renaming one makes its saved
    /// count unreachable.
    /// </summary>
    public enum PlacementType
    {
        Winstreak = 0,
        Losestreak = 1,
        SessionResume = 2,
    }

    public const string REWARD_KEY_PREFIX = "ADBREAK_REWARD_EARNED";
    public const string FIRST_ADBREAK_TIMESTAMP = "FIRST_ADBREAK_TIMESTAMP";
    public const string MATCH3_KEY = "Match3";

    /// <summary>
    /// Seconds of unscaled time since the popup opened or the count-down restarted; it also runs on
    /// while no count-down is active, so each start sets it to 0.
    /// </summary>
    private float _autowatchTimer;

    public Canvas? AllElementsOverlay { get; set; }
    public GameObject? AdbreakOverlay { get; set; }
    public Button? WatchAdButton { get; set; }
    public RectTransform? RewardIconParent { get; set; }
    public AdbreakConfig? CurrentConfig { get; set; }
    public PlacementType CurrentPlacement { get; private set; }
    public bool WaitingForAutowatch { get; protected set; }
    public float AutowatchRemaining => CurrentConfig is null ? 0 : Math.Max(0, CurrentConfig.autowatch_time_seconds - _autowatchTimer);
    public bool IsShowingPopup => AdbreakOverlay is { ActiveSelf: true };

    protected Action? CompletedCallback { get; private set; }

    private DateTime UtcNow => Runtime.Clock.UtcNow;

    /// <summary>
    /// Returns whether the popup opened. On false the callback is neither stored nor run, so the
    /// caller has to carry on by itself; OnLoss and SessionResumed work the same way.
    /// </summary>
    public bool OnWin(int newWinstreak, Action? completedCallback)
    {
        var show = ShouldShowWinstreakAdBreak(newWinstreak);
        if (show)
            ShowAdBreakPopup(PlacementType.Winstreak, completedCallback);
        return show;
    }

    public bool OnLoss(int newLossStreak, Action? completedCallback)
    {
        var show = ShouldShowLoseStreakAdBreak(newLossStreak);
        if (show)
            ShowAdBreakPopup(PlacementType.Losestreak, completedCallback);
        return show;
    }

    public virtual bool SessionResumed(DateTime appMinimizedUtc, Action? completedCallback)
    {
        var show = ShouldShowSessionResumeAdBreak((UtcNow - appMinimizedUtc).TotalSeconds);
        if (show)
            ShowAdBreakPopup(PlacementType.SessionResume, completedCallback);
        return show;
    }

    /// <summary>
    /// GlobalAdbreakChecks must stay first: it loads CurrentConfig, which the later terms read
    /// without a null check, and may zero the counters that HasHitRewardLimit reads. With a cutoff
    /// of 3, streaks 3, 6 and 9 qualify and 7 does not; a cutoff of 0 turns the rule off and is
    /// tested before the modulo to avoid dividing by zero.
    /// </summary>
    public virtual bool ShouldShowWinstreakAdBreak(int streak) =>
        GlobalAdbreakChecks() && CurrentConfig!.win_streak_break_enabled && !HasHitRewardLimit(PlacementType.Winstreak)
        && streak > 0 && CurrentConfig.win_count_cutoff > 0 && streak % CurrentConfig.win_count_cutoff == 0;

    public virtual bool ShouldShowLoseStreakAdBreak(int streak) =>
        GlobalAdbreakChecks() && CurrentConfig!.lose_streak_break_enabled && !HasHitRewardLimit(PlacementType.Losestreak)
        && streak > 0 && CurrentConfig.lose_count_cutoff > 0 && streak % CurrentConfig.lose_count_cutoff == 0;

    /// <summary>
    /// A threshold of 0 or less switches this placement off instead of letting every pause qualify.
    /// </summary>
    public virtual bool ShouldShowSessionResumeAdBreak(double secondsPaused) =>
        GlobalAdbreakChecks() && CurrentConfig!.session_resume_break_enabled && !HasHitRewardLimit(PlacementType.SessionResume)
        && CurrentConfig.session_resume_time_seconds > 0 && secondsPaused >= CurrentConfig.session_resume_time_seconds;

    /// <summary>
    /// Not a pure query: it can load CurrentConfig, and CheckOverallRewardCap can start a new
    /// reward period. That step is reached only when the spacing and level checks before it pass.
    /// </summary>
    public virtual bool GlobalAdbreakChecks()
    {
        CurrentConfig ??= AdbreakRemoteConfig.Instance?.Config;
        if (!UnityAdsBase.AdbreaksAreEnabled() || !UnityAdsBase.HasAdLoaded("", true) || CurrentConfig is null)
            return false;
        if (ProgressionHandler.Existing is not { } progression)
        {
            Log.Warning("couldn't show adbreak due to missing progression handler");
            return false;
        }
        return ShouldShowAdBreakTimeCheck(progression)
            && progression.GetLevelsCompleted(MATCH3_KEY) >= CurrentConfig.nonpayer_level_min
            && CheckOverallRewardCap(progression, UtcNow)
            && progression.HasPlayedLevelThisSession();
    }

    /// <summary>
    /// Measures from the moment the last popup opened, as ShowAdBreakPopup stores it, whether or
    /// not an ad followed. CurrentConfig must already be loaded.
    /// </summary>
    public bool ShouldShowAdBreakTimeCheck(ProgressionHandler progression) =>
        (UtcNow - StoredDate.Parse(progression.GetString(StatDescriptions.AD_BREAK_TIME, null))).TotalSeconds >= CurrentConfig!.occurrence_cap_seconds;

    /// <summary>Starts a new period when the last one has run out (clearing the three counters); true while the period's total is below the overall cap.</summary>
    public bool CheckOverallRewardCap(ProgressionHandler progression, DateTime attemptUtc)
    {
        var periodStart = StoredDate.Parse(progression.GetString(FIRST_ADBREAK_TIMESTAMP, null));
        if ((attemptUtc - periodStart).TotalSeconds >= CurrentConfig!.reward_cap_refresh_rate)
        {
            // The new period starts at this attempt, not where the old one ended: with a refresh
            // of 24 hours, an attempt 30 hours after the start makes hour 30 the new start. Only
            // the counters of the current test name are zeroed.
            progression.SetString(FIRST_ADBREAK_TIMESTAMP, StoredDate.Format(attemptUtc));
            foreach (var placement in new[] { PlacementType.Losestreak, PlacementType.Winstreak, PlacementType.SessionResume })
                progression.SetInt(RewardKey(placement), 0);
        }
        var total = GetEarnedRewardForCurrentTest(PlacementType.Losestreak) + GetEarnedRewardForCurrentTest(PlacementType.Winstreak)
            + GetEarnedRewardForCurrentTest(PlacementType.SessionResume);
        return total < CurrentConfig.overall_reward_cap;
    }

    /// <summary>
    /// A cap of 0 blocks the placement at once, since 0 &gt;= 0, and an unknown placement counts as
    /// capped. CurrentConfig must be loaded first.
    /// </summary>
    public virtual bool HasHitRewardLimit(PlacementType placement) => placement switch
    {
        PlacementType.Winstreak => GetEarnedRewardForCurrentTest(placement) >= CurrentConfig!.winstreak_reward_cap,
        PlacementType.Losestreak => GetEarnedRewardForCurrentTest(placement) >= CurrentConfig!.losestreak_reward_cap,
        PlacementType.SessionResume => GetEarnedRewardForCurrentTest(placement) >= CurrentConfig!.session_resume_reward_cap,
        _ => true,
    };

    public Reward? GetRewardForPlacementType(PlacementType placement) => placement switch
    {
        PlacementType.Winstreak => CurrentConfig?.winstreak_watch_ad_reward,
        PlacementType.Losestreak => CurrentConfig?.losestreak_watch_ad_reward,
        PlacementType.SessionResume => CurrentConfig?.session_resume_watch_ad_reward,
        _ => null,
    };

    public static string GetAnalyticsDetailsFromPlacement(PlacementType placement) => placement switch
    {
        PlacementType.Winstreak => "levelWin",
        PlacementType.Losestreak => "levelFail",
        PlacementType.SessionResume => "sessionResume",
        _ => "",
    };

    public int GetEarnedRewardForCurrentTest(PlacementType placement) => ProgressionHandler.Existing?.GetInt(RewardKey(placement), 0) ?? 0;

    /// <summary>
    /// Adds to the stored count: 2 saved plus 1 earned gives 3. Both the placement caps and the
    /// overall cap read these counts; without a ProgressionHandler nothing is saved.
    /// </summary>
    public void SaveEarnedRewardForCurrentTest(PlacementType placement, int earnedAmount) =>
        ProgressionHandler.Existing?.SetInt(RewardKey(placement), GetEarnedRewardForCurrentTest(placement) + earnedAmount);

    /// <summary>
    /// The test name keeps each test's counters apart: test "A" and Winstreak give
    /// "ADBREAK_REWARD_EARNEDAWinstreak".
    /// </summary>
    private string RewardKey(PlacementType placement) => REWARD_KEY_PREFIX + (CurrentConfig?.test_name ?? "") + placement;

    /// <summary>Opens the popup with the placement's reward and starts the count-down to the ad.</summary>
    public virtual void ShowAdBreakPopup(PlacementType placement, Action? completedCallback)
    {
        if (AllElementsOverlay is not null)
            AllElementsOverlay.Enabled = true;
        AdbreakOverlay?.SetActive(true);
        // Old listeners go first, so one press starts WatchAdBreak once however often the popup
        // has opened.
        WatchAdButton?.OnClick.RemoveAllListeners();
        WatchAdButton?.OnClick.AddListener(WatchAdBreak);
        _autowatchTimer = 0;
        WaitingForAutowatch = true;
        CurrentPlacement = placement;
        CompletedCallback = completedCallback;
        ProgressionHandler.Existing?.SetString(StatDescriptions.AD_BREAK_TIME, StoredDate.Format(UtcNow));
        Log.Info("[Adbreak] " + placement + " ad break shown");
    }

    /// <summary>
    /// Leaves the AllElementsOverlay canvas and the completion callback as they are; the callback
    /// is still needed after the ad.
    /// </summary>
    public void HideAllAdBreakElements()
    {
        AdbreakOverlay?.SetActive(false);
        WatchAdButton?.OnClick.RemoveAllListeners();
        WaitingForAutowatch = false;
    }

    /// <summary>
    /// Restarts only the timer; it neither shows the overlay nor puts back the button listener that
    /// HideAllAdBreakElements removes.
    /// </summary>
    protected void RestartCountdown()
    {
        _autowatchTimer = 0;
        WaitingForAutowatch = true;
    }

    protected override void Update()
    {
        if (CurrentConfig is null)
        {
            CurrentConfig = AdbreakRemoteConfig.Instance?.Config;
            return;
        }
        // Unscaled time keeps the count-down going when the game's time scale is 0.
        _autowatchTimer += Runtime.Time.UnscaledDeltaTime;
        if (WaitingForAutowatch && _autowatchTimer >= CurrentConfig.autowatch_time_seconds)
            WatchAdBreak();
    }

    public void WatchAdBreak()
    {
        // Hiding first removes the button listener and clears WaitingForAutowatch, so a press and
        // the count-down cannot both start an ad for the same popup.
        HideAllAdBreakElements();
        var shown = UnityAdsBase.ShowAdbreakInterstitial(0, OnAdBreakComplete, false, "interstitialRewardedAd", "", Runtime.Scenes.ActiveScene.Key,
            GetAnalyticsDetailsFromPlacement(CurrentPlacement));
        // An ad that could not be shown takes the same path as a failed one, with an empty ad id,
        // so the subclass handles both in one place.
        if (!shown)
            OnAdBreakComplete("", false);
    }

    /// <summary>
    /// The implementation has to call Complete when the break is over, because nothing in this
    /// class does and the opener's callback would otherwise not run. Counting an earned reward
    /// through SaveEarnedRewardForCurrentTest is likewise left to it.
    /// </summary>
    public abstract void OnAdBreakComplete(string adId, bool success);

    protected void Complete()
    {
        // The callback is taken out before it runs, so a second call does nothing, and a callback
        // that opens another ad break keeps the new one it stores.
        var callback = CompletedCallback;
        CompletedCallback = null;
        callback?.Invoke();
    }
}
