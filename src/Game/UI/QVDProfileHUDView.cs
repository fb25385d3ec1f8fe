using System.Globalization;
using Engine.Rendering;
using Engine.UI;

namespace Game.App;

/// <summary>The main menu's profile button: the player's portrait on a gold ring with the crown total under it. A rim around the
/// ring fills towards the next reward-road milestone; while milestones wait to be claimed a badge counts them. Pressing the
/// button opens the player's profile, pressing the badge opens it on its rewards tab.</summary>
public sealed class QVDProfileHUDView : ProfileHUDView
{
    public const string ObjectName = "ProfileHUDButton";
    public const string REWARD_ROAD_CLAIM = "CLAIM";
    public const string REWARD_ROAD_NO_CLAIM = "NO_CLAIM";
    private const float Size = 76;
    private const float RimSize = 90;

    private int _shownCrowns = -1;
    private bool _showClaimState = true;
    private StoredKeyWatch? _crowns;

    public TextElement? CrownsNumText { get; set; }
    public Image? RewardRoadCTAImage { get; set; }
    public TextElement? NotificationAmountText { get; set; }
    public Button? ClaimBadge { get; set; }

    public bool ShowClaimState => _showClaimState;

    /// <summary>"CLAIM" while the badge shows, else "NO_CLAIM".</summary>
    public string ClaimState { get; private set; } = REWARD_ROAD_NO_CLAIM;

    /// <summary>Puts the button under the HUD's left end.</summary>
    public static QVDProfileHUDView Add(Canvas canvas)
    {
        var rect = UiParts.Rect(ObjectName, ScreenFit.SafePanel(canvas, "ProfileSafeArea"), 0, 0, Size, Size);
        rect.AnchorMin = new System.Numerics.Vector2(0, 1);
        rect.AnchorMax = new System.Numerics.Vector2(0, 1);
        rect.AnchoredPosition = new System.Numerics.Vector2(50, -136);
        var rim = UiParts.Rect("RewardRoadRing", rect, 0, 0, RimSize, RimSize);
        UiParts.Art(rim, "art/ui/badge_teal", ImageType.Simple).Color = Color.White.WithAlpha(90);
        var ring = UiParts.Art(UiParts.Stretched("Fill", rim), "art/ui/badge_pink", ImageType.Filled);
        ring.FillMethod = FillMethod.Vertical;
        ring.FillOrigin = 0;
        UiParts.Art(UiParts.Stretched("Portrait", rect), "art/ui/badge_gold", ImageType.Simple);
        Fashion.ProfileIconUiHandler.Add(rect, 0, 2, 64);
        var pill = UiParts.Rect("Crowns", rect, 4, -38, 92, 30);
        UiParts.Art(pill, "art/ui/button_gold").RaycastTarget = false;
        UiParts.Icon(pill, "art/icons/crown", -34, 4, 30);
        var crowns = UiParts.Label(UiParts.Rect("Amount", pill, 10, 1, 60, 26), "0", 18, colour: Color.White);
        crowns.RaycastTarget = false;
        var button = rect.GameObject.AddComponent<Button>();
        var badge = UiParts.Rect("ClaimBadge", rect, 34, 30, 40, 40);
        UiParts.Art(badge, "art/ui/badge_pink", ImageType.Simple);
        var amount = UiParts.Label(UiParts.Rect("Amount", badge, 0, 2, 34, 30), "", 22, colour: Color.White);
        amount.RaycastTarget = false;
        var claim = badge.GameObject.AddComponent<Button>();
        return rect.GameObject.AddComponent<QVDProfileHUDView>(v =>
        {
            v.Button = button;
            v.CrownsNumText = crowns;
            v.RewardRoadCTAImage = ring;
            v.NotificationAmountText = amount;
            v.ClaimBadge = claim;
        });
    }

    public override void ToggleButton(bool isOn)
    {
        base.ToggleButton(isOn);
        _showClaimState = isOn;
        SetRewardRoadCTAStatus();
    }

    public override void SetProfileIcon()
    {
    }

    /// <summary>Opens the player's profile and reports the press.</summary>
    public override void OnButtonPress()
    {
        if (OpenProfile() is not null)
            AnalyticsManager.Existing?.SendMenuButtonClicked("mainGame", "playerProfileScreen", "");
    }

    /// <summary>Opens the player's profile on its rewards tab and reports the press.</summary>
    public void ClaimButtonPress()
    {
        if (OpenProfile() is not { } profile)
            return;
        profile.RewardsTabSelected();
        AnalyticsManager.Existing?.SendMenuButtonClicked("mainGame", "playerProfileScreen", "rewardRoadClaim");
    }

    /// <summary>Crowns, the rim's progress towards the next milestone and the claim badge.</summary>
    public void SetRewardRoadCTAStatus()
    {
        var crowns = ProgressionHandler.Existing?.GetExperience() ?? 0;
        _shownCrowns = crowns;
        if (CrownsNumText is not null)
            CrownsNumText.Text = crowns.ToString("N0", CultureInfo.CurrentCulture);
        if (RewardRoadManager.Existing is not { } road)
        {
            ShowClaim(0, 0);
            return;
        }
        var progress = road.GetCurrentExperienceProgress(crowns);
        var claimable = road.GetClaimableMainTrackMilestones().Count + road.AvailableLoopingMilestoneClaims(crowns);
        ShowClaim(claimable, progress.CrownScoreRequired > 0 ? (float)progress.ProgressFromLast / progress.CrownScoreRequired : 0);
    }

    protected override void Start()
    {
        base.Start();
        ClaimBadge?.OnClick.AddListener(ClaimButtonPress);
        SetProfileIcon();
        SetRewardRoadCTAStatus();
        RewardRoadManager.Existing?.SubscribeToProgressUpdate(SetRewardRoadCTAStatus);
    }

    protected override void OnDestroy() => RewardRoadManager.Existing?.UnsubscribeToProgressUpdate(SetRewardRoadCTAStatus);

    /// <summary>Crowns can come without a road update (a level's prize, a cloud record), so a changed total refreshes the button too.</summary>
    protected override void OnEnable()
    {
        _crowns ??= new StoredKeyWatch(ShowChangedCrowns, Fashion.FashionCrownReward.SAVE_KEY);
        _crowns.Start(Runtime);
        _crowns.Touch();
    }

    protected override void OnDisable() => _crowns?.Stop();

    private void ShowChangedCrowns()
    {
        if (_shownCrowns >= 0 && (ProgressionHandler.Existing?.GetExperience() ?? 0) != _shownCrowns)
            SetRewardRoadCTAStatus();
    }

    private QVDProfileDialogController? OpenProfile()
    {
        if (ProgressionHandler.Existing is null || MenuDialogs.Instance is not { } dialogs)
            return null;
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        var profile = dialogs.Profile;
        profile.OpenDialog();
        return profile;
    }

    private void ShowClaim(int claimable, float progress)
    {
        var claim = claimable > 0 && _showClaimState;
        ClaimState = claim ? REWARD_ROAD_CLAIM : REWARD_ROAD_NO_CLAIM;
        ClaimBadge?.GameObject.SetActive(claim);
        if (claim && NotificationAmountText is not null)
            NotificationAmountText.Text = claimable.ToString(CultureInfo.InvariantCulture);
        if (RewardRoadCTAImage is not null)
            RewardRoadCTAImage.FillAmount = claim ? 1 : progress;
    }
}
