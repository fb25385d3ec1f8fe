/*
 * Translates game analytics calls into event objects and hands them to QuenzaHandler.SendEvent.
 * Most calls become an "action" event through the Action helper, which fits their arguments into a
 * name and three text slots; currency, tutorial and A/B test calls have helpers of their own, and
 * the rest build their event in place. Each event that has content is filled by its own Initialize
 * before it is sent, while the timestamp and user data are not set here. Operations with an empty
 * body send nothing. The class keeps no state between calls.
 */
using System.Globalization;
using Common.TutorialKit;
using Engine.Logging;
using Newtonsoft.Json;

namespace Dravik.Quenza;

/// <summary>The in-house provider: each operation it overrides becomes one in-house event handed to <see cref="QuenzaHandler.SendEvent"/>.</summary>
public class QuenzaAnalyticsPlatform : AnalyticsPlatform
{
    /// <summary>
    /// Stands in for a null or empty source in the methods that use OrDefault; other methods pass
    /// the source on as it is.
    /// </summary>
    public const string DEFAULT_SOURCE = "mainGame";

    /// <summary>
    /// The step is sent one higher than given: step 0 in state BEGIN goes out as step 1 with
    /// "direction" true. A state for which Direction returns null sends no event.
    /// </summary>
    public override void SendTutorialEvent(string name, string description, int step, TutorialState state)
    {
        if (Direction(state) is { } direction)
            Tutorial(name, description, step + 1, direction);
    }

    /// <summary>
    /// Unlike SendTutorialEvent, the stage index is sent without adding one. The event name is
    /// fixed, the tutorial's own name goes into detailedName, and the game mode and level index are
    /// not sent.
    /// </summary>
    public override void SendEventTutorialStep(string gameMode, int levelIndex, string tutorialName, int tutorialStageIndex, bool starting)
    {
        Log.Debug("QuenzaAnalyticsPlatform TutorialStep");
        Tutorial("tutorial_step", tutorialName, tutorialStageIndex, starting ? QuestProgressionState.Beginning : QuestProgressionState.Finished);
    }

    public override void SendFTUEComplete() => Action("tutorialComplete", "", "", "");

    /// <summary>
    /// The action slots are reused: game mode goes out as source, tutorial name as subsource and
    /// the stage number, as text, as details.
    /// </summary>
    public override void SendTutorialSkipped(string gameMode, string tutorialName, int stage) => Action("tutorial_skip", gameMode, tutorialName, Number(stage));

    /// <summary>
    /// Overridden with an empty body, so a level continue makes no in-house event.
    /// </summary>
    public override void SendLevelContinue(string gameMode, int levelIndex, string offerId) { }

    public override void SendEarnVirtualCurrency(string currencyName, string source, string subsource, int amount, int balance, string itemType,
        string itemSubtype, string itemName, int itemCount, string details, string transactionId)
    {
        // This split only feeds the log line; Currency splits the amount again for the event.
        var split = DoubleParts.Split(amount);
        Log.Debug($"QuenzaAnalyticsPlatform SendEarnVirtualCurrency: {{{split.Base}, {split.Exp}, {source}}}");
        Currency(currencyName, CurrencyFlow.Received, OrDefault(source), subsource, amount, balance, itemType, itemSubtype, itemName, itemCount, details, transactionId);
    }

    /// <summary>
    /// The amount is passed on without a sign change. The Spent flow alone marks it as an outflow,
    /// so 50 spent and 50 earned differ only in "direction" if the other arguments are equal.
    /// </summary>
    public override void SendSpendVirtualCurrency(string currencyName, string source, string subsource, int amount, int balance, string itemType,
        string itemSubtype, string itemName, int itemCount, string details, string transactionId)
    {
        Log.Debug("QuenzaAnalyticsPlatform SendSpendVirtualCurrency");
        Currency(currencyName, CurrencyFlow.Spent, OrDefault(source), subsource, amount, balance, itemType, itemSubtype, itemName, itemCount, details, transactionId);
    }

    /// <summary>
    /// A payload already carries amount and balance as base and exponent, so this route skips the
    /// splitting, and it sends the payload's source without the default.
    /// </summary>
    public override void SendEarnVirtualCurrency(CurrencyAnalyticPayload payload) => CurrencyFromPayload(payload, CurrencyFlow.Received);

    public override void SendSpendVirtualCurrency(CurrencyAnalyticPayload payload) => CurrencyFromPayload(payload, CurrencyFlow.Spent);

    public override void SendInstall(string type, string source, string subSource, string creativeId = "", string advertisingId = "", string city = "",
        string region = "", string attributionId = "")
    {
        var e = new InstallEvent();
        e.Initialize(type, source, subSource, creativeId, advertisingId, city, region, attributionId);
        QuenzaHandler.SendEvent(e);
    }

    /// <summary>
    /// The event has no content of its own, so there is nothing to initialise before sending.
    /// </summary>
    public override void SendSessionBegin() => QuenzaHandler.SendEvent(new SessionBeginEvent());

    public override void SendSessionEnd(double time)
    {
        var e = new SessionEndEvent();
        e.Initialize(time);
        QuenzaHandler.SendEvent(e);
    }

    /// <summary>
    /// The new location's name goes into the source slot and its index, as text, into subsource.
    /// </summary>
    public override void SendLocationSwitch(string newLocationName, int newLocationIndex) => Action("areaChange", newLocationName, Number(newLocationIndex), "");

    public override void SendReset(string source) => Action("reset", source, "", "");

    /// <summary>
    /// This and SendAbTestExecutionInfo send the same kind of event, so the data does not tell
    /// which of the two was called.
    /// </summary>
    public override void SendAbTestInfo(string testName, string testGroup) => AbTest(testName, testGroup);

    public override void SendAbTestExecutionInfo(string testName, string testGroup) => AbTest(testName, testGroup);

    public override void SendIdlePurchase(string purchaseName, string subsource = "") => Action("idleItemPurchased", purchaseName, subsource, "");

    /// <summary>
    /// Levels and quantities pass through Number because the action slots hold only text.
    /// </summary>
    public override void SendIdleBusinessUpgraded(string businessName, int businessLevel) => Action("idleBusinessUpgraded", businessName, Number(businessLevel), "");

    public override void SendIdleRewardCollected(string reward, int quantity) => Action("idleRewardCollected", reward, Number(quantity), "");

    public override void SendPromoEventSeen(string source, string subsource, string details) => Action("viewPromo", source, subsource, details);

    public override void SendStackedPromoMilestone(string source, string subsource, string details) => Action("stackedPromoMilestone", source, subsource, details);

    public override void SendStackedPromoComplete(string source, string subsource, string details) => Action("stackedPromoComplete", source, subsource, details);

    /// <summary>
    /// Reuses the content summary event with a fixed content type and an empty summary id, so no
    /// item events can be matched to it by id. The call is virtual, so a subclass that overrides
    /// SendContentSummaryEvent changes this one too.
    /// </summary>
    public override void SendLeaderboardEventComplete(string source, string rewardTier, string leaderboardStanding) =>
        SendContentSummaryEvent("eventLeaderboardReward", source, rewardTier, "", leaderboardStanding);

    /// <summary>
    /// The action name sent is "idleItemRewarded", which does not mention leaderboards; search the
    /// data by that name.
    /// </summary>
    public override void SendLeaderboardPrizesCollected(string source, string subsource) => Action("idleItemRewarded", source, subsource, "");

    /// <summary>
    /// The premium flag is already text and goes out unchanged as details, whereas the looping
    /// milestone below always sends "premium" there.
    /// </summary>
    public override void SendEventSeasonMilestoneComplete(string source, string subsource, string isPremium) =>
        Action("seasonMilestoneComplete", source, subsource, isPremium);

    public override void SendEventSeasonLoopingMilestoneComplete(string source, string subsource) =>
        Action("seasonLoopingMilestoneComplete", source, subsource, "premium");

    public override void SendEventSeasonPassComplete(string source, string subsource) => Action("seasonPassComplete", source, subsource, "");

    public override void SendEventSeasonPassOpen(string source, string subsource) => Action("seasonPassOpen", source, subsource, "");

    public override void SendEventSeasonPassStart(string source) => Action("seasonPassStart", source, "", "");

    public override void SendEventEventMilestoneComplete(string source, string subsource) => Action("eventMilestoneComplete", source, subsource, "");

    public override void SendEventEventComplete(string source) => Action("eventComplete", source, "", "");

    public override void SendEventVoteContest(string source, string subsource, string details) => Action("voteContest", source, subsource, details);

    public override void SendFirstIapStoreVisit(string ViewLocation) { }

    /// <summary>
    /// The five video ad methods differ only in the action name. None of them sends adType, so a
    /// caller that needs it in the data must put it into details.
    /// </summary>
    public override void SendVideoAd_Start(string source, string adType, string AdSubsource, string details) =>
        Action("Video Ad Start", OrDefault(source), AdSubsource, details);

    public override void SendVideoAd_Complete(string source, string adType, string AdSubsource, string details) =>
        Action("Video Ad Complete", OrDefault(source), AdSubsource, details);

    public override void SendVideoAd_Failed(string source, string adType, string AdSubsource, string details) =>
        Action("Video Ad Failed", OrDefault(source), AdSubsource, details);

    public override void SendVideoAd_Error(string source, string adType, string AdSubsource, string details) =>
        Action("Video Ad Error", OrDefault(source), AdSubsource, details);

    public override void SendVideoAd_Unavalible(string source, string adType, string AdSubsource, string details) =>
        Action("Video Ad Unavalible", OrDefault(source), AdSubsource, details);

    /// <summary>
    /// The four powerup and booster operations have empty bodies and send nothing; the usage counts
    /// of an attempt travel in the "levelAttempts" event instead.
    /// </summary>
    public override void SendGainPowerup(string source, string powerupName, int quantityGained, int totalPowerups, bool isInfinite) { }

    public override void SendUsePowerup(string source, string powerupName, int quantityUsed, int totalPowerups, bool isInfinite) { }

    public override void SendGainBooster(string source, string boosterName, int quantityGained, int totalBoosters, bool isInfinite) { }

    public override void SendUseBooster(string source, string boosterName, int quantityUsed, int totalBoosters, bool isInfinite) { }

    public override void SendSwitchArea(string source, string subsource, string details) => Action("switchArea", source, subsource, details);

    public override void SendMenuButtonClicked(string source, string subsource, string details) => Action("menuButton", source, subsource, details);

    public override void SendSyncId(string source, string subsource) => Action("SyncId", OrDefault(source), subsource, "");

    /// <summary>
    /// The three slots carry numbers as text: earning 5 on a balance of 10 sends source "5",
    /// subsource "10" and details "15", if the caller passes 15 as the updated balance. The sum is
    /// not checked.
    /// </summary>
    public override void SendCollectionScoreChanged(int earnedAmount, int previousBalance, int updatedBalance) =>
        Action("collectionScoreChanged", Number(earnedAmount), Number(previousBalance), Number(updatedBalance));

    /// <summary>
    /// The caller's analyticName becomes the action name itself, so an empty or null one would
    /// leave the action unnamed and is dropped without an event.
    /// </summary>
    public override void SendCollectionComplete(string analyticName, string source, string subsource = "")
    {
        if (!string.IsNullOrEmpty(analyticName))
            Action(analyticName, OrDefault(source), subsource, "");
    }

    /// <summary>
    /// The reward is reported by currency name and details only: amount, balance and item count are
    /// sent as 0.
    /// </summary>
    public override void SendEarnCollectionCompletionReward(string currencyName, string source, string subsource, string details)
    {
        var e = new CurrencyEvent();
        e.Initialize(0, 0, currencyName, CurrencyFlow.Received, OrDefault(source), subsource, "", CurrencyCategory.MainGame, 0, 0, "", "", 0, details, "", "");
        QuenzaHandler.SendEvent(e);
    }

    /// <summary>
    /// With the defaults, an item without levels is reported as level 1 of 1.
    /// </summary>
    public override void SendIdleUnlockItem(string source, string itemType, string itemName, string subsource = "", string details = "", string rarity = "",
        int itemLevel = 1, int itemMaxLevel = 1)
    {
        var e = new UnlockEvent();
        e.Initialize(source, itemType, itemName, subsource, details, rarity, itemLevel, itemMaxLevel);
        QuenzaHandler.SendEvent(e);
    }

    public override void SendLevelsAttempt(LevelsAttemptAnalyticPayload payload)
    {
        // LevelAttemptsEvent.Initialize reads straight from the payload, so a null one has to be
        // stopped here; nothing is sent for it.
        if (payload is null)
            return;
        var e = new LevelAttemptsEvent();
        e.Initialize(payload);
        QuenzaHandler.SendEvent(e);
        // The payload is serialised after the event has been handed over, so a failure while
        // making the log text cannot keep the event from being sent.
        Log.Debug("QuenzaAnalyticsPlatform SendLevelsAttempt:\n" + JsonConvert.SerializeObject(payload));
    }

    /// <summary>
    /// The optional arguments come in a different order here than in PurchaseEvent.Initialize,
    /// which takes promouid and the place before source, subsource and details. They are all
    /// strings, so a mix-up would still compile.
    /// </summary>
    public override void SendIAPPurchaseEvent(string itemType, string itemName, int itemAmount, float revenue, string currency, string transactionId,
        string token, bool isGross, string source = "", string subsource = "", string details = "", string promouid = "", string city = "",
        string region = "", string country = "")
    {
        var e = new PurchaseEvent();
        e.Initialize(itemType, itemName, itemAmount, revenue, currency, transactionId, token, isGross, promouid, city, region, country, source, subsource, details);
        QuenzaHandler.SendEvent(e);
    }

    public override void SendIAPPurchaseFailedEvent(string itemType, string itemName, int itemAmount, float revenue, string currency, string transactionId,
        string promouid, string failureReason)
    {
        var e = new PurchaseFailedEvent();
        e.Initialize(itemType, itemName, itemAmount, revenue, currency, transactionId, promouid, failureReason);
        QuenzaHandler.SendEvent(e);
    }

    public override void SendGacha(string source, string subsource, string details = "") => Action("gacha", source, subsource, details);

    /// <summary>
    /// Levels left out stay null and reach the event as empty texts, not as 0.
    /// </summary>
    public override void SendPlayerOutfitsEvent(string summaryId, string source, string itemType, string subsource = "", string itemName = "",
        string rarity = "", int? itemLevel = null, int? itemMaxLevel = null, string details = "")
    {
        var e = new PlayerOutfitsEvent();
        e.Initialize(summaryId, source, itemType, subsource, itemName, rarity, itemLevel, itemMaxLevel, details);
        QuenzaHandler.SendEvent(e);
    }

    public override void SendContentSummaryEvent(string contentType, string source, string rewardTier, string summaryId, string leaderboardStanding = "")
    {
        var e = new ContentSummaryEvent();
        e.Initialize(contentType, source, rewardTier, summaryId, leaderboardStanding);
        QuenzaHandler.SendEvent(e);
    }

    /// <summary>
    /// An item level left out is sent as 0, unlike the null levels of the outfit event.
    /// </summary>
    public override void SendContentSummaryItemsEvents(string itemName, string itemType, int itemCount, string rewardTier, string source, string summaryId,
        string subsource = "", int itemLevel = 0, string itemRarity = "")
    {
        var e = new ContentSummaryItemsEvent();
        e.Initialize(itemName, itemType, itemCount, rewardTier, source, summaryId, subsource, itemLevel, itemRarity);
        QuenzaHandler.SendEvent(e);
    }

    /// <summary>
    /// Sends the summary first and then one event per item, so three items make four events and an
    /// empty list makes one. Each item sends its own SummaryId, so the payload must give its items
    /// the summary's id for them to be matched. The payload must not be null.
    /// </summary>
    public override void SendContentSummaryEvent(ContentSummaryItemsPayload payload)
    {
        SendContentSummaryEvent(payload.ContentType, payload.Source, payload.RewardTier, payload.SummaryId, payload.LeaderboardStanding);
        foreach (var item in payload.GetItems())
        {
            SendContentSummaryItemsEvents(item.ItemName, item.ItemType, item.ItemCount, item.RewardTier, item.Source, item.SummaryId, item.Subsource,
                item.ItemLevel, item.ItemRarity);
        }
    }

    public override void SendReviewRequested() => Action("askForReview", DEFAULT_SOURCE, "", "");

    /// <summary>
    /// Failed and exited tutorials count as Finished just like completed ones. Any other state
    /// gives null, which tells SendTutorialEvent to send nothing.
    /// </summary>
    internal static QuestProgressionState? Direction(TutorialState state) => state switch
    {
        TutorialState.BEGIN => QuestProgressionState.Beginning,
        TutorialState.COMPLETED or TutorialState.FAILED or TutorialState.EXITED => QuestProgressionState.Finished,
        _ => null,
    };

    private static void Tutorial(string name, string detailedName, int step, QuestProgressionState direction)
    {
        var e = new TutorialEvent();
        e.Initialize(name, detailedName, step, direction);
        QuenzaHandler.SendEvent(e);
    }

    /// <summary>
    /// Sends the three texts as given, so callers that want the default source must apply OrDefault
    /// first.
    /// </summary>
    private static void Action(string name, string source, string subsource, string details)
    {
        var e = new ActionEvent();
        e.Initialize(name, source, subsource, details);
        QuenzaHandler.SendEvent(e);
    }

    private static void AbTest(string testName, string testGroup)
    {
        var e = new ABTestEvent();
        e.Initialize(testName, testGroup);
        QuenzaHandler.SendEvent(e);
    }

    /// <summary>
    /// Splits the whole amount and balance into base and exponent for the event. The category is
    /// required to pick that overload but is not sent, and the display name is left empty. The
    /// source must already have its default.
    /// </summary>
    private static void Currency(string currencyName, CurrencyFlow flow, string source, string subsource, int amount, int balance, string itemType,
        string itemSubtype, string itemName, int itemCount, string details, string transactionId)
    {
        var splitAmount = DoubleParts.Split(amount);
        var splitBalance = DoubleParts.Split(balance);
        var e = new CurrencyEvent();
        e.Initialize(splitAmount.Base, splitAmount.Exp, currencyName, flow, source, subsource, itemType, CurrencyCategory.MainGame, splitBalance.Base,
            splitBalance.Exp, itemSubtype, itemName, itemCount, details, transactionId, "");
        QuenzaHandler.SendEvent(e);
    }

    /// <summary>
    /// Uses the overload without a category, since the payload's values need no conversion; only
    /// the flow comes from the caller.
    /// </summary>
    private static void CurrencyFromPayload(CurrencyAnalyticPayload p, CurrencyFlow flow)
    {
        var e = new CurrencyEvent();
        e.Initialize(p.AmountBase, p.AmountExp, p.CurrencyName, flow, p.Source, p.Subsource, p.ItemType, p.CurrencyBalanceBase, p.CurrencyBalanceExp,
            p.ItemSubtype, p.ItemName, p.ItemCount, p.Details, p.TransactionId, "");
        QuenzaHandler.SendEvent(e);
    }

    /// <summary>
    /// The invariant culture keeps the text the same on every device, whatever its language
    /// settings.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Only null and "" are replaced; a source made of spaces is kept.
    /// </summary>
    private static string OrDefault(string? source) => string.IsNullOrEmpty(source) ? DEFAULT_SOURCE : source;
}
