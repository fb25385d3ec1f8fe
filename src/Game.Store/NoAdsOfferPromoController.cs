using Engine.UI;

namespace Common;

/// <summary>The no-ads offer's panel (in the ad-break popup and the shop carousel): shown to players past the configured level
/// who have not bought it; counts ad breaks of each kind and says when the forced popup is due.</summary>
public sealed class NoAdsOfferPromoController : Component
{
    private NoAdsOfferDialogController? _dialog;

    public IAPShopItem? IapShopItem { get; set; }
    public Button? PopupButton { get; set; }
    public RectTransform? RewardIconsLayoutGroup { get; set; }
    public GameObject? DiscountBannerParent { get; set; }
    public TextElement? DiscountBanner { get; set; }
    public bool WinStreakTrigger { get; set; }
    public bool LoseStreakTrigger { get; set; }
    public bool SessionResumeStreakTrigger { get; set; }
    public NoAdsOfferDialogController? Dialog => _dialog.Nullable();

    public static NoAdsOfferConfig? Config => NoAdsOfferRemoteConfig.Instance?.Config;

    /// <summary>Called by the ad-break popup each time it opens: counts the break and shows the panel when the player qualifies.</summary>
    public bool Initialize(AdbreakHandler.PlacementType placement)
    {
        if (Config is not { } config)
            return false;
        if (!Qualifies(config))
        {
            Hide();
            return false;
        }
        SetUpUI(config, shopPromo: false);
        PassAdBreakPlacement(placement, config);
        return true;
    }

    /// <summary>Called by the shop: the panel shows in the carousel while the offer is for sale and ad breaks are on.</summary>
    public bool InitializeShopOffer()
    {
        if (Config is not { } config)
            return false;
        if (config.show_store_carousel && Qualifies(config) && UnityAdsBase.AdbreaksAreEnabled())
        {
            SetUpUI(config, shopPromo: true);
            return true;
        }
        Hide();
        return false;
    }

    public void CheckToHideStorePromo()
    {
        if (ProgressionHandler.Existing?.GetNoAdsOfferPurchased() == true || !UnityAdsBase.AdbreaksAreEnabled())
            Hide();
    }

    /// <summary>Whether the forced popup is due; consumes at most one trigger and resets its count.</summary>
    public bool ShouldShowForcedPopup()
    {
        if (Config is not { } config || !Qualifies(config) || !UnityAdsBase.AdbreaksAreEnabled() || ProgressionHandler.Existing is not { } progression)
            return false;
        if (WinStreakTrigger)
        {
            WinStreakTrigger = false;
            progression.SetLevelWonAdCount(0);
            return true;
        }
        if (LoseStreakTrigger)
        {
            LoseStreakTrigger = false;
            progression.SetLevelLostAdCount(0);
            return true;
        }
        if (SessionResumeStreakTrigger)
        {
            SessionResumeStreakTrigger = false;
            progression.SetSessionResumeAddCount(0);
            return true;
        }
        return false;
    }

    public void PassAdBreakPlacement(AdbreakHandler.PlacementType placement, NoAdsOfferConfig config)
    {
        if (ProgressionHandler.Existing is not { } progression)
            return;
        switch (placement)
        {
            case AdbreakHandler.PlacementType.SessionResume:
                SessionResumeStreakTrigger |= Count(progression.GetSessionResumeAddCount() + 1, config.force_show_session_resume, progression.SetSessionResumeAddCount);
                break;
            case AdbreakHandler.PlacementType.Losestreak:
                LoseStreakTrigger |= Count(progression.GetLevelLostAdCount() + 1, config.force_show_level_lost, progression.SetLevelLostAdCount);
                break;
            case AdbreakHandler.PlacementType.Winstreak:
                WinStreakTrigger |= Count(progression.GetLevelWonAdCount() + 1, config.force_show_level_won, progression.SetLevelWonAdCount);
                break;
        }
    }

    private static bool Count(int count, int threshold, Action<int> store)
    {
        store(count);
        return threshold != 0 && count >= threshold;
    }

    /// <summary>The goods of the offer, granted with its product: the offer is marked bought and its rewards are granted.</summary>
    public static void GiveRewards(NoAdsOfferConfig? config, string transactionId)
    {
        if (ProgressionHandler.Existing is not { } progression)
            return;
        progression.SetNoAdsOfferPurchased();
        foreach (var reward in config?.rewards ?? [])
            reward.Purchase("IAP", config!.offer_sku, reward.GetName(), 1, config.offer_sku, transactionId);
    }

    public void SpawnOfferDialog(bool shopPromo)
    {
        _dialog ??= NoAdsOfferDialogController.Create(Runtime);
        _dialog.OpenDialog(shopPromo, this);
    }

    public void OverrideOnclick(Action onclick)
    {
        if (PopupButton is null)
            return;
        PopupButton.OnClick.RemoveAllListeners();
        PopupButton.OnClick.AddListener(onclick);
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    private static bool Qualifies(NoAdsOfferConfig config) =>
        ProgressionHandler.Existing is { } progression && !progression.GetNoAdsOfferPurchased()
        && progression.GetLevelsCompleted(GameScenes.Match3Scene) >= config.nonpayer_level_min;

    private void SetUpUI(NoAdsOfferConfig config, bool shopPromo)
    {
        if (IapShopItem is not null)
        {
            IapShopItem.ProductID = config.offer_sku;
            IapShopItem.SetPurchaseSuccessCallback(_ => Hide());
            IapShopItem.UpdateText();
        }
        if (DiscountBanner is not null && !string.IsNullOrEmpty(config.discount_text_banner))
            DiscountBanner.Text = config.discount_text_banner;
        else
            DiscountBannerParent?.SetActive(false);
        if (RewardIconsLayoutGroup is not null)
            NoAdsOfferView.ShowRewards(RewardIconsLayoutGroup, config.rewards);
        PopupButton?.OnClick.AddListener(() => SpawnOfferDialog(shopPromo));
    }
}
