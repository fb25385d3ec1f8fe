/*
 * Maps typed analytics calls to named custom events for the cloud analytics service. An override
 * picks the event name and the keys its arguments go under, then passes them to Send, directly or
 * through VideoAd. Send turns the pairs into a list and SendAnalyticData gives it to Service, so a
 * missing or failing service is handled in one place. No event is queued or retried here, so
 * Service has to be set before the first event that should be recorded.
 */
using Engine.Logging;
using Platform.Analytics;
using Entry = System.Collections.Generic.KeyValuePair<string, object?>;

namespace Common;

/// <summary>The cloud-analytics provider: thirty-six events, each one custom event with its entries in order. A failure of the
/// service is logged and the event dropped; it never reaches the hub.</summary>
public class UnityAnalyticsPlatform : AnalyticsPlatform
{
    /// <summary>
    /// Replaces a null or empty source in the power-up, booster and video ad events, through
    /// OrDefault; the other events send their source as passed.
    /// </summary>
    public const string DEFAULT_SOURCE = "mainGame";

    /// <summary>
    /// Read again at each send, so it can be set or replaced at run time; an event sent while it is
    /// null ends as a warning in the log.
    /// </summary>
    public CloudAnalyticsService? Service { get; set; }

    /// <summary>Records one custom event; the relay text is not used.</summary>
    public void SendAnalyticData(string AnalyticID, IReadOnlyList<Entry> Data, string RelayStat = "")
    {
        // The exception for a missing service is thrown inside the try, so it takes the same path
        // as a failure in RecordCustomEvent: one warning and a normal return. The caller gets no
        // sign that the event was dropped.
        try
        {
            (Service ?? throw new InvalidOperationException("no cloud analytics service")).RecordCustomEvent(AnalyticID, Data);
        }
        catch (Exception exception)
        {
            Log.Warning($"[UnityAnalyticsPlatform] '{AnalyticID}' was not recorded: {exception.Message}");
        }
    }

    public override void SendLocationSwitch(string newLocationName, int newLocationIndex) =>
        Send("areaChange", ("location_name", newLocationName), ("index", newLocationIndex));

    public override void SendLevelStart(string gameMode, int levelIndex, int winStreak) =>
        Send(AnalyticEvents.LEVEL_START, ("game_mode", gameMode), ("level_index", levelIndex), ("win_streak", winStreak));

    public override void SendLevelComplete(string gameMode, int levelIndex) => Send(AnalyticEvents.LEVEL_END, ("game_mode", gameMode), ("level_index", levelIndex));

    public override void SendLevelLost(string gameMode, int levelIndex) => Send(AnalyticEvents.LEVEL_LOST, ("game_mode", gameMode), ("level_index", levelIndex));

    public override void SendLevelContinueDialogShown(string gameMode, int levelIndex) =>
        Send(AnalyticEvents.LEVEL_CONTINUE_DIALOG_SHOWN, ("game_mode", gameMode), ("level_index", levelIndex));

    /// <summary>
    /// Only the purchase name is sent; subsource does not reach the event.
    /// </summary>
    public override void SendIdlePurchase(string purchaseName, string subsource = "") => Send(AnalyticEvents.IDLE_ITEM_PURCHASED, ("itemName", purchaseName));

    public override void SendIdleBusinessUpgraded(string businessName, int businessLevel) =>
        Send(AnalyticEvents.IDLE_BUSINESS_UPGRADED, ("idle_business_name", businessName), ("value", businessLevel));

    public override void SendIdleRewardCollected(string reward, int quantity) =>
        Send(AnalyticEvents.IDLE_REWARD_COLLECTED, ("virtual_currency_name", reward), ("value", quantity));

    public override void SendCrashReport(string data, int restart_count) => Send(AnalyticEvents.CRASH_REPORT, ("data", data), ("restart_count", restart_count));

    /// <summary>
    /// The arguments change names on the way out: source becomes promo_id and subsource becomes
    /// event_id, while details is not sent.
    /// </summary>
    public override void SendPromoEventSeen(string source, string subsource, string details) => Send("viewPromo", ("promo_id", source), ("event_id", subsource));

    public override void SendLeaderboardEventComplete(string source, string rewardTier, string leaderboardStanding) =>
        Send(AnalyticEvents.EVENT_LEADERBOARD_REWARD, ("source", source), ("reward_tier", rewardTier), ("leaderboard_standing", leaderboardStanding));

    public override void SendLeaderboardPrizesCollected(string source, string subsource) =>
        Send(AnalyticEvents.IDLE_ITEM_REWARDED, ("source", source), ("subsource", subsource));

    public override void SendEventSeasonMilestoneComplete(string source, string subsource, string isPremium) =>
        Send(AnalyticEvents.SEASON_MILESTONE_COMPLETE, ("event_id", source), ("milestone", subsource), ("isPremium", isPremium));

    /// <summary>
    /// Here subsource goes out as isPremium, unlike in SendEventSeasonMilestoneComplete, where it
    /// is the milestone and the flag has its own parameter.
    /// </summary>
    public override void SendEventSeasonPassComplete(string source, string subsource) =>
        Send(AnalyticEvents.SEASON_PASS_COMPLETE, ("event_id", source), ("isPremium", subsource));

    public override void SendEventSeasonPassOpen(string source, string subsource) =>
        Send(AnalyticEvents.SEASON_PASS_OPEN, ("event_id", source), ("isPremium", subsource));

    public override void SendEventSeasonPassStart(string source) => Send(AnalyticEvents.SEASON_PASS_START, ("event_id", source));

    public override void SendEventEventComplete(string source) => Send(AnalyticEvents.EVENT_COMPLETE, ("event_id", source));

    public override void SendEventEventMilestoneComplete(string source, string subsource) =>
        Send(AnalyticEvents.EVENT_MILESTONE_COMPLETE, ("event_id", source), ("milestone", subsource));

    public override void SendReset(string source) => Send(AnalyticEvents.LEVEL_RESET, ("level", source));

    /// <summary>
    /// The install age is checked at the moment of the call and picks one of two event names; the
    /// entry is the same for both. Nothing here remembers an earlier visit, so each call sends an
    /// event and the caller decides which visit counts as the first.
    /// </summary>
    public override void SendFirstIapStoreVisit(string ViewLocation) =>
        Send(FirstStoreVisitAge.IsWithin24HoursOfInstall(Runtime.Clock.UtcNow) ? "first_store_visit_within_24_hours_of_install" : AnalyticEvents.FIRST_STORE_VISIT,
            ("data", ViewLocation));

    public override void SendVideoAd_Start(string source, string adType, string AdSubsource, string details) =>
        VideoAd(AnalyticEvents.VIDEO_AD_START, source, adType, AdSubsource, details);

    public override void SendVideoAd_Complete(string source, string adType, string AdSubsource, string details) =>
        VideoAd(AnalyticEvents.VIDEO_AD_COMPLETE, source, adType, AdSubsource, details);

    public override void SendVideoAd_Failed(string source, string adType, string AdSubsource, string details) =>
        VideoAd(AnalyticEvents.VIDEO_AD_FAILED, source, adType, AdSubsource, details);

    public override void SendVideoAd_Error(string source, string adType, string AdSubsource, string details) =>
        VideoAd(AnalyticEvents.VIDEO_AD_ERROR, source, adType, AdSubsource, details);

    public override void SendVideoAd_Unavalible(string source, string adType, string AdSubsource, string details) =>
        VideoAd(AnalyticEvents.VIDEO_AD_UNAVAILABLE, source, adType, AdSubsource, details);

    /// <summary>
    /// The isInfinite flag is left out of the entries, as in the other three power-up and booster
    /// events, so quantity and total go out as passed whether or not it is set.
    /// </summary>
    public override void SendGainPowerup(string source, string powerupName, int quantityGained, int totalPowerups, bool isInfinite) =>
        Send(AnalyticEvents.GAIN_POWERUP, ("source", OrDefault(source)), ("powerup_name", powerupName), ("quantity", quantityGained), ("total", totalPowerups));

    public override void SendUsePowerup(string source, string powerupName, int quantityUsed, int totalPowerups, bool isInfinite) =>
        Send(AnalyticEvents.USE_POWERUP, ("source", OrDefault(source)), ("powerup_name", powerupName), ("quantity", quantityUsed), ("total", totalPowerups));

    public override void SendGainBooster(string source, string boosterName, int quantityGained, int totalBoosters, bool isInfinite) =>
        Send(AnalyticEvents.GAIN_BOOSTER, ("source", OrDefault(source)), ("booster_name", boosterName), ("quantity", quantityGained), ("total", totalBoosters));

    public override void SendUseBooster(string source, string boosterName, int quantityUsed, int totalBoosters, bool isInfinite) =>
        Send(AnalyticEvents.USE_BOOSTER, ("source", OrDefault(source)), ("booster_name", boosterName), ("quantity", quantityUsed), ("total", totalBoosters));

    public override void SendNakamaReport(string message, string additionalData) => Send(AnalyticEvents.NAKAMA_REPORT, ("message", message), ("data", additionalData));

    public override void SendMenuButtonClicked(string source, string subsource, string details) =>
        Send(AnalyticEvents.MENU_BUTTON, ("source", source), ("subsource", subsource), ("details", details));

    public override void SendSessionBegin() => Send(AnalyticEvents.SESSION_BEGIN, ("deviceId", PlayerId()));

    public override void SendSessionEnd(double time) => Send(AnalyticEvents.SESSION_END, ("playtime", time));

    /// <summary>
    /// The starting flag sets both the event name and the "event" entry, so the two agree: false
    /// gives TUTORIAL_STEP_COMPLETE with "completed".
    /// </summary>
    public override void SendEventTutorialStep(string gameMode, int levelIndex, string tutorialName, int tutorialStageIndex, bool starting) =>
        Send(starting ? AnalyticEvents.TUTORIAL_STEP_START : AnalyticEvents.TUTORIAL_STEP_COMPLETE, ("event", starting ? "started" : "completed"),
            ("gameMode", gameMode), ("tutorialName", tutorialName), ("levelIndex", levelIndex), ("tutorialStageIndex", tutorialStageIndex));

    /// <summary>
    /// Optional arguments the caller omits still go out as empty strings, so the event has the same
    /// nine entries each time. The deviceId entry is no argument; it comes from PlayerId.
    /// </summary>
    public override void SendInstall(string type, string source, string subSource, string creativeId = "", string advertisingId = "", string city = "",
        string region = "", string attributionId = "") =>
        Send("Install", ("type", type), ("source", source), ("subSource", subSource), ("creativeId", creativeId), ("deviceId", PlayerId()),
            ("advertisingId", advertisingId), ("city", city), ("region", region), ("attributionId", attributionId));

    public override void SendReviewRequested() => Send(AnalyticEvents.ASK_FOR_REVIEW_REQUESTED);

    /// <summary>
    /// Gives the five video ad events the same four keys and the same default source; only the
    /// event name differs.
    /// </summary>
    private void VideoAd(string name, string source, string adType, string subsource, string details) =>
        Send(name, ("source", OrDefault(source)), ("ad_type", adType), ("subsource", subsource), ("details", details));

    /// <summary>
    /// Keeps the entries in the order written at the call, null values included. A call without
    /// entries, as in SendReviewRequested, gives an empty list rather than null.
    /// </summary>
    private void Send(string name, params (string Key, object? Value)[] entries) =>
        SendAnalyticData(name, entries.Select(e => new Entry(e.Key, e.Value)).ToList());

    /// <summary>
    /// Looked up at each call, not stored; while no progression exists the result is an empty
    /// string and the event still goes out.
    /// </summary>
    private string PlayerId() => ProgressionHandler.Existing is { } progression ? DevicePlayerId.Get(progression, Runtime) : "";

    /// <summary>
    /// Only null and empty are replaced; a source of spaces is kept.
    /// </summary>
    private static string OrDefault(string? source) => string.IsNullOrEmpty(source) ? DEFAULT_SOURCE : source;
}
