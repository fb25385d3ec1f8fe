/*
 * Turns analytics calls into lines of text, so that tests can compare what a provider was asked to
 * send and in which order. Each override passes its own name and its arguments, in declared order,
 * to Record, which formats them with Text, appends the line to Calls and then throws if Throws is
 * set. No override calls its base method. Overloads share a name and can be told apart only by
 * their arguments.
 */
using Common;
using Common.TutorialKit;

namespace Game.Tests.Core.Analytics.Support;

/// <summary>A provider that writes every call it receives as "Operation(arg, arg, ...)"; can be told to throw.</summary>
public sealed class RecordingPlatform : AnalyticsPlatform
{
    /// <summary>
    /// Lines stay in call order and nothing here clears them, so a test with several phases sees
    /// the earlier ones too.
    /// </summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Read again on each call, so a test can switch failure on and off between calls.
    /// </summary>
    public bool Throws { get; set; }

    /// <summary>
    /// The state is written as its enum name, as in SendTutorialEvent(Level1, text, 2, BEGIN). Text
    /// is not escaped, so a comma in the description looks like one more argument.
    /// </summary>
    public override void SendTutorialEvent(string name, string description, int step, TutorialState state) => Record("SendTutorialEvent", name, description, step, state);

    /// <summary>
    /// The flag is written in lower case, as in SendEventTutorialStep(Match3, 1, Intro, 0, true).
    /// </summary>
    public override void SendEventTutorialStep(string gameMode, int levelIndex, string tutorialName, int tutorialStageIndex, bool starting) => Record("SendEventTutorialStep", gameMode, levelIndex, tutorialName, tutorialStageIndex, starting);

    /// <summary>
    /// With no arguments the brackets remain, so the line to expect is SendFTUEComplete().
    /// </summary>
    public override void SendFTUEComplete() => Record("SendFTUEComplete");

    public override void SendTutorialComplete(string gameMode, int levelIndex, string tutorialName) => Record("SendTutorialComplete", gameMode, levelIndex, tutorialName);

    public override void SendTutorialSkipped(string gameMode, string tutorialName, int stage) => Record("SendTutorialSkipped", gameMode, tutorialName, stage);

    public override void SendLevelComplete(string gameMode, int levelIndex) => Record("SendLevelComplete", gameMode, levelIndex);

    public override void SendLevelLost(string gameMode, int levelIndex) => Record("SendLevelLost", gameMode, levelIndex);

    public override void SendLevelStart(string gameMode, int levelIndex, int winStreak) => Record("SendLevelStart", gameMode, levelIndex, winStreak);

    /// <summary>
    /// An empty offer id still takes its place, giving SendLevelContinue(Match3, 1, ). The name is
    /// also the start of SendLevelContinueDialogShown, so a search by prefix needs the opening
    /// bracket.
    /// </summary>
    public override void SendLevelContinue(string gameMode, int levelIndex, string offerId) => Record("SendLevelContinue", gameMode, levelIndex, offerId);

    public override void SendLevelContinueDialogShown(string gameMode, int levelIndex) => Record("SendLevelContinueDialogShown", gameMode, levelIndex);

    public override void SendLevelRetry(string gameMode, int levelIndex) => Record("SendLevelRetry", gameMode, levelIndex);

    public override void SendLevelExit(string gameMode, int levelIndex) => Record("SendLevelExit", gameMode, levelIndex);

    /// <summary>
    /// Writes eleven values. Empty ones keep their place between the commas, so the positions of
    /// the later ones never shift.
    /// </summary>
    public override void SendEarnVirtualCurrency(string currencyName, string source, string subsource, int amount, int balance, string itemType, string itemSubtype, string itemName, int itemCount, string details, string transactionId) => Record("SendEarnVirtualCurrency", currencyName, source, subsource, amount, balance, itemType, itemSubtype, itemName, itemCount, details, transactionId);

    /// <summary>
    /// Only the payload's type name is written, as
    /// SendEarnVirtualCurrency(CurrencyAnalyticPayload). A test that needs the amounts has to keep
    /// the payload itself, as AttemptRecorder does for level attempts.
    /// </summary>
    public override void SendEarnVirtualCurrency(CurrencyAnalyticPayload payload) => Record("SendEarnVirtualCurrency", payload);

    /// <summary>
    /// Has the same order as the earning call, so for equal arguments the two lines differ only in
    /// the operation name.
    /// </summary>
    public override void SendSpendVirtualCurrency(string currencyName, string source, string subsource, int amount, int balance, string itemType, string itemSubtype, string itemName, int itemCount, string details, string transactionId) => Record("SendSpendVirtualCurrency", currencyName, source, subsource, amount, balance, itemType, itemSubtype, itemName, itemCount, details, transactionId);

    public override void SendSpendVirtualCurrency(CurrencyAnalyticPayload payload) => Record("SendSpendVirtualCurrency", payload);

    /// <summary>
    /// Default values are filled in by the compiler from the type the caller holds, so a call
    /// through AnalyticsPlatform uses that class's defaults, not these. With the five optional
    /// texts empty the line reads SendInstall(a, b, c, , , , , ).
    /// </summary>
    public override void SendInstall(string type, string source, string subSource, string creativeId = "", string advertisingId = "", string city = "", string region = "", string attributionId = "") => Record("SendInstall", type, source, subSource, creativeId, advertisingId, city, region, attributionId);

    public override void SendLaunch() => Record("SendLaunch");

    public override void SendSessionBegin() => Record("SendSessionBegin");

    /// <summary>
    /// The time is written with a point in each culture: 12.5 gives 12.5, and a whole 3.0 gives 3.
    /// </summary>
    public override void SendSessionEnd(double time) => Record("SendSessionEnd", time);

    public override void SendLocationSwitch(string newLocationName, int newLocationIndex) => Record("SendLocationSwitch", newLocationName, newLocationIndex);

    /// <summary>
    /// The price reaches Text as a float, so 4.99 is written as 4.99. Widened to double first, it
    /// would show digits such as 4.98999977.
    /// </summary>
    public override void SendMoneyPurchaseSuccess(string source, string product, int quantity, float localizedPrice, string currencyCode, string transationID) => Record("SendMoneyPurchaseSuccess", source, product, quantity, localizedPrice, currencyCode, transationID);

    public override void SendMoneyPurchaseFailed(string product, int quantity, float localizedPrice, string currencyCode, string reason) => Record("SendMoneyPurchaseFailed", product, quantity, localizedPrice, currencyCode, reason);

    public override void SendReset(string source) => Record("SendReset", source);

    public override void SendOutOfLives(string gameMode, int levelIndex) => Record("SendOutOfLives", gameMode, levelIndex);

    public override void SendLifeLost(string gameMode, int levelIndex, int livesRemaining) => Record("SendLifeLost", gameMode, levelIndex, livesRemaining);

    /// <summary>
    /// LevelBalanceTests compares this line in full, as SendAbTestInfo(moves, B), so a change in
    /// order or separator breaks it.
    /// </summary>
    public override void SendAbTestInfo(string testName, string testGroup) => Record("SendAbTestInfo", testName, testGroup);

    /// <summary>
    /// Recorded under its own name, so a search for SendAbTestInfo does not find it.
    /// </summary>
    public override void SendAbTestExecutionInfo(string testName, string testGroup) => Record("SendAbTestExecutionInfo", testName, testGroup);

    public override void SendIdlePurchase(string purchaseName, string subsource = "") => Record("SendIdlePurchase", purchaseName, subsource);

    public override void SendIdleBusinessUpgraded(string businessName, int businessLevel) => Record("SendIdleBusinessUpgraded", businessName, businessLevel);

    public override void SendIdleRewardCollected(string reward, int quantity) => Record("SendIdleRewardCollected", reward, quantity);

    /// <summary>
    /// The data is written unchanged, so line breaks in it end up inside a single entry of Calls.
    /// </summary>
    public override void SendCrashReport(string data, int restart_count) => Record("SendCrashReport", data, restart_count);

    /// <summary>
    /// LevelEndAnalyticsTests expects the trailing gap left by empty details:
    /// SendPromoEventSeen(mainGame, FreeCoinsForExtraMoves, ).
    /// </summary>
    public override void SendPromoEventSeen(string source, string subsource, string details) => Record("SendPromoEventSeen", source, subsource, details);

    public override void SendStackedPromoMilestone(string source, string subsource, string details) => Record("SendStackedPromoMilestone", source, subsource, details);

    public override void SendStackedPromoComplete(string source, string subsource, string details) => Record("SendStackedPromoComplete", source, subsource, details);

    public override void SendLeaderboardEventComplete(string source, string rewardTier, string leaderboardStanding) => Record("SendLeaderboardEventComplete", source, rewardTier, leaderboardStanding);

    public override void SendLeaderboardPrizesCollected(string source, string subsource) => Record("SendLeaderboardPrizesCollected", source, subsource);

    /// <summary>
    /// The premium mark is a string here and is written as given, so "True" keeps its capital,
    /// unlike the bool arguments of other calls.
    /// </summary>
    public override void SendEventSeasonMilestoneComplete(string source, string subsource, string isPremium) => Record("SendEventSeasonMilestoneComplete", source, subsource, isPremium);

    public override void SendEventSeasonLoopingMilestoneComplete(string source, string subsource) => Record("SendEventSeasonLoopingMilestoneComplete", source, subsource);

    public override void SendEventSeasonPassComplete(string source, string subsource) => Record("SendEventSeasonPassComplete", source, subsource);

    public override void SendEventSeasonPassOpen(string source, string subsource) => Record("SendEventSeasonPassOpen", source, subsource);

    public override void SendEventSeasonPassStart(string source) => Record("SendEventSeasonPassStart", source);

    /// <summary>
    /// The doubled word belongs to the method name, and an expected line must repeat it.
    /// </summary>
    public override void SendEventEventMilestoneComplete(string source, string subsource) => Record("SendEventEventMilestoneComplete", source, subsource);

    public override void SendEventEventComplete(string source) => Record("SendEventEventComplete", source);

    public override void SendEventVoteContest(string source, string subsource, string details) => Record("SendEventVoteContest", source, subsource, details);

    /// <summary>
    /// The one argument is the place the shop was opened from, as in
    /// SendFirstIapStoreVisit(game_overlay).
    /// </summary>
    public override void SendFirstIapStoreVisit(string ViewLocation) => Record("SendFirstIapStoreVisit", ViewLocation);

    public override void SendVideoAd_Start(string source, string adType, string AdSubsource, string details) => Record("SendVideoAd_Start", source, adType, AdSubsource, details);

    public override void SendVideoAd_Complete(string source, string adType, string AdSubsource, string details) => Record("SendVideoAd_Complete", source, adType, AdSubsource, details);

    public override void SendVideoAd_Failed(string source, string adType, string AdSubsource, string details) => Record("SendVideoAd_Failed", source, adType, AdSubsource, details);

    public override void SendVideoAd_Error(string source, string adType, string AdSubsource, string details) => Record("SendVideoAd_Error", source, adType, AdSubsource, details);

    /// <summary>
    /// The recorded name has the method's spelling, Unavalible, and expected lines must use it too.
    /// </summary>
    public override void SendVideoAd_Unavalible(string source, string adType, string AdSubsource, string details) => Record("SendVideoAd_Unavalible", source, adType, AdSubsource, details);

    /// <summary>
    /// The quantity comes before the total: gaining 2 for a total of 5 gives SendGainPowerup(shop,
    /// HAMMER, 2, 5, false).
    /// </summary>
    public override void SendGainPowerup(string source, string powerupName, int quantityGained, int totalPowerups, bool isInfinite) => Record("SendGainPowerup", source, powerupName, quantityGained, totalPowerups, isInfinite);

    public override void SendUsePowerup(string source, string powerupName, int quantityUsed, int totalPowerups, bool isInfinite) => Record("SendUsePowerup", source, powerupName, quantityUsed, totalPowerups, isInfinite);

    public override void SendGainBooster(string source, string boosterName, int quantityGained, int totalBoosters, bool isInfinite) => Record("SendGainBooster", source, boosterName, quantityGained, totalBoosters, isInfinite);

    public override void SendUseBooster(string source, string boosterName, int quantityUsed, int totalBoosters, bool isInfinite) => Record("SendUseBooster", source, boosterName, quantityUsed, totalBoosters, isInfinite);

    public override void SendNakamaReport(string message, string additionalData) => Record("SendNakamaReport", message, additionalData);

    public override void SendSwitchArea(string source, string subsource, string details) => Record("SendSwitchArea", source, subsource, details);

    public override void SendMenuButtonClicked(string source, string subsource, string details) => Record("SendMenuButtonClicked", source, subsource, details);

    public override void SendSweepstakesEntry(string sweepstakes_id, string user_info) => Record("SendSweepstakesEntry", sweepstakes_id, user_info);

    public override void SendSyncId(string source, string subsource) => Record("SendSyncId", source, subsource);

    public override void SendCollectionScoreChanged(int earnedAmount, int previousBalance, int updatedBalance) => Record("SendCollectionScoreChanged", earnedAmount, previousBalance, updatedBalance);

    public override void SendCollectionComplete(string analyticName, string source, string subsource = "") => Record("SendCollectionComplete", analyticName, source, subsource);

    public override void SendEarnCollectionCompletionReward(string currencyName, string source, string subsource, string details) => Record("SendEarnCollectionCompletionReward", currencyName, source, subsource, details);

    /// <summary>
    /// Left-out texts give empty places but left-out levels give numbers, so with these defaults
    /// the line ends in ", 1, 1)".
    /// </summary>
    public override void SendIdleUnlockItem(string source, string itemType, string itemName, string subsource = "", string details = "", string rarity = "", int itemLevel = 1, int itemMaxLevel = 1) => Record("SendIdleUnlockItem", source, itemType, itemName, subsource, details, rarity, itemLevel, itemMaxLevel);

    /// <summary>
    /// Writes SendLevelsAttempt(LevelsAttemptAnalyticPayload) whatever the attempt holds, or
    /// SendLevelsAttempt(null) for a null payload.
    /// </summary>
    public override void SendLevelsAttempt(LevelsAttemptAnalyticPayload payload) => Record("SendLevelsAttempt", payload);

    /// <summary>
    /// Writes fifteen values; the revenue is fourth, in the invariant culture, and isGross is
    /// eighth, as true or false.
    /// </summary>
    public override void SendIAPPurchaseEvent(string itemType, string itemName, int itemAmount, float revenue, string currency, string transactionId, string token, bool isGross, string source = "", string subsource = "", string details = "", string promouid = "", string city = "", string region = "", string country = "") => Record("SendIAPPurchaseEvent", itemType, itemName, itemAmount, revenue, currency, transactionId, token, isGross, source, subsource, details, promouid, city, region, country);

    public override void SendIAPPurchaseFailedEvent(string itemType, string itemName, int itemAmount, float revenue, string currency, string transactionId, string promouid, string failureReason) => Record("SendIAPPurchaseFailedEvent", itemType, itemName, itemAmount, revenue, currency, transactionId, promouid, failureReason);

    public override void SendRAFRewardedEvent(string referrerId) => Record("SendRAFRewardedEvent", referrerId);

    public override void SendGacha(string source, string subsource, string details = "") => Record("SendGacha", source, subsource, details);

    /// <summary>
    /// A level without a value is boxed to null and written as "null", while a left-out text gives
    /// an empty place. A level of 3 is written as 3.
    /// </summary>
    public override void SendPlayerOutfitsEvent(string summaryId, string source, string itemType, string subsource = "", string itemName = "", string rarity = "", int? itemLevel = null, int? itemMaxLevel = null, string details = "") => Record("SendPlayerOutfitsEvent", summaryId, source, itemType, subsource, itemName, rarity, itemLevel, itemMaxLevel, details);

    public override void SendContentSummaryEvent(string contentType, string source, string rewardTier, string summaryId, string leaderboardStanding = "") => Record("SendContentSummaryEvent", contentType, source, rewardTier, summaryId, leaderboardStanding);

    /// <summary>
    /// The level defaults to 0, so a line cannot show whether the caller left it out or passed 0.
    /// </summary>
    public override void SendContentSummaryItemsEvents(string itemName, string itemType, int itemCount, string rewardTier, string source, string summaryId, string subsource = "", int itemLevel = 0, string itemRarity = "") => Record("SendContentSummaryItemsEvents", itemName, itemType, itemCount, rewardTier, source, summaryId, subsource, itemLevel, itemRarity);

    /// <summary>
    /// Shares its name with the overload taking texts; the single argument
    /// ContentSummaryItemsPayload tells the two apart.
    /// </summary>
    public override void SendContentSummaryEvent(ContentSummaryItemsPayload payload) => Record("SendContentSummaryEvent", payload);

    public override void SendReviewRequested() => Record("SendReviewRequested");

    /// <summary>
    /// The operation name is a literal at each call, so renaming a method does not change the
    /// recorded text. The arguments are joined by a comma and a space, and tests compare that text
    /// exactly.
    /// </summary>
    private void Record(string operation, params object?[] args)
    {
        Calls.Add(operation + "(" + string.Join(", ", args.Select(Text)) + ")");
        // The line is added before this check, so a call that fails is still recorded, and the
        // exception goes on to whoever called the provider.
        if (Throws)
            throw new InvalidOperationException("recording provider told to fail");
    }

    /// <summary>
    /// Flags have their own case because bool.ToString would give "True". Floats and doubles use
    /// the invariant culture, so a line is the same on a machine that writes a decimal comma.
    /// Payloads give only their type name, so a line does not depend on their contents. Strings,
    /// integers and enums reach the last case, where a null result of ToString becomes empty text.
    /// </summary>
    private static string Text(object? value) => value switch
    {
        null => "null",
        bool flag => flag ? "true" : "false",
        float number => number.ToString(System.Globalization.CultureInfo.InvariantCulture),
        double number => number.ToString(System.Globalization.CultureInfo.InvariantCulture),
        LevelsAttemptAnalyticPayload or CurrencyAnalyticPayload or ContentSummaryItemsPayload => value.GetType().Name,
        _ => value.ToString() ?? "",
    };
}
