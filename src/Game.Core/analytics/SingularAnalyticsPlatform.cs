/*
 * Overrides AnalyticsPlatform's event methods for a service that is sent a bare event name,
 * joining the chosen arguments into that name. Video ad events share VideoAd, powerup and booster
 * events share Count, and the rest build their name in place. A few overrides are empty, so those
 * events do not reach this service. The name is all that is sent, so changing a prefix, a
 * separator or the order of the parts renames the event for whoever reads the reports.
 */
using System.Globalization;
using Platform.Analytics;

namespace Common;

/// <summary>The attribution provider: the SDK takes names only, so the interesting arguments are folded into the event name.</summary>
public class SingularAnalyticsPlatform : AnalyticsPlatform
{
    public const string DEFAULT_SOURCE = "mainGame";

    public AttributionService? Service { get; set; }

    /// <summary>
    /// Evaluated only when something is sent, so a missing Service throws at the first real event
    /// and not in the empty overrides or for a level that is filtered out.
    /// </summary>
    private AttributionService Sdk => Service ?? throw new InvalidOperationException("SingularAnalyticsPlatform has no attribution service");

    public override void SendTutorialComplete(string gameMode, int levelIndex, string tutorialName) => Sdk.SendEvent(AnalyticEvents.TUTORIAL_COMPLETE);

    /// <summary>Level 1, and every level from 10 on that is a multiple of 5.</summary>
    public override void SendLevelComplete(string gameMode, int levelIndex)
    {
        // Levels 1, 10, 15 and 20 pass. Level 5 is below 10 and level 12 is no multiple of 5, so
        // neither is sent. Level 15 gives "level_15_complete".
        if (levelIndex == 1 || (levelIndex >= 10 && levelIndex % 5 == 0))
            Sdk.SendEvent("level_" + Number(levelIndex) + "_complete");
    }

    /// <summary>
    /// The empty body here and in the next three overrides also keeps any base class behaviour from
    /// running.
    /// </summary>
    public override void SendLevelLost(string gameMode, int levelIndex) { }

    public override void SendLevelStart(string gameMode, int levelIndex, int winStreak) { }

    public override void SendLevelContinueDialogShown(string gameMode, int levelIndex) { }

    public override void SendFirstIapStoreVisit(string ViewLocation) { }

    /// <summary>
    /// The details are left out of the name, unlike in the menu button event.
    /// </summary>
    public override void SendPromoEventSeen(string source, string subsource, string details) => Sdk.SendEvent("viewPromo_" + source + "_" + subsource);

    public override void SendLeaderboardEventComplete(string source, string rewardTier, string leaderboardStanding) =>
        Sdk.SendEvent("eventLeaderboardReward_" + source + "_" + rewardTier + "_" + leaderboardStanding);

    public override void SendLeaderboardPrizesCollected(string source, string subsource) => Sdk.SendEvent("idleItemRewarded_" + source + "_" + subsource);

    /// <summary>
    /// The subsource is accepted but not sent, so purchases of one item from different places share
    /// a name.
    /// </summary>
    public override void SendIdlePurchase(string purchaseName, string subsource = "") => Sdk.SendEvent("idleItemPurchased_" + purchaseName);

    public override void SendIdleBusinessUpgraded(string businessName, int businessLevel) =>
        Sdk.SendEvent("idleBusinessUpgraded_" + businessName + "_" + Number(businessLevel));

    public override void SendIdleRewardCollected(string reward, int quantity) => Sdk.SendEvent("idleRewardCollected" + reward + "_" + Number(quantity));

    public override void SendVideoAd_Start(string source, string adType, string AdSubsource, string details) => VideoAd("Video Ad Start ", source, adType, AdSubsource, details);

    public override void SendVideoAd_Complete(string source, string adType, string AdSubsource, string details) =>
        VideoAd("Video Ad Complete ", source, adType, AdSubsource, details);

    public override void SendVideoAd_Failed(string source, string adType, string AdSubsource, string details) =>
        VideoAd("Video Ad Failed ", source, adType, AdSubsource, details);

    public override void SendVideoAd_Error(string source, string adType, string AdSubsource, string details) =>
        VideoAd("Video Ad Error ", source, adType, AdSubsource, details);

    public override void SendVideoAd_Unavalible(string source, string adType, string AdSubsource, string details) =>
        VideoAd("Video Ad Unavalible ", source, adType, AdSubsource, details);

    /// <summary>
    /// The source is part of the name here, but the infinite flag is dropped, as in the three
    /// methods below.
    /// </summary>
    public override void SendGainPowerup(string source, string powerupName, int quantityGained, int totalPowerups, bool isInfinite) =>
        Count("gain_powerup ", source, powerupName, quantityGained, totalPowerups);

    public override void SendUsePowerup(string source, string powerupName, int quantityUsed, int totalPowerups, bool isInfinite) =>
        Count("use_powerup ", source, powerupName, quantityUsed, totalPowerups);

    public override void SendGainBooster(string source, string boosterName, int quantityGained, int totalBoosters, bool isInfinite) =>
        Count("gain_booster ", source, boosterName, quantityGained, totalBoosters);

    public override void SendUseBooster(string source, string boosterName, int quantityUsed, int totalBoosters, bool isInfinite) =>
        Count("use_booster ", source, boosterName, quantityUsed, totalBoosters);

    /// <summary>
    /// A null or empty part still leaves its underscore: source "home", no subsource and details
    /// "play" give "menuButton_home__play".
    /// </summary>
    public override void SendMenuButtonClicked(string source, string subsource, string details) =>
        Sdk.SendEvent("menuButton_" + source + "_" + subsource + "_" + details);

    public override void SendReviewRequested() => Sdk.SendEvent(AnalyticEvents.ASK_FOR_REVIEW_REQUESTED);

    /// <summary>
    /// The ad type is used only when the subsource is null or empty. Source "shop", type "rewarded"
    /// and details "x" give "Video Ad Start shop_rewarded_x"; with subsource "coins" the middle
    /// part is "coins" and the type is lost.
    /// </summary>
    private void VideoAd(string prefix, string source, string adType, string subsource, string details) =>
        Sdk.SendEvent(prefix + source + "_" + (string.IsNullOrEmpty(subsource) ? adType : subsource) + "_" + details);

    /// <summary>
    /// An empty source becomes DEFAULT_SOURCE so the name keeps its four parts: "rocket" with
    /// quantity 1 and total 4 gives "use_booster mainGame_rocket_1_4".
    /// </summary>
    private void Count(string prefix, string source, string name, int quantity, int total) =>
        Sdk.SendEvent(prefix + (string.IsNullOrEmpty(source) ? DEFAULT_SOURCE : source) + "_" + name + "_" + Number(quantity) + "_" + Number(total));

    /// <summary>
    /// The invariant culture keeps names identical across devices, since some cultures write the
    /// minus sign differently.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
