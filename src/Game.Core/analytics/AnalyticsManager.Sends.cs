/*
 * Gives game code a method for each kind of analytics event and passes the event to the registered
 * providers. A send builds a debug line and a lambda and hands both to FanOut, which logs the
 * line, runs the lambda once per provider and turns a provider's exception into an error log.
 * Arguments mostly pass through unchanged; the reset, milestone and season pass sends turn numbers
 * and flags into text, and the tutorial stage sends add a start flag. Two sends have guards: the
 * first store visit checks a stored flag, and a sweepstakes entry needs both its texts.
 */
using Common.TutorialKit;

namespace Common;

/// <summary>The analytics hub: each send writes one debug line, then calls the same operation on every registered provider in
/// registration order. A provider that fails is logged and skipped; the others and the caller go on.</summary>
public partial class AnalyticsManager
{
    /// <summary>
    /// The debug line is a fixed text without arguments, so the log shows that a tutorial event was
    /// sent but not which step or state it carried.
    /// </summary>
    public void SendTutorialEvent(string name, string description, int step, TutorialState state) =>
        FanOut("AnalyticsManager SendTutorialEvent", p => p.SendTutorialEvent(name, description, step, state));

    /// <summary>
    /// The debug line says SendFirstTutorialComplete while the provider operation is
    /// SendFTUEComplete, so search the log for the former.
    /// </summary>
    public void SendFTUEComplete() =>
        FanOut("AnalyticsManager SendFirstTutorialComplete", p => p.SendFTUEComplete());

    /// <summary>
    /// Reports the end of a whole tutorial; single stages go through SendTutorialStageStart and
    /// SendTutorialStageComplete, and nothing here links the calls or checks their order.
    /// </summary>
    public void SendTutorialComplete(string gameMode, int levelIndex, string tutorialName) =>
        FanOut("AnalyticsManager SendTutorialComplete", p => p.SendTutorialComplete(gameMode, levelIndex, tutorialName));

    /// <summary>
    /// Takes the stage last and no level index, unlike the completion event, so the two argument
    /// lists are not interchangeable.
    /// </summary>
    public void SendTutorialSkipped(string gameMode, string tutorialName, int stage) =>
        FanOut("AnalyticsMAnager SendTutorialSkipped", p => p.SendTutorialSkipped(gameMode, tutorialName, stage));

    /// <summary>
    /// The hub keeps no level state: it does not check that a start came before a completion, loss
    /// or exit, so the caller is responsible for the order of these events.
    /// </summary>
    public void SendLevelComplete(string gameMode, int levelIndex) =>
        FanOut("AnalyticsManager SendLevelComplete", p => p.SendLevelComplete(gameMode, levelIndex));

    public void SendLevelLost(string gameMode, int levelIndex) =>
        FanOut("AnalyticsManager SendLevelLost", p => p.SendLevelLost(gameMode, levelIndex));

    /// <summary>
    /// The win streak is sent as the caller counted it; the hub neither computes nor checks it.
    /// </summary>
    public void SendLevelStart(string gameMode, int levelIndex, int winStreak) =>
        FanOut("AnalyticsManager SendLevelStart", p => p.SendLevelStart(gameMode, levelIndex, winStreak));

    /// <summary>
    /// Virtual, so a subclass of the hub can replace it. FanOut is private, so such an override has
    /// to call base to keep the logging and the handling of failing providers. Without an offer the
    /// providers receive an empty offerId, not null.
    /// </summary>
    public virtual void SendLevelContinue(string gameMode, int levelIndex, string offerId = "") =>
        FanOut("AnalyticsManager SendLevelContinue", p => p.SendLevelContinue(gameMode, levelIndex, offerId));

    /// <summary>
    /// Reports only that the dialog appeared; accepting it is a separate event, SendLevelContinue,
    /// so the two can be counted against each other.
    /// </summary>
    public void SendLevelContinueDialogShown(string gameMode, int levelIndex) =>
        FanOut("AnalyticsManager SendLevelContinueDialogShown", p => p.SendLevelContinueDialogShown(gameMode, levelIndex));

    /// <summary>
    /// Virtual like SendLevelContinue, with the same need to call base from an override.
    /// </summary>
    public virtual void SendLevelRetry(string gameMode, int levelIndex) =>
        FanOut("AnalyticsManager SendLevelRetry", p => p.SendLevelRetry(gameMode, levelIndex));

    public void SendLevelExit(string gameMode, int levelIndex) =>
        FanOut("AnalyticsManager SendLevelExit", p => p.SendLevelExit(gameMode, levelIndex));

    /// <summary>
    /// The VirtualCurrencyEvent overload ends up here after unpacking its fields. Arguments are
    /// forwarded by position, and several neighbours share a type, so a swap such as amount with
    /// balance would still compile. Left-out item fields reach the providers as empty texts and a
    /// count of 0.
    /// </summary>
    public void SendEarnVirtualCurrency(string currencyName, string source, string subsource, int amount, int balance, string itemType = "", string itemSubtype = "", string itemName = "", int itemCount = 0, string details = "", string transactionId = "") =>
        FanOut("AnalyticsManager SendEarnVirtualCurrency", p => p.SendEarnVirtualCurrency(currencyName, source, subsource, amount, balance, itemType, itemSubtype, itemName, itemCount, details, transactionId));

    /// <summary>
    /// Calls the providers' payload overload, not the long one above. The two are independent
    /// operations, so a provider that overrides only the long form does nothing for a payload.
    /// </summary>
    public void SendEarnVirtualCurrency(CurrencyAnalyticPayload payload) =>
        FanOut("AnalyticsManager SendEarnVirtualCurrency", p => p.SendEarnVirtualCurrency(payload));

    /// <summary>
    /// Mirrors the earning send argument for argument. The amount is passed with the sign the
    /// caller gave it; the hub does not negate it for spending.
    /// </summary>
    public void SendSpendVirtualCurrency(string currencyName, string source, string subsource, int amount, int balance, string itemType = "", string itemSubtype = "", string itemName = "", int itemCount = 0, string details = "", string transactionId = "") =>
        FanOut("AnalyticsManager SendSpendVirtualCurrency", p => p.SendSpendVirtualCurrency(currencyName, source, subsource, amount, balance, itemType, itemSubtype, itemName, itemCount, details, transactionId));

    /// <summary>
    /// As with earning, this reaches only providers that override the payload overload.
    /// </summary>
    public void SendSpendVirtualCurrency(CurrencyAnalyticPayload payload) =>
        FanOut("AnalyticsManager SendSpendVirtualCurrency", p => p.SendSpendVirtualCurrency(payload));

    /// <summary>
    /// Attribution values the caller does not know travel as empty texts, so a provider has to
    /// treat "" as not given.
    /// </summary>
    public void SendInstall(string type, string source, string subSource, string creativeId = "", string advertisingId = "", string city = "", string region = "", string attributionId = "") =>
        FanOut("AnalyticsManager SendInstall", p => p.SendInstall(type, source, subSource, creativeId, advertisingId, city, region, attributionId));

    public void SendLaunch() =>
        FanOut("AnalyticsManager SendLaunch", p => p.SendLaunch());

    /// <summary>
    /// Begin and end are not paired here: the hub holds no session state and sends whatever the
    /// caller reports, in the order it is called.
    /// </summary>
    public void SendSessionBegin() =>
        FanOut("AnalyticsManager SendSessionBegin", p => p.SendSessionBegin());

    /// <summary>
    /// The length is supplied by the caller; no clock is read here, and the value is not rounded or
    /// converted.
    /// </summary>
    public void SendSessionEnd(double time) =>
        FanOut("AnalyticsManager SendSessionEnd", p => p.SendSessionEnd(time));

    public void SendLocationSwitch(string newLocationName, int newLocationIndex) =>
        FanOut("AnalyticsManager SendLocationSwitch", p => p.SendLocationSwitch(newLocationName, newLocationIndex));

    /// <summary>
    /// The price is a plain number that means nothing without currencyCode, so the two must come
    /// from the same purchase.
    /// </summary>
    public void SendMoneyPurchaseSuccess(string source, string product, int quantity, float localizedPrice, string currencyCode, string transationID) =>
        FanOut("AnalyticsManager SendMoneyPurchaseSuccess", p => p.SendMoneyPurchaseSuccess(source, product, quantity, localizedPrice, currencyCode, transationID));

    /// <summary>
    /// Takes the reason where the success event has a transaction id, and has no source argument.
    /// </summary>
    public void SendMoneyPurchaseFailed(string product, int quantity, float localizedPrice, string currencyCode, string reason) =>
        FanOut("AnalyticsManager SendMoneyPurchaseFailed", p => p.SendMoneyPurchaseFailed(product, quantity, localizedPrice, currencyCode, reason));

    public void SendOutOfLives(string gameMode, int levelIndex) =>
        FanOut("AnalyticsManager SendOutOfLives", p => p.SendOutOfLives(gameMode, levelIndex));

    /// <summary>
    /// livesRemaining is the caller's figure; reaching 0 does not trigger SendOutOfLives, which has
    /// to be called separately.
    /// </summary>
    public void SendLifeLost(string gameMode, int levelIndex, int livesRemaining) =>
        FanOut("AnalyticsManager SendLifeLost", p => p.SendLifeLost(gameMode, levelIndex, livesRemaining));

    public void SendAbTestInfo(string testName, string testGroup) =>
        FanOut("AnalyticsManager SendAbTestInfo", p => p.SendAbTestInfo(testName, testGroup));

    /// <summary>
    /// Has the same two arguments as SendAbTestInfo but calls a different provider operation, so
    /// calling one does not report the other.
    /// </summary>
    public void SendAbTestExecutionInfo(string testName, string testGroup) =>
        FanOut("AnalyticsManager SendAbTestExecutionInfo", p => p.SendAbTestExecutionInfo(testName, testGroup));

    public void SendIdlePurchase(string purchaseName, string subsource = "") =>
        FanOut("AnalyticsManager SendIdlePurchase", p => p.SendIdlePurchase(purchaseName, subsource));

    /// <summary>
    /// The debug line reads SendBusinessUpgraded, without the "Idle" that the method and the
    /// provider operation have.
    /// </summary>
    public void SendIdleBusinessUpgraded(string businessName, int businessLevel) =>
        FanOut("AnalyticsManager SendBusinessUpgraded", p => p.SendIdleBusinessUpgraded(businessName, businessLevel));

    public void SendIdleRewardCollected(string reward, int quantity) =>
        FanOut("AnalyticsManager SendIdleRewardCollected", p => p.SendIdleRewardCollected(reward, quantity));

    /// <summary>
    /// A caller that gives no restart count makes the providers receive -1, which keeps that case
    /// apart from a real count of 0.
    /// </summary>
    public void SendCrashReport(string data, int restartCount = -1) =>
        FanOut("AnalyticsManager SendCrashReport", p => p.SendCrashReport(data, restartCount));

    /// <summary>
    /// The promo sends pass the same three texts in the same order; only the provider operation
    /// called tells a promo seen from a milestone or a completion.
    /// </summary>
    public void SendPromoEventSeen(string source, string subsource, string details) =>
        FanOut("AnalyticsManager SendPromoEventSeen", p => p.SendPromoEventSeen(source, subsource, details));

    public void SendStackedPromoMilestone(string source, string subsource, string details) =>
        FanOut("AnalyticsManager SendStackedPromoMilestone", p => p.SendStackedPromoMilestone(source, subsource, details));

    public void SendStackedPromoComplete(string source, string subsource, string details) =>
        FanOut("AnalyticsManager SendStackedPromoComplete", p => p.SendStackedPromoComplete(source, subsource, details));

    /// <summary>
    /// Here the second text is the reward tier and the third the standing, not subsource and
    /// details as in the promo sends, and the compiler cannot notice a mix-up.
    /// </summary>
    public void SendLeaderboardEventComplete(string source, string rewardTier, string leaderboardStanding) =>
        FanOut("AnalyticsManager SendLeaderboardEventComplete", p => p.SendLeaderboardEventComplete(source, rewardTier, leaderboardStanding));

    public void SendLeaderboardPrizesCollected(string source, string subsource) =>
        FanOut("AnalyticsManager SendLeaderboardPrizesCollected", p => p.SendLeaderboardPrizesCollected(source, subsource));

    public void SendEventVoteContest(string source, string subsource, string details) =>
        FanOut("AnalyticsManager SendEventVoteContest", p => p.SendEventVoteContest(source, subsource, details));

    /// <summary>
    /// The outcomes of a video ad are separate operations with one argument list. adType comes
    /// before AdSubsource, so code used to the source, subsource, details order must take care: all
    /// are strings. The hub does not check that a start came before an outcome.
    /// </summary>
    public void SendVideoAd_Start(string source, string adType, string AdSubsource, string details = "") =>
        FanOut("AnalyticsManager SendVideoAd_Start", p => p.SendVideoAd_Start(source, adType, AdSubsource, details));

    public void SendVideoAd_Complete(string source, string adType, string AdSubsource, string details = "") =>
        FanOut("AnalyticsManager SendVideoAd_Complete", p => p.SendVideoAd_Complete(source, adType, AdSubsource, details));

    public void SendVideoAd_Failed(string source, string adType, string AdSubsource, string details = "") =>
        FanOut("AnalyticsManager SendVideoAd_Failed", p => p.SendVideoAd_Failed(source, adType, AdSubsource, details));

    public void SendVideoAd_Error(string source, string adType, string AdSubsource, string details = "") =>
        FanOut("AnalyticsManager SendVideoAd_Error", p => p.SendVideoAd_Error(source, adType, AdSubsource, details));

    public void SendVideoAd_Unavalible(string source, string adType, string AdSubsource, string details = "") =>
        FanOut("AnalyticsManager SendVideoAd_Unavalible", p => p.SendVideoAd_Unavalible(source, adType, AdSubsource, details));

    /// <summary>
    /// The quantity is the change and the total is the stock, both supplied by the caller. They are
    /// adjacent integers, so swapping them compiles and only shows in the reported data.
    /// </summary>
    public void SendGainPowerup(string source, string powerupName, int quantityGained, int totalPowerups, bool isInfinite = false) =>
        FanOut("AnalyticsManager SendGainPowerup", p => p.SendGainPowerup(source, powerupName, quantityGained, totalPowerups, isInfinite));

    public void SendUsePowerup(string source, string powerupName, int quantityUsed, int totalPowerups, bool isInfinite = false) =>
        FanOut("AnalyticsManager SendUsePowerup", p => p.SendUsePowerup(source, powerupName, quantityUsed, totalPowerups, isInfinite));

    public void SendGainBooster(string source, string boosterName, int quantityGained, int totalBoosters, bool isInfinite = false) =>
        FanOut("AnalyticsManager SendGainBooster", p => p.SendGainBooster(source, boosterName, quantityGained, totalBoosters, isInfinite));

    /// <summary>
    /// Boosters and power-ups have separate operations with equal signatures, so choosing the wrong
    /// method sends a valid event of the wrong kind.
    /// </summary>
    public void SendUseBooster(string source, string boosterName, int quantityUsed, int totalBoosters, bool isInfinite = false) =>
        FanOut("AnalyticsManager SendUseBooster", p => p.SendUseBooster(source, boosterName, quantityUsed, totalBoosters, isInfinite));

    public void SendNakamaReport(string message, string additionalData) =>
        FanOut("AnalyticsManager SendNakamaReport", p => p.SendNakamaReport(message, additionalData));

    /// <summary>
    /// The line is joined before FanOut runs, even with no provider registered. With "map" and
    /// "home" and no details it ends in "map, home, " because the empty last text still gets its
    /// separator.
    /// </summary>
    public void SendSwitchArea(string source, string subsource, string details = "") =>
        FanOut("AnalyticsManager SendSwitchArea for " + string.Join(", ", source, subsource, details), p => p.SendSwitchArea(source, subsource, details));

    public void SendMenuButtonClicked(string source, string subsource, string details) =>
        FanOut("AnalyticsManager SendMenuButtonClicked", p => p.SendMenuButtonClicked(source, subsource, details));

    public void SendSyncId(string source, string subsource) =>
        FanOut("AnalyticsManager SendSyncID", p => p.SendSyncId(source, subsource));

    /// <summary>
    /// The three numbers are sent as given; nothing checks that previousBalance plus earnedAmount
    /// equals newBalance.
    /// </summary>
    public void SendCollectionScoreChanged(int earnedAmount, int previousBalance, int newBalance) =>
        FanOut("AnalyticsManager SendCollectionScoreChanged", p => p.SendCollectionScoreChanged(earnedAmount, previousBalance, newBalance));

    public void SendCollectionComplete(string analyticName, string source, string subsource = "") =>
        FanOut("AnalyticsManager SendCollectionComplete for " + analyticName, p => p.SendCollectionComplete(analyticName, source, subsource));

    /// <summary>
    /// The brackets in the line mark where the joined values begin and end, which helps when the
    /// last of them is empty.
    /// </summary>
    public void SendEarnCollectionCompletionReward(string currencyName, string source, string subsource, string details) =>
        FanOut("AnalyticsManager SendEarnCollectionCompletionReward for [" + string.Join(", ", currencyName, source, subsource, details) + "]", p => p.SendEarnCollectionCompletionReward(currencyName, source, subsource, details));

    /// <summary>
    /// The log line lists subsource second while the parameters have it fourth. Rarity and the
    /// levels are not in the line; levels default to 1 of 1 when the caller gives none.
    /// </summary>
    public void SendIdleUnlockItem(string source, string itemType, string itemName, string subsource = "", string details = "", string rarity = "", int itemLevel = 1, int itemMaxLevel = 1) =>
        FanOut("AnalyticsManager SendIdleUnlockItem for [" + string.Join(", ", source, subsource, itemType, itemName, details) + "]", p => p.SendIdleUnlockItem(source, itemType, itemName, subsource, details, rarity, itemLevel, itemMaxLevel));

    /// <summary>
    /// A null line means no debug output for this send. If a provider throws, the error log calls
    /// it "an event", so the provider's name and the exception message are the only clues to what
    /// failed.
    /// </summary>
    public void SendLevelsAttempt(LevelsAttemptAnalyticPayload payload) =>
        FanOut(null, p => p.SendLevelsAttempt(payload));

    /// <summary>
    /// Sent without a debug line, so the hub does not write the transaction id or token to the
    /// debug log. Virtual, and FanOut is private, so an override reaches the providers as before
    /// only through base.
    /// </summary>
    public virtual void SendIAPPurchaseEvent(string itemType, string itemName, int itemAmount, float revenue, string currency, string transactionId, string token, bool isGross, string source = "", string subsource = "", string details = "", string promouid = "", string city = "", string region = "", string country = "") =>
        FanOut(null, p => p.SendIAPPurchaseEvent(itemType, itemName, itemAmount, revenue, currency, transactionId, token, isGross, source, subsource, details, promouid, city, region, country));

    /// <summary>
    /// Also silent in the debug log, so a failed purchase leaves a hub entry only if a provider
    /// throws while handling it.
    /// </summary>
    public virtual void SendIAPPurchaseFailedEvent(string itemType, string itemName, int itemAmount, float revenue, string currency, string transactionId, string promouid, string failureReason) =>
        FanOut(null, p => p.SendIAPPurchaseFailedEvent(itemType, itemName, itemAmount, revenue, currency, transactionId, promouid, failureReason));

    public virtual void SendRAFRewardedEvent(string referrerId) =>
        FanOut(null, p => p.SendRAFRewardedEvent(referrerId));

    /// <summary>
    /// The line shows source and subsource but not details, although the providers get all three.
    /// </summary>
    public void SendGacha(string source, string subsource, string details = "") =>
        FanOut("AnalyticsManager SendGacha for " + source + ", " + subsource, p => p.SendGacha(source, subsource, details));

    /// <summary>
    /// The levels are nullable and reach the providers as null when left out, which differs from a
    /// level of 0. The summaryId comes first here but last among the required arguments of the
    /// content summary sends.
    /// </summary>
    public void SendPlayerOutfitsEvent(string summaryId, string source, string itemType, string subsource = "", string itemName = "", string rarity = "", int? itemLevel = null, int? itemMaxLevel = null, string details = "") =>
        FanOut("AnalyticsManager SendPlayerOutfitsEvent for " + string.Join(", ", summaryId, source, subsource, itemType), p => p.SendPlayerOutfitsEvent(summaryId, source, itemType, subsource, itemName, rarity, itemLevel, itemMaxLevel, details));

    /// <summary>
    /// Carries the summary itself; its items go through SendContentSummaryItemsEvents. Passing the
    /// same summaryId to both is what lets the events be matched, and the hub does not enforce it.
    /// </summary>
    public void SendContentSummaryEvent(string contentType, string source, string rewardTier, string summaryId, string leaderboardStanding = "") =>
        FanOut("AnalyticsManager SendContentSummaryEvent for " + string.Join(", ", summaryId, contentType, source), p => p.SendContentSummaryEvent(contentType, source, rewardTier, summaryId, leaderboardStanding));

    /// <summary>
    /// One call describes one item kind with its count, so a summary with three kinds needs three
    /// calls sharing one summaryId. A left-out level is sent as 0.
    /// </summary>
    public void SendContentSummaryItemsEvents(string itemName, string itemType, int itemCount, string rewardTier, string source, string summaryId, string subsource = "", int itemLevel = 0, string itemRarity = "") =>
        FanOut("AnalyticsManager SendContentSummaryItemsEvents for " + string.Join(", ", summaryId, itemName, itemType, source), p => p.SendContentSummaryItemsEvents(itemName, itemType, itemCount, rewardTier, source, summaryId, subsource, itemLevel, itemRarity));

    /// <summary>
    /// The line names two operations, but each provider gets a single call with the payload, and
    /// turning it into summary and item events is left to the provider. The payload's properties
    /// are read before FanOut's try block, so an exception raised by reading them reaches the
    /// caller.
    /// </summary>
    public void SendContentSummaryEvent(ContentSummaryItemsPayload payload) =>
        FanOut("AnalyticsManager SendContentSummaryEvent AND SendContentSummaryItemsEvents for " + string.Join(", ", payload.SummaryId, payload.ContentType, payload.Source), p => p.SendContentSummaryEvent(payload));

    public void SendReviewRequested() =>
        FanOut("AnalyticsManager SendReviewRequested", p => p.SendReviewRequested());


    /// <summary>
    /// Start and completion share the provider operation SendEventTutorialStep and differ only in
    /// its last argument: false here for a completed stage.
    /// </summary>
    public void SendTutorialStageComplete(string gameMode, int levelIndex, string tutorialName, int tutorialStageIndex) =>
        FanOut("AnalyticsManager SendTutorialStageComplete", p => p.SendEventTutorialStep(gameMode, levelIndex, tutorialName, tutorialStageIndex, false));

    /// <summary>
    /// Passes true for a starting stage, so a provider overriding SendEventTutorialStep has to look
    /// at that flag to tell the two apart.
    /// </summary>
    public void SendTutorialStageStart(string gameMode, int levelIndex, string tutorialName, int tutorialStageIndex) =>
        FanOut("AnalyticsManager SendTutorialStageStart", p => p.SendEventTutorialStep(gameMode, levelIndex, tutorialName, tutorialStageIndex, true));

    /// <summary>
    /// The level becomes text for the provider's string parameter: 12 is sent as "12".
    /// </summary>
    public void SendEventReset(int level) => FanOut("AnalyticsManager SendReset", p => p.SendReset(Decimal(level)));

    /// <summary>
    /// Converts both values for the providers: milestone 3 of pass "s1" with isPremium true arrives
    /// as "s1", "3", "premium".
    /// </summary>
    public void SendEventSeasonMilestoneComplete(string seasonPassId, int milestoneNumber, bool isPremium) =>
        FanOut("AnalyticsManager SendEventSeasonMilestoneComplete", p => p.SendEventSeasonMilestoneComplete(seasonPassId, Decimal(milestoneNumber), Tier(isPremium)));

    /// <summary>
    /// Has no tier argument, so a provider cannot tell from this event whether the pass was
    /// premium.
    /// </summary>
    public void SendEventSeasonLoopingMilestoneComplete(string seasonPassId, int milestoneNumber) =>
        FanOut("AnalyticsManager SendEventSeasonLoopingMilestoneComplete", p => p.SendEventSeasonLoopingMilestoneComplete(seasonPassId, Decimal(milestoneNumber)));

    /// <summary>
    /// The flag arrives at the providers as the text "premium" or "free", not as a boolean.
    /// </summary>
    public void SendEventSeasonPassComplete(string seasonPassId, bool isPremium) =>
        FanOut("AnalyticsManager SendEventSeasonPassComplete", p => p.SendEventSeasonPassComplete(seasonPassId, Tier(isPremium)));

    public void SendEventSeasonPassOpen(string seasonPassId, bool isPremium) =>
        FanOut("AnalyticsManager SendEventSeasonPassOpen", p => p.SendEventSeasonPassOpen(seasonPassId, Tier(isPremium)));

    public void SendEventSeasonPassStart(string seasonPassId) =>
        FanOut("AnalyticsManager SendEventSeasonPassStart", p => p.SendEventSeasonPassStart(seasonPassId));

    /// <summary>
    /// Milestone 5 is sent as "5" in the provider's subsource position. Completing the last
    /// milestone does not send SendEventEventComplete by itself.
    /// </summary>
    public void SendEventEventMilestoneComplete(string eventId, int milestone) =>
        FanOut("AnalyticsManager SendEventEventMilestoneComplete", p => p.SendEventEventMilestoneComplete(eventId, Decimal(milestone)));

    public void SendEventEventComplete(string eventId) => FanOut("AnalyticsManager SendEventEventComplete", p => p.SendEventEventComplete(eventId));

    /// <summary>Once per install: the flag is stored only after every provider took the event, so a failed visit is tried again.</summary>
    public void SendFirstIapStoreVisit(string ViewLocation)
    {
        // Without a progression object the flag can be neither read nor stored, so nothing is
        // sent. A missing key reads as 0, meaning not yet visited; any other value ends the method
        // before a debug line is written.
        if (ProgressionHandler.Existing is not { } progression || progression.GetInt(IAP_STORE_VISITED_KEY, 0) != 0)
            return;
        // One failing provider leaves the flag unset, so the next visit sends to all of them
        // again, and providers that took the first event receive it a second time.
        if (FanOut("AnalyticsManager SendFirstIapStoreVisit", p => p.SendFirstIapStoreVisit(ViewLocation)))
            progression.SetInt(IAP_STORE_VISITED_KEY, 1);
    }

    public void SendSweepstakesEntry(string sweepstakes_id, string user_info)
    {
        // Both texts are required: if either is null or empty the entry is dropped without a log
        // line and no provider is called.
        if (string.IsNullOrEmpty(sweepstakes_id) || string.IsNullOrEmpty(user_info))
            return;
        // Past the guard a provider can rely on two non-empty texts, though one made only of
        // spaces still gets through.
        FanOut("AnalyticsManager SendSweepstakesEntry", p => p.SendSweepstakesEntry(sweepstakes_id, user_info));
    }

}
