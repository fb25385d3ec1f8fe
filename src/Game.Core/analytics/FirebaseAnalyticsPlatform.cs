/*
 * Overrides AnalyticsPlatform's event methods and turns each call into one LogEvent on the mobile
 * analytics service, with names and keys from AnalyticEvents and AnalyticParams. Level events that
 * carry just mode and level go through LevelEvent, and powerup and booster events through
 * CountEvent; the others build their parameters in place. Service must be assigned before the
 * first event, because each send goes through Sdk. Several methods receive more arguments than
 * they log, so a value passed in does not necessarily reach the provider.
 */
using Platform.Analytics;
using static Platform.Analytics.AnalyticsParameter;

namespace Common;

/// <summary>The mobile-analytics provider: eighteen events, each one SDK event with typed parameters.</summary>
public class FirebaseAnalyticsPlatform : AnalyticsPlatform
{
    public MobileAnalyticsService? Service { get; set; }

    /// <summary>
    /// Throws instead of skipping the event, so a missing service shows at the first send. Service
    /// is looked up on each call, so a replacement takes effect from the next event.
    /// </summary>
    private MobileAnalyticsService Sdk => Service ?? throw new InvalidOperationException("FirebaseAnalyticsPlatform has no mobile analytics service");

    public override void SendEventTutorialStep(string gameMode, int levelIndex, string tutorialName, int tutorialStageIndex, bool starting) =>
        Sdk.LogEvent(AnalyticEvents.TUTORIAL_STEP_COMPLETE, Text(AnalyticParams.GAME_MODE, gameMode), Integer(AnalyticParams.LEVEL_INDEX, levelIndex),
            Text(AnalyticParams.TUTORIAL_NAME, tutorialName), Integer(AnalyticParams.TUTORIAL_STAGE, tutorialStageIndex));

    public override void SendTutorialComplete(string gameMode, int levelIndex, string tutorialName) =>
        Sdk.LogEvent(AnalyticEvents.TUTORIAL_COMPLETE, Text(AnalyticParams.GAME_MODE, gameMode), Integer(AnalyticParams.LEVEL_INDEX, levelIndex),
            Text(AnalyticParams.TUTORIAL_NAME, tutorialName));

    /// <summary>
    /// The win streak is not logged; the event has the same two parameters as level end and level
    /// exit.
    /// </summary>
    public override void SendLevelStart(string gameMode, int levelIndex, int winStreak) => LevelEvent(AnalyticEvents.LEVEL_START, gameMode, levelIndex);

    public override void SendLevelComplete(string gameMode, int levelIndex) => LevelEvent(AnalyticEvents.LEVEL_END, gameMode, levelIndex);

    public override void SendLevelContinue(string gameMode, int levelIndex, string offerId) =>
        Sdk.LogEvent(AnalyticEvents.LEVEL_CONTINUE, Text(AnalyticParams.GAME_MODE, gameMode), Integer(AnalyticParams.LEVEL_INDEX, levelIndex),
            Text(AnalyticParams.OUT_OF_LIVES_OFFER_ID, offerId));

    public override void SendLevelExit(string gameMode, int levelIndex) => LevelEvent(AnalyticEvents.LEVEL_EXIT, gameMode, levelIndex);

    /// <summary>
    /// Only the currency name and amount reach the SDK; source, balance, item and transaction data
    /// stop here. The amount goes out as a whole number, not split into base and exponent as in
    /// CurrencyAnalyticPayload.
    /// </summary>
    public override void SendEarnVirtualCurrency(string currencyName, string source, string subsource, int amount, int balance, string itemType,
        string itemSubtype, string itemName, int itemCount, string details, string transactionId) =>
        Sdk.LogEvent(AnalyticEvents.EARN_VIRTUAL_CURRENCY, Text(AnalyticParams.VIRTUAL_CURRENCY_NAME, currencyName), Integer(AnalyticParams.VALUE, amount));

    /// <summary>
    /// Logs the same two parameters as an earning, with the amount's sign as the caller gave it, so
    /// the event name is what marks a spend.
    /// </summary>
    public override void SendSpendVirtualCurrency(string currencyName, string source, string subsource, int amount, int balance, string itemType,
        string itemSubtype, string itemName, int itemCount, string details, string transactionId) =>
        Sdk.LogEvent(AnalyticEvents.SPEND_VIRTUAL_CURRENCY, Text(AnalyticParams.VIRTUAL_CURRENCY_NAME, currencyName), Integer(AnalyticParams.VALUE, amount));

    /// <summary>
    /// The keys differ from the argument names: source is logged as the promo id, subsource as the
    /// event id and details as data.
    /// </summary>
    public override void SendPromoEventSeen(string source, string subsource, string details) =>
        Sdk.LogEvent(AnalyticEvents.PROMO_SEEN, Text(AnalyticParams.PROMO_ID, source), Text(AnalyticParams.EVENT_ID, subsource), Text(AnalyticParams.DATA, details));

    public override void SendLeaderboardEventComplete(string source, string rewardTier, string leaderboardStanding) =>
        Sdk.LogEvent(AnalyticEvents.EVENT_LEADERBOARD_REWARD, Text(AnalyticParams.SOURCE, source), Text(AnalyticParams.REWARD_TIER, rewardTier),
            Text(AnalyticParams.LEADERBOARD_STANDING, leaderboardStanding));

    /// <summary>
    /// Leaderboard prizes go out under the idle-item reward name, and SingularAnalyticsPlatform
    /// names them in the same way, so look for them there in reports.
    /// </summary>
    public override void SendLeaderboardPrizesCollected(string source, string subsource) =>
        Sdk.LogEvent(AnalyticEvents.IDLE_ITEM_REWARDED, Text(AnalyticParams.SOURCE, source), Text(AnalyticParams.SUBSOURCE, subsource));

    /// <summary>
    /// Logs one of two names, never both. The age is measured from the launch date that
    /// AnalyticsSessionTracker stores with the install report: 23.9 hours later still takes the
    /// 24-hour name, while exactly 24 hours, or no readable date, takes the plain one.
    /// </summary>
    public override void SendFirstIapStoreVisit(string ViewLocation) =>
        Sdk.LogEvent(FirstStoreVisitAge.IsWithin24HoursOfInstall(Runtime.Clock.UtcNow)
            ? AnalyticEvents.FIRST_STORE_VISIT_WITHIN_24HOURS_OF_INSTALL
            : AnalyticEvents.FIRST_STORE_VISIT, Text(AnalyticParams.DATA, ViewLocation));

    /// <summary>
    /// Neither the source nor the infinite flag is logged, here or in the three methods below, so
    /// an infinite use looks like a counted one.
    /// </summary>
    public override void SendGainPowerup(string source, string powerupName, int quantityGained, int totalPowerups, bool isInfinite) =>
        CountEvent(AnalyticEvents.GAIN_POWERUP, AnalyticParams.POWERUP_NAME, powerupName, quantityGained, totalPowerups);

    public override void SendUsePowerup(string source, string powerupName, int quantityUsed, int totalPowerups, bool isInfinite) =>
        CountEvent(AnalyticEvents.USE_POWERUP, AnalyticParams.POWERUP_NAME, powerupName, quantityUsed, totalPowerups);

    public override void SendGainBooster(string source, string boosterName, int quantityGained, int totalBoosters, bool isInfinite) =>
        CountEvent(AnalyticEvents.GAIN_BOOSTER, AnalyticParams.BOOSTER_NAME, boosterName, quantityGained, totalBoosters);

    public override void SendUseBooster(string source, string boosterName, int quantityUsed, int totalBoosters, bool isInfinite) =>
        CountEvent(AnalyticEvents.USE_BOOSTER, AnalyticParams.BOOSTER_NAME, boosterName, quantityUsed, totalBoosters);

    public override void SendMenuButtonClicked(string source, string subsource, string details) =>
        Sdk.LogEvent(AnalyticEvents.MENU_BUTTON, Text(AnalyticParams.SOURCE, source), Text(AnalyticParams.SUBSOURCE, subsource), Text(AnalyticParams.DETAILS, details));

    public override void SendReviewRequested() => Sdk.LogEvent(AnalyticEvents.ASK_FOR_REVIEW_REQUESTED);

    private void LevelEvent(string name, string gameMode, int levelIndex) =>
        Sdk.LogEvent(name, Text(AnalyticParams.GAME_MODE, gameMode), Integer(AnalyticParams.LEVEL_INDEX, levelIndex));

    /// <summary>
    /// nameKey is the parameter's key and itemName its value, which lets powerups and boosters
    /// share one event shape under different keys.
    /// </summary>
    private void CountEvent(string name, string nameKey, string itemName, int quantity, int total) =>
        Sdk.LogEvent(name, Text(nameKey, itemName), Integer(AnalyticParams.QUANTITY, quantity), Integer(AnalyticParams.TOTAL, total));
}
