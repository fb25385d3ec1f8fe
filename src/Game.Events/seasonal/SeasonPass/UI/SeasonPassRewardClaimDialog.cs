using Common.Skinning;
using Engine.UI;

namespace Events2;

/// <summary>At the season's end: every reward the player reached but did not claim, free and premium apart. With the paid
/// track locked it offers the premium unlock for the premium rewards, or to go on without them; Collect grants what the
/// player may have. It is the season's form of the plain reward dialog: its panels lay the rewards out and Collect claims them.</summary>
public class SeasonPassRewardClaimDialog : EventRewardDialog
{
    private SeasonPassEvent? _seasonPassEvent;

    public SkinningUI? SkinningUI { get; set; }
    public SeasonPassHeader? SeasonPassHeader { get; set; }
    public GameObject? IsFreeButtonsParent { get; set; }
    public GameObject? IsPaidButtonsParent { get; set; }
    public Button? DeclinePurchaseButton { get; set; }
    public Button? VipPassButton { get; set; }
    public TextElement? VipPassButtonText { get; set; }
    public Button? NextButton { get; set; }
    public SeasonPassRewardPanel? FreeRewardsPanel { get; set; }
    public SeasonPassRewardPanel? PaidRewardsPanel { get; set; }

    public void SkinDialog(SkinningConfig? skinningConfig)
    {
        SkinningUI?.Run(ThemeSkin.WithDefaults(skinningConfig));
    }

    public void SetUpDialog(SeasonPassEvent seasonPassEvent)
    {
        _seasonPassEvent = seasonPassEvent;
        SkinDialog(seasonPassEvent.GetSkinningConfig());
        SeasonPassHeader?.RunSkinning(seasonPassEvent.GetSkinningConfig());
        SeasonPassHeader?.SetHeader(seasonPassEvent.GetEventTitleLocalized());
        var track = seasonPassEvent.Track;
        var unlocked = seasonPassEvent.IsPaidTrackUnlocked();
        FreeRewardsPanel?.SetUpPanel(CombineRewards.Run(track?.UnclaimedFreeRewards() ?? []), unlocked);
        PaidRewardsPanel?.SetUpPanel(CombineRewards.Run(track?.UnclaimedVIPAndInfiniteRewards() ?? []), unlocked);
        UpdateActiveButtonParents();
        if (VipPassButtonText is not null)
            VipPassButtonText.Text = "Unlock " + (IAPManager.Existing?.GetProduct(seasonPassEvent.GetProductID())?.Price ?? IAPManager.GetNoPriceString());
        DeclinePurchaseButton?.OnClick.AddListener(ReorganizeAfterPassNotPurchased);
        VipPassButton?.OnClick.AddListener(OnPurchaseVIPPassButton);
        NextButton?.OnClick.AddListener(AcceptRewards);
    }

    public void OnUnlockVIPPass()
    {
        PaidRewardsPanel?.ShowCheckmark(true);
        FreeRewardsPanel?.ShowCheckmark(true);
        UpdateActiveButtonParents();
    }

    public void OnPurchaseVIPPassButton() => SeasonPassViewManager.Instance?.ShowPremiumPassUnlockDialog(true, "mainGame");

    /// <summary>The free and premium panels hold the rewards.</summary>
    public override void SetUpRewards()
    {
    }

    /// <summary>Grants every reward the player may have now (premium ones only with the paid track) and closes the season's claim.</summary>
    public override void AcceptRewards()
    {
        if (_seasonPassEvent is { } pass)
        {
            pass.ClaimAllUnclaimedRewards();
            pass.SetClaimDialogShown();
        }
        DestroyDialog(true);
    }

    public void ReorganizeAfterPassNotPurchased()
    {
        if (FreeRewardsPanel is { HasRewards: true })
        {
            PaidRewardsPanel?.GameObject.SetActive(false);
            FreeRewardsPanel.ShowCheckmark(true);
            IsFreeButtonsParent?.SetActive(false);
            IsPaidButtonsParent?.SetActive(true);
            return;
        }
        _seasonPassEvent?.SetClaimDialogShown();
        DestroyDialog(true);
    }

    public override void CloseDialog() => ReorganizeAfterPassNotPurchased();

    /// <summary>The back key declines the premium unlock, as its decline button does; the rewards stay to be collected.</summary>
    public override void Dismiss() => ReorganizeAfterPassNotPurchased();

    private void UpdateActiveButtonParents()
    {
        var unlocked = _seasonPassEvent?.IsPaidTrackUnlocked() == true;
        IsFreeButtonsParent?.SetActive(!unlocked);
        IsPaidButtonsParent?.SetActive(unlocked);
    }
}
