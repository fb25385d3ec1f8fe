using Engine.UI;

namespace Events2;

/// <summary>A video-ad popup's offer: the reward and a button that plays a rewarded ad. A watched ad pays the reward, starts the
/// cooldown and closes the offer; an ad that cannot play leaves it open; a skipped ad closes it with nothing paid.</summary>
public class VideoAdPopupDialog : BasePopupDialogController
{
    private bool _initialized;

    public VideoAdPopupsEvent? Event { get; set; }
    public Button? AdButton { get; set; }
    public RectTransform? IconParent { get; set; }
    public TimerView? Timer { get; set; }

    protected override void Update()
    {
        if (!IsDialogShowing || Event is null)
            return;
        Timer?.UpdateTimerText(Event.GetTimeRemaining());
        if (_initialized)
            return;
        _initialized = true;
        if (IconParent is not null)
            RewardsManager.Instance?.CreateRewardIcon(Event.Config?.AdReward, IconParent);
        Event.SetDialogShown();
        if (TitleText is not null && Event.GetDialogDisplayName() is { Length: > 0 } title)
            TitleText.Text = title;
    }

    public void ShowAd()
    {
        if (Event is null)
            return;
        DialogCanvas!.Enabled = false;
        var analytics = AnalyticsManager.Existing;
        var subsource = analytics?.GetAnalyticSceneName() ?? "";
        var details = analytics?.GetAnalyticNameFromType(Event.EventType) ?? Event.EventType;
        if (!UnityAdsBase.ShowRewardedAd(OnAdComplete, CalcRewardSource(Event.Config?.AdReward), "", subsource, details, true))
            DialogCanvas.Enabled = true;
    }

    public void OnAdComplete(string adUnitId, bool success)
    {
        if (!this.IsAlive())
            return;
        DialogCanvas!.Enabled = true;
        if (success && Event?.TakeAdReward() is { } reward)
            PresentAllRewards.Instance?.Run([reward], Event.GetRewardDisplayName(), null, 0);
        DestroyDialog(true);
    }

    /// <summary>The ad placement for the reward: the unlimited lives and boosters have their own, everything else is "mainGame".</summary>
    public static string CalcRewardSource(Reward? reward) => reward switch
    {
        InfiniteLivesReward => "infiniteLifeAd",
        InfiniteBoostReward { BoostType: BoostType.ROCKET } => "infiniteRocketAd",
        InfiniteBoostReward { BoostType: BoostType.BOMB } => "infiniteTNTAd",
        InfiniteBoostReward { BoostType: BoostType.DISCO_BALL } => "infiniteRainbowAd",
        _ => VideoAdPopupsEvent.RewardSource,
    };
}
