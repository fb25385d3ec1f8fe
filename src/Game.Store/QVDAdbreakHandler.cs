/*
 * Drives the ad break popup on top of AdbreakHandler. Create builds the canvas and leaves it
 * hidden; ShowAdBreakPopup fills it for a placement. The break ends in Complete, either after
 * OnAdBreakComplete has paid and shown the reward or straight after a season pass purchase. The
 * season pass panel and the no-ads dialog pause the countdown by clearing WaitingForAutowatch, and
 * closing them restarts it. Separately, OnApplicationFocus notes when the player leaves and can
 * lead to the forced no-ads dialog on return.
 */
using System.Collections;
using System.Globalization;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;

namespace Common;

/// <summary>The game's ad break: the popup with the reward on offer, its count-down and watch button, the season pass and the
/// no-ads offer beside it; the reward is granted only when the ad was shown, and shown on the popup before it closes. Returning to the app
/// after long enough away starts a session-resume break, then the forced no-ads check.</summary>
public sealed class QVDAdbreakHandler : AdbreakHandler
{
    public const int SortingOrder = 940;
    public const float RewardShownSeconds = 1.5f;

    /// <summary>
    /// The moment focus was last lost, by the runtime's clock; null until that first happens.
    /// </summary>
    private DateTime? _focusLostUtc;

    public TextElement? RewardText { get; set; }
    public TextElement? CountdownText { get; set; }
    public TextElement? ResultText { get; set; }
    public NoAdsOfferPromoController? NoAdsPromoController { get; set; }
    public AdbreakSeasonPassPanel? SeasonPassPanel { get; set; }
    public int ForcedNoAdsDialogsShown { get; private set; }

    /// <summary>
    /// Builds the whole tree before adding the component, so that the handler receives its
    /// references together in the initialiser.
    /// </summary>
    public static QVDAdbreakHandler Create(Runtime runtime)
    {
        var canvas = UiParts.Canvas(runtime, "AdBreak", SortingOrder);
        var overlay = UiParts.Stretched("AdbreakOverlay", canvas);
        UiParts.Art(UiParts.Stretched("Backdrop", overlay), "art/backgrounds/dialog_backdrop", ImageType.Simple).Color = new Color(40, 16, 44, 200);
        var frame = UiParts.Rect("Frame", overlay, 0, 60, 480, 700);
        UiParts.Art(frame, "art/ui/dialog_frame");
        UiParts.Label(UiParts.Rect("Title", frame, 0, 308, 400, 56), "Ad Break!", 40, colour: Color.White);
        UiParts.Label(UiParts.Rect("Pitch", frame, 0, 240, 420, 60), "Watch a short ad and keep this gift:", 24, bold: false);
        var icon = UiParts.Rect("RewardIcon", frame, 0, 150, 120, 120);
        UiParts.Art(icon, "art/icons/coin", ImageType.Simple).PreserveAspect = true;
        var reward = UiParts.Label(UiParts.Rect("Reward", frame, 0, 70, 300, 50), "", 36);
        var countdown = UiParts.Label(UiParts.Rect("Countdown", frame, 0, 24, 400, 36), "", 22, bold: false);
        var watch = UiParts.Button(frame, "WatchButton", "Watch now", 0, -40, 260, "art/ui/button_green");
        var promo = NoAdsPanel(frame);
        var seasonPass = AdbreakSeasonPassPanel.Build(frame);
        // The ribbon is a child of the canvas, not of the overlay, so a result can be shown while
        // the overlay is hidden.
        var ribbon = UiParts.Rect("ResultRibbon", canvas, 0, 60, 420, 96);
        UiParts.Art(ribbon, "art/ui/button_pink");
        var result = UiParts.Label(UiParts.Rect("Result", ribbon, 0, 4, 380, 70), "", 34, colour: Color.White);
        ribbon.GameObject.SetActive(false);
        var handler = canvas.GameObject.AddComponent<QVDAdbreakHandler>(h =>
        {
            h.AllElementsOverlay = canvas;
            h.AdbreakOverlay = overlay.GameObject;
            h.WatchAdButton = watch;
            h.RewardIconParent = icon;
            h.RewardText = reward;
            h.CountdownText = countdown;
            h.ResultText = result;
            h.NoAdsPromoController = promo;
            h.SeasonPassPanel = seasonPass;
        });
        // The break stays invisible until a popup is asked for. Overlay and canvas are separate
        // switches; DisableAllElementsOverlay turns the canvas off again.
        overlay.GameObject.SetActive(false);
        canvas.Enabled = false;
        return handler;
    }

    /// <summary>
    /// The panel carries two components: the shop item holds the buy button and its price, the
    /// controller holds the offer around it. The controller refers to the item, so the item is made
    /// first.
    /// </summary>
    private static NoAdsOfferPromoController NoAdsPanel(RectTransform frame)
    {
        var panel = UiParts.Rect("NoAdsPromo", frame, 0, -210, 440, 200);
        UiParts.Art(panel, "art/ui/panel").RaycastTarget = false;
        var banner = NoAdsOfferView.Badge(panel, "Banner", -120, 74, "", out var bannerText);
        UiParts.Label(UiParts.Rect("Title", panel, 50, 74, 240, 36), "Tired of ads?", 24);
        var rewards = UiParts.Rect("Rewards", panel, -80, 6, 200, 56);
        UiParts.Label(UiParts.Rect("Pitch", panel, 100, 6, 200, 56), "No more ad breaks\nplus a gift", 18, bold: false);
        var details = UiParts.Button(panel, "Details", "More", -100, -60, 140, "art/ui/button_blue");
        var buy = UiParts.Button(panel, "Buy", "", 90, -60, 180, "art/ui/button_gold");
        var item = panel.GameObject.AddComponent<IAPShopItem>(i =>
        {
            i.BuyButton = buy;
            // The button's own caption doubles as the price text, which is why the button is built
            // with an empty caption.
            i.PriceText = buy.GameObject.GetComponentInChildren<TextElement>();
            i.AnalyticsItemType = "noAdsOffer";
            i.AnalyticsSubsource = "adBreak";
        });
        return panel.GameObject.AddComponent<NoAdsOfferPromoController>(p =>
        {
            p.IapShopItem = item;
            p.PopupButton = details;
            p.RewardIconsLayoutGroup = rewards;
            p.DiscountBanner = bannerText;
            p.DiscountBannerParent = banner.GameObject;
        });
    }

    public override void ShowAdBreakPopup(PlacementType placement, Action? completedCallback)
    {
        // The base call comes first; the rest fills in the parts that this class adds to the
        // popup.
        base.ShowAdBreakPopup(placement, completedCallback);
        var reward = GetRewardForPlacementType(placement);
        if (RewardText is not null)
            RewardText.Text = Describe(reward);
        if (ResultText is not null)
        {
            ResultText.Text = "";
            // The text's parent is the ribbon, hidden here so that the last break's result does
            // not carry over.
            ResultText.Transform.Parent!.GameObject.SetActive(false);
        }
        SeasonPassPanel?.Prepare(ShowSeasonPassPopup);
        if (NoAdsPromoController is { } promo)
        {
            promo.Show();
            // Handlers are attached only when Initialize accepts the placement. The details button
            // then opens the dialog over the break, and a purchase made on the panel itself runs
            // OnNoAdsBought.
            if (promo.Initialize(placement))
            {
                promo.OverrideOnclick(ShowNoAdsOfferPopup);
                promo.IapShopItem?.SetPurchaseSuccessCallback(_ => OnNoAdsBought());
            }
        }
    }

    /// <summary>
    /// 1500 coins read "+1,500 coins"; another quantity shows its analytic name in place of
    /// "coins". No reward gives an empty text, and a reward without a quantity gives just its name.
    /// </summary>
    public static string Describe(Reward? reward) => reward switch
    {
        CoinsReward coins => "+" + coins.Quantity.ToString("N0", CultureInfo.InvariantCulture) + " coins",
        QuantityReward quantity => "+" + quantity.Quantity.ToString("N0", CultureInfo.InvariantCulture) + " " + quantity.GetAnalyticName(),
        null => "",
        _ => reward.GetAnalyticName(),
    };

    protected override void Update()
    {
        base.Update();
        // Rounded up, so 2.3 seconds left reads 3 and 0 appears only when the time is up. While
        // the countdown is paused the line is blank.
        if (CountdownText is not null && IsShowingPopup)
            CountdownText.Text = WaitingForAutowatch ? "The ad starts in " + Math.Ceiling(AutowatchRemaining).ToString(CultureInfo.InvariantCulture) + " s" : "";
    }

    /// <summary>The ad is over: its reward only when it was shown; the popup shows what was earned, then closes.</summary>
    public override void OnAdBreakComplete(string adId, bool success)
    {
        // The reward is looked up again from the placement, while the ribbon below repeats the
        // text written when the popup opened.
        var reward = GetRewardForPlacementType(CurrentPlacement);
        // Without a ProgressionHandler nothing is granted, even after a successful ad.
        var granted = success && reward is not null && ProgressionHandler.Existing is not null;
        if (granted)
        {
            reward!.Purchase(Runtime.Scenes.ActiveScene.Key, "videoAd", "", 1, GetAnalyticsDetailsFromPlacement(CurrentPlacement), "");
            // A reward that has no quantity is recorded as 1.
            SaveEarnedRewardForCurrentTest(CurrentPlacement, reward is QuantityReward q ? q.Quantity : 1);
            MainMenuMetaController.Instance?.UpdateCoinsText();
        }
        if (ResultText is not null)
        {
            // A granted reward reads, for example, "+500 coins!", and a failed ad says so. An ad
            // that succeeded but granted nothing leaves the text empty, which keeps the ribbon
            // hidden.
            ResultText.Text = granted ? RewardText?.Text + "!" : success ? "" : "No ad this time: no reward";
            ResultText.Transform.Parent!.GameObject.SetActive(ResultText.Text.Length > 0);
        }
        // Closing is left to a routine so that the ribbon can stay up for a while before the break
        // completes.
        StartRoutine(CloseAfterResult());
    }

    private IEnumerator CloseAfterResult()
    {
        // With no result to read, the break closes without a wait.
        if (ResultText is { Text.Length: > 0 })
            yield return new WaitForSecondsRealtime(RewardShownSeconds);
        ResultText?.Transform.Parent!.GameObject.SetActive(false);
        DisableAllElementsOverlay();
        // Comes last, so the ribbon and the canvas are already gone when the break is reported as
        // over.
        Complete();
    }

    /// <summary>The season-pass panel over the break: the count-down stops until it closes.</summary>
    public void ShowSeasonPassPopup()
    {
        // If the panel declines to show, the break goes on untouched and its countdown keeps
        // running.
        if (SeasonPassPanel is null || !SeasonPassPanel.Show(HideSeasonPassPopup, OnSeasonPassBought))
            return;
        WatchAdButton?.GameObject.SetActive(false);
        // Keeps the ad from starting by itself behind the panel.
        WaitingForAutowatch = false;
    }

    public void HideSeasonPassPopup()
    {
        SeasonPassPanel?.Hide();
        WatchAdButton?.GameObject.SetActive(true);
        // The panel may close after the popup has gone; the countdown must not restart for a break
        // that is no longer showing.
        if (IsShowingPopup)
            RestartCountdown();
    }

    /// <summary>A pass bought from the break ends it without an ad.</summary>
    private void OnSeasonPassBought()
    {
        // Hiding the panel brings back the watch button and may restart the countdown, so the
        // whole overlay is taken down after it, not before.
        HideSeasonPassPopup();
        DisableAllElementsOverlay();
        Complete();
    }

    public void DisableAllElementsOverlay()
    {
        HideAllAdBreakElements();
        if (AllElementsOverlay is not null)
            AllElementsOverlay.Enabled = false;
    }

    public void ShowNoAdsOfferPopup()
    {
        if (NoAdsPromoController is not { } promo)
            return;
        promo.SpawnOfferDialog(shopPromo: false);
        promo.Hide();
        promo.ShouldShowForcedPopup();
        WatchAdButton?.GameObject.SetActive(false);
        // OnHideNoAdsPopup restores the watch button and the countdown; without this callback the
        // break would stay paused once the dialog closed.
        if (promo.Dialog is { } dialog)
            dialog.OnHideDialog = OnHideNoAdsPopup;
        WaitingForAutowatch = false;
    }

    public void OnHideNoAdsPopup()
    {
        // A missing ProgressionHandler counts as not purchased, so the panel comes back.
        if (ProgressionHandler.Existing?.GetNoAdsOfferPurchased() != true)
            NoAdsPromoController?.Show();
        WatchAdButton?.GameObject.SetActive(true);
        if (IsShowingPopup)
            RestartCountdown();
    }

    /// <summary>
    /// Unlike a season pass purchase, this does not end the break: the offer disappears and the
    /// countdown starts afresh.
    /// </summary>
    private void OnNoAdsBought()
    {
        NoAdsPromoController?.Hide();
        RestartCountdown();
    }

    /// <summary>Opens the no-ads dialog by itself when a forced popup is due; answers whether it did.</summary>
    public bool ShowForcedNoAdsOfferIfDue()
    {
        if (NoAdsPromoController is not { } promo || !promo.ShouldShowForcedPopup())
            return false;
        promo.SpawnOfferDialog(shopPromo: false);
        ForcedNoAdsDialogsShown++;
        return true;
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            _focusLostUtc = Runtime.Clock.UtcNow;
            return;
        }
        // A return while a break's popup is open starts nothing. SessionResumed gets the moment of
        // leaving, and the forced no-ads check is passed as its callback rather than run here.
        if (_focusLostUtc is { } lost && !IsShowingPopup)
            SessionResumed(lost, () => ShowForcedNoAdsOfferIfDue());
    }
}
