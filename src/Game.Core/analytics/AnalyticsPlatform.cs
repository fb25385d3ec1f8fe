/*
 * Defines what an analytics provider can receive: a set of virtual operations with empty bodies,
 * called by AnalyticsManager through its fan-out. A provider derives from this class and overrides
 * the events it wants; the others cost an empty call. Start adds the provider to the hub, and
 * events sent before that do not reach it. An override may throw: the hub logs the exception and
 * goes on to the next provider, but a failed first store visit is sent again later.
 */
using Common.TutorialKit;

namespace Common;

/// <summary>An analytics provider: one virtual operation per kind of event, each doing nothing unless the provider's service cares.
/// It registers itself with the hub on its first frame.</summary>
public abstract class AnalyticsPlatform : Component
{
    /// <summary>
    /// These are static readonly fields and not constants, so they cannot serve as case labels,
    /// attribute arguments or default parameter values.
    /// </summary>
    public static readonly string MISC_PRODUCTS__NULL = "";
    /// <summary>
    /// Taken from CurrencySubsources, as is the end-of-content text below, so those two follow a
    /// change there while the literals beside them do not.
    /// </summary>
    public static readonly string MISC_PRODUCTS__LEVEL = CurrencySubsources.LEVEL;
    public static readonly string MISC_PRODUCTS__LEVEL_RETRY = "level_retry";
    public static readonly string MISC_PRODUCTS__LEVEL_CONTINUE = "level_continue";
    public static readonly string MISC_PRODUCTS__END_OF_CONTENT = CurrencySubsources.END_OF_CONTENT;
    public static readonly string MISC_PRODUCTS__MISC = "misc";
    public static readonly string MISC_PRODUCTS__COINS_EVENT = "coins_event";
    public static readonly string MISC_PRODUCTS__LIVES_EVENT = "lives_event";
    /// <summary>
    /// Written with a space; AnalyticParams.HEART_REFILL is "HeartRefill", and the two do not
    /// compare equal.
    /// </summary>
    public static readonly string MISC_PRODUCTS__HEART_REFILL = "heart refill";

    protected override void Start()
    {
        // Without a hub at this moment the provider stays unregistered, since Start does not try
        // again. The Contains check prevents a double entry, and with it doubled events, if the
        // provider was registered by hand earlier. A subclass with its own Start must call
        // base.Start or register itself.
        if (AnalyticsManager.Existing is { } hub && !hub.Platforms.Contains(this))
            hub.RegisterPlatform(this);
    }

    public virtual void SendTutorialEvent(string name, string description, int step, TutorialState state) { }
    /// <summary>
    /// Serves two hub sends: starting is true from SendTutorialStageStart and false from
    /// SendTutorialStageComplete.
    /// </summary>
    public virtual void SendEventTutorialStep(string gameMode, int levelIndex, string tutorialName, int tutorialStageIndex, bool starting) { }
    public virtual void SendFTUEComplete() { }
    public virtual void SendTutorialComplete(string gameMode, int levelIndex, string tutorialName) { }
    public virtual void SendTutorialSkipped(string gameMode, string tutorialName, int stage) { }
    public virtual void SendLevelComplete(string gameMode, int levelIndex) { }
    public virtual void SendLevelLost(string gameMode, int levelIndex) { }
    public virtual void SendLevelStart(string gameMode, int levelIndex, int winStreak) { }
    /// <summary>
    /// offerId has no default here; the hub supplies an empty text when its caller names no offer.
    /// </summary>
    public virtual void SendLevelContinue(string gameMode, int levelIndex, string offerId) { }
    public virtual void SendLevelContinueDialogShown(string gameMode, int levelIndex) { }
    public virtual void SendLevelRetry(string gameMode, int levelIndex) { }
    public virtual void SendLevelExit(string gameMode, int levelIndex) { }
    /// <summary>
    /// Receives currency earned through the hub's long overload and its VirtualCurrencyEvent
    /// overload, but not payloads.
    /// </summary>
    public virtual void SendEarnVirtualCurrency(string currencyName, string source, string subsource, int amount, int balance, string itemType,
        string itemSubtype, string itemName, int itemCount, string details, string transactionId)
    { }
    /// <summary>
    /// Neither currency form calls the other, so a provider that wants all earnings has to override
    /// both. If it forwards one to the other, it must do so in one direction only, or the calls
    /// never end.
    /// </summary>
    public virtual void SendEarnVirtualCurrency(CurrencyAnalyticPayload payload) { }
    public virtual void SendSpendVirtualCurrency(string currencyName, string source, string subsource, int amount, int balance, string itemType,
        string itemSubtype, string itemName, int itemCount, string details, string transactionId)
    { }
    /// <summary>
    /// The spending pair is as independent as the earning pair: overriding one form leaves the
    /// other empty.
    /// </summary>
    public virtual void SendSpendVirtualCurrency(CurrencyAnalyticPayload payload) { }
    /// <summary>
    /// The hub passes every argument explicitly, so its own defaults decide what arrives; the
    /// defaults here count only for direct calls on a provider.
    /// </summary>
    public virtual void SendInstall(string type, string source, string subSource, string creativeId = "", string advertisingId = "", string city = "",
        string region = "", string attributionId = "")
    { }
    public virtual void SendLaunch() { }
    public virtual void SendSessionBegin() { }
    public virtual void SendSessionEnd(double time) { }
    public virtual void SendLocationSwitch(string newLocationName, int newLocationIndex) { }
    public virtual void SendMoneyPurchaseSuccess(string source, string product, int quantity, float localizedPrice, string currencyCode, string transationID) { }
    public virtual void SendMoneyPurchaseFailed(string product, int quantity, float localizedPrice, string currencyCode, string reason) { }
    /// <summary>
    /// The parameter is called source, but the hub fills it with the level number as decimal text,
    /// for example "12".
    /// </summary>
    public virtual void SendReset(string source) { }
    public virtual void SendOutOfLives(string gameMode, int levelIndex) { }
    public virtual void SendLifeLost(string gameMode, int levelIndex, int livesRemaining) { }
    /// <summary>
    /// Test information and test execution arrive as separate events with the same two texts, so a
    /// provider interested in both overrides both.
    /// </summary>
    public virtual void SendAbTestInfo(string testName, string testGroup) { }
    public virtual void SendAbTestExecutionInfo(string testName, string testGroup) { }
    public virtual void SendIdlePurchase(string purchaseName, string subsource = "") { }
    public virtual void SendIdleBusinessUpgraded(string businessName, int businessLevel) { }
    public virtual void SendIdleRewardCollected(string reward, int quantity) { }
    /// <summary>
    /// restart_count is -1 when the sender gave none, so an override should not treat it as always
    /// zero or more.
    /// </summary>
    public virtual void SendCrashReport(string data, int restart_count) { }
    public virtual void SendPromoEventSeen(string source, string subsource, string details) { }
    public virtual void SendStackedPromoMilestone(string source, string subsource, string details) { }
    public virtual void SendStackedPromoComplete(string source, string subsource, string details) { }
    public virtual void SendLeaderboardEventComplete(string source, string rewardTier, string leaderboardStanding) { }
    public virtual void SendLeaderboardPrizesCollected(string source, string subsource) { }
    /// <summary>
    /// The names hide what arrives: source is the season pass id, subsource the milestone number as
    /// text, and isPremium the text "premium" or "free". Comparing isPremium with "true" would
    /// never match.
    /// </summary>
    public virtual void SendEventSeasonMilestoneComplete(string source, string subsource, string isPremium) { }
    /// <summary>
    /// subsource holds the milestone number as text, and no tier is given.
    /// </summary>
    public virtual void SendEventSeasonLoopingMilestoneComplete(string source, string subsource) { }
    /// <summary>
    /// Here subsource holds the tier, "premium" or "free", and not a milestone number as in the two
    /// operations above; the same goes for opening a pass.
    /// </summary>
    public virtual void SendEventSeasonPassComplete(string source, string subsource) { }
    public virtual void SendEventSeasonPassOpen(string source, string subsource) { }
    public virtual void SendEventSeasonPassStart(string source) { }
    /// <summary>
    /// source is the event id and subsource the milestone number in invariant decimal text.
    /// </summary>
    public virtual void SendEventEventMilestoneComplete(string source, string subsource) { }
    public virtual void SendEventEventComplete(string source) { }
    public virtual void SendEventVoteContest(string source, string subsource, string details) { }
    /// <summary>
    /// Can arrive more than once per install: when any provider throws, the hub leaves its flag
    /// unset and sends to all of them again at the next visit.
    /// </summary>
    public virtual void SendFirstIapStoreVisit(string ViewLocation) { }
    /// <summary>
    /// adType is second and AdSubsource third in the video ad operations; an override that maps its
    /// fields by the usual source, subsource, details order would mislabel them.
    /// </summary>
    public virtual void SendVideoAd_Start(string source, string adType, string AdSubsource, string details) { }
    public virtual void SendVideoAd_Complete(string source, string adType, string AdSubsource, string details) { }
    public virtual void SendVideoAd_Failed(string source, string adType, string AdSubsource, string details) { }
    public virtual void SendVideoAd_Error(string source, string adType, string AdSubsource, string details) { }
    public virtual void SendVideoAd_Unavalible(string source, string adType, string AdSubsource, string details) { }
    /// <summary>
    /// With isInfinite the quantity and total still arrive as numbers; the hub does not blank them,
    /// so an override has to look at the flag itself.
    /// </summary>
    public virtual void SendGainPowerup(string source, string powerupName, int quantityGained, int totalPowerups, bool isInfinite) { }
    public virtual void SendUsePowerup(string source, string powerupName, int quantityUsed, int totalPowerups, bool isInfinite) { }
    public virtual void SendGainBooster(string source, string boosterName, int quantityGained, int totalBoosters, bool isInfinite) { }
    public virtual void SendUseBooster(string source, string boosterName, int quantityUsed, int totalBoosters, bool isInfinite) { }
    public virtual void SendNakamaReport(string message, string additionalData) { }
    public virtual void SendSwitchArea(string source, string subsource, string details) { }
    public virtual void SendMenuButtonClicked(string source, string subsource, string details) { }
    /// <summary>
    /// Through the hub both texts are non-empty, because it drops incomplete entries first; a
    /// direct call has no such check.
    /// </summary>
    public virtual void SendSweepstakesEntry(string sweepstakes_id, string user_info) { }
    public virtual void SendSyncId(string source, string subsource) { }
    /// <summary>
    /// updatedBalance is the value the hub calls newBalance.
    /// </summary>
    public virtual void SendCollectionScoreChanged(int earnedAmount, int previousBalance, int updatedBalance) { }
    public virtual void SendCollectionComplete(string analyticName, string source, string subsource = "") { }
    public virtual void SendEarnCollectionCompletionReward(string currencyName, string source, string subsource, string details) { }
    /// <summary>
    /// subsource comes after itemName here, not right after source. All of these are strings, so an
    /// override or call with the order changed still compiles.
    /// </summary>
    public virtual void SendIdleUnlockItem(string source, string itemType, string itemName, string subsource = "", string details = "", string rarity = "",
        int itemLevel = 1, int itemMaxLevel = 1)
    { }
    /// <summary>
    /// The hub writes no debug line for this event, so a provider that wants a trace of it has to
    /// log it itself.
    /// </summary>
    public virtual void SendLevelsAttempt(LevelsAttemptAnalyticPayload payload) { }
    public virtual void SendIAPPurchaseEvent(string itemType, string itemName, int itemAmount, float revenue, string currency, string transactionId,
        string token, bool isGross, string source = "", string subsource = "", string details = "", string promouid = "", string city = "",
        string region = "", string country = "")
    { }
    public virtual void SendIAPPurchaseFailedEvent(string itemType, string itemName, int itemAmount, float revenue, string currency, string transactionId,
        string promouid, string failureReason)
    { }
    public virtual void SendRAFRewardedEvent(string referrerId) { }
    public virtual void SendGacha(string source, string subsource, string details = "") { }
    /// <summary>
    /// A null level means that the sender gave none; an override should handle that before using
    /// the value as a number.
    /// </summary>
    public virtual void SendPlayerOutfitsEvent(string summaryId, string source, string itemType, string subsource = "", string itemName = "",
        string rarity = "", int? itemLevel = null, int? itemMaxLevel = null, string details = "")
    { }
    /// <summary>
    /// summaryId is the fourth argument here and the sixth in the item operation below, while the
    /// outfits operation has it first. It is the shared key by which a summary and its items can be
    /// joined.
    /// </summary>
    public virtual void SendContentSummaryEvent(string contentType, string source, string rewardTier, string summaryId, string leaderboardStanding = "") { }
    public virtual void SendContentSummaryItemsEvents(string itemName, string itemType, int itemCount, string rewardTier, string source, string summaryId,
        string subsource = "", int itemLevel = 0, string itemRarity = "")
    { }
    /// <summary>
    /// Carries summary and items in one payload. The empty body does not call the two operations
    /// above, so a provider has to split the payload itself if it wants separate events.
    /// </summary>
    public virtual void SendContentSummaryEvent(ContentSummaryItemsPayload payload) { }
    public virtual void SendReviewRequested() { }
}
